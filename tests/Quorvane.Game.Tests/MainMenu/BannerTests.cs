/*
 * Plays the main menu's run of banners against a sandbox server that answers with a list each test
 * chooses. WithBanners scripts one answer for "/banners" and signs the veteran in; the tests then
 * click through the banners and check the route, the log and the addresses the platform was asked
 * to open. Once the last banner is gone, the prompt with "Skip" comes up, so that button marks the
 * end of the run.
 */
using Quorvane.Art.Pictures;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using static Quorvane.Game.Tests.MainMenu.MenuPlay;

namespace Quorvane.Game.Tests.MainMenu;

public sealed class BannerTests
{
    private const string Picture = "/pictures/top-up.png";

    [Theory]
    [InlineData("deposit", AppRoutes.Deposit)]
    [InlineData("/event", AppRoutes.Referral)]
    [InlineData("/shop", AppRoutes.EnterRegion)]
    public void What_follows_a_banner_waits_until_the_player_is_back_from_its_screen(string target, string route)
    {
        // The types differ only in case, so both passes succeed only if case is ignored. After the
        // first banner the second one's "Close banner" is due, after the second the prompt with
        // "Skip".
        using var game = WithBanners(new Banner("GAME", target), new Banner("game", target));
        foreach (var next in new[] { "Close banner", "Skip" })
        {
            game.Click("Open banner");
            // Stops at an announcement too, so that one shown too early fails the asserts below at
            // once instead of running out the wait. The extra second catches one that comes late.
            game.PlayUntil(() => game.Route == route || ShowsAnnouncement(game));
            game.Advance(1);
            Assert.Equal(route, game.Route);
            Assert.False(ShowsAnnouncement(game));
            Assert.False(game.Sees("Let's go"), "No card has chosen a place to enter.");

            game.PlayUntil(() => !game.Engine.Ui.Shows("Loading overlay"));
            game.Press(Key.Escape);
            game.WaitForControl(next);
        }
    }

    [Fact]
    public void Only_http_addresses_and_known_screens_are_opened_and_every_banner_closes()
    {
        // Only the first two may reach the platform. "/Shop" is logged as unknown although "/shop"
        // has a screen, so targets are matched by case while types are not.
        Banner[] banners =
        [
            new("web", "https://example.com/news"), new("WEB", "http://example.com/old"), new("web", "file:///etc/passwd"),
            new("web", "javascript:alert(1)"), new("game", "/Shop"), new("app", "https://example.com/app"), new(null, "deposit"),
        ];
        using var game = WithBanners(banners);
        // One click per banner: if any of the seven stayed open, "Skip" would not come up.
        foreach (var _ in banners)
            game.Click("Open banner");
        game.WaitForControl("Skip");

        Assert.Equal(["https://example.com/news", "http://example.com/old"], game.Platform.OpenedAddresses);
        Assert.True(game.Log.Has("No registered handler found for game route: /Shop"));
    }

    [Fact]
    public void A_banner_without_a_picture_or_a_target_can_only_be_closed()
    {
        // The order matters: the loop below expects the missing picture's message first and then
        // that of the page that is no picture. The third banner has the default picture, so only
        // its redirect can keep it from opening.
        using var game = WithBanners(
            new Banner("game", "deposit", "/missing.png"), new Banner("game", "deposit", "/page.png"), new Banner("game", ""));
        foreach (var failure in new[] { "Network error downloading texture", "Failed to download texture" })
        {
            game.PlayUntil(() => game.Log.Has(failure) && game.CanClick("Close banner"));
            game.Advance(1);
            Assert.Same(Spots.BannerFallback, game.Find<Image>("Banner picture").Sprite);
            Assert.False(game.CanClick("Open banner"));
            game.Click("Close banner");
        }

        // Waiting for another sprite than the fallback proves that the picture has loaded, so a
        // failed download can't be what disables the button.
        game.PlayUntil(() => game.CanClick("Close banner") && game.Find<Image>("Banner picture").Sprite != Spots.BannerFallback);
        Assert.False(game.CanClick("Open banner"));
    }

    [Fact]
    public void The_menu_asks_for_banners_until_it_has_shown_some()
    {
        using var game = SignedIn(PracticeAccounts.Veteran, (server, _) => server.Faults.Once("/banners", Fault.Refuse(400, "No news.")));
        game.DismissFailure("No news.");
        game.WaitForControl("Skip");

        StartMenuAgain();
        game.WaitForControl("Close banner");

        // Left with a banner still open.
        StartMenuAgain();
        // The refused request and the one after the first restart make two. The second restart
        // goes straight to "Skip" without a third.
        game.WaitForControl("Skip");
        Assert.Equal(2, game.Server.Requests.To("/banners").Count);

        void StartMenuAgain()
        {
            game.Await(() => game.Resolve<INavigationService>().NavigateTo(AppRoutes.Auth));
            game.Await(() => game.Resolve<INavigationService>().NavigateTo(AppRoutes.MainMenu));
        }
    }

    private static bool ShowsAnnouncement(GameHarness game) => game.Sees("Skip") || game.Engine.Ui.Shows("Close banner");

    private static GameHarness WithBanners(params Banner[] banners) => SignedIn(PracticeAccounts.Veteran, (server, _) =>
    {
        // Answers with status 200, so the download itself succeeds and only reading the picture
        // fails.
        server.Faults.Always("/page.png", Fault.Answer(200, "<html>Not a picture</html>"));
        // Scripted once: a later request for banners would get the sandbox's own answer.
        server.Faults.Once("/banners", Success(banners.Select(banner => new { banner.Type, banner.Redirect, ImgUrl = server.Origin + banner.Path })));
    });

    private sealed record Banner(string? Type, string Redirect, string Path = Picture);
}
