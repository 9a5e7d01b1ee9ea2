using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Auth;

/// <summary>Signs in and registers with an e-mail address. No scope provides it yet, so the form stays hidden.</summary>
public sealed class AuthFlowPresenters(
    IAuthApiService authApiService, IAuthStore authStore, INavigationService navigation, IGlobalUIService globalUIService, GameClock clock) : IDisposable
{
    private readonly CancellationTokenSource _cts = new();

    public async Task OnLoginButtonClicked(string email, string password)
    {
        if (await Request("Logging in...", "Login Failed", () => authApiService.LoginAsync(email, password, _cts.Token)) is not { } answer)
            return;
        authStore.SetSession(answer.Data?.AccessToken, answer.Data?.RefreshToken, AuthStore.SessionSeconds);
        navigation.NavigateTo(AppRoutes.Profile).Forget();
    }

    public async Task OnRegisterButtonClicked(string email, string password, string referralCode)
    {
        var token = _cts.Token;
        if (await Request("Registering...", "Registration Failed", () => authApiService.RegisterAsync(email, password, referralCode, token)) is null)
            return;
        globalUIService.ShowAlert("Registration successful", " Redirecting...");
        await clock.Delay(1, token);
        GoToLogin();
        globalUIService.HideAlert();
    }

    public void GoToLogin() => navigation.NavigateTo(AppRoutes.Auth).Forget();

    public string? GetCurrentRoute()
    {
        LoggerService.Info($"Current Route: {navigation.CurrentRoute}");
        return navigation.CurrentRoute;
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    // Gives a successful answer; after any other the player has been told.
    private async Task<ApiResponseDto<T>?> Request<T>(string loadingText, string failureTitle, Func<Task<ApiResponseDto<T>>> send)
    {
        ApiResponseDto<T> answer;
        globalUIService.ShowLoading(loadingText);
        try
        {
            answer = await send();
        }
        finally
        {
            globalUIService.HideLoading();
        }

        if (answer.HandledByGlobalUI)
            return null;
        if (answer.IsSuccess)
            return answer;
        LoggerService.Warning($"{failureTitle}: {answer.ErrorMessage}");
        globalUIService.ShowAlert(failureTitle, answer.ErrorMessage);
        return null;
    }
}
