/*
 * Covers the settings window: mutes and quality kept in the preferences, signing out, and deleting
 * the account with a reason. The tests build their games themselves because the starting
 * conditions differ: some arrange preferences or server faults before the start, and one restarts
 * the game to read back what the first run stored. Clicks are checked against the state behind the
 * window, such as the audio service, the quality level, the auth store and the recorded requests.
 */
using Quorvane.Api.Session;
using Quorvane.Engine.Rendering;
using Quorvane.Framework.Audio;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.GlobalUI;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("Music", "Sounds")]
    [InlineData("Sounds", "Music")]
    public void MutingAndQualityOutliveARestart(string muted, string other)
    {
        var first = GameHarness.AtMainMenu();
        first.Click("Settings");
        first.Click($"{muted} on");
        first.Click("Change");
        first.Click("High");
        Assert.Equal(QualitySettings.High, first.Engine.Quality.Level);

        // The services are new after the restart, so what they report was read from the
        // preferences and not left over in memory.
        using var game = first.Restart();
        var audio = game.Resolve<IAudioService>();
        // Only the muted channel may be affected: Music gives (true, false) and Sounds gives
        // (false, true).
        Assert.Equal((muted == "Music", muted == "Sounds"), (audio.IsBgmMuted, audio.IsSfxMuted));
        Assert.Equal(QualitySettings.High, game.Engine.Quality.Level);

        game.Click("Settings");
        game.WaitForControl($"{other} on");
        Assert.Equal("1.0.0", game.TextOf("App version"));
        game.Click($"{muted} off");
        Assert.False(audio.IsBgmMuted || audio.IsSfxMuted);

        game.Click("Change");
        game.WaitForControl("Done");
        var names = game.Engine.Ui.ShownWidgets().Select(widget => widget.Name);
        // Intersect keeps just those of the three marks that are shown, so a second chosen level
        // would fail the comparison.
        Assert.Equal(["High chosen"], names.Intersect(["Low chosen", "Medium chosen", "High chosen"]));
    }

    [Fact]
    public void ASettingThatCannotBeSavedLastsForTheRunAndThePlayerIsToldOnce()
    {
        using var game = GameHarness.AtMainMenu((_, platform) =>
        {
            // The disk fills after the mutes were first stored.
            platform.Preferences.SetInt("Mute_BGM", 0);
            platform.Preferences.SetInt("Mute_SFX", 0);
            platform.Preferences.Save();
            // This comes last, since the two mutes must be stored before saving stops working.
            platform.Preferences.IsFull = true;
        });
        var audio = game.Resolve<IAudioService>();
        game.Click("Settings");
        // A full disk alone is no reason for the notice; it must wait for a change that cannot be
        // saved.
        game.Advance(1);
        Assert.False(game.Sees(UnsavedSettingsNotice.Title));
        game.Click("Music on");
        game.WaitForText(UnsavedSettingsNotice.Message);
        Assert.True(game.Sees(UnsavedSettingsNotice.Title));
        game.Click("OK");
        game.PlayUntil(() => !game.Sees(UnsavedSettingsNotice.Title), "the notice to close");

        game.Click("Sounds on");
        // Two more changes fail to be saved, yet the notice has been given once and must not
        // return.
        game.Click("Music off");
        game.Advance(1);
        Assert.False(game.Sees(UnsavedSettingsNotice.Title));
        Assert.Equal((false, true), (audio.IsBgmMuted, audio.IsSfxMuted));
        // The preferences still answer with the values of this run: music on again is 0, sounds
        // muted is 1.
        Assert.Equal((0, 1), (game.Platform.Preferences.GetInt("Mute_BGM"), game.Platform.Preferences.GetInt("Mute_SFX")));
    }

    /// <summary>
    /// Zero is a real level, Low, and must not be taken for a missing value; -1 and 3 are no levels
    /// and give Medium.
    /// </summary>
    [Theory]
    [InlineData(0, QualitySettings.Low)]
    [InlineData(-1, QualitySettings.Medium)]
    [InlineData(3, QualitySettings.Medium)]
    public void AStoredQualityAppliesOnlyIfItIsALevel(int stored, int level)
    {
        using var game = GameHarness.Launch(arrange: (_, platform) => platform.Preferences.SetInt("quality", stored));

        Assert.Equal(level, game.Engine.Quality.Level);
    }

    [Theory]
    [InlineData("Sign out", "Yes, sign out", "/auth/signout", "Failed to sign out user")]
    [InlineData("Delete account", "Yes, delete it", "/users/deactivate", "Failed to delete user profile")]
    public void LeavingSurvivesARefusalAndThenEndsTheSessionWithOneRequest(string open, string confirm, string endpoint, string alert)
    {
        // Only the first request is refused, so the second attempt reaches the server's normal
        // handling.
        using var game = GameHarness.AtMainMenu((server, _) => server.Faults.Once(endpoint, Fault.Refuse(400)));
        var store = game.Resolve<IAuthStore>();
        game.Click("Settings");
        game.Click(open);
        game.Click(confirm);
        game.ExpectFailure(alert);
        Assert.True(store.IsLoggedIn);

        // The clicks go on through the frames between the answer and the end of the session.
        var button = game.WaitForControl(confirm);
        game.Hammer(confirm);
        // The button was looked up beforehand, so the clicks can go on without searching for a
        // caption that may disappear.
        game.WaitFor(() =>
        {
            game.Click(button);
            return !store.IsLoggedIn;
        });

        game.WaitForRoute(AppRoutes.Auth);
        // One request was refused and one succeeded; the hammering in between added none.
        Assert.Equal(2, game.Sent(endpoint));
        Assert.False(game.Sees("Failed"));
        // Ending the session in memory is not enough, the stored token has to go too.
        Assert.Empty(game.Platform.Secrets.GetString(AuthStore.TokenKey));
    }

    [Fact]
    public void ADeletionCarriesTheChosenReason()
    {
        using var game = GameHarness.AtMainMenu();
        game.Click("Settings");
        game.Click("Delete account");
        game.Click("I don't play any more");
        // The later choice replaces the earlier one and is what the request must carry.
        game.Click("Something else");
        game.Click("Yes, delete it");

        game.WaitForRoute(AppRoutes.Auth);
        Assert.Contains("Something else", Assert.Single(game.Server.Requests.To("/users/deactivate")).Body, StringComparison.Ordinal);
    }
}
