/*
 * Checks the shared list, page bar and balance header through the wallet windows of a running
 * game, and the row pool on its own. WithDeposits replaces the practice player's deposits while
 * the game is being set up, and ExpectPage then waits for the rows of a page and compares the bar
 * with them. Faults are planted just before the click or opening whose load should meet them.
 */
using Quorvane.Api.Users;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.Deposit;
using Quorvane.Game.Shell.Common;
using Quorvane.Game.Tests.Account;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;
using static Quorvane.Game.Tests.Wallet.WalletSteps;

namespace Quorvane.Game.Tests.Wallet;

/// <summary>The list, the page bar and the header that the account windows share, seen through the deposit window.</summary>
public sealed class HistoryListTests
{
    private const string History = "/deposit/histories";
    private const string Empty = "No deposits yet. Your invoices will be listed here.";

    [Fact]
    public void The_page_bar_slides_its_window_and_every_choice_loads_its_page()
    {
        // Ten rows to a page make 20 pages. Up to page 4 the bar shows the first five and the
        // last, from page 17 the first and the last five, and in between the current page with its
        // two neighbours and both ends.
        using var game = WithDeposits(200);
        game.OpenDeposit();
        ExpectPage(game, 1, "(1) 2 3 4 5 ... 20");

        (string Click, int Page, string Bar)[] steps =
        [
            ("4", 4, "1 2 3 (4) 5 ... 20"),
            ("5", 5, "1 ... 4 (5) 6 ... 20"),
            ("6", 6, "1 ... 5 (6) 7 ... 20"),
            ("Previous page", 5, "1 ... 4 (5) 6 ... 20"),
            ("4", 4, "1 2 3 (4) 5 ... 20"),
            ("20", 20, "1 ... 16 17 18 19 (20)"),
            ("19", 19, "1 ... 16 17 18 (19) 20"),
            ("16", 16, "1 ... 15 (16) 17 ... 20"),
            ("Next page", 17, "1 ... 16 (17) 18 19 20"),
            ("1", 1, "(1) 2 3 4 5 ... 20"),
            ("Last page", 20, "1 ... 16 17 18 19 (20)"),
            ("First page", 1, "(1) 2 3 4 5 ... 20"),
        ];
        foreach (var (click, page, bar) in steps)
        {
            game.Click(click);
            ExpectPage(game, page, bar);
        }

        // One load for opening the window and one per step, so no click loads twice or not at all.
        Assert.Equal(steps.Length + 1, game.Server.Requests.To(History).Count);
        Assert.False(game.CanClick("...") || game.CanClick("Previous page"));
    }

    /// <summary>
    /// Ten deposits fill one page, 21 need three and 70 need seven, the most that the bar writes
    /// out in full.
    /// </summary>
    [Theory]
    [InlineData(10, "")]
    [InlineData(21, "(1) 2 3")]
    [InlineData(70, "(1) 2 3 4 5 6 7")]
    public void Pages_that_fit_need_no_ellipsis_and_one_page_no_bar(int deposits, string bar)
    {
        using var game = WithDeposits(deposits);
        game.OpenDeposit();

        ExpectPage(game, 1, bar);
    }

    [Fact]
    public void A_failed_load_offers_another_try_or_keeps_the_page_that_is_shown()
    {
        using var game = WithDeposits(30);
        game.Server.Faults.Once(History, Fault.Refuse(400, "Not now."));
        game.OpenDeposit();
        game.ExpectFailure("Not now.");
        // A failed load must not pass for an empty history.
        Assert.False(game.Sees(Empty));
        Assert.True(game.Log.Has("Get Deposit History Failed: Not now."));
        game.Click("Try again");
        ExpectPage(game, 1, "(1) 2 3");
        Assert.False(game.Sees("Try again"));

        // The pipeline tells of this one itself.
        game.Server.Faults.Once(History, Fault.Refuse(503));
        game.Click("3");
        game.BackOutOf("Under maintenance");

        Assert.False(game.Sees("Failed"));
        // The bar must stay on page 1 along with the rows, although 3 was clicked.
        ExpectPage(game, 1, "(1) 2 3");
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    public void An_answer_without_records_shows_the_empty_marker_until_one_has_some(string data)
    {
        using var game = WithDeposits(30);
        game.OpenDeposit();
        ExpectPage(game, 1, "(1) 2 3");
        game.Server.Faults.Once(History, Success(data));

        game.Click("2");

        game.WaitForText(Empty);
        Assert.Empty(game.RowTexts<DepositHistoryItemView>());
        // The page bar has to outlast an answer without records, or there would be no way on to
        // page 3.
        game.Click("3");
        ExpectPage(game, 3, "1 2 (3)");
        Assert.False(game.Sees(Empty));
    }

    [Fact]
    public void The_wallet_windows_open_with_empty_balances_when_the_user_has_none()
    {
        using var game = GameHarness.AtMainMenu();
        var users = game.Resolve<IUserRepository>();
        // The user exists but has no game balance, so that header stays blank and Max must cope
        // with it. Clearing the data further down takes the whole user away and blanks both.
        game.Do(() => users.UpdateCachedUser(user => user.BalanceGame = null));
        game.OpenWithdraw();
        game.Click("Max");
        Assert.Equal(("2,450", ""), (game.TextOf("Header shop balance"), game.TextOf("Header game balance")));
        game.BackOutOf("Your withdrawals");

        game.Do(users.ClearData);
        game.OpenDeposit();

        Assert.Equal(("", ""), (game.TextOf("Header shop balance"), game.TextOf("Header game balance")));
    }

    [Fact]
    public void The_pool_keeps_twenty_rows_and_takes_none_back_twice()
    {
        var container = new SceneObject();
        var pool = new GenericUIObjectPool<GameObjectActive>(() => new SceneObject().Attach(new GameObjectActive()), container);
        var rows = Enumerable.Range(0, 25).Select(_ => pool.Get()).ToList();

        pool.Release(rows[0]);
        // The second release must change nothing. If the row were stored twice, Get would hand it
        // out twice, and the set of reused rows below would come up short.
        pool.Release(rows[0]);
        pool.ReleaseAll();

        Assert.Equal(5, rows.Count(row => row.IsDestroyed));
        Assert.DoesNotContain(container.Children, row => row.Active);
        var reused = Enumerable.Range(0, 20).Select(_ => pool.Get()).ToList();
        // The first twenty rows are kept and the five beyond them destroyed.
        Assert.Equal(rows.Take(20).ToHashSet(), reused.ToHashSet());
        // Rows must lie in the container in the order they were handed out, since that order is
        // what a list shows.
        Assert.Equal(reused.Select(row => row.Owner), container.Children);
    }

    // The amounts count up from 500, which tells each row's place in the list.
    private static GameHarness WithDeposits(int count) => GameHarness.AtMainMenu((server, platform) => server.Arrange(PracticeAccounts.Veteran, player =>
    {
        player.Deposits.Clear();
        player.Deposits.AddRange(Enumerable.Range(0, count).Select(i => new Deposit($"old-{i}", 500 + i, platform.WallClock.GetUtcNow().AddDays(-1))));
    }));

    private static void ExpectPage(GameHarness game, int page, string bar)
    {
        // Page 3 expects 520 to 529. Ten rows are always expected, so this cannot check a last
        // page that is only partly filled.
        var amounts = Enumerable.Range(500 + ((page - 1) * 10), 10).Select(amount => $"{amount}");
        game.PlayUntil(() => game.RowTexts<DepositHistoryItemView>().Select(row => row[0]).SequenceEqual(amounts), $"the rows of page {page}");
        // With no bar on screen there are no page buttons, and the joined text is empty.
        var buttons = game.Engine.Ui.ShownWidgets().Select(widget => widget.GetComponent<PageButton>()?.Owner).OfType<ChunkyButton>();
        Assert.Equal(bar, string.Join(' ', buttons.Select(button => button.FaceColor == Palette.Shop ? $"({button.Label.Text})" : button.Label.Text)));
    }
}
