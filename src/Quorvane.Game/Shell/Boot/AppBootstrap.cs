/*
 * Boots the game by restoring a stored session and then choosing the first page, and reacts to
 * session and web socket events until it is disposed. A restored, renewed or new session goes
 * through the store's change event into HandleSessionChanged, which loads the user and then
 * connects the socket. A lost connection waits, renews the access token and sets the session
 * again, which leads back to the same path. Since these flows overlap across awaits, they compare
 * the store's generation or the change count after waiting, and give way when a newer session or
 * change has come.
 */
using System.Globalization;
using Quorvane.Api.Config;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Boot;

/// <summary>Starts the game, and from then on keeps the user record and the push channel in step with the session.</summary>
public sealed class AppBootstrap(
    IAuthStore authStore,
    IAuthApiService authApiService,
    IUserRepository userRepository,
    IWebSocketService webSocketService,
    IApiConfig apiConfig,
    INavigationService navigation,
    IDeepLinkService deepLinkService,
    IAudioService audioService,
    IProtectedStorage storage,
    IDevice device,
    GameClock clock) : IInitializable, IDisposable
{
    /// <summary>
    /// Limits two separate things: the reconnects in a row, and the repeated loads of a missing
    /// user record.
    /// </summary>
    private const int MAX_RECONNECT_ATTEMPTS = 3;
    /// <summary>
    /// The wait grows by this step with each attempt: 6, 12, then 18 seconds.
    /// </summary>
    private const int ReconnectStepSeconds = 6;
    private const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";
    private const string FilePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    private int _reconnectAttempts;
    /// <summary>
    /// The store generation that _reconnectAttempts belongs to; a different one sets the count back
    /// to 0.
    /// </summary>
    private int _countedSession;
    /// <summary>
    /// Goes up with every session change, token renewals included, so a waiting SetupSessionAsync
    /// can tell that a newer round has started.
    /// </summary>
    private int _sessionChanges;
    private bool _isConnected;

    public void Initialize()
    {
        device.KeepScreenAwake = true;
        // The handlers go on before the boot sequence starts, because the session it restores is
        // acted on only through them.
        authStore.OnSessionChanged += HandleSessionChanged;
        webSocketService.OnConnected += HandleConnectionOpen;
        webSocketService.OnDisconnected += HandleConnectionLost;
        BootSequenceAsync().Forget();
        audioService.PlayBGM(SoundIds.BGMAuth).Forget();
        if (device.AsksForNotifications)
            RequestNotificationPermission();
        RequestFilePermission();
        LocaleSetting();
    }

    public void Dispose()
    {
        authStore.OnSessionChanged -= HandleSessionChanged;
        webSocketService.OnConnected -= HandleConnectionOpen;
        webSocketService.OnDisconnected -= HandleConnectionLost;
    }

    private static void LocaleSetting() =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

    private void RequestNotificationPermission()
    {
        if (device.HasPermission(NotificationPermission))
            EngineLog.Info("Notification permission already granted.");
        else
            device.RequestPermission(NotificationPermission);
    }

    private void RequestFilePermission()
    {
        if (!device.HasPermission(FilePermission))
            device.RequestPermission(FilePermission);
    }

    private async Task BootSequenceAsync()
    {
        LoggerService.LogDebug("Checking for existing session token...");
        deepLinkService.BootstrapIsReady = true;
        try
        {
            await RestoreSessionAsync();
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, "[Bootstrap] Failed to restore the session");
        }

        // Looked at after the restore, so the link is processed with the session already settled.
        // A link that is handled decides the first page, and the choice below is skipped.
        if (deepLinkService.ColdStartUrl is { Length: > 0 } link && deepLinkService.ProcessDeepLink(link))
            return;

        // A registration link may have led to the sign-in page meanwhile; opening it again would drop the link's code.
        if (authStore.IsLoggedIn && navigation.CurrentRoute != AppRoutes.MainMenu)
            navigation.NavigateTo(AppRoutes.MainMenu).Forget();
        else if (navigation is { CurrentRoute: null, IsOpening: false })
            navigation.NavigateTo(AppRoutes.Auth).Forget();
    }

    private async Task RestoreSessionAsync()
    {
        var storedToken = storage.Get(AuthStore.TokenKey);
        if (storedToken.Length == 0)
            return;
        // Remembered across the await: if the player signs in while the refresh is under way, the
        // generation differs and the late answer is dropped instead of replacing the new session.
        var generation = authStore.Generation;
        var answer = await authApiService.RefreshTokenAsync(null);
        if (answer is { IsSuccess: true, Data.AccessToken: { Length: > 0 } accessToken } && authStore.Generation == generation)
            authStore.SetSession(accessToken, storedToken, AuthStore.SessionSeconds);
    }

    private void HandleSessionChanged(UserSession session)
    {
        // Counted before SetupSessionAsync starts, which takes the new value as its own round.
        _sessionChanges++;

        // A renewed access token goes on with its session's count, and a new session starts its own.
        if (authStore.Generation != _countedSession)
            (_countedSession, _reconnectAttempts) = (authStore.Generation, 0);
        if (session.IsAuthenticated)
        {
            SetupSessionAsync().Forget();
            return;
        }

        // If disconnecting raises OnDisconnected, the reconnect flow ends at once, because nobody
        // is logged in any more.
        webSocketService.Disconnect();
        userRepository.ClearData();
        audioService.PlayBGM(SoundIds.BGMAuth).Forget();
    }

    // Without the record the player sees no name and no balance, so it is asked for again after the reconnect flow's waits.
    // Then it is left to the next session change: a backend that keeps failing would otherwise be asked, and its panel reopened,
    // for ever. A newer change has its own round.
    private async Task SetupSessionAsync()
    {
        // At worst the record is asked for four times: at once, then after waits of 6, 12 and 18
        // seconds. The conditions are checked again after each wait, as the record may have come
        // or the session changed meanwhile.
        var change = _sessionChanges;
        await LoadUserAndConnect();
        for (var retry = 1; retry <= MAX_RECONNECT_ATTEMPTS && userRepository.CurrentUser is null; retry++)
        {
            await clock.Delay(ReconnectStepSeconds * retry);
            if (userRepository.CurrentUser is not null || _sessionChanges != change)
                return;
            await LoadUserAndConnect();
        }
    }

    private async Task LoadUserAndConnect()
    {
        // A failure is logged and goes no further, so the retry loop carries on; a cancellation
        // passes through and ends the round.
        try
        {
            await EnsureUserDataLoadedAsync();
            ConnectWebSocket();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            LoggerService.Exception(exception, "[Bootstrap] Failed to setup session after login");
        }
    }

    private Task EnsureUserDataLoadedAsync()
    {
        LoggerService.LogDebug("[Bootstrap] Fetching user data for the first time...");
        return userRepository.GetUserData();
    }

    private void ConnectWebSocket()
    {
        // Read after the user has loaded, so the socket gets the tokens that are current now, not
        // those from when the load began.
        var session = authStore.Session;
        if (!authStore.IsLoggedIn)
            LoggerService.Warning("[Bootstrap] Cannot connect: User is not logged in.");
        else if (userRepository.CurrentUser is not { } user)
            LoggerService.Warning("[Bootstrap] User data is null. Cannot connect to WebSocket.");
        else
            webSocketService.ConnectServer(apiConfig.WEBSOCKET_URL, $"{user.Uid}", session.AccessToken, session.RefreshToken).Forget();
    }

    private void HandleConnectionOpen()
    {
        LoggerService.LogDebug("[Bootstrap] Connection established successfully.");
        // An open connection gives back the full number of attempts, so only losses without a
        // success in between add up to the limit.
        _reconnectAttempts = 0;
        _isConnected = true;
    }

    private void HandleConnectionLost()
    {
        LoggerService.LogDebug("[Bootstrap] Connection lost. Attempting to refresh token...");
        _isConnected = false;
        ReconnectFlow().Forget();
    }

    // A flow belongs to the session it was started for. Once that has ended it must not touch the next player's.
    private async Task ReconnectFlow()
    {
        if (!authStore.IsLoggedIn)
            return;
        // With three attempts used up, the next loss signs the player out instead of waiting
        // again.
        if (_reconnectAttempts >= MAX_RECONNECT_ATTEMPTS)
        {
            LoggerService.Warning("[Bootstrap] Max reconnect reached. Clearing session.");
            authStore.ClearSession();
            return;
        }

        var generation = authStore.Generation;
        // The count goes up inside this message, and both the wait below and the limit above
        // depend on it. The first attempt makes it 1 and waits 6 seconds.
        LoggerService.LogDebug($"[Bootstrap] Connection lost. Attempt {++_reconnectAttempts}...");
        await clock.Delay(ReconnectStepSeconds * _reconnectAttempts);
        // The socket may have come back by itself during the wait, and then no token has to be
        // renewed.
        if (_isConnected || authStore.Generation != generation)
            return;

        try
        {
            var answer = await authApiService.RefreshTokenAsync(null);
            // When the global UI has dealt with the answer, the session is left as it is, neither
            // renewed nor cleared.
            if (answer.HandledByGlobalUI || authStore.Generation != generation)
                return;
            if (answer is { IsSuccess: true, Data.AccessToken: { Length: > 0 } accessToken })
            {
                // Nothing connects here: the session change that this sets off loads the user and
                // opens the socket.
                authStore.SetSession(accessToken, authStore.Session.RefreshToken, AuthStore.SessionSeconds);
                return;
            }

            LoggerService.Warning("[Bootstrap] Refresh token failed. Clear the session");
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, "[Bootstrap] Exception during reconnect flow");
        }

        // Reached after a refusal, an answer without a token or an exception. The session is
        // cleared only if it is still the one this flow began with.
        if (authStore.Generation == generation)
            authStore.ClearSession();
    }
}
