/*
 * Plays one long story through the real window, as a fixed list of chapters in which each starts
 * from the screen and the account that the one before it left. A chapter clicks and types as the
 * player, waits for the screen to follow, and then compares what the practice backend, the log or
 * the gallery folder holds. The game runs on a thread of its own, so its state is read through
 * calls that it answers between frames. The first chapter to fail ends the story with a picture
 * and a report.
 */
using System.Numerics;
using OtpNet;
using Quorvane.Api.Session;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine;
using Quorvane.Engine.Platform;
using Quorvane.Game.Features.Player;
using Quorvane.Game.Features.Tutorial;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Desktop.Tests;

/// <summary>The game as <c>./play</c> starts it, played from the first sign-in to the exit with a real mouse, keyboard and browser.</summary>
[Collection(InProcessHost.Name)]
public sealed class JourneyTests : IDisposable
{
    private const string SignInButton = "Sign in with Google";
    private const string WalletAddress = "0x52908400098527886E0F7030069857D2E4169EE7";
    private static readonly SKColor PayButtonGreen = new(0x12, 0xA3, 0x7F);

    /// <summary>
    /// Made before the constructor body starts the game, so it is already there for the first
    /// lines, and disposed last.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly ScratchFolder _data = new();
    private readonly ScratchFolder _gallery = new();
    private readonly VirtualScreen _screen = new();
    private readonly WindowedGame _game;
    private readonly PlayerAtWindow _ada;
    /// <summary>
    /// Set by the callback given to PracticeHost once the backend runs. Until then it is null, and
    /// Account cannot be read.
    /// </summary>
    private SandboxServer _server = null!;

    public JourneyTests()
    {
        // The developer's own pictures and browser stay out of it.
        var options = PracticeHost.Options(new FakePlatform { GalleryFolder = _gallery.Path }, server => _server = server);
        _game = new WindowedGame(_screen, options, "--data-dir", _data.Path);
        _ada = new PlayerAtWindow(_screen, _game);
    }

    /// <summary>Ada's account as the backend has it now.</summary>
    private Player Account => _server.Inspect(PracticeAccounts.Newcomer);

    public void Dispose()
    {
        // The usings unwind from the inside out: the game ends first, while its screen and folders
        // still exist, then the screen, the folders and the recorder. They are released even if
        // ending the game throws. After a full journey the game has already exited, and its exit
        // code is simply checked again.
        using (_log)
        using (_data)
        using (_gallery)
        using (_screen)
            _game.Dispose();
    }

    [Fact]
    public void A_newcomer_signs_in_builds_a_lab_moves_money_both_ways_and_leaves()
    {
        // The order matters, because the expected balances build on each other: gems go 500, 400
        // after the unlock, 375 after the bunny and 387.5 after the deposit, while coins go 0, 5,
        // 0. A chapter added or moved shifts the figures of those behind it.
        Action[] story =
        [
            SignIn, AnswerThePrompts, CloseTheBanners, FollowTheTutorial, UnlockTheMeadow, WalkIn, BuyABunny, CollectItsCoins,
            TakeAWalk, TakeAPhoto, Deposit, Withdraw, SignOut, Exit,
        ];

        foreach (var chapter in story)
            Play(chapter);

        // Checked after the exit, so that an unhandled error during the shutdown counts too.
        Assert.DoesNotContain(_log.Lines, line => line.StartsWith(EngineLog.UnhandledTag, StringComparison.Ordinal));
    }

    /// <summary>
    /// Touches the game's stage, so it must run on the game's thread, through Do or a wait
    /// condition. Single makes it throw unless exactly one player is live.
    /// </summary>
    private static Vector3 Whereabouts(GameEngine engine) => engine.Stage.Live<PlayerController>().Single().Owner.Position;

    private void SignIn()
    {
        // Waiting for the button first keeps the picture from being taken of a screen that is
        // still loading.
        _ada.WaitForControl(SignInButton);
        ExpectAPicture();
        _ada.Click(SignInButton);
        _ada.Click("Newcomer");

        ExpectBalances(gems: 500, coins: 0);
        Assert.Single(_server.Requests.To("/auth/signin/oauth"));
    }

    private void AnswerThePrompts()
    {
        _ada.Fill("Your name", "Ada");
        _ada.Press("Return");
        _ada.Click("Use it");
        _ada.Click("Send code");

        // The banner comes up behind the prompts, so the account is read only once they are done
        // with. No referral code was typed: "Use it" alone must have stored the suggested one.
        _ada.WaitForControl("Close banner");
        Assert.Equal(("Ada", Catalogue.SuggestedReferralCode), (Account.Username, Account.Referrer));
    }

    private void CloseTheBanners()
    {
        ExpectAPicture();
        _ada.Click("Close banner");
        // Both banners close by the same caption, so the log tells when the second has taken over.
        // Without this wait the next line could find the first one still up. The second is closed
        // by key, which covers the other way out.
        Patience.Until(() => _log.Has("Showing banner: friends"), "the second banner");
        _ada.WaitForControl("Close banner");
        _ada.Press("Escape");
    }

    private void FollowTheTutorial()
    {
        var lessons = OpeningTutorial.Steps();
        foreach (var lesson in lessons)
        {
            // The "Next" button looks the same in each lesson. Waiting for the lesson's own text
            // ties the click to the right page.
            _ada.WaitForText(lesson.Text);
            _ada.Click(lesson == lessons[^1] ? "Let's play!" : "Next");
        }
    }

    private void UnlockTheMeadow()
    {
        _ada.WaitForControl("Unlock place 1");
        ExpectAPicture();
        _ada.Click("Unlock place 1");
        _ada.Click("Unlock");
        _ada.Click("Confirm");

        ExpectBalances(gems: 400, coins: 0);
        Assert.Equal(["1"], Account.Places);
    }

    private void WalkIn()
    {
        _ada.Click("Enter place 1");
        _ada.Click("Let's go");

        _ada.WaitForControl("Leave place");
        ExpectAPicture();
        Assert.Single(_server.Requests.To("/places/*/open"));
    }

    private void BuyABunny()
    {
        _ada.Click("Buy 3");
        _ada.Click("Choose Bunny");
        _ada.Click("Confirm Buy");

        ExpectBalances(gems: 375, coins: 0);
        Assert.Equal([("animal-1-3", "bunny")], Account.Animals.Select(animal => (animal.Id, animal.Kind.Id)));
    }

    private void CollectItsCoins()
    {
        // Slow frames hold game time back, so the patience is for each tick of the countdown and not for the whole of it.
        while (_ada.Read("Countdown 3") is { } left)
            Patience.Until(() => _ada.Read("Countdown 3") != left, $"the countdown to go on from {left}");
        // The countdown label is gone by now: Read gave null, which ended the loop.
        _ada.Click("Collect 3");

        ExpectBalances(gems: 375, coins: 5);
        _ada.WaitForControl("Feed 3");
        Assert.Equal(Need.Food, Assert.Single(Account.Animals).Need);
    }

    private void TakeAWalk()
    {
        var start = _game.Do(Whereabouts);

        // The distance counts in all three axes, so a fall would also satisfy it. The height check
        // below rules that out.
        _ada.Hold("w", until: engine => Vector3.Distance(start, Whereabouts(engine)) > 2, "a walk of two metres");

        Assert.Equal(start.Y, _game.Do(Whereabouts).Y, tolerance: 0.5);
        ExpectAPicture();
    }

    private void TakeAPhoto()
    {
        _ada.Click("Photo mode");
        _ada.Click("Take photo");

        // The log line marks the file as written. Looking into the gallery earlier could find no
        // file, or half of one.
        Patience.Until(() => _log.Has("[Screenshot] Berhasil disimpan"), "the photo to be saved");
        using var photo = SKBitmap.Decode(Assert.Single(Directory.GetFiles(_gallery.Path)));
        Assert.Equal((VirtualScreen.Width, VirtualScreen.Height), (photo.Width, photo.Height));
        Pictures.AssertNotBlank(photo, "The photo");
        _ada.Click("Leave photo mode");
    }

    private void Deposit()
    {
        _ada.Click("Open deposit");
        _ada.Fill("Enter an amount", "12.5");
        _ada.Click("Deposit");
        _ada.Click("Create invoice");
        _ada.Click("Pay");
        // Finding the button proves that the payment page is up but not yet paid. At this point
        // the deposit must exist with its amount while the balance still stands at 375.
        var pay = FindThePayButton();
        Assert.Equal((375, 12.5m), (Account.ShopBalance, Assert.Single(Account.Deposits).Amount));

        _ada.ClickAt(pay);

        _ada.Click("Great!");
        _ada.Click("Back to the game");
        _ada.Click("Close");
        ExpectBalances(gems: 387.5m, coins: 5);
    }

    private void Withdraw()
    {
        _ada.Click("Open withdraw");
        _ada.Fill("Paste your wallet address", WalletAddress);
        _ada.Click("Max");
        _ada.Click("Set up authenticator");
        // Read does not wait and gives null for a label that is not shown, so the page has to be
        // up first.
        _ada.WaitForControl("Copy the key");
        var key = _ada.Read("Authenticator key")!;
        // The key is shown in groups with spaces between, which are not part of Base32 and have to
        // go before decoding.
        var authenticator = new Totp(Base32Encoding.ToBytes(key.Replace(" ", "")));
        _ada.Click("Done");

        _ada.Click("Withdraw");
        _ada.Click("Continue");
        // Type sends its text to whichever field has the focus, and nothing here clicks one. The
        // page must therefore be up, with its code field focused, before the code is typed. The
        // code is computed only now because it is good for a short time.
        _ada.WaitForControl("Withdraw now");
        _ada.Type(authenticator.ComputeTotp());
        _ada.Click("Withdraw now");

        _ada.Click("Great!");
        _ada.Click("Close");
        ExpectBalances(gems: 387.5m, coins: 0);
        Assert.Equal([(5m, WalletAddress)], Account.Cashouts.Select(cashout => (cashout.Amount, cashout.Address)));
    }

    private void SignOut()
    {
        _ada.Click("Settings");
        _ada.Click("Sign out");
        _ada.Click("Yes, sign out");

        _ada.WaitForControl(SignInButton);
        // The backend's ledger outlives the sign-out, but the token on this machine must not. The
        // ledger holds the five dealings in the order they were played, and no entry for the
        // opening 500 gems.
        Assert.Empty(_game.Do(engine => engine.Platform.ProtectedStorage.Get(AuthStore.TokenKey)));
        Assert.Equal(
            [LedgerKind.UnlockPlace, LedgerKind.BuyAnimal, LedgerKind.Collect, LedgerKind.Deposit, LedgerKind.Cashout],
            Account.Ledger.Select(entry => entry.Kind));
    }

    private void Exit()
    {
        _ada.Press("Escape");
        var exit = _ada.WaitForControl("Exit");
        // Clicks through the screen and not through Ada, whose clicks wait for two more frames. A
        // game that is ending may never draw them.
        _screen.Click((int)exit.X, (int)exit.Y);

        Assert.Equal(0, _game.WaitForExit());
    }

    /// <summary>The payment page is only a picture to the game, so its button is found by its colour.</summary>
    private Vector2 FindThePayButton()
    {
        _ada.WaitForControl("Payment page");
        Vector2? button = null;
        Patience.Until(
            () =>
            {
                // Each try takes a fresh picture, since the page may still be loading. The least
                // area keeps small specks of the same green from passing for the button.
                using var picture = _ada.Look();
                return (button = Pictures.FindPatch(picture, PayButtonGreen, leastArea: 15_000)) is not null;
            },
            "the payment page's button");
        return button!.Value;
    }

    private void ExpectBalances(decimal gems, decimal coins)
    {
        // The labels are awaited first because they change only after the backend's answer has
        // come back, and the account is compared after that. The invariant format writes 387.5
        // with a point whatever the machine's language.
        _ada.WaitForLabel("Shop balance", FormattableString.Invariant($"{gems}"));
        _ada.WaitForLabel("Game balance", FormattableString.Invariant($"{coins}"));
        Assert.Equal((gems, coins), (Account.ShopBalance, Account.GameBalance));
    }

    private void ExpectAPicture()
    {
        using var picture = _ada.Look();
        Pictures.AssertNotBlank(picture, "The screen");
    }

    /// <summary>Plays one chapter. If it fails, says which, and what Ada was looking at.</summary>
    private void Play(Action chapter)
    {
        try
        {
            chapter();
        }
        catch (Exception failure)
        {
            // The picture comes from the X server and not from the game, so it can be had even
            // when the game hangs. A later failure overwrites it.
            var picture = Path.Combine(AppContext.BaseDirectory, "journey-failure.png");
            _ada.SaveScreen(picture);
            // Answers is asked before Texts, because reading the texts needs a frame from the game
            // and would throw here if none came, hiding the real failure. The chapter's name comes
            // from its method, so a lambda in the story would show up under a generated name.
            throw new InvalidOperationException(
                $"""
                The journey stopped at {chapter.Method.Name}: {failure.Message}
                On screen ({picture}): {(_game.Answers ? string.Join(" | ", _ada.Texts) : "the game does not answer")}
                The log ends:
                {string.Join('\n', _log.Lines.TakeLast(15))}
                """,
                failure);
        }
    }
}
