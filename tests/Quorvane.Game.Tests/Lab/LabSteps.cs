using Quorvane.Engine.UI;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Shell.Common;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Lab;

internal static class LabSteps
{
    public const string Buying = "/animals/*";
    public const string Feeding = "/gameplay/*/feed";
    public const string Healing = "/gameplay/*/heal";

    extension(GameHarness game)
    {
        public LabTubeView Tube(int envPos) => game.Engine.Stage.Live<LabTubeView>().Single(tube => tube.EnvPos == envPos);

        /// <summary>The texts over a tube.</summary>
        public string Shows(int envPos) => string.Join(
            ' ', game.Tube(envPos).Marker.SelfAndDescendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text));

        /// <summary>Goes from "Buy", "Feed" or "Heal" over a tube of the first place to its confirmation button.</summary>
        public Control Offer(string action)
        {
            game.Click(action switch { "Buy" => "Buy 6", "Feed" => "Feed 3", _ => "Heal 4" });
            if (action == "Buy")
                game.Click("Choose Chick");
            return game.WaitForControl($"Confirm {action}");
        }

        public void WaitForAnswer(int envPos) => game.WaitFor(() => !game.Tube(envPos).IsWaiting, $"the answer to tube {envPos}");

        public void AssertTopBarMatchesBackend()
        {
            game.Advance(0.6f);
            Assert.Equal(game.BackendBalances(), game.Balances);
        }

        /// <summary>Plays on until the top bar shows what the backend holds, for a balance that a fetch brings.</summary>
        public void WaitForBackendBalances() => game.PlayUntil(() => game.Balances == game.BackendBalances(), "the backend's balances");

        private (string Shop, string Game) BackendBalances()
        {
            var player = game.Server.Inspect(PracticeAccounts.Veteran);
            return (FormatBalance.Format((double)player.ShopBalance), FormatBalance.Format((double)player.GameBalance));
        }
    }
}
