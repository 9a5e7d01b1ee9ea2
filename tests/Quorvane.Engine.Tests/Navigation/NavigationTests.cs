/*
 * Drives the navigation service of a NavigationWorld with openings, back presses, sign-ins and
 * scene loads, and compares the current route with the panels on screen. Open waits for each
 * navigation to end, whereas Do with Forget only starts one, so the calls after it overlap its
 * load or fade. Stepping or advancing game time then lets the pending work finish, or shows that
 * dropped work stays dropped.
 */
using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Navigation;

namespace Quorvane.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly NavigationWorld _app = new();

    private NavigationService Navigation => _app.Navigation;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each expected list starts with what shows after the openings and adds one entry per handled
    /// back press. A page opened twice is retraced twice, a window opened twice only once; Home
    /// clears what came before it, and an unknown route changes nothing.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData("A B B", "B, B, A")]
    [InlineData("A B Home", "Home")]
    [InlineData("A B Passing", "Passing, A")]
    [InlineData("A Mail Help", "A Mail Help, A Mail, A")]
    [InlineData("A Mail Mail", "A Mail, A")]
    [InlineData("A Mail Home", "Home")]
    [InlineData("A Nowhere", "A")]
    public void The_back_key_retraces_the_history(string opened, string expected)
    {
        _app.Open(opened.Split(' '));

        var seen = new List<string> { _app.Showing };
        // Ends when the key is no longer handled. The cap of five makes an endless history fail
        // the comparison instead of hanging the run.
        while (_app.PressBack() && seen.Count < 5)
            seen.Add(_app.Showing);

        Assert.Equal(expected, string.Join(", ", seen));
    }

    [Fact]
    public void A_route_that_blocks_back_swallows_the_key()
    {
        _app.Open("A", "Locked");

        Assert.True(_app.PressBack());
        Assert.Equal("Locked", _app.Showing);
    }

    [Fact]
    public void A_page_opens_with_no_sub_panel_history_and_a_text_payload_opens_its_sub_panel()
    {
        _app.Open("A");
        _app.Await(() => Navigation.NavigateTo("Shop", payload: "Confirm"));
        Assert.Equal("A Shop Confirm", _app.Showing);

        // Left by a root route with the confirmation still open, as after a purchase.
        _app.Open("Home", "Shop");
        // Shop returns without "Confirm": a sub panel left open does not survive the page being
        // left.
        Assert.Equal("Home Shop", _app.Showing);
        _app.PressBack();
        Assert.Equal("Home", _app.Showing);

        _app.Await(() => Navigation.NavigateTo("Shop", payload: "Confirm"));
        // Back closes the open sub panel first and leaves its page standing.
        _app.PressBack();
        Assert.Equal("Home Shop", _app.Showing);
    }

    [Fact]
    public void A_guarded_route_waits_for_the_sign_in_and_is_left_at_the_sign_out()
    {
        _app.SetSignedIn(false);
        // The environment is joined to the target scene, giving "Field_2". The refused request,
        // payload included, is kept and carried out after the sign-in.
        _app.Await(() => Navigation.NavigateToInEnv("Field", "2", "Confirm"));
        Assert.Equal("Login", _app.Showing);

        _app.SetSignedIn(true);
        _app.WaitForRoute("Field");
        Assert.Equal(("Field_2", "Field Confirm"), (_app.Engine.Scenes.ActiveSceneName, _app.Showing));

        // Help needs no sign-in itself, but it lies over Field, which does, so the sign-out still
        // leads to Login.
        _app.Open("Help");
        _app.SetSignedIn(false);
        _app.WaitForRoute("Login");
        _app.SetSignedIn(true);
        // The kept request was used up the first time, so this sign-in leads to the default route.
        _app.WaitForRoute("Home");
    }

    [Fact]
    public void A_sign_out_during_a_scene_load_ends_on_the_sign_in_page()
    {
        _app.Open("Login");
        _app.Do(() => Navigation.NavigateTo("Home").Forget());
        // Home lies in another scene than Login, so its load is still under way when the sign-out
        // comes.
        _app.SetSignedIn(false);

        _app.PlayUntil(() => _app.Showing == "Login" && _app.Transitions[^1] == "-Login");
        // Gives the abandoned load ample time to take over the screen, should it still be alive.
        _app.Advance(5);
        Assert.Equal(("Gate", "Login"), (_app.Engine.Scenes.ActiveSceneName, _app.Showing));
    }

    [Fact]
    public void Two_openings_of_a_scene_share_one_transition_which_the_back_key_cannot_break()
    {
        _app.Open("A", "Mail");
        _app.Do(() => Navigation.NavigateTo("Login").Forget());
        _app.Do(() => Navigation.NavigateTo("Login").Forget());
        _app.PlayUntil(() => _app.Engine.Scenes.ActiveSceneName == "Gate");
        var loaded = _app.Engine.Clock.Time;

        Assert.True(_app.PressBack());
        _app.WaitForRoute("Login");

        Assert.Equal(["+Login", "-Login"], _app.Transitions);
        // The transition stays up for about two seconds after the scene is active. The measured
        // time includes the 0.3 seconds that PressBack lets pass.
        Assert.InRange(_app.Engine.Clock.Time - loaded, 2, 2.4);
        Assert.Equal(("Login", 0), (_app.Showing, _app.WindowInstances));
    }

    [Fact]
    public void A_scene_without_a_container_and_a_missing_template_are_logged_and_change_no_route()
    {
        // Broken has no template and Void's scene holds no page container. Open returns only once
        // the wait for that container has been given up, so the transition has been lowered again
        // by then.
        _app.Open("A", "Broken", "Void");

        Assert.Equal("A", Navigation.CurrentRoute);
        Assert.Equal(["+Void", "-Void"], _app.Transitions);
        Assert.Collection(
            _app.Log.On(LogChannel.Error),
            line => Assert.Contains("template", line),
            line => Assert.EndsWith("[Nav] Scene Void gagal register container dalam 5 detik!", line));
    }

    [Fact]
    public void A_window_has_one_instance_and_an_overtaken_opening_leaves_nothing_behind()
    {
        _app.Open("A");
        _app.Do(() => Navigation.NavigateTo("Mail").Forget());
        _app.Do(() => Navigation.NavigateTo("Mail").Forget());
        _app.Step(3);
        _app.Open("Help");
        // Two instances are one Mail and one Help: the doubled opening made a single Mail, which
        // stays hidden after Help overtook it.
        Assert.Equal(("A Help", 2), (_app.Showing, _app.WindowInstances));

        _app.Open("Mail");
        // Mail's instance is older than Help's, so reopening it must also bring it to the front.
        Assert.Equal("Mail", _app.Engine.Ui.FrontMost?.Name);
    }

    /// <summary>
    /// The page is two frames into its opening when the additive route arrives. Mail is a window
    /// and can lie over either page, but Shop's panel lives in Town while Login loads Gate, so Shop
    /// is not shown there.
    /// </summary>
    [Theory]
    [InlineData("Home", "Mail", "Home Mail")]
    [InlineData("Login", "Mail", "Login Mail")]
    [InlineData("Login", "Shop", "Login")]
    public void An_additive_route_never_breaks_the_opening_of_the_page_beneath_it(string page, string additive, string expected)
    {
        _app.Open("A");
        _app.Do(() => Navigation.NavigateTo(page).Forget());
        _app.Step(2);
        _app.Open(additive);
        Assert.Equal(expected, _app.Showing);

        _app.PressBack();
        Assert.Equal((page, page), (Navigation.CurrentRoute, _app.Showing));
        Assert.True(_app.Engine.Ui.FrontMost?.IsInteractable);
    }

    [Theory]
    [InlineData("Login", "Login")]
    [InlineData("Help", "Home Help")]
    public void A_window_waiting_for_the_page_beneath_is_dropped_by_a_later_navigation(string later, string expected)
    {
        _app.Open("A");
        _app.Do(() => Navigation.NavigateTo("Home").Forget());
        _app.Step(2);
        _app.Do(() => Navigation.NavigateTo("Mail").Forget());
        _app.Do(() => Navigation.NavigateTo(later).Forget());

        _app.WaitForRoute(later);
        // A second more would let a Mail that was only delayed, not dropped, come up.
        _app.Advance(1);
        Assert.Equal((expected, later), (_app.Showing, Navigation.CurrentRoute));
    }

    [Fact]
    public void Quick_presses_during_the_fades_keep_the_route_and_the_screen_in_step()
    {
        _app.Open("A", "Mail", "Help");

        // Both back presses and the new opening are a frame apart, so each starts while the fades
        // of the one before still run.
        _app.Do(() => Navigation.HandleHardwareBack().Forget());
        _app.Step();
        _app.Do(() => Navigation.HandleHardwareBack().Forget());
        _app.Step();
        _app.Open("Mail");
        _app.Advance(1);

        Assert.Equal(("Mail", "A Mail"), (Navigation.CurrentRoute, _app.Showing));
        Assert.True(_app.Engine.Ui.FrontMost?.IsInteractable);
    }
}
