/*
 * Wires the backend client from the HTTP transport up to the user repository and points it at a
 * sandbox server started for this harness alone. The order in the constructor matters: the server
 * supplies the environment file, the config reads it, and the services are built on the config and
 * the session store. Tests sign in, start calls through Do and wait for them through Await.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Backend;

/// <summary>The backend client, without any screen, against a sandbox of its own over real loopback connections.</summary>
internal sealed class BackendHarness : EngineHarness
{
    private readonly BaseHttpClient _transport;

    /// <param name="settings">Lines that follow, and so override, the sandbox's environment file.</param>
    public BackendHarness(string settings = "")
    {
        // A constructor cannot await, so it blocks until the server is up and its environment file
        // can be read.
        Server = SandboxServer.StartAsync().GetAwaiter().GetResult();
        Platform.Resources[ApiConfig.ResourceName] = Server.EnvironmentFile + settings;
        Config = new ApiConfig(Platform, Engine.Platform.App);
        Store = new AuthStore(Platform.Secrets, Platform.WallClock);
        // Timers and Ui come from property initialisers, which run before this body, so they are
        // ready here.
        _transport = new BaseHttpClient(Timers);
        Api = new GameApiService(_transport, Store, Config, Ui, Platform.Secrets, Engine.Platform.App, Engine.Clock);
        Auth = new AuthApiService(Api, Config);
        UserApi = new UserApiService(Api, Config);
        Users = new UserRepository(UserApi);
    }

    public SandboxServer Server { get; }

    public ManualTimers Timers { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public ApiConfig Config { get; }

    public AuthStore Store { get; }

    public GameApiService Api { get; }

    public AuthApiService Auth { get; }

    public UserApiService UserApi { get; }

    public UserRepository Users { get; }

    /// <summary>
    /// Reads the storage directly, so a test sees what was really kept and not what the store
    /// remembers.
    /// </summary>
    public string StoredToken => Engine.Platform.ProtectedStorage.Get("auth-token");

    public static BackendHarness SignedIn()
    {
        var harness = new BackendHarness();
        harness.SignIn(PracticeAccounts.Veteran);
        return harness;
    }

    public void SignIn(PracticeAccount account)
    {
        // The server hands out the tokens directly, so signing in here does not go through Auth.
        var (accessToken, refreshToken) = Server.IssueSession(account);
        Do(() => Store.SetSession(accessToken, refreshToken, AuthStore.SessionSeconds));
    }

    /// <summary>
    /// Returns while the request may still be under way, so a test can act in the meantime; GetUser
    /// waits for the answer.
    /// </summary>
    public Task<ApiResponseDto<UserData>> StartGetUser(CancellationToken ct = default) => Do(() => UserApi.GetUserAsync(ct));

    public ApiResponseDto<UserData> GetUser() => Result(StartGetUser());

    public T Result<T>(Task<T> started) => Await(() => started);

    public int Sent(string pattern) => Server.Requests.To(pattern).Count;

    public override void Dispose()
    {
        // The client closes before the server it talks to, and the base goes last because the rest
        // was built on its engine and platform.
        _transport.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        base.Dispose();
    }
}
