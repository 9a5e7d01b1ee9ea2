/*
 * Runs one Google sign-in in three steps that share the client and the request state. BeginAsync
 * discovers the provider and prepares the address to open, FinishAsync turns the redirect's query
 * into a user, and RevokeAsync gives back the token that FinishAsync kept. Faults of the first two
 * steps are sorted into GoogleSignInException statuses, while cancellation by the caller stays an
 * OperationCanceledException. An instance serves a single attempt, since its state and PKCE
 * verifier belong to one request.
 */
using System.Web;
using Duende.IdentityModel.Client;
using Duende.IdentityModel.OidcClient;
using Quorvane.Engine.Platform;
using Quorvane.Game.Services.SignIn;

namespace Quorvane.Desktop.SignIn;

/// <summary>One authorisation-code exchange with PKCE and <c>state</c>, from discovery to a validated ID token.</summary>
internal sealed class OpenIdFlow
{
    /// <summary>Google serves its endpoints from other hosts than its issuer's.</summary>
    private static readonly string[] GoogleEndpointHosts =
        ["https://oauth2.googleapis.com", "https://openidconnect.googleapis.com", "https://www.googleapis.com"];

    private readonly OidcClient _client;
    /// <summary>
    /// Holds the state value and PKCE verifier behind StartUrl; the answer can be redeemed only
    /// with this same object.
    /// </summary>
    private readonly AuthorizeState _request;
    private readonly string? _revocationEndpoint;
    private readonly TimeSpan _patience;
    /// <summary>
    /// The token to revoke; null until FinishAsync succeeds, which makes an earlier RevokeAsync do
    /// nothing.
    /// </summary>
    private string? _grant;

    private OpenIdFlow(OidcClient client, AuthorizeState request, string? revocationEndpoint, TimeSpan patience)
    {
        _client = client;
        _request = request;
        _revocationEndpoint = revocationEndpoint;
        _patience = patience;
    }

    /// <summary>The address of the account chooser.</summary>
    public string StartUrl => _request.StartUrl;

    /// <param name="patience">How long the provider may take to answer one request.</param>
    public static async Task<OpenIdFlow> BeginAsync(
        GoogleSignInConfiguration configuration, string redirectUri, TimeSpan patience, CancellationToken ct)
    {
        var provider = await DiscoverAsync(configuration.Authority, patience, ct);
        // Giving the provider's details here spares the client a discovery of its own, which would
        // not know the extra endpoint hosts allowed in DiscoverAsync.
        var client = new OidcClient(new OidcClientOptions
        {
            ClientId = configuration.WebClientId,
            ClientSecret = configuration.ClientSecret,
            TokenClientCredentialStyle = ClientCredentialStyle.PostBody,
            Scope = "openid email",
            RedirectUri = redirectUri,
            LoadProfile = false,
            BackchannelTimeout = patience,
            IdentityTokenValidator = new IdTokenValidator(),
            ProviderInformation = new ProviderInformation
            {
                IssuerName = provider.Issuer,
                KeySet = provider.KeySet,
                AuthorizeEndpoint = provider.AuthorizeEndpoint,
                TokenEndpoint = provider.TokenEndpoint,
            },
        });
        var request = await client.PrepareLoginAsync(new Parameters { { "prompt", "select_account" } }, ct);
        return new OpenIdFlow(client, request, provider.RevocationEndpoint, patience);
    }

    /// <summary>Redeems the provider's answer, which is the query string of its redirect.</summary>
    public async Task<GoogleUser> FinishAsync(string answer, CancellationToken ct)
    {
        var fields = HttpUtility.ParseQueryString(answer);
        // State is compared before any other field is believed, so even a refusal counts only when
        // it answers this request.
        if (fields["state"] != _request.State)
            throw new GoogleSignInException(GoogleSignInStatusCode.Error, "The answer's state is not this sign-in's.");
        if (fields["error"] == "access_denied")
            throw new GoogleSignInException(GoogleSignInStatusCode.Canceled, "The player refused in the browser.");

        // The answer arrives without its question mark, so it is put back to form a query the
        // client can parse.
        var result = await InTime(_client.ProcessResponseAsync($"?{answer}", _request, cancellationToken: ct), ct);
        // A cancelled request may come back as an error result; this check keeps it from being
        // reported as a provider error.
        ct.ThrowIfCancellationRequested();
        if (result.IsError)
            throw new GoogleSignInException(GoogleSignInStatusCode.Error, $"{result.Error} {result.ErrorDescription}".TrimEnd());

        // A refresh token is preferred, and the access token serves when none was issued.
        _grant = result.RefreshToken ?? result.AccessToken;
        // Falls back from name to email, then to an empty string.
        var name = result.User.FindFirst("name") ?? result.User.FindFirst("email");
        return new GoogleUser(name?.Value ?? "", result.IdentityToken ?? "");
    }

    /// <summary>Withdraws the consent that this sign-in was given. A failure is only logged.</summary>
    public async Task RevokeAsync()
    {
        if (_revocationEndpoint is null || _grant is null)
            return;
        using var http = new HttpClient { Timeout = _patience };
        using var request = new TokenRevocationRequest
        {
            Address = _revocationEndpoint,
            ClientId = _client.Options.ClientId,
            ClientSecret = _client.Options.ClientSecret,
            ClientCredentialStyle = ClientCredentialStyle.PostBody,
            Token = _grant,
        };
        if (await http.RevokeTokenAsync(request) is { IsError: true } refusal)
            EngineLog.Warning($"The Google account could not be disconnected: {refusal.Error}");
    }

    private static async Task<DiscoveryDocumentResponse> DiscoverAsync(string authority, TimeSpan patience, CancellationToken ct)
    {
        // A malformed setting is reported as the developer's error before any request is made.
        if (!WebAddress.TryParse(authority, out _))
            throw new GoogleSignInException(GoogleSignInStatusCode.DeveloperError, "GOOGLE_AUTHORITY is not a web address.");

        using var http = new HttpClient { Timeout = patience };
        using var request = new DiscoveryDocumentRequest { Address = authority };
        // Discovery requires endpoints to lie under the authority's address unless their hosts are
        // listed here; without the list Google's document would be refused as a policy violation.
        request.Policy.AdditionalEndpointBaseAddresses = [.. GoogleEndpointHosts];
        var provider = await InTime(http.GetDiscoveryDocumentAsync(request, ct), ct);
        ct.ThrowIfCancellationRequested();
        if (!provider.IsError)
            return provider;

        // A document that breaks the policy, or an invalid operation while fetching it, points to
        // the configuration; any other failure counts as the network's.
        var misconfigured = provider.ErrorType == ResponseErrorType.PolicyViolation || provider.Exception is InvalidOperationException;
        throw new GoogleSignInException(
            misconfigured ? GoogleSignInStatusCode.DeveloperError : GoogleSignInStatusCode.NetworkError,
            provider.Error ?? $"{authority} did not answer.");
    }

    // A request that runs out of time ends the way a cancelled one does; only the caller's token speaks for the player.
    private static async Task<T> InTime<T>(Task<T> request, CancellationToken ct)
    {
        // HttpClient signals its timeout with a cancellation exception. If the caller's token is
        // not cancelled, that becomes Timeout; otherwise the exception passes through unchanged.
        try
        {
            return await request;
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            throw new GoogleSignInException(GoogleSignInStatusCode.Timeout, "Google did not answer in time.");
        }
    }
}
