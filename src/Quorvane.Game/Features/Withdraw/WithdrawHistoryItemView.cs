using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>One past cashout.</summary>
public sealed class WithdrawHistoryItemView : Component
{
    private const int HeadLength = 20;
    private const string Gap = "...";

    public required Label Amount { get; init; }

    public required Label Date { get; init; }

    public required Label IdHash { get; init; }

    public required StatusMarks Status { get; init; }

    public bool UseTrunc { get; init; }

    /// <summary>The width of a shortened hash in characters; at least 20.</summary>
    public int Trunc { get; init; } = 55;

    /// <summary>Cuts the middle out of a text longer than <paramref name="maxLen"/>, and centres what is left in that width.</summary>
    public static string TruncateAndCenter(string inputStr, int maxLen)
    {
        if (inputStr.Length <= maxLen)
            return inputStr;
        var room = maxLen - Gap.Length;
        var shortened = inputStr[..HeadLength] + Gap + inputStr[^(room - (room / 2))..];
        return shortened.PadLeft((maxLen + shortened.Length) / 2).PadRight(maxLen);
    }

    public void SetData(CashoutHistoryData data)
    {
        Amount.Text = RowFormat.Amount(Math.Max(data.Amount - data.Fee, 0));
        Date.Text = RowFormat.Date(data.CreatedAt);
        IdHash.Text = UseTrunc ? TruncateAndCenter(data.TxHash ?? "", Trunc) : data.TxHash;
        Status.Show(data.Status);
    }
}
