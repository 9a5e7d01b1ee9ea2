using Microsoft.AspNetCore.Http;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Endpoints;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Push;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server;

/// <summary>A practice backend with real rules and play money, on a free loopback port. Any thread may use it.</summary>
public sealed class SandboxServer : IAsyncDisposable
{
    public const string Bearer = PlayerApi.Bearer;
    public const string IdentityKey = IdentityEndpoints.Key;

    private readonly TimeProvider _time;
    private readonly HeldAnswers _held = new();
    private int _brokenOff;
    private readonly Database _database;
    private readonly PlayerStore _players;
    private readonly TokenStore _tokens;
    private readonly Router _router = new();
    private readonly LoopbackHost _host;

    private SandboxServer(SandboxOptions options)
    {
        _time = options.Time;
        _database = new Database(options.DataDirectory);
        _players = new PlayerStore(_database, _time);
        _tokens = new TokenStore(_database, _time);
        _host = new LoopbackHost(HandleAsync);

        var api = new PlayerApi(_router, _players, _tokens, _time);
        IdentityEndpoints.Map(_router, _tokens);
        SessionEndpoints.Map(api, _players, _tokens);
        UserEndpoints.Map(api);
        ReferralEndpoints.Map(api, _players);
        LabEndpoints.Map(api);
        WalletEndpoints.Map(api);
        MailEndpoints.Map(api);
        BannerEndpoints.Map(api, _router);
        PaymentEndpoints.Map(_router, _players, Sockets, _time);
    }

    /// <summary>Scheme, host and port, with no slash at the end.</summary>
    public string Origin => $"http://{Host}";

    public string Host => $"127.0.0.1:{_host.Port}";

    public string ApiBaseUrl => Origin + Request.ApiRoot;

    public string WebSocketUrl => $"ws://{Host}{PushHub.Path}";

    /// <summary>The text of an environment file that points the client at this server.</summary>
    public string EnvironmentFile => $"""
        API_BASE_URL={ApiBaseUrl}
        WEBSOCKET_URL={WebSocketUrl}
        API_LANDING_URL={Origin}
        API_BEARER={Bearer}
        API_SALT_PASSWORD=practice-salt-5d1c
        GOOGLE_WEB_CLIENT_ID=practice-client-82b7
        FIREBASE_API_KEY={IdentityKey}
        FIREBASE_AUTH_EMULATOR_HOST={Host}

        """;

    public RequestLog Requests { get; } = new();

    /// <summary>
    /// A planted fault, for showing that a test notices one: while set, every charge of this kind is booked and taken twice,
    /// and the answer tells the balance that is left.
    /// </summary>
    public LedgerKind? ChargeTwice
    {
        get => _players.ChargeTwice;
        set => _players.ChargeTwice = value;
    }

    public FaultPlan Faults { get; } = new();

    /// <summary>
    /// How many answers a fault now holds back on purpose: until the server's clock has moved on, until a gate opens, or for ever.
    /// Every other request that has come is still being worked on.
    /// </summary>
    public int HeldAnswers => _held.Count;

    /// <summary>How many answers were broken off before they were whole, by the client going away or by a fault.</summary>
    public int BrokenOffAnswers => Volatile.Read(ref _brokenOff);

    public PushHub Sockets { get; } = new();

    public static Task<SandboxServer> StartAsync(SandboxOptions? options = null) =>
        // On the pool, so that nothing here waits for a game thread that is not yet running its loop.
        Task.Run(async () =>
        {
            var server = new SandboxServer(options ?? new SandboxOptions());
            await server._host.StartAsync();
            return server;
        });

    /// <summary>Opens a session as a sign-in would, and gives the token that a client keeps between runs.</summary>
    public string IssueRefreshToken(PracticeAccount account) => _tokens.Issue(TokenKind.Refresh, Session.Open(account));

    /// <summary>Opens a session and gives both of its tokens.</summary>
    public (string AccessToken, string RefreshToken) IssueSession(PracticeAccount account) => _tokens.IssuePair(account);

    /// <summary>Ends every access token issued so far. The refresh tokens stay good.</summary>
    public void ExpireAccessTokens() => _tokens.RevokeAll(TokenKind.Access);

    /// <summary>Ends every refresh token issued so far, so that the next refresh is refused.</summary>
    public void ExpireRefreshTokens() => _tokens.RevokeAll(TokenKind.Refresh);

    /// <summary>A copy of the account's state as it is now.</summary>
    public Player Inspect(PracticeAccount account) => _players.Read(account);

    /// <summary>Edits the account's state past all rules, and tells no client.</summary>
    public void Arrange(PracticeAccount account, Action<Player> edit) => _players.Change(account, edit);

    /// <summary>The code that the account's authenticator shows now. The account must have asked for its binding.</summary>
    public string CurrentTotp(PracticeAccount account) =>
        Inspect(account).Authenticator?.CodeAt(_time.GetUtcNow())
        ?? throw new InvalidOperationException($"{account.DisplayName} has no authenticator yet: request the binding first.");

    public async ValueTask DisposeAsync()
    {
        await Task.Run(_host.StopAsync).ConfigureAwait(false);
        _database.Dispose();
    }

    private async Task HandleAsync(HttpContext context)
    {
        var request = await Request.ReadAsync(context);
        Requests.Add(request);
        if (context.WebSockets.IsWebSocketRequest && request.Path == PushHub.Path)
        {
            await Sockets.ServeAsync(context, SocketOwner(request));
            return;
        }

        var fault = Faults.Take(request) ?? Fault.None;
        try
        {
            if (await fault.ApplyAsync(new Exchange(() => _router.Serve(request), _time, context.RequestAborted, _held)) is { } reply)
                await reply.WriteAsync(context, _time, _held);
            else
                context.Abort();
        }
        finally
        {
            if (context.RequestAborted.IsCancellationRequested)
                Interlocked.Increment(ref _brokenOff);
        }
    }

    private PracticeAccount? SocketOwner(Request request) =>
        _tokens.Find(TokenKind.Access, request.QueryValue("accessToken")) is { Account: var account }
        && Inspect(account).Uid.ToString() == request.QueryValue("userUid")
            ? account
            : null;
}
