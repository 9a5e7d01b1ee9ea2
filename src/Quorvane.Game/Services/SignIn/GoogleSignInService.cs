/*
 * Leads a player from a click to a stored session. OnSignInGoogleClicked starts RunSignInAsync
 * without waiting for it; that method wraps the whole flow and turns exceptions into a log entry
 * and an alert, so the steps below it may simply throw. SignInAsync takes the account from
 * ChooseAccountAsync, trades its token at the identity service and hands the resulting token to
 * VerifyWithBackendAsync. That last step stores the session and opens the main menu, or signs out
 * again when the backend refuses.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Services.SignIn;

public sealed class GoogleSignInService : IGoogleSignInService
{
    private const string LoginFailed = "Login Failed";

    private readonly IAuthApiService _authApi;
    private readonly IAuthStore _authStore;
    private readonly INavigationService _navigation;
    private readonly IGlobalUIService _globalUI;
    private readonly IGoogleAccounts _google;
    private readonly GameClock _clock;
    private readonly IdentityClient _firebaseAuth;
    private readonly GoogleSignInConfiguration _googleConfiguration;
    /// <summary>
    /// A list, because nothing keeps a second sign-in from starting while another still waits for
    /// its choice.
    /// </summary>
    private readonly List<CancellationTokenSource> _openChoosers = [];
    /// <summary>
    /// Overwritten by each click and read only when the backend is asked, so the latest click
    /// decides.
    /// </summary>
    private string? _referralCode;

    public GoogleSignInService(
        IApiConfig config,
        IAuthApiService authApi,
        INavigationService navigation,
        IGlobalUIService globalUI,
        IAuthStore authStore,
        IGoogleAccounts google,
        IHttpClient http,
        GameClock clock)
    {
        _authApi = authApi;
        _navigation = navigation;
        _globalUI = globalUI;
        _authStore = authStore;
        _google = google;
        _clock = clock;

        // The id is a credential of the deployment, so the line only says whether there is one.
        LoggerService.LogDebug($"Log Client Id : {(config.GOOGLE_WEB_CLIENT_ID.Length > 0 ? "(set)" : "(not set)")}");
        _googleConfiguration = new(config.GOOGLE_WEB_CLIENT_ID, config.GOOGLE_CLIENT_SECRET, config.GOOGLE_AUTHORITY);
        _firebaseAuth = new IdentityClient(http, config);
    }

    public void OnSignInGoogleClicked(string? referralCode, CancellationToken ct = default)
    {
        _referralCode = string.IsNullOrEmpty(referralCode) ? null : referralCode;
        // A token that is already cancelled starts nothing and shows no alert.
        if (!ct.IsCancellationRequested)
            RunSignInAsync(ct).Forget();
    }

    public void SafeSignOut()
    {
        try
        {
            // This only clears a field in memory, so it comes first and is done even when a Google
            // call below throws.
            _firebaseAuth.SignOut();
            _google.SignOut();
            _google.Disconnect();
            LoggerService.LogDebug("[Auth] Native SignOut and Disconnect triggered.");
        }
        catch (Exception exception)
        {
            LoggerService.Warning($"[Auth] Silent SignOut Error: {exception.Message}");
        }
    }

    public async Task ClearSessionAsync()
    {
        SafeSignOut();
        // Until the two frames have passed, the stored session can still be read.
        await _clock.Frames(2);
        _authStore.ClearSession();
    }

    public bool TryCancel()
    {
        // A copy, because cancelling can let a waiting sign-in go on and remove its entry from the
        // list during the loop.
        var choosers = _openChoosers.ToArray();
        foreach (var chooser in choosers)
            chooser.Cancel();
        // Once the account is chosen its entry is gone, so the later steps cannot be cancelled
        // from here.
        return choosers.Length > 0;
    }

    private async Task RunSignInAsync(CancellationToken ct)
    {
        _globalUI.ShowLoading("Connecting to Google...");
        try
        {
            await SignInAsync(ct);
        }
        catch (GoogleSignInException failure)
        {
            LoggerService.Error($"[Auth] Google Error: {failure.Status} - {failure.Message}");
            _globalUI.ShowAlert("Google Sign-In Error", $"Status: {failure.Status}");
        }
        catch (OperationCanceledException)
        {
            // Reached through TryCancel and through the caller's token alike.
            LoggerService.LogDebug("[Auth] Login canceled by user.");
            _globalUI.ShowAlert("Canceled", "Login was canceled.");
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, "[Auth] Unexpected error during login flow");
            _globalUI.ShowAlert("Error", "An unexpected error occurred.");
        }
        finally
        {
            // The steps show loading texts but do not hide them, so it is done here for each
            // outcome.
            _globalUI.HideLoading();
        }
    }

    private async Task SignInAsync(CancellationToken ct)
    {
        // A missing user and an empty token are treated alike: an alert and a plain return, before
        // the identity service is called.
        if (await ChooseAccountAsync(ct) is not { IdToken.Length: > 0 } account)
        {
            LoggerService.Warning("[Auth] Google Sign-In returned null user or empty token.");
            _globalUI.ShowAlert(LoginFailed, "Google authentication failed.");
            return;
        }

        LoggerService.LogDebug($"[Auth] Google User Signed In: {account.DisplayName}");
        _globalUI.ShowLoading("Authenticating...");
        var userId = await _firebaseAuth.SignInWithGoogleAsync(account.IdToken, ct)
            ?? throw new InvalidOperationException("Firebase User is null after sign in.");
        // Works with the refresh token that the call above stored, so the order matters. A
        // SafeSignOut in between clears that token and makes this call throw.
        var idToken = await _firebaseAuth.RefreshIdTokenAsync(ct);
        LoggerService.LogDebug($"[Auth] Firebase Signed In. User ID: {userId}");
        await VerifyWithBackendAsync(idToken);
    }

    private async Task<GoogleUser?> ChooseAccountAsync(CancellationToken ct)
    {
        // Linked, so that the caller's token closes the chooser too, while TryCancel cancels only
        // this source and not the caller's.
        using var chooser = CancellationTokenSource.CreateLinkedTokenSource(ct);
        _openChoosers.Add(chooser);
        try
        {
            // The token is used twice: the chooser is asked to stop, and WaitAsync ends the wait
            // even if the chooser does not react.
            return await _google.SignInAsync(_googleConfiguration, chooser.Token).WaitAsync(chooser.Token);
        }
        finally
        {
            // Runs before the source is disposed at the end of the method, so TryCancel does not
            // pick up a disposed one.
            _openChoosers.Remove(chooser);
        }
    }

    private async Task VerifyWithBackendAsync(string idToken)
    {
        _globalUI.ShowLoading("Verifying with Server...");
        LoggerService.LogDebug("[Auth] Verifying with Backend.");
        // The caller's token is not passed on, so from here the flow runs on to the backend's
        // answer or a failure.
        var response = await _authApi.SignInOAuthAsync(idToken, _referralCode, CancellationToken.None);
        // Tested before success, so a response marked this way is never used for a session. It
        // brings no alert of its own here, only the sign-out.
        if (response.HandledByGlobalUI)
        {
            SafeSignOut();
        }
        else if (response.IsSuccess)
        {
            // A success without an access token stores nothing and ends in the general error alert
            // of RunSignInAsync.
            if (response.Data is not { AccessToken.Length: > 0 } session)
                throw new InvalidDataException("The backend accepted the sign-in but sent no session.");
            // Stored before the navigation starts, so the main menu opens with the session in
            // place.
            _authStore.SetSession(session.AccessToken, session.RefreshToken, AuthStore.SessionSeconds);
            _navigation.NavigateTo(AppRoutes.MainMenu).Forget();
        }
        else
        {
            _globalUI.ShowAlert(LoginFailed, response.ErrorMessage);
            // No backend session came of it, so the identity and Google sign-ins are undone as
            // well.
            SafeSignOut();
        }
    }
}
