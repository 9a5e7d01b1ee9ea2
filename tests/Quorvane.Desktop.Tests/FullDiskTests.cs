/*
 * Runs the real client against a sandbox server while its data folder has almost no room. The
 * button positions come from a game inside the test process, because the client can only be
 * clicked by place on the virtual screen. The first run saves one setting and fails to save the
 * next; a second run then shows which of them survived.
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

/// <summary>The shipped executable with its data folder on a disk of one megabyte.</summary>
public sealed class FullDiskTests
{
    [Fact]
    public async Task The_log_leaves_the_last_room_to_the_settings_and_a_setting_that_finds_none_is_told()
    {
        var (settingsButton, musicButton) = FindButtons();
        await using var server = await SandboxServer.StartAsync();
        using var disk = new TinyDisk(1024);
        using var screen = new VirtualScreen();
        var folder = new DataFolder(disk.Path);
        // Everything the client needs beforehand is written from here on, before the disk is
        // filled.
        server.Faults.Always("/banners", Fault.Answer(200, """{"status":"success","data":[]}"""));
        File.WriteAllText(folder.PathOf("env"), server.EnvironmentFile);
        new ProtectedFile(folder, new FakeKeyring { Available = false }).Set(AuthStore.TokenKey, server.IssueRefreshToken(PracticeAccounts.Veteran));
        var earlier = new JsonPreferences(folder);
        earlier.SetInt("HasInputReferralCode", 1);
        earlier.SetInt("MainMenu_Opening", 1);
        earlier.Save();

        // The log of earlier runs has taken all but the last few blocks.
        disk.FillUntil(24 * 1024, LogOutput.FileName);

        using (var game = Run("Navigated to MainMenu"))
        {
            screen.ClickUntil(settingsButton, () => game.Output.Any(line => line.Contains("Navigated to Settings")));
            // The first click is stored as 1, and the absence of a "[Settings]" line shows that it
            // was saved without complaint.
            screen.ClickUntil(musicButton, () => Stored().GetInt("Mute_BGM") == 1);
            Assert.DoesNotContain(game.Output, line => line.Contains("[Settings]"));

            // Now something else takes the rest, and the next change cannot be kept beyond this run.
            disk.FillUntil(0, "filler");
            // This click turns the music back on, but only the failure is logged. No temporary
            // file may be left behind either.
            screen.ClickUntil(musicButton, () => game.Output.Any(line => line.Contains("[Settings] The settings could not be saved")));
            Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        }

        // Makes room again, so that the second run can start; it must still find the 1 of the last
        // successful save.
        File.Delete(folder.PathOf("filler"));
        using (Run("Connection established"))
            Assert.Equal(1, Stored().GetInt("Mute_BGM"));

        // Opens the preferences anew at each call, to read what the disk holds by then.
        JsonPreferences Stored() => new(folder);

        ChildProcess Run(string moment) => ChildProcess.ClientAt(moment, screen.Environment, "--data-dir", disk.Path, "--env", folder.PathOf("env"));

    }

    private static (Vector2 Settings, Vector2 Music) FindButtons()
    {
        using var game = GameHarness.AtMainMenu();
        // The size must equal the virtual screen's, or the positions would not fit the client.
        game.Resize(VirtualScreen.Width, VirtualScreen.Height);
        var settings = Centre(game.WaitForControl("Settings"));
        game.Click("Settings");
        game.WaitForControl("Music on");
        game.Advance(1);
        return (settings, Centre(game.WaitForControl("Music on")));

        static Vector2 Centre(Widget widget) => widget.LocalToScreen(widget.Size / 2);
    }
}
