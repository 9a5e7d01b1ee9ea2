/*
 * Sends one player's requests to the sandbox server and hands back the status with the parsed
 * JSON. GetAsync and PostAsync share SendAsync, which puts the current Tokens on each request,
 * while ConnectAsync puts the access token in the socket's address. A test may replace Tokens
 * between calls, and the next request uses the new pair.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Game.Tests.Sandbox;

/// <summary>Talks to the sandbox in plain HTTP, so that its tests owe nothing to the game's client.</summary>
internal sealed class SandboxCaller(SandboxServer server, PracticeAccount account) : IDisposable
{
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.Origin) };

    public (string AccessToken, string RefreshToken) Tokens { get; set; } = server.IssueSession(account);

    public Task<Answer> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);

    public Task<Answer> PostAsync(string path, object? body = null) => SendAsync(HttpMethod.Post, path, body);

    /// <summary>
    /// The test that asks for the socket must dispose it, for Dispose here ends only Http.
    /// </summary>
    public async Task<ClientWebSocket> ConnectAsync()
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        var address = $"{server.WebSocketUrl}?userUid={server.Inspect(account).Uid}&accessToken={Tokens.AccessToken}";
        await socket.ConnectAsync(new Uri(address), CancellationToken.None);
        return socket;
    }

    public void Dispose() => Http.Dispose();

    private async Task<Answer> SendAsync(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, server.ApiBaseUrl + path);
        // The default options keep member names as they are written, where JsonContent alone would
        // turn them to camel case.
        request.Content = body is null ? null : JsonContent.Create(body, options: JsonSerializerOptions.Default);
        request.Headers.Add("Authorization", $"Bearer {SandboxServer.Bearer}");
        request.Headers.Add("x-access-token", Tokens.AccessToken);
        request.Headers.Add("x-refresh-token", Tokens.RefreshToken);
        using var response = await Http.SendAsync(request);
        // An error status does not throw, so a test can compare a 409, but a body that is not JSON
        // does.
        return new Answer((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    internal sealed record Answer(int Status, JsonNode Body)
    {
        public string? Message => (string?)Body["message"];

        public JsonNode Data => Body["data"] ?? throw new InvalidOperationException($"No data in {Status} {Body}");

        /// <summary>
        /// A missing member gives null, while a missing data object throws; a number comes back as
        /// text, such as "90".
        /// </summary>
        public string? this[string key] => Data[key]?.ToString();
    }
}
