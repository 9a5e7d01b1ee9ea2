using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Api.Users;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.MainMenu;

/// <summary>Answers and moves that the main menu's tests share.</summary>
internal static class MenuPlay
{
    public static Fault Success(object? data) => Fault.Answer(200, JsonSerializer.Serialize(new { status = "success", data }));

    /// <summary>The request takes effect, and its answer's data is edited on the way back.</summary>
    public static Fault Edited(Action<JsonObject> edit) => Fault.Corrupt(body =>
    {
        var answer = JsonNode.Parse(body)!;
        edit(answer["data"]!.AsObject());
        return answer.ToJsonString();
    });

    public static GameHarness SignedIn(PracticeAccount account, Action<SandboxServer, FakePlatform>? arrange = null) =>
        GameHarness.Launch(account, arrange).WithUser();

    public static bool Shows(this UiSystem ui, string name) => ui.ShownWidgets().Any(widget => widget.Name == name);

    extension(GameHarness game)
    {
        /// <summary>Holds game time until the user is cached, so that the menu's start-up runs from its first frame.</summary>
        public GameHarness WithUser()
        {
            game.WaitFor(() => game.Resolve<IUserRepository>().CurrentUser is not null, "the user");
            return game;
        }

        /// <summary>Goes from a locked card to the confirmation step, and gives its button.</summary>
        public Control ReachConfirmation(string env)
        {
            game.Click($"Unlock place {env}");
            game.WaitForRoute(AppRoutes.UnlockRegion);
            game.Click("Unlock");
            game.Advance(0.5f);
            return game.WaitForControl("Confirm");
        }

        public void DismissFailure(string message)
        {
            game.WaitForText(message);
            Assert.True(game.Sees("Failed"));
            game.Click("OK");
            game.PlayUntil(() => !game.Sees("Failed"));
        }
    }
}
