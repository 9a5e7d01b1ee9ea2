using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

internal static class AccountWindows
{
    extension(GameHarness game)
    {
        /// <summary>The veteran as the backend knows them.</summary>
        public Player Veteran => game.Server.Inspect(PracticeAccounts.Veteran);

        public int Sent(string pattern) => game.Server.Requests.To(pattern).Count;

        public string TextOf(string name) => game.Find<Label>(name).Text;

        /// <summary>Two clicks within one frame, and a third in the next.</summary>
        public void Hammer(string caption)
        {
            var control = game.WaitForControl(caption);
            var centre = control.LocalToScreen(control.Size / 2);
            game.Point(InputKind.PointerDown, centre);
            game.Point(InputKind.PointerUp, centre);
            game.Click(control, times: 2);
        }

        /// <summary>Reads the failure alert and closes it.</summary>
        public void ExpectFailure(string message)
        {
            game.WaitForText(message);
            Assert.True(game.Sees("Failed"));
            game.Click("OK");
            game.PlayUntil(() => !game.Sees("Failed"), "the alert to close");
        }
    }
}
