/*
 * Drives the sandbox server over HTTP through sign-in, token expiry, sign-out and a restart from
 * copied files. The first two tests use the server, stepped clock and signed-in callers that
 * SandboxTest prepares, and move the clock by hand to reach an expiry. The last test starts two
 * servers of its own on a temporary folder and shares only the clock with the base class. Identity
 * calls go through PostIdentity, which uses the newcomer's raw HTTP client and returns the parsed
 * JSON whatever the status.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Game.Tests.Sandbox;

public sealed class SandboxSessionTests : SandboxTest
{
    [Fact]
    public async Task The_identity_chain_signs_in_and_a_deleted_account_starts_afresh()
    {
        // This call changes the account before it is deactivated, so the balance of 500 at the end
        // shows a new account and not the old one.
        await Newcomer.PostAsync("/places/place-1");
        await Newcomer.PostAsync("/users/deactivate", new { reason = "Curious" });
        Assert.Equal(440, (await Newcomer.PostAsync("/auth/refresh")).Status);

        var googleToken = PracticeAccounts.Newcomer.GoogleIdToken;
        Assert.Equal("INVALID_IDP_RESPONSE", (string?)(await SignInWithIdp("forged"))["error"]!["message"]);
        // The Google token is refused here; only the id token obtained through the identity
        // exchange below opens a session.
        Assert.Equal(401, (await Newcomer.PostAsync("/auth/signin/oauth", new { OAuthToken = googleToken })).Status);
        var identity = await SignInWithIdp(googleToken);
        // The refresh token from the first exchange is traded for another id token, so the sign-in
        // below depends on both identity endpoints.
        var fresh = await PostIdentity(
            "securetoken.googleapis.com/v1/token",
            new StringContent($"grant_type=refresh_token&refresh_token={identity["refreshToken"]}"));
        var session = await Newcomer.PostAsync("/auth/signin/oauth", new { OAuthToken = (string?)fresh["id_token"], referrer = "KWDMNZ" });
        // Without this the caller would still send the tokens of the deactivated account.
        Newcomer.Tokens = (session["accessToken"]!, session["refreshToken"]!);

        var user = await Newcomer.GetAsync("/users");
        Assert.Equal(("KWDMNZ", 500m), (user["referrer"], (decimal)user.Data["balance"]!["currentBalance"]!));
    }

    [Fact]
    public async Task Tokens_expire_and_signing_out_ends_them()
    {
        // The clock moves only when told to, so the token is exactly 59 minutes old here and still
        // accepted. One more minute makes it 60, which already counts as expired.
        Time.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(200, (await Veteran.GetAsync("/users")).Status);
        Time.Advance(TimeSpan.FromMinutes(1));
        var expired = await Veteran.GetAsync("/users");
        Assert.Equal((401, "Access token expired."), (expired.Status, expired.Message));
        await Assert.ThrowsAsync<WebSocketException>(Veteran.ConnectAsync);

        // Only the access token is replaced; the refresh token stays, so the sign-out below must
        // end both. Afterwards the access token gives 401 and the refresh token 440.
        Veteran.Tokens = Veteran.Tokens with { AccessToken = (await Veteran.PostAsync("/refresh"))["accessToken"]! };
        Assert.Equal(200, (await Veteran.PostAsync("/auth/signout")).Status);
        Assert.Equal(401, (await Veteran.GetAsync("/users")).Status);
        Assert.Equal(440, (await Veteran.PostAsync("/refresh")).Status);

        // The newcomer's refresh token outlives the hour that ended the access tokens, but not the
        // 90 days added next.
        Assert.Equal(200, (await Newcomer.PostAsync("/refresh")).Status);
        Time.Advance(TimeSpan.FromDays(90));
        Assert.Equal("Token expired.", (await Newcomer.PostAsync("/refresh")).Message);
    }

    [Fact]
    public async Task What_a_killed_server_leaves_behind_restores_the_session_and_holds_no_token()
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-sandbox").FullName;
        var (live, left) = (Path.Combine(folder, "live"), Directory.CreateDirectory(Path.Combine(folder, "left")).FullName);
        Directory.CreateDirectory(live);
        // Written before the first start, so the server meets an unreadable database at the path
        // it uses.
        File.WriteAllText(Path.Combine(live, "sandbox.db"), "A damaged file must not keep the server from starting afresh.");

        await using (var first = await SandboxServer.StartAsync(new SandboxOptions { DataDirectory = live, Time = Time }))
        {
            using var before = new SandboxCaller(first, PracticeAccounts.Newcomer);
            await before.PostAsync("/places/place-1");
            await before.PostAsync("/deposit/invoice", new { amount = 5, network = "BSC", ticker = "USDT" });

            // Copied while the server runs, the files are as a kill would leave them.
            foreach (var file in Directory.GetFiles(live))
            {
                // Windows has no Unix file modes, and the set-aside damaged file is exempt. Other
                // files must be readable and writable by their owner alone.
                if (!OperatingSystem.IsWindows() && !file.EndsWith(".damaged", StringComparison.Ordinal))
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
                var bytes = File.ReadAllBytes(file);
                // Latin-1 turns each byte into one character, so the search finds the token even
                // in the middle of binary data.
                Assert.DoesNotContain(before.Tokens.RefreshToken, Encoding.Latin1.GetString(bytes));
                File.WriteAllBytes(Path.Combine(left, Path.GetFileName(file)), bytes);
            }

            // The first server is still running, so it has had no orderly shutdown that could
            // complete the copied files.
            await using var second = await SandboxServer.StartAsync(new SandboxOptions { DataDirectory = left, Time = Time });
            using var after = new SandboxCaller(second, PracticeAccounts.Newcomer) { Tokens = before.Tokens };
            Assert.Equal(200, (await after.PostAsync("/auth/refresh")).Status);
            Assert.Equal(400, second.Inspect(PracticeAccounts.Newcomer).ShopBalance);
            // The pending invoice was made on the first server, yet its link must point to the
            // server that now answers.
            Assert.StartsWith(second.Origin + "/", (await after.GetAsync("/deposit/invoice/pending"))["paymentUrl"]);
        }

        // Both servers are disposed by the end of the block above, before their files are deleted.
        Directory.Delete(folder, recursive: true);
    }

    private Task<JsonNode> SignInWithIdp(string token) => PostIdentity(
        "identitytoolkit.googleapis.com/v1/accounts:signInWithIdp",
        JsonContent.Create(new { postBody = $"id_token={token}&providerId=google.com", requestUri = "http://localhost" }));

    private async Task<JsonNode> PostIdentity(string path, HttpContent content)
    {
        using var response = await Newcomer.Http.PostAsync($"{Server.Origin}/{path}?key={SandboxServer.IdentityKey}", content);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
