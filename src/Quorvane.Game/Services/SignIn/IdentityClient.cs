using System.Text.Json.Nodes;
using Quorvane.Api.Config;
using Quorvane.Api.Http;

namespace Quorvane.Game.Services.SignIn;

/// <summary>The identity service, over its REST interface. Its sign-in is kept in memory only.</summary>
public sealed class IdentityClient(IHttpClient http, IApiConfig config)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private string? _refreshToken;

    /// <summary>Signs in with a Google ID token and answers the user's id, or null when the service names no user.</summary>
    public async Task<string?> SignInWithGoogleAsync(string googleIdToken, CancellationToken ct)
    {
        var request = Post("identitytoolkit.googleapis.com/v1/accounts:signInWithIdp");
        request.JsonBody = new JsonObject
        {
            ["postBody"] = $"id_token={Uri.EscapeDataString(googleIdToken)}&providerId=google.com",

            // Required, though a credential sent this way redirects nowhere.
            ["requestUri"] = "http://localhost",
            ["returnSecureToken"] = true,
        }.ToJsonString();
        var answer = await SendAsync(request, ct);
        _refreshToken = (string?)answer?["refreshToken"];
        return _refreshToken is null ? null : (string?)answer?["localId"];
    }

    /// <summary>A newly issued ID token of the signed-in user.</summary>
    public async Task<string> RefreshIdTokenAsync(CancellationToken ct)
    {
        var refreshToken = _refreshToken ?? throw new InvalidOperationException("Nobody is signed in to the identity service.");
        var request = Post("securetoken.googleapis.com/v1/token");
        request.FormBody = $"grant_type=refresh_token&refresh_token={Uri.EscapeDataString(refreshToken)}";
        var answer = await SendAsync(request, ct);
        return (string?)answer?["id_token"] ?? throw new InvalidDataException("The identity service sent no ID token.");
    }

    public void SignOut() => _refreshToken = null;

    private ApiRequest Post(string endpoint)
    {
        if (config.FIREBASE_API_KEY.Length == 0)
            throw new InvalidOperationException($"{nameof(config.FIREBASE_API_KEY)} is not set in the environment file.");

        // An emulator serves each of the service's hosts as a folder of its own.
        var root = config.FIREBASE_AUTH_EMULATOR_HOST is { Length: > 0 } emulator ? $"http://{emulator}/" : "https://";
        return new ApiRequest(HttpMethod.Post, $"{root}{endpoint}?key={Uri.EscapeDataString(config.FIREBASE_API_KEY)}") { Timeout = Timeout };
    }

    private async Task<JsonNode?> SendAsync(ApiRequest request, CancellationToken ct)
    {
        var body = await http.SendAsync(request, ct);
        if (!request.IsProtocolError)
            return JsonNode.Parse(body);
        var reason = body.StartsWith('{') ? (string?)JsonNode.Parse(body)?["error"]?["message"] : null;
        throw new HttpRequestException($"The identity service refused: {reason ?? request.Error}");
    }
}
