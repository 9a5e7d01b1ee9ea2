/*
 * Checks that settings and sign-in survive a game that is killed without warning. The shipped
 * program runs as a separate process that the test cannot look into, so button positions are first
 * measured in an in-process game of the same size. The test then prepares a data folder, clicks at
 * those positions until each change shows up on disk, and kills the game. Further runs on the same
 * folder are killed at different moments of the start, and the stored values are compared at the
 * end.
 */
using System.Numerics;
using Quorvane.Api.Session;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine.UI;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Desktop.Tests;

/// <summary>The shipped executable, ended by SIGKILL, which lets it save nothing.</summary>
public sealed class KilledGameTests
{
    private const string AtMainMenu = "Navigated to MainMenu";

    [Fact]
    public async Task A_killed_game_starts_again_with_its_settings_and_its_sign_in()
    {
        var (skipButton, settingsButton, musicButton) = FindButtons();
        await using var server = await SandboxServer.StartAsync();
        using var folder = new ScratchFolder();
        using var screen = new VirtualScreen();
        // An empty list of banners leaves nothing to cover the buttons, which are clicked blindly.
        server.Faults.Always("/banners", Fault.Answer(200, """{"status":"success","data":[]}"""));
        File.WriteAllText(folder.Data.PathOf("env"), server.EnvironmentFile);
        // The token is stored as on a machine without a keyring, which matches the client: its
        // environment switches the session bus off.
        new ProtectedFile(folder.Data, new FakeKeyring { Available = false }).Set(AuthStore.TokenKey, server.IssueRefreshToken(PracticeAccounts.Veteran));
        var earlier = new JsonPreferences(folder.Data);
        // The referral prompt counts as answered, while MainMenu_Opening is left out so that the
        // tutorial still starts and can be skipped.
        earlier.SetInt("HasInputReferralCode", 1);
        earlier.SetInt("quality", 0);
        earlier.Save();

        using (var game = RunUntil(AtMainMenu))
        {
            // Nothing else asks for a save here: the skip must reach the disk by itself. A click before the tutorial would
            // land on a place.
            game.WaitForLine(line => line.Contains("Starting Tutorial"));
            screen.ClickUntil(skipButton, () => Stored().GetInt("MainMenu_Opening") == 1);
            screen.ClickUntil(settingsButton, () => game.Output.Any(line => line.Contains("Navigated to Settings")));
            screen.ClickUntil(musicButton, () => Stored().GetInt("Mute_BGM") == 1);
        }

        // Read after the kill: on a slow machine one click too many may have been on its way.
        var mute = Stored().GetInt("Mute_BGM", -1);
        // No run signs in by hand, so reaching the main menu in the last one shows that the stored
        // token still works after the earlier kills.
        foreach (var moment in new[] { "; data in ", "Sending Request", "Connection established", AtMainMenu })
            RunUntil(moment).Dispose();

        // The fallbacks differ on purpose: a missing mute value reads as -1 before these runs and
        // as -2 here, so a lost setting cannot pass as an unchanged one. Quality was saved as 0
        // and would read as -1 if lost.
        Assert.Equal((mute, 0, 1), (Stored().GetInt("Mute_BGM", -2), Stored().GetInt("quality", -1), Stored().GetInt("MainMenu_Opening")));

        // Opens the preferences anew on each call, so the value comes from the disk and not from
        // an earlier reading.
        JsonPreferences Stored() => new(folder.Data);

        ChildProcess RunUntil(string moment) => ChildProcess.ClientAt(moment, screen.Environment, "--data-dir", folder.Path, "--env", folder.Data.PathOf("env"));

    }

    private static (Vector2 Skip, Vector2 Settings, Vector2 Music) FindButtons()
    {
        // Without the stored mark the tutorial opens, and with it the "Skip" button to be
        // measured.
        using var game = GameHarness.AtMainMenu((_, platform) => platform.Preferences.DeleteKey("MainMenu_Opening"));
        game.Resize(VirtualScreen.Width, VirtualScreen.Height);
        game.WaitForControl("Skip");

        // The pop-up rises into place.
        game.Advance(1);
        var skip = Centre(game.WaitForControl("Skip"));
        game.Click("Skip");
        var settings = Centre(game.WaitForControl("Settings"));
        game.Click("Settings");
        game.WaitForControl("Music on");
        game.Advance(1);
        return (skip, settings, Centre(game.WaitForControl("Music on")));

        static Vector2 Centre(Widget widget) => widget.LocalToScreen(widget.Size / 2);
    }
}
