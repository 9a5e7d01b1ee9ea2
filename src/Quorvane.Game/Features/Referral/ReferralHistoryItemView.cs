/*
 * Fills one row of the referral history from a friend's record.
 */
using System.Globalization;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Referral;

/// <summary>A friend who joined with the player's code, and what that has brought in.</summary>
public sealed class ReferralHistoryItemView : Component
{
    public required Label Number { get; init; }

    public required Label Amount { get; init; }

    public required Label GameId { get; init; }

    public required Label Username { get; init; }

    /// <summary>
    /// The number is the friend's place in the list, counted from one by the page.
    /// </summary>
    public void SetData(int numb, ReferralData data)
    {
        // At least two digits: 7 becomes 07, while 12 and 123 stay as they are.
        Number.Text = numb.ToString("0#", CultureInfo.CurrentCulture);
        Amount.Text = RowFormat.Amount(data.TotalReceived);
        GameId.Text = data.GameId;
        Username.Text = data.Username;
    }
}
