/*
 * Drives the deposit and withdraw windows through a GameHarness and reads back what they show and
 * send. A window is opened from a screen that shows its button, and the call returns only once the
 * route has changed. Labels and rows are read from the live widgets, and requests from the sandbox
 * server's own record.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Wallet;

/// <summary>What the tests of both wallet windows do.</summary>
internal static class WalletSteps
{
    /// <summary>
    /// The data goes in as raw JSON, so a string value needs its own quotes: "[]" gives
    /// {"status":"success","data":[]}.
    /// </summary>
    public static Fault Success(string data) => Fault.Answer(200, $$"""{"status":"success","data":{{data}}}""");

    public static IEnumerable<string> ShownTexts(this Widget root) =>
        root.SelfAndDescendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text);

    /// <summary>The texts of each row on screen, top to bottom.</summary>
    public static string[][] RowTexts<TRow>(this GameHarness game)
        where TRow : Component =>
        [.. game.Engine.Ui.ShownWidgets().Where(widget => widget.GetComponent<TRow>() is not null).Select(row => row.ShownTexts().ToArray())];

    extension(GameHarness game)
    {
        public void OpenDeposit() => game.Open("Open deposit", AppRoutes.Deposit);

        public void OpenWithdraw() => game.Open("Open withdraw", AppRoutes.Withdraw);

        public List<Request> Posted(string path) => [.. game.Server.Requests.To(path).Where(request => request.Method == "POST")];

        /// <summary>Presses the back key, and expects it to take away the panel with this title.</summary>
        public void BackOutOf(string title)
        {
            // Without this wait, a panel that had not opened yet would pass the last check as
            // already closed.
            game.WaitForText(title);
            // The key is pressed only once no loading overlay is shown, so that the press is meant
            // for the panel.
            game.PlayUntil(() => game.Engine.Ui.ShownWidgets().All(widget => widget.Name != "Loading overlay"), "the loading overlay to go");
            game.Press(Key.Escape);
            game.PlayUntil(() => !game.Sees(title), $"\"{title}\" to close");
        }

        private void Open(string button, string route)
        {
            game.Click(button);
            game.WaitForRoute(route);
        }
    }
}
