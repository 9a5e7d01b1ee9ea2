/*
 * Drives the whole game from its main menu against the sandbox server and checks what can appear
 * over any screen: status panels, the reload prompt, the notice of a pushed deposit and the
 * counting balances. A test arranges a server fault, a socket message or a cached user, lets game
 * time run through the harness, then reads the text, route or log. xUnit builds a new instance for
 * each test, so every test has its own game, which Dispose ends. The second class calls
 * FormatBalance directly and needs no game.
 */
using Quorvane.Api.Users;
using Quorvane.Engine.Input;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Common;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

public sealed class GlobalUiTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.AtMainMenu();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(426, "Update required")]
    [InlineData(502, "Server trouble")]
    [InlineData(503, "Under maintenance")]
    [InlineData(504, "Server trouble")]
    public void A_global_status_opens_its_panel_and_the_back_key_closes_it(int status, string title)
    {
        _game.Server.Faults.Once("/users", Fault.Refuse(status));
        // Await returns before the panel is looked for, so a refused status must end the request
        // with an answer and not hold it open, unlike the aborted requests of the reload test.
        _game.Await(FetchUser);
        _game.WaitForText(title);

        _game.Press(Key.Escape);
        _game.PlayUntil(() => !_game.Sees(title));
        Assert.Equal(AppRoutes.MainMenu, _game.Route);
    }

    [Fact]
    public void The_update_button_opens_the_landing_page_and_the_panel_stays()
    {
        _game.Do(_game.Resolve<IGlobalUIService>().ShowUpdateRequired);
        _game.Click("Update");
        _game.Advance(1);

        Assert.Equal([_game.Server.Origin + "/"], _game.Platform.OpenedAddresses);
        Assert.True(_game.Sees("Update required"));
    }

    [Fact]
    public void One_reload_resumes_every_waiting_request_and_an_instant_second_failure_keeps_the_panel()
    {
        // Counts log lines, not panels. Two waiting requests write one line each, so 2 means both
        // are waiting and 4 means that a single Reload sent both again and both failed again.
        int Prompts() => _game.Log.Lines.Count(line => line.Contains("Prompting user", StringComparison.Ordinal));
        _game.Server.Faults.Always("/users", Fault.Abort);
        var both = _game.Do(() => Task.WhenAll(FetchUser(), FetchUser()));
        _game.WaitFor(() => Prompts() == 2);

        _game.Click("Reload");
        _game.WaitFor(() => Prompts() == 4);
        // The second failure comes right after the click, so a panel still closing from that click
        // could swallow it. A second later Reload must still be there to click.
        _game.Advance(1);
        _game.Server.Faults.Clear();
        _game.Click("Reload");

        Assert.All(_game.Await(() => both), answer => Assert.True(answer.IsSuccess));
    }

    [Fact]
    public void A_pushed_deposit_counts_the_balance_up_and_tells_the_player()
    {
        _game.Server.Sockets.Push("""{"type":"deposit","data":{"currentBalance":3000.456}}""");
        _game.WaitFor(() => _game.Log.Has("Handle Msg"));

        // The balance starts at 2,450. A quarter of a second in, the count must have moved but not
        // passed its goal, and 0.55 seconds in it must rest on 3000.456 rounded to two decimals.
        _game.Advance(0.25f);
        Assert.InRange(double.Parse(_game.Balances.Shop), 2451, 3000);
        _game.Advance(0.3f);
        Assert.Equal("3,000.46", _game.Balances.Shop);
        Assert.True(_game.Sees("Deposit received"));
    }

    [Fact]
    public void A_count_that_is_overtaken_never_ends_on_its_own_amount()
    {
        foreach (var balance in new[] { 0, 5 })
        {
            // Three frames are too few for a count to finish, so 5 arrives while the count to 0
            // still runs. If that older count lived on, it could write its 0 last.
            _game.Do(() => _game.Resolve<IUserRepository>().UpdateCachedUser(user => user.BalanceGame!.CurrentBalance = balance));
            _game.Step(3);
        }

        _game.Advance(1);
        Assert.Equal("5", _game.Balances.Game);
    }

    private Task<Api.Records.ApiResponseDto<Api.Records.UserData>> FetchUser() => _game.Resolve<IUserApiService>().GetUserAsync();
}

public sealed class FormatBalanceTests
{
    /// <summary>
    /// Amounts below one keep up to eight decimals and larger ones two, so 999.999 carries over to
    /// 1,000. A negative amount that rounds to zero must lose its sign as well.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1e-12, "0")]
    [InlineData(-0.25, "-0.25")]
    [InlineData(0.123456789, "0.12345679")]
    [InlineData(999.999, "1,000")]
    [InlineData(1234.567, "1,234.57")]
    [InlineData(1e15, "1,000,000,000,000,000")]
    public void Balances_read_as_plain_amounts(double balance, string text) => Assert.Equal(text, FormatBalance.Format(balance));
}
