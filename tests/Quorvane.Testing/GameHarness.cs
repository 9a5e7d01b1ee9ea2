using System.Diagnostics;
using Autofac;
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Composition;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.MainMenu;
using Quorvane.Sandbox.Launcher;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Testing;

/// <summary>The whole game, headless, against a sandbox backend of its own. The two share the wall clock, which follows game time.</summary>
public sealed class GameHarness : EngineHarness
{
    private static readonly TimeSpan OwedPatience = TimeSpan.FromSeconds(5);

    private readonly RequestWatch _requests;
    private bool _ownsServer = true;
    private long _firedSeen;
    private int _endedSeen;
    private int _owed;
    private long _firedAt;

    private GameHarness(FakePlatform platform, SandboxServer server, string? link)
        : base(platform, device => PracticeChooser.CreateGame(device.Services(link)))
    {
        Server = server;
        _requests = new RequestWatch(platform.Log);
        (_firedSeen, _endedSeen) = (platform.WallClock.Fired, server.BrokenOffAnswers);
    }

    public SandboxServer Server { get; }

    public string? Route => Resolve<INavigationService>().CurrentRoute;

    /// <summary>The balances as the top bar shows them.</summary>
    public (string Shop, string Game) Balances => (Find<Label>("Shop balance").Text, Find<Label>("Game balance").Text);

    /// <summary>Launches the game, with the account's token stored if one is given. No frame has run yet.</summary>
    public static GameHarness Launch(PracticeAccount? account = null, Action<SandboxServer, FakePlatform>? arrange = null, string? link = null)
    {
        var platform = new FakePlatform();
        var server = SandboxServer.StartAsync(new SandboxOptions { Time = platform.WallClock }).GetAwaiter().GetResult();
        platform.Resources[ApiConfig.ResourceName] = server.EnvironmentFile;
        if (account is not null)
            platform.Secrets.SetString(AuthStore.TokenKey, server.IssueRefreshToken(account));
        arrange?.Invoke(server, platform);
        return new GameHarness(platform, server, link);
    }

    /// <summary>The veteran on a main menu with nothing in front of it: no prompt, no banner and no tutorial.</summary>
    public static GameHarness AtMainMenu(Action<SandboxServer, FakePlatform>? arrange = null)
    {
        var game = Launch(PracticeAccounts.Veteran, (server, platform) =>
        {
            platform.Preferences.SetInt("HasInputReferralCode", 1);
            platform.Preferences.SetInt("MainMenu_Opening", 1);
            server.Faults.Always("/banners", Sandbox.Server.Faults.Fault.Answer(200, """{"status":"success","data":[]}"""));
            arrange?.Invoke(server, platform);
        });
        game.WaitFor(() => game.Resolve<IUserRepository>().CurrentUser is not null && game.Log.Has("Connection established"), "the session");
        game.WaitForRoute(AppRoutes.MainMenu);
        return game;
    }

    /// <summary>
    /// The veteran inside a place. From left to right, place "1" has a working, a finished, a hungry, a sick and a working animal
    /// and an empty tube; place "2" has six working animals.
    /// </summary>
    public static GameHarness InPlace(string env = "1", Action<SandboxServer, FakePlatform>? arrange = null)
    {
        var game = AtMainMenu(arrange);
        game.Enter(env);
        return game;
    }

    /// <summary>Opens an owned place as the main menu does, and plays until its loading screen has gone.</summary>
    public void Enter(string env)
    {
        var places = new PlaceApiService(Resolve<IApiConfig>(), Resolve<IGameApiService>());
        var opening = Do(() => places.OpenPlaceAsync(Catalogue.Places.Single(place => place.Env == env).Id));
        WaitFor(() => opening.IsCompleted, "the place");
        Do(() =>
        {
            Resolve<IGameRepository>().SetCachedUserPlace(opening.GetAwaiter().GetResult().Data);
            Resolve<INavigationService>().NavigateToInEnv(AppRoutes.InGame, env).Forget();
        });

        // Building the scene takes real time, in which the animals must not get on with their work.
        WaitFor(() => Engine.Scenes.ActiveSceneName == $"{AppRoutes.InGame}_{env}", "the place's scene");
        WaitForControl("Leave place");
    }

    /// <summary>A project-wide service.</summary>
    public T Resolve<T>()
        where T : notnull => Engine.Stage.Root.GetComponent<ProjectLifetimeScope>()!.Container.Resolve<T>();

    public void WaitForRoute(string route) => PlayUntil(() => Route == route, $"the route {route}");

    /// <summary>
    /// Game time stands still while a request is on its way, and moves on while the backend holds each open one back on purpose (a
    /// late or dripping answer waits for the clock, a gate for the test), so that a busy machine changes no outcome. A time-out
    /// that fires on the clock ends a request, and game time waits for that end too: the client's, or the backend's seeing it go.
    /// </summary>
    protected override string? Busy()
    {
        var (fired, ended, open, held) = (Platform.WallClock.Fired, _requests.Ended + Server.BrokenOffAnswers, _requests.Open, Server.HeldAnswers);
        if (fired != _firedSeen)
            _firedAt = Stopwatch.GetTimestamp();
        _owed = (int)Math.Clamp(_owed + (fired - _firedSeen) - (ended - _endedSeen), 0, open);
        (_firedSeen, _endedSeen) = (fired, ended);

        // Not every time-out ends a request that can be seen from here: one that ends none holds game time for a few seconds at
        // most. One that does end a request can take more than a second to say so on a machine that runs other tests beside.
        if (_owed > 0 && Stopwatch.GetElapsedTime(_firedAt) > OwedPatience)
            _owed = 0;
        return _owed == 0 && open <= held ? null : $"the requests on their way: {open} open, {held} held back by the backend, {_owed} timed out";
    }

    /// <summary>Quits, and launches again on the same device and backend.</summary>
    public GameHarness Restart(string? link = null)
    {
        _ownsServer = false;
        Dispose();
        return new GameHarness(Platform, Server, link);
    }

    public override void Dispose()
    {
        try
        {
            _requests.Dispose();
            base.Dispose();
        }
        finally
        {
            if (_ownsServer)
                Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
