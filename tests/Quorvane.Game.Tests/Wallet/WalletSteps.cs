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

        public string TextOf(string label) => game.Find<Label>(label).Text;

        public List<Request> Posted(string path) => [.. game.Server.Requests.To(path).Where(request => request.Method == "POST")];

        /// <summary>Expects the alert with this text, and closes it.</summary>
        public void ExpectFailure(string message)
        {
            game.WaitForText(message);
            Assert.True(game.Sees("Failed"));
            game.Click("OK");
            game.PlayUntil(() => !game.Sees("Failed"), "the alert to close");
        }

        /// <summary>Presses the back key, and expects it to take away the panel with this title.</summary>
        public void BackOutOf(string title)
        {
            game.WaitForText(title);
            game.WaitForAnswers();
            game.Press(Key.Escape);
            game.PlayUntil(() => !game.Sees(title), $"\"{title}\" to close");
        }

        public void WaitForAnswers() =>
            game.PlayUntil(() => game.Engine.Ui.ShownWidgets().All(widget => widget.Name != "Loading overlay"), "the loading overlay to go");

        /// <summary>Clicks twice within one frame, and once more in the next.</summary>
        public void Hammer(string caption)
        {
            var button = game.WaitForControl(caption);
            var centre = button.LocalToScreen(button.Size / 2);
            game.Point(InputKind.PointerDown, centre);
            game.Point(InputKind.PointerUp, centre);
            game.Click(button, times: 2);
        }

        private void Open(string button, string route)
        {
            game.Click(button);
            game.WaitForRoute(route);
        }
    }
}
