/*
 * Builds the HTML for one invoice by choosing a state, title and body from the deposit and the
 * given time, then filling these into an embedded template.
 */
using System.Globalization;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Pages;

/// <summary>The payment page: one file with no script, which loads nothing else.</summary>
internal static class PaymentPage
{
    /// <param name="deposit">Null when the address names no invoice.</param>
    public static string Render(Deposit? deposit, DateTimeOffset now)
    {
        // Invariant culture keeps the format fixed on every machine: 1234.5 becomes "1,234.5",
        // with at most five decimals. It is null only without a deposit, and that case uses no
        // amount.
        var amount = deposit?.Amount.ToString("#,##0.#####", CultureInfo.InvariantCulture);
        // The order matters: a transaction hash means paid, whatever the expiry says. A missing
        // deposit falls through to "closed", like an expired one. Minutes are rounded up, so 61
        // seconds left shows as 2 min.
        var (state, title, body) = deposit switch
        {
            { TxHash: not null } => ("paid", "Payment complete", $"""
                <p class="amount">+{amount} <small>gems</small></p>
                <p>They are in your shop balance. Close this page to get back to your lab.</p>
                """),
            not null when deposit.IsPending(now) => ("open", "Top up your gems", $"""
                <p class="amount">{amount} <small>{Wallet.Ticker}</small></p>
                <dl>
                  <div><dt>You get</dt><dd>{amount} gems</dd></div>
                  <div><dt>Network</dt><dd>{Wallet.Network}</dd></div>
                  <div><dt>Expires in</dt><dd>{Math.Ceiling((deposit.ExpiresAt - now).TotalMinutes)} min</dd></div>
                </dl>
                <form method="post"><button id="pay" autofocus>Pay with play money</button></form>
                """),
            _ => ("closed", "This invoice is closed", "<p>It can no longer be paid. Close this page and make a new deposit.</p>"),
        };

        // The template must be embedded under exactly this resource name; otherwise the stream is
        // null and the StreamReader constructor throws.
        using var template = new StreamReader(typeof(PaymentPage).Assembly.GetManifestResourceStream("PaymentPage.html")!);
        return template.ReadToEnd().Replace("{{state}}", state).Replace("{{title}}", title).Replace("{{body}}", body);
    }
}
