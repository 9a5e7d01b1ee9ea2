/*
 * Builds a player with a long past from short tables and arithmetic on an index. Create counts an
 * age up from 0, the newest item, and the Past methods turn each age into a letter, deposit or
 * cashout. They pick a table row by remainder and step back from now by a fixed number of hours
 * per age. Ids, amounts and states are therefore the same on each call, while the times follow
 * now.
 */
using Quorvane.Art.Theme;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Accounts;

/// <summary>Two places, animals in every condition, and months of history.</summary>
internal static class VeteranState
{
    /// <summary>
    /// Nine letters reused by remainder, so mail-1 and mail-10 have the same text. A reward of 0
    /// makes a letter plain news with nothing to claim.
    /// </summary>
    private static readonly (string Title, string Message, decimal Reward)[] Letters =
    [
        ("Keeper of the week", "No lab was livelier than yours this week. The whole station chipped in for a little something.", 50),
        ("Snow on Aurora Ridge", "The pass is open again, and the lights over the ridge have never been brighter. Bring a scarf.", 0),
        ("A gift from the bunnies", "They dug this up behind the greenhouse and insist that you have it.", 12.5m),
        ("Tube inspection passed", "All seals are tight and all pipes are humming. See you at the next inspection!", 0),
        ("Thanks for spreading the word", "Your friends are settling in nicely. Here is a thank-you for showing them around.", 25),
        ("Care tip: hungry animals", "A hungry animal puts its work down until it is fed. One snack and it starts again at once.", 0),
        ("Oasis harvest bonus", "The dates ripened early at Mirage Oasis, and every keeper gets a share.", 18.75m),
        ("Field notes on the axolotl", "It works slowly, smiles constantly and brings in more coins than anyone else.\n\n"
            + "Our researchers have watched it for a month and still cannot say what it is so pleased about.", 0),
        ("Care tip: the sniffles", "Even the best-kept animal catches a cold now and then. Heal it, and it is back at work.", 0),
    ];

    /// <summary>
    /// Seven amounts against state cycles of 6 and 12 in PastDeposit, so the same amount turns up
    /// in different states.
    /// </summary>
    private static readonly decimal[] DepositAmounts = [250, 50, 1000, 120.5m, 75, 500, 20];
    private static readonly decimal[] CashoutAmounts = [320, 86.5m, 1240, 150, 64.25m, 410, 98];

    /// <summary>
    /// The balances are set by hand and not summed from the history, so a change to the tables or
    /// counts leaves them as they are.
    /// </summary>
    public static Player Create(DateTimeOffset now) => new()
    {
        GameId = "QV-100342",
        RefCode = "FERN42",
        Username = "Juniper",
        Referrer = Catalogue.SuggestedReferralCode,
        AvatarId = "3",
        ShopBalance = 2450,
        GameBalance = 1280.5m,
        Collects = 2,
        Places = ["1", "2"],
        Animals =
        [
            new Animal("1", Tube: 1, Species.Panda),
            new Animal("1", Tube: 2, Species.Bunny) { WorkStartedAt = now.AddHours(-1) },
            new Animal("1", Tube: 3, Species.Fox) { Need = Need.Food },
            new Animal("1", Tube: 4, Species.Frog) { Need = Need.Medicine },
            new Animal("1", Tube: 5, Species.Axolotl),
            .. Catalogue.Kinds.Select((kind, i) => new Animal("2", Tube: i + 1, kind.Species)),
        ],
        Mail = [.. Enumerable.Range(0, 86).Select(age => PastLetter(age, now))],
        Deposits = [.. Enumerable.Range(0, 34).Select(age => PastDeposit(age, now))],
        Cashouts = [.. Enumerable.Range(0, 27).Select(age => PastCashout(age, now))],
        Referrals =
        [
            new Referral("Marlow", "QV-131907", 184.5m),
            new Referral("Zoë", "QV-140256", 96),
            new Referral("Pip the Brave", "QV-152730", 41.25m),
            new Referral("Тимур", "QV-167114", 12),
            new Referral("Wren", "QV-188463", 0),
        ],
    };

    private static Letter PastLetter(int age, DateTimeOffset now)
    {
        var (title, message, reward) = Letters[age % Letters.Length];
        // Ages 0 to 3 stay unread and unclaimed; two of those four carry rewards, 50 and 12.5,
        // which leaves 62.5 to claim.
        var isOld = age >= 4;
        // Age 0 was sent 2 hours ago, age 1 was sent 43.3 hours ago and age 85 about 146 days ago,
        // so the list runs from newest to oldest.
        return new Letter($"mail-{age + 1}", title, message, reward, now.AddHours(-2 - (age * 41.3)))
        {
            IsRead = isOld,
            IsClaimed = isOld && reward > 0,
        };
    }

    private static Deposit PastDeposit(int age, DateTimeOffset now) =>
        new($"past-{age + 1}", DepositAmounts[age % DepositAmounts.Length], now.AddHours(-20 - (age * 103.7)))
        {
            // Ages 2, 4, 8, 10 and so on have no hash. Of these, 4, 16 and 28 are also rejected,
            // so a rejected deposit never has a hash; the others without one are still unpaid.
            TxHash = age % 6 is 2 or 4 ? null : Wallet.NewTxHash(),
            IsRejected = age % 12 == 4,
        };

    private static Cashout PastCashout(int age, DateTimeOffset now)
    {
        // Age 0 is pending, ages 3, 11 and 19 are rejected and the rest are accepted; only an
        // accepted cashout gets a hash.
        var status = age == 0 ? "pending" : age % 8 == 3 ? "rejected" : "accepted";
        var hash = status == "accepted" ? Wallet.NewTxHash() : null;
        var amount = CashoutAmounts[age % CashoutAmounts.Length];
        // Numbers fall as age rises: age 0 is CO-0027 and age 26 is CO-0001. The 27 must match the
        // count in Create, or the numbers no longer end at 1.
        return new Cashout($"CO-{27 - age:0000}", amount, "practice-wallet", status, hash, now.AddHours(-5 - (age * 127.4)));
    }
}
