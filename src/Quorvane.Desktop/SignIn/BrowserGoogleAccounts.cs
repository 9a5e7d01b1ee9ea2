using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;
using Quorvane.Game.Services.SignIn;

namespace Quorvane.Desktop.SignIn;

/// <summary>
/// Google sign-in as a desktop program does it: the player chooses in the system browser, which is then redirected to this process.
/// The protocol libraries stay behind <see cref="OpenIdFlow"/>, so they load at the first sign-in and off the main thread.
/// </summary>
public sealed class BrowserGoogleAccounts(IExternalBrowser browser) : IGoogleAccounts
{
    private OpenIdFlow? _lastSignIn;

    /// <summary>How long the player may take in the browser. A closed browser tells us nothing, so the wait has to end by itself.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>How long Google may take to answer one request.</summary>
    public TimeSpan ProviderPatience { get; init; } = TimeSpan.FromSeconds(30);

    public async Task<GoogleUser?> SignInAsync(GoogleSignInConfiguration configuration, CancellationToken ct)
    {
        Require(configuration.WebClientId, "GOOGLE_WEB_CLIENT_ID");
        Require(configuration.ClientSecret, "GOOGLE_CLIENT_SECRET");

        using var redirect = new LoopbackRedirect();
        var flow = await Task.Run(() => OpenIdFlow.BeginAsync(configuration, redirect.Address, ProviderPatience, ct), ct);
        ct.ThrowIfCancellationRequested();
        if (!WebAddress.TryParse(flow.StartUrl, out var chooser) || !browser.Open(chooser))
            throw new GoogleSignInException(GoogleSignInStatusCode.ApiNotConnected, "The system browser could not be opened.");

        var answer = await WaitForAnswerAsync(redirect, ct);
        var page = ClosingPage.Failure;
        try
        {
            var user = await Task.Run(() => flow.FinishAsync(answer, ct), ct);
            _lastSignIn = flow;
            page = ClosingPage.Success;
            return user;
        }
        finally
        {
            await redirect.ReplyAsync(page);
        }
    }

    /// <summary>Nothing to end: the browser keeps its own Google session, and every sign-in shows the chooser again.</summary>
    public void SignOut()
    {
    }

    public void Disconnect()
    {
        if (_lastSignIn is { } flow)
            Task.Run(flow.RevokeAsync).Forget();
        _lastSignIn = null;
    }

    private static void Require(string value, string setting)
    {
        if (value.Length == 0)
            throw new GoogleSignInException(GoogleSignInStatusCode.DeveloperError, $"{setting} is not set in the environment file.");
    }

    private async Task<string> WaitForAnswerAsync(LoopbackRedirect redirect, CancellationToken ct)
    {
        try
        {
            return await redirect.Query.WaitAsync(Patience, ct);
        }
        catch (TimeoutException)
        {
            throw new GoogleSignInException(GoogleSignInStatusCode.Timeout, "The browser did not answer in time.");
        }
    }
}
