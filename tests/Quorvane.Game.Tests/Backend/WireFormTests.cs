/*
 * Pins down what goes over the wire, and how answers fill the records on the way back. The first
 * test runs a table of calls and compares each with the single request that the server recorded.
 * Others look at the headers with and without a session, run the services against the sandbox's
 * own accounts, and try a delete with various answers. Each test builds its own harness, because
 * configuration and session differ between them.
 */
using Quorvane.Api.Records;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Deposit;
using Quorvane.Game.Features.Inbox;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Features.MainMenu;
using Quorvane.Game.Features.Referral;
using Quorvane.Game.Features.Withdraw;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Backend;

public sealed class WireFormTests
{
    /// <summary>
    /// A row holds a call, its method and path without the /api prefix, and the exact body, with ""
    /// for none. Paging calls take the page first, while the query names the limit first: (2, 10)
    /// becomes limit=10&amp;page=2.
    /// </summary>
    [Fact]
    public void EveryEndpointHasItsWireForm()
    {
        // The salt makes its use visible: signing in by email sends "pw+salt" as passwordSalt,
        // while signing up sends the plain "pw". Nobody is signed in, which does not matter, as
        // only the requests are compared and not their answers.
        using var h = new BackendHarness("API_SALT_PASSWORD=+salt");
        // The services share the harness's config and client, so their requests arrive at the
        // server that the loop below reads.
        var (animals, cashouts, deposits) =
            (new AnimalsApiService(h.Config, h.Api), new CashoutApiService(h.Config, h.Api), new DepositApiService(h.Config, h.Api));
        var (mail, places, referrals) =
            (new MailApiService(h.Config, h.Api), new PlaceApiService(h.Config, h.Api), new ReferralApiService(h.Config, h.Api));
        (Func<Task> Call, string Line, string Body)[] table =
        [
            (() => h.Auth.LoginAsync("a@b", "pw"), "POST /auth/signin/email", """{"email":"a@b","passwordSalt":"pw+salt"}"""),
            (() => h.Auth.RegisterAsync("a@b", "pw", null), "POST /auth/sign-up", """{"email":"a@b","password":"pw","referralCode":null}"""),
            (() => h.Auth.SignInOAuthAsync("jwt", ""), "POST /auth/signin/oauth", """{"OAuthToken":"jwt","referrer":""}"""),
            (() => h.Auth.SignOutAsync(), "POST /auth/signout", ""),
            (() => h.Auth.RefreshTokenAsync(null), "POST /auth/refresh", """{"refreshToken":null}"""),
            (() => h.UserApi.GetUserAsync(), "GET /users", ""),
            (() => h.UserApi.UpdateUsernameAsync("Zoë \"Z\""), "POST /users/username", """{"username":"Zoë \"Z\""}"""),
            (() => h.UserApi.UpdateAvatarAsync("3"), "POST /users/avatar", """{"avatarId":"3"}"""),
            (() => h.UserApi.DeactivateUserAsync("bye"), "POST /users/deactivate", """{"reason":"bye"}"""),
            (() => animals.GetListAnimalsAsync(), "GET /animals", ""),
            (() => animals.BuyAnimalsAsync("k-1", "p", 3), "POST /animals/k-1", """{"userPlaceId":"p","envPosition":3}"""),
            (() => animals.CollectEnergyAsync("a1"), "POST /gameplay/a1/collect", ""),
            (() => animals.UpdateAnimalAsync("a1", "heal"), "POST /gameplay/a1/heal", ""),
            (() => cashouts.RequestCashoutAsync(new() { Network = "BSC", WalletAddress = "0x1" }),
                "POST /cashouts", """{"network":"BSC","walletAddress":"0x1","totp":null}"""),
            (() => cashouts.GetCashoutSettingsAsync(), "GET /cashouts/settings", ""),
            (() => cashouts.GetCashoutHistoryAsync(2, 10), "GET /cashouts?limit=10&page=2", ""),
            (() => cashouts.GetBindTOTPAsync(), "GET /users/bind-TOTP", ""),
            (() => deposits.CreateInvoiceAsync(new() { Amount = 12.5, Network = "BSC", Ticker = "USDT" }),
                "POST /deposit/invoice", """{"amount":12.5,"network":"BSC","ticker":"USDT"}"""),
            (() => deposits.GetPendingInvoiceAsync(), "GET /deposit/invoice/pending", ""),
            (() => deposits.GetDepositHistoryAsync(1, 5), "GET /deposit/histories?limit=5&page=1", ""),
            (() => mail.GetMailAsync(), "GET /mails", ""),
            (() => mail.GetListMessageAsync(3, 1000), "GET /mails/messages?limit=1000&page=3", ""),
            (() => mail.OpenMessageAsync("m_1"), "GET /mails/messages/m_1/open", ""),
            (() => mail.ClaimMessageAsync("m.1"), "POST /mails/messages/m.1/claim", ""),
            (() => places.GetListPlaceAsync(), "GET /places", ""),
            (() => places.OpenPlaceAsync("p1"), "GET /places/p1/open", ""),
            (() => places.BuyPlaceAsync("p1"), "POST /places/p1", ""),
            (() => referrals.GetListReferralAsync(), "GET /referrals", ""),
            (() => referrals.InputReferralCodeAsync(""), "POST /referrals/input-code", """{"referralCode":""}"""),
            (() => new BannerApiService(h.Config, h.Api, h.Engine.Clock).GetAPIBannersAsync(), "GET /banners", ""),
            (() => h.Api.PutAsync<object>($"{h.Config.API_BASE_URL}/x", new { A = 1 }), "PUT /x", """{"A":1}"""),
            (() => h.Api.DeleteAsync($"{h.Config.API_BASE_URL}/x"), "DELETE /x", ""),

            // Whatever an id holds, it stays one segment.
            (() => places.OpenPlaceAsync(null), "GET /places//open", ""),
            (() => places.OpenPlaceAsync(".."), "GET /places/%252E%252E/open", ""),
            (() => mail.OpenMessageAsync("."), "GET /mails/messages/%252E/open", ""),
            (() => mail.ClaimMessageAsync("a?b#c d"), "POST /mails/messages/a%3Fb%23c%20d/claim", ""),
            (() => places.BuyPlaceAsync("../users/deactivate"), "POST /places/..%2Fusers%2Fdeactivate", ""),
            (() => animals.CollectEnergyAsync("%2e%2e"), "POST /gameplay/%252e%252e/collect", ""),
            (() => animals.UpdateAnimalAsync("..\\x", "feed"), "POST /gameplay/..%5Cx/feed", ""),
            (() => animals.BuyAnimalsAsync("a/b", null, 0), "POST /animals/a%2Fb", """{"userPlaceId":null,"envPosition":0}"""),
        ];

        // Ids are escaped as one path segment, so "a/b" gives a%2Fb. An id made only of dots is
        // escaped twice: ".." becomes %2E%2E and then %252E%252E, because a URL parser may read
        // %2E%2E as a step up to the parent. In "..\x" the dots stay as they are, since the
        // segment holds more than dots. A null id leaves an empty segment, as in /places//open.
        foreach (var (call, line, body) in table)
        {
            // Emptied before each call, so that Single proves that the call sent exactly one
            // request.
            h.Server.Requests.Clear();
            h.Await(call);
            var seen = Assert.Single(h.Server.Requests.All);
            // "GET /users" is compared as "GET /api/users". The space in the pattern limits the
            // replacement to the start of the path. A request without a body must not name a
            // content type either.
            Assert.Equal(
                (line.Replace(" /", " /api/"), body, body == "" ? null : "application/json"),
                ($"{seen.Method} {seen.Target}", seen.Body, seen.ContentType));
        }
    }

    [Fact]
    public void HeadersCarryTheDeploymentTheDeviceAndTheSession()
    {
        using var h = BackendHarness.SignedIn();
        // Puts a different token into storage, to show that the header is taken from the session
        // while there is one.
        h.Engine.Platform.ProtectedStorage.Set("auth-token", "another");
        h.GetUser();

        var sent = h.Server.Requests.All[^1];
        // Authorization carries the deployment's bearer; the player's own token travels in
        // x-access-token.
        Assert.Equal($"Bearer {SandboxServer.Bearer}", sent.Header("Authorization"));
        // The whole set is compared, so an extra x- header fails the test just as a missing one
        // does.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["x-access-token"] = h.Store.Session.AccessToken!,
                ["x-refresh-token"] = h.Store.Session.RefreshToken!,
                ["x-app-version"] = "1.0.0",
                ["x-device-platform"] = "not detected",
                ["x-device-id"] = "test-device",
                ["x-device-type"] = "game",
                ["x-device-name"] = "game",
            },
            sent.Headers.Where(header => header.Key.StartsWith("x-")).ToDictionary());
    }

    [Fact]
    public void SignedOutOnlyTheStoredRefreshTokenIsSent()
    {
        using var h = new BackendHarness("API_BEARER=");
        h.Engine.Platform.ProtectedStorage.Set("auth-token", "kept");
        h.GetUser();

        var sent = h.Server.Requests.All[^1];
        // No session exists, so there is no access token to send, but the refresh token in
        // protected storage still goes along.
        Assert.Equal((null, null, "kept"), (sent.Header("Authorization"), sent.Header("x-access-token"), sent.Header("x-refresh-token")));

        // A damaged store must not keep every request, the sign-in among them, from going out.
        h.Engine.Platform.ProtectedStorage.Set("auth-token", "torn\ntoken");
        h.Server.Requests.Clear();
        h.GetUser();
        // A header value cannot hold a line break, so the header is left out and the request is
        // sent without it.
        Assert.Null(Assert.Single(h.Server.Requests.All).Header("x-refresh-token"));
    }

    [Fact]
    public void TheSandboxsAnswersFillTheRecords()
    {
        using var h = BackendHarness.SignedIn();
        var (places, animals) = (new PlaceApiService(h.Config, h.Api), new AnimalsApiService(h.Config, h.Api));
        var (mail, cashouts) = (new MailApiService(h.Config, h.Api), new CashoutApiService(h.Config, h.Api));
        // Reads the server's account afresh on each call, so a comparison with an answer shows
        // both that the balance moved and that the record was filled.
        double Shop() => (double)h.Server.Inspect(PracticeAccounts.Veteran).ShopBalance;
        double Game() => (double)h.Server.Inspect(PracticeAccounts.Veteran).GameBalance;
        // Stops at a refusal with the server's message, which would otherwise surface later as a
        // null.
        T Data<T>(Func<Task<ApiResponseDto<T>>> call)
        {
            var answer = h.Await(call);
            Assert.True(answer.IsSuccess, answer.ErrorMessage);
            return answer.Data!;
        }

        var user = Data(() => h.UserApi.GetUserAsync());
        Assert.Equal((Shop(), Game(), true), (user.BalanceShop!.CurrentBalance, user.BalanceGame!.CurrentBalance, user.MailData!.HaveUnreadInbox));

        var listed = Data(() => places.GetListPlaceAsync());
        var lab = Data(() => places.OpenPlaceAsync(listed[0].Id));
        // Finds an animal in the state that an action needs: a hungry one to feed, a finished one
        // to collect from.
        string? Id(string condition) => lab.Animals!.First(animal => animal.Condition == condition).Id;
        // Arguments are evaluated from left to right, so the call runs before Shop() reads the
        // balance. Swapped, the new balance would be compared with the old one.
        Assert.Equal(Data(() => animals.UpdateAnimalAsync(Id("hungry"), "feed")).Balance!.CurrentBalance, Shop());
        Assert.Equal(Data(() => animals.CollectEnergyAsync(Id("finish"))).BalanceEarn!.CurrentBalance, Game());
        var kind = Data(() => animals.GetListAnimalsAsync())[0];
        // Must be read before the purchase, as the expected balance is this amount less the price.
        var before = Shop();
        var bought = Data(() => animals.BuyAnimalsAsync(kind.Id, lab.Id, 6));
        // The requested position 6 must come back. The interpolation turns bought.Env into text to
        // match kind.Env.
        Assert.Equal((6, kind.Env, before - kind.Price), (bought.EnvPosition, $"{bought.Env}", bought.Balance!.CurrentBalance));
        // A place already owned is passed over, since it takes a real purchase to move the
        // balance.
        Assert.Equal(Data(() => places.BuyPlaceAsync(listed.First(place => !place.Owned).Id)).Balance!.CurrentBalance, Shop());

        // Awaited directly, because Data would drop the Meta that is checked next.
        var page = h.Await(() => mail.GetListMessageAsync(1, 4));
        Assert.Equal((4, 1, 4), (page.Data!.Length, page.Meta!.Page, page.Meta.Limit));
        var gift = page.Data.First(message => message is { IsClaimable: true, IsClaimed: false });
        // Here Game() is on the left and so is read before the claim: the old balance plus the
        // attachment must equal the new one.
        Assert.Equal(Game() + gift.AttachmentValue, Data(() => mail.ClaimMessageAsync(gift.Id)).BalanceEarn!.CurrentBalance);

        // One fitting row is enough in these lists. Values above zero, or not null, show that the
        // fields were filled and not left at their defaults.
        Assert.Contains(Data(() => cashouts.GetCashoutSettingsAsync()), setting => setting is { Key: "BSC_FEE", Value: > 0 });
        Assert.Contains(Data(() => cashouts.GetCashoutHistoryAsync(1, 5)), row => row is { Status: "accepted", Fee: > 0, TxHash: not null });
        Assert.Contains(Data(() => new DepositApiService(h.Config, h.Api).GetDepositHistoryAsync(1, 5)), row => row.Amount > 0);
        Assert.Contains(Data(() => new ReferralApiService(h.Config, h.Api).GetListReferralAsync()), row => row.TotalReceived > 0);
    }

    /// <summary>
    /// An empty 204 counts as deleted, although RequestFailureTests has the same answer fail for a
    /// GET. Data of an unexpected kind, such as "gone", does not matter either. A 200 alone is not
    /// enough: an error status or HTML gives false.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":"success","data":"gone"}""", true)]
    [InlineData(204, "", true)]
    [InlineData(200, """{"status":"error"}""", false)]
    [InlineData(404, "{}", false)]
    [InlineData(200, "<html>", false)]
    public void DeleteIsTrueOnlyWhenItSucceeded(int status, string body, bool deleted)
    {
        using var h = BackendHarness.SignedIn();
        h.Server.Faults.Once("/x", Fault.Answer(status, body));
        Assert.Equal(deleted, h.Await(() => h.Api.DeleteAsync($"{h.Config.API_BASE_URL}/x")));
    }
}
