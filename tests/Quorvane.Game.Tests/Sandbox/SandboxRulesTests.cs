/*
 * Plays the sandbox's game rules through its HTTP interface: buying, collecting, care, payments,
 * cashouts, names and referrals. Requests go out through the inherited Newcomer and Veteran
 * callers, and results are read both from the answers and from the server's own state through
 * Inspect. Time passes only where a test advances the inherited clock, so limits can be checked to
 * the second. Expected amounts build on the practice accounts' starting balances, such as the
 * newcomer's 500.
 */
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;
using SkiaSharp;

namespace Quorvane.Game.Tests.Sandbox;

public sealed class SandboxRulesTests : SandboxTest
{
    private static readonly object Invoice = new { amount = 12.5, network = "BSC", ticker = "USDT" };

    [Fact]
    public async Task A_newcomer_has_bought_collected_fed_and_healed_within_five_minutes()
    {
        await Newcomer.PostAsync("/places/place-1");
        var lab = await Newcomer.GetAsync("/places/place-1/open");
        var animal = await Newcomer.PostAsync("/animals/panda", new { userPlaceId = lab["id"], envPosition = 6 });

        // Each round takes 90 seconds, and the care at its end must start the next countdown. The
        // first collect leaves the panda hungry and the second leaves it sick, so the order of the
        // pairs matters.
        foreach (var (condition, care) in new[] { ("hungry", "feed"), ("sick", "heal") })
        {
            Assert.Equal(("active", "90"), (animal["condition"], animal["currentTime"]));
            Time.Advance(TimeSpan.FromSeconds(89));
            // One second early is still refused, and the refusal must not disturb the collect that
            // follows.
            Assert.Equal(409, (await Newcomer.PostAsync($"/gameplay/{animal["id"]}/collect")).Status);
            Time.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(condition, (await Newcomer.PostAsync($"/gameplay/{animal["id"]}/collect"))["condition"]);
            animal = await Newcomer.PostAsync($"/gameplay/{animal["id"]}/{care}");
        }

        // The place costs 100, the panda 200, the feed 8 and the cure 14, which leaves 178 in the
        // shop balance. The two collects pay 52 each into the separate game balance.
        Assert.Equal(500 - 100 - 200 - 8 - 14, (decimal)animal.Data["balance"]!["currentBalance"]!);
        Assert.Equal(2 * 52, Server.Inspect(PracticeAccounts.Newcomer).GameBalance);
    }

    [Theory]
    [InlineData("/places/place-3", -1500, 0)]
    [InlineData("/animals/chick", -40, 0)]
    [InlineData("/gameplay/animal-1-2/collect", 0, 5)]
    [InlineData("/gameplay/animal-1-3/feed", -3, 0)]
    [InlineData("/gameplay/animal-1-4/heal", -8, 0)]
    [InlineData("/mails/messages/mail-1/claim", 0, 50)]
    public async Task Simultaneous_requests_move_money_once(string path, int shop, int game)
    {
        // Known balances let each row state only its change: place-3 turns 9000 into 7500.
        Server.Arrange(PracticeAccounts.Veteran, player => (player.ShopBalance, player.GameBalance) = (9000, 0));

        var answers = await Task.WhenAll(
            Enumerable.Range(0, 12).Select(_ => Veteran.PostAsync(path, new { userPlaceId = "lab-1", envPosition = 6 })));

        // Which of the twelve requests wins is open, so the statuses are sorted before they are
        // compared.
        Assert.Equal([200, .. Enumerable.Repeat(409, 11)], answers.Select(answer => answer.Status).Order());
        var after = Server.Inspect(PracticeAccounts.Veteran);
        Assert.Equal((9000m + shop, game), (after.ShopBalance, after.GameBalance));
        Assert.Single(after.Ledger);
    }

    [Theory]
    [InlineData("/places/place-3", "lab-1", 1, 400)]
    [InlineData("/animals/axolotl", "lab-1", 1, 400)]
    [InlineData("/animals/bunny", "lab-2", 1, 403)]
    [InlineData("/animals/bunny", "lab-1", 7, 404)]
    [InlineData("/gameplay/animal-1-2/collect", "lab-1", 1, 404)]
    public async Task A_refused_request_changes_nothing(string path, string userPlaceId, int envPosition, int status)
    {
        // The newcomer needs a place of their own first. It costs 100, which is why each row must
        // still find 400, one place and no animals.
        await Newcomer.PostAsync("/places/place-1");

        Assert.Equal(status, (await Newcomer.PostAsync(path, new { userPlaceId, envPosition })).Status);

        var after = Server.Inspect(PracticeAccounts.Newcomer);
        Assert.Equal((400m, 1, 0), (after.ShopBalance, after.Places.Count, after.Animals.Count));
    }

    [Fact]
    public async Task The_veteran_finds_every_condition_however_late_the_first_visit()
    {
        await Veteran.GetAsync("/users");
        // Half an hour is far more than the panda's 90 seconds, so countdowns that ran from the
        // first request would show up in the conditions below.
        Time.Advance(TimeSpan.FromMinutes(30));

        async Task<IEnumerable<string>> Conditions(string place) =>
            (await Veteran.GetAsync($"/places/{place}/open")).Data["animals"]!.AsArray().Select(animal => (string)animal!["condition"]!);

        Assert.Equal(["active", "finish", "hungry", "sick", "active"], await Conditions("place-1"));
        Assert.Equal(Enumerable.Repeat("active", 6), await Conditions("place-2"));
        var lastPage = await Veteran.GetAsync("/mails/messages?limit=10&page=9");
        // Nine pages of ten with six messages on the last make 86 in all.
        Assert.Equal((6, 9), (lastPage.Data.AsArray().Count, (int)lastPage.Body["meta"]!["totalPages"]!));
    }

    [Fact]
    public async Task Paying_credits_once_and_pushes_to_the_payer_alone()
    {
        using var payer = await Newcomer.ConnectAsync();
        using var other = await Veteran.ConnectAsync();
        var page = (await Newcomer.PostAsync("/deposit/invoice", Invoice))["paymentUrl"];
        Assert.Equal("You have a pending deposit", (await Newcomer.PostAsync("/deposit/invoice", Invoice)).Message);
        Assert.Contains("Pay with play money", await Newcomer.Http.GetStringAsync(page));

        await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Newcomer.Http.PostAsync(page, null)));
        // The marker goes to both sockets after all six payments are answered. A second deposit
        // message would reach the payer before it, and a stray one would reach the other player
        // before it.
        Server.Sockets.Push("end");

        Assert.Equal("""{"status":"success","type":"deposit","data":{"currentBalance":512.5}}""", (await ReceiveAsync(payer)).Text);
        Assert.Equal("end", (await ReceiveAsync(payer)).Text);
        Assert.Equal("end", (await ReceiveAsync(other)).Text);
        Assert.Equal(512.5m, Server.Inspect(PracticeAccounts.Newcomer).ShopBalance);
    }

    [Fact]
    public async Task An_expired_invoice_cannot_be_paid_and_blocks_no_new_one()
    {
        var page = (await Newcomer.PostAsync("/deposit/invoice", Invoice))["paymentUrl"];
        Time.Advance(TimeSpan.FromMinutes(30));

        // The status is left unchecked, since HttpClient does not throw on a refusal; the empty
        // ledger and the new invoice below are the proof.
        await Newcomer.Http.PostAsync(page, null);

        Assert.Empty(Server.Inspect(PracticeAccounts.Newcomer).Ledger);
        Assert.Equal(200, (await Newcomer.PostAsync("/deposit/invoice", Invoice)).Status);
    }

    [Fact]
    public async Task A_cashout_takes_everything_and_needs_a_fresh_right_code()
    {
        Task<SandboxCaller.Answer> CashOut(string totp) =>
            Veteran.PostAsync("/cashouts", new { network = "BSC", walletAddress = "0xabc", totp });

        // No authenticator is bound yet, so the code is refused with 403, where a bound account
        // with an outdated code gets 400.
        Assert.Equal(403, (await CashOut("123456")).Status);
        var binding = await Veteran.GetAsync("/users/bind-TOTP");
        // Asking again must return the same key, or an app that has already scanned the picture
        // would produce wrong codes.
        Assert.Equal(binding["key"], (await Veteran.GetAsync("/users/bind-TOTP"))["key"]);
        using var picture = SKBitmap.Decode(Convert.FromBase64String(binding["image"]!));
        Assert.True(picture.Width > 200);

        var stale = Server.CurrentTotp(PracticeAccounts.Veteran);
        Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(400, (await CashOut(stale)).Status);

        var code = Server.CurrentTotp(PracticeAccounts.Veteran);
        var cashout = await CashOut(code);
        // The fee is 6.5 percent of the whole balance: 1280.5 × 0.065 = 83.2325.
        Assert.Equal((1280.5m, 83.2325m), ((decimal)cashout.Data["amount"]!, (decimal)cashout.Data["fee"]!));
        Assert.Equal(0, Server.Inspect(PracticeAccounts.Veteran).GameBalance);

        // The claimed mail puts money back into the emptied game balance, so the refusal that
        // follows can only come from the used code. The clock stands still, so the code has not
        // expired either.
        await Veteran.PostAsync("/mails/messages/mail-1/claim");
        Assert.Contains("has been used", (await CashOut(code)).Message);
    }

    [Fact]
    public void Codes_are_those_of_any_authenticator_app()
    {
        // The SHA-1 vector of RFC 6238, cut to six digits.
        var authenticator = new Authenticator("GEZDGNBVGY3TQOJQGEZDGNBVGY3TQOJQ");
        // The code is compared as text because its leading zero belongs to it.
        Assert.Equal("081804", authenticator.CodeAt(DateTimeOffset.FromUnixTimeSeconds(1111111109)));
    }

    [Theory]
    [InlineData("Zoë 小林 Тимур", 200)]
    [InlineData("🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊", 200)]
    [InlineData("twenty-one characters", 400)]
    [InlineData("  ", 400)]
    public async Task A_name_has_one_to_twenty_characters_of_any_script(string username, int status)
    {
        Assert.Equal(status, (await Newcomer.PostAsync("/users/username", new { username })).Status);
        // After a refusal the name must still be null, as the newcomer starts without one.
        Assert.Equal(status == 200 ? username : null, (await Newcomer.GetAsync("/users"))["username"]);
    }

    [Theory]
    [InlineData("KWDMNZ", "KWDMNZ", 5)]
    [InlineData(" fern42", "FERN42", 6)]
    [InlineData("SPROUT", null, 5)]
    [InlineData("", null, 5)]
    public async Task A_referral_code_must_be_somebody_elses(string referralCode, string? referrer, int veteransReferrals)
    {
        Assert.Equal(referrer is null ? 400 : 200, (await Newcomer.PostAsync("/referrals/input-code", new { referralCode })).Status);
        Assert.Equal(referrer, (await Newcomer.GetAsync("/users"))["referrer"]);
        Assert.Equal(veteransReferrals, (await Veteran.GetAsync("/referrals")).Data.AsArray().Count);
    }

    [Fact]
    public async Task Both_banners_have_a_picture()
    {
        var banners = (await Newcomer.GetAsync("/banners")).Data.AsArray();

        Assert.Equal(["deposit", "/event"], banners.Select(banner => (string?)banner!["redirect"]));
        foreach (var banner in banners)
        {
            // The picture is fetched through Http directly, without the token headers that
            // SendAsync adds.
            using var picture = SKBitmap.Decode(await Newcomer.Http.GetByteArrayAsync((string?)banner!["imgUrl"]));
            Assert.Equal((1200, 600), (picture.Width, picture.Height));
        }
    }
}
