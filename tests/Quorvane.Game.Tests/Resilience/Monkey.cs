using System.Diagnostics;
using Quorvane.Api.Users;
using Quorvane.Art.Sounds;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Composition;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>
/// Plays the whole game at random, in rounds that are calm or stormy, and checks after each that the game still works.
/// A seed fixes its choices but not the timing of threads, so a finding comes with the actions that led to it.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    private const int RoundLength = 250;
    private const float FrameSeconds = 0.1f;
    private static readonly TimeSpan UsualAnswer = TimeSpan.FromMilliseconds(250);

    private readonly Random _random;
    private readonly Till _till = new();
    private readonly LogWatch _log;
    private readonly Storm _storm;
    private readonly Queue<string> _trail = new();
    private int _rounds;

    /// <param name="plant">Puts a fault into the backend before the start, for showing that the run finds it.</param>
    public Monkey(int seed, Action<SandboxServer>? plant = null)
    {
        _random = new Random(seed);
        _log = new LogWatch(_till);
        _storm = new Storm(seed, _till);
        Game = GameHarness.Launch(PracticeAccounts.Veteran, (server, platform) =>
        {
            // Answers that drip on until the client gives up take thirty seconds of play, not of the machine's time.
            platform.WallClock.TimersFollowClock = true;
            server.Faults.Picker = _storm.Pick;
            plant?.Invoke(server);
        });
        Begin();
    }

    public int Actions { get; private set; }

    /// <summary>Actions spent on each route, and entries of each kind in the ledger.</summary>
    public SortedDictionary<string, int> Reached { get; } = [];

    public IEnumerable<string> Unreached =>
        RouteTable.Create().Routes.Select(route => route.RouteId).Union(Errand.All.Select(errand => errand.Goal)).Except(Reached.Keys);

    private GameHarness Game { get; set; }

    private bool IsCalm => _storm.Strength == 0;

    private PracticeAccount? Account => Game.Resolve<IUserRepository>().CurrentUser is { } user
        ? PracticeAccounts.All.FirstOrDefault(account => Game.Server.Inspect(account).Uid.ToString() == $"{user.Uid}")
        : null;

    /// <returns>What broke, if anything did.</returns>
    public string? PlayRound()
    {
        try
        {
            _storm.Strength = _rounds++ % 3 == 0 ? 0 : _random.OneOf(0.1, 0.25, 0.5);

            // Only a new start reads a balance that was changed behind the game's back.
            TopUp();
            OpenBooks();
            if (IsCalm)
                Restart();

            for (var i = 1; i <= RoundLength; i++)
            {
                Act();
                if (IsCalm && i % 25 == 0)
                    CheckTopBar();
            }

            CheckRecovery();
            Audit();
            return null;
        }
        catch (Exception exception)
        {
            var finding = $"""
                {exception}
                At action {Actions}, storm {_storm.Strength}, on {Game.Route}: {string.Join(" | ", Game.Texts.TakeLast(40))}
                After: {string.Join(", ", _trail)}
                {string.Join('\n', Game.Log.Lines.TakeLast(12).Select(line => line[..Math.Min(line.Length, 300)]))}
                """;
            _rounds = 0;
            return finding;
        }
    }

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(Game.Platform.GalleryFolder))
            Directory.Delete(Game.Platform.GalleryFolder, recursive: true);
        Game.Log.Clear();
        Game.Dispose();
    }

    private void Act()
    {
        Actions++;
        if (IsLoading && _random.Chance(0.5))
            Play(30);
        if (!_random.Chance(_errandSteps.Count > 0 ? 0.88 : 0.12) || !FollowErrand())
            ActAtRandom();
        if (!IsCalm && _random.Chance(0.015))
            Storm.Strike(Game.Server, _random);

        // Mostly the game gets time to answer; the rest lands in the middle of fades, loads and requests.
        Play(_random.Chance(0.75) ? 3 : 0);
        if (_random.Chance(0.03))
            Game.Do(() => Game.Engine.Ui.Paint());
        if (Game.Engine.Platform.Lifecycle.QuitRequested)
            Restart();

        if (Game.Route is { } route)
            Reach(route);
        CheckScreen();
    }

    // Game time stands still while threads work, so that a slow machine plays much the same game.
    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var waited = Stopwatch.StartNew();
            Game.WaitFor(
                () =>
                {
                    _log.StopWaitingFor(_storm.TakeDelayed());
                    return !Game.Engine.Scenes.IsLoading && (_log.Unanswered <= 0 || waited.Elapsed > UsualAnswer);
                },
                "a scene to load");
            _log.StopWaitingFor(_log.Unanswered);
            Game.Step();
        }

        _till.EndGesture(Game.Platform.WallClock.GetUtcNow());
        _log.Check();
    }

    private void Restart(string? link = null)
    {
        Note($"restart {link}");
        Game.Log.Clear();
        Game.Platform.WebViews.Clear();
        _till.Restarted();
        Game = Game.Restart(link);
        Begin();
    }

    private void Begin()
    {
        // Composing the music at every start would take a third of the run.
        foreach (var tune in new[] { SoundIds.BGMAuth, SoundIds.BGMGeneral, SoundIds.BGMIngame })
            Game.Engine.Assets.Register($"Audio/{tune}", InterfaceSounds.Click);
        Game.FrameTime = FrameSeconds;
        _fingers.Clear();
        Game.Step();
    }

    // Puts everything on offer again: gems, coins, a locked place, a reward and a tube in every condition.
    private void TopUp() => Game.Server.Arrange(PracticeAccounts.Veteran, player =>
    {
        (player.ShopBalance, player.GameBalance) = (_random.OneOf(30, 5000, 5000, 987654.321m), 1280.5m);
        player.Authenticator ??= new Authenticator("MONKEYMONKEYMONKEYMONKEYMONKEY23");
        player.Places.Remove("3");
        player.Deposits.RemoveAll(deposit => deposit.IsPending(Game.Platform.WallClock.GetUtcNow()));
        player.Mail[0].IsClaimed = false;
        player.Animals.Clear();
        foreach (var place in player.Places)
        {
            player.Animals.Add(new Animal(place, 2, Species.Bunny) { WorkStartedAt = DateTimeOffset.UnixEpoch });
            player.Animals.Add(new Animal(place, 3, Species.Fox) { Need = Need.Food });
            player.Animals.Add(new Animal(place, 4, Species.Frog) { Need = Need.Medicine });
            player.Animals.Add(new Animal(place, 5, Species.Chick));
        }
    });

    private void Audit()
    {
        // A payment sent in the last frames may still be reaching the books, and would be counted in the next round.
        Play(2);
        Thread.Sleep(20);
        Insist("The backend never finishes a payment.", () => _till.IsQuiet);

        List<LedgerEntry> ledger = [];
        foreach (var account in PracticeAccounts.All)
        {
            CheckBooks(account, Game.Server.Inspect(account), _booksOpened[account]);
            Game.Server.Arrange(account, player =>
            {
                ledger.AddRange(player.Ledger);
                player.Ledger.Clear();
            });
        }

        ledger.ForEach(entry => Reach(Errand.Booked(entry.Kind)));
        Game.Platform.AnnouncedFiles.ForEach(_ => Reach("Photo"));
        Game.Platform.AnnouncedFiles.Clear();
        Game.Log.Clear();
        _till.Audit(ledger, _booksOpened.Any(opened => Game.Server.Inspect(opened.Key).Uid != opened.Value.Uid));
    }

    private void Reach(string goal) => Reached[goal] = Reached.GetValueOrDefault(goal) + 1;

    private void Note(string action)
    {
        _trail.Enqueue(action);
        if (_trail.Count > 30)
            _trail.Dequeue();
    }

    // Hidden controls are watched too: the first click of two may show one.
    private List<Control> Reachable()
    {
        foreach (var control in Game.Engine.Ui.Canvases.SelectMany(canvas => canvas.SelfAndDescendants()).OfType<Control>())
            _till.Watch(control);
        return [.. Game.Engine.Ui.ShownWidgets().OfType<Control>().Where(Game.Engine.Ui.CanReach)];
    }
}
