using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Auth;

/// <summary>Signs in and registers with an e-mail address. No scope provides it yet, so the form stays hidden.</summary>
public sealed class AuthFlowPresenters(
    IAuthApiService authApiService, IAuthStore authStore, INavigationService navigation, IGlobalUIService globalUIService, GameClock clock) : IDisposable
{
    private static readonly Operation LoggingIn = Form("Logging in...", "Login Failed");
    private static readonly Operation Registering = Form("Registering...", "Registration Failed");

    private readonly OperationRunner _operations = new(globalUIService);

    public async Task OnLoginButtonClicked(string email, string password)
    {
        if (await _operations.Run(LoggingIn, token => authApiService.LoginAsync(email, password, token)) is not { } answer)
            return;
        authStore.SetSession(answer.Data?.AccessToken, answer.Data?.RefreshToken, AuthStore.SessionSeconds);
        navigation.NavigateTo(AppRoutes.Profile).Forget();
    }

    public async Task OnRegisterButtonClicked(string email, string password, string referralCode)
    {
        if (await _operations.Run(Registering, token => authApiService.RegisterAsync(email, password, referralCode, token)) is null)
            return;
        globalUIService.ShowAlert("Registration successful", " Redirecting...");
        await clock.Delay(1, _operations.Lifetime);
        GoToLogin();
        globalUIService.HideAlert();
    }

    public void GoToLogin() => navigation.NavigateTo(AppRoutes.Auth).Forget();

    public string? GetCurrentRoute()
    {
        LoggerService.Info($"Current Route: {navigation.CurrentRoute}");
        return navigation.CurrentRoute;
    }

    public void Dispose() => _operations.Dispose();

    // A refusal is told in an alert of its own title and written as a warning; the success step follows once the overlay is gone.
    private static Operation Form(string loading, string failureTitle) =>
        new($"{failureTitle}: ", failureTitle) { Loading = loading, AlertTitle = failureTitle, RefusalIsWarning = true };
}
