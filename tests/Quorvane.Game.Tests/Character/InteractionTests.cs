/*
 * Checks which object the interact key and the on-screen button act on, and when. The first test
 * lays out its own trigger colliders in a Walkabout and records the Interactor's events in order.
 * The other two stand the character before the tubes of a built place and follow the route that
 * opens. Both ways of placing the character step a few frames before anything is checked.
 */
using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Interaction;
using Quorvane.Game.Features.Player;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

public sealed class InteractionTests
{
    [Fact]
    public void TheNearestObjectInReachIsAnnouncedAndUsedOnceAPress()
    {
        using var game = new Walkabout();
        List<string> events = [];
        var interactor = game.Player.Owner.RequireComponent<Interactor>();
        interactor.OnInteractableFound += found => events.Add($"found {found.InteractionPrompt}");
        interactor.OnInteractableLost += () => events.Add("lost");
        for (var x = -2; x <= 2; x++)
        {
            var thing = new InteractableObject { InteractionPrompt = $"{x}" };
            thing.OnInteraction += () => events.Add($"used {thing.InteractionPrompt}");
            // The label is twice the X position: "1" stands at 0.5 and "-2" at -1, all of them at
            // Z 10.
            Put(new(x * 0.5f, 1, 10)).Add(thing);
        }

        // This collider is on the interactable layer but has no InteractableObject, so standing
        // before it must offer no button.
        Put(new(20, 1, 10));
        // The key goes down while everything is out of reach. The press is still used on the first
        // object found, but only once, although the key stays down for the five frames there.
        game.Hold(Key.E);
        StandAt(0, 0);
        Assert.False(game.CanClick("Interact"));
        StandAt(0.5f, 8);
        game.LetGo();
        StandAt(-1, 8);

        // Photo mode switches the button's own object off for a while.
        game.Click("Photo mode");
        game.Click("Leave photo mode");
        game.Click("Interact");
        StandAt(20, 8);
        Assert.False(game.CanClick("Interact"));
        // Going straight from one object to another raises no "lost"; that comes only when nothing
        // usable is left in reach. The trip through photo mode adds no event either.
        Assert.Equal(["found 1", "used 1", "found -2", "used -2", "lost"], events);

        WorldObject Put(Vector3 position) => game.Scene.Add(new WorldObject { Position = position })
            .Attach(new SphereCollider { Radius = 0.1f, Layer = Layers.Interactable, IsTrigger = true }).Owner;

        void StandAt(float x, float z)
        {
            game.Feet = new Vector3(x, Place.Arrival.Y, z);
            game.Step(5);
        }
    }

    /// <summary>In place "1", the third tube from the left holds a hungry animal and the first a working one.</summary>
    public static TheoryData<int, float, float, bool> Views => new()
    {
        { 2, 1.2f, 0, true }, { 2, 2.5f, 0, true }, { 2, 4, 0, true }, { 2, 4, 10, true }, { 2, 2.5f, -15, true },
        { 2, 1.5f, 180, false }, { 2, 6, 0, false }, { 0, 2.5f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheKeyAndItsPromptAnswerForTheTubeInFrontOfTheEyesFromWhereverItFillsTheView(int tube, float distance, float turn, bool answers)
    {
        using var game = GameHarness.InPlace();
        var character = game.Engine.Stage.Live<PlayerController>().Single().Owner;
        var (spot, facing) = Place.TubeSpots[tube];
        // The character first faces the tube, so that stepping back along Forward puts it at the
        // given distance. The extra turn comes last because it should move the gaze and not the
        // position.
        character.Yaw = facing + 180;
        character.Position = spot - (character.Forward * distance);
        character.Yaw += turn;
        game.Step(3);

        Assert.Equal(answers, game.CanClick("Interact"));
        game.Press(Key.E);
        game.Advance(1);
        // Tube 0 is near enough at 2.5 but its animal needs nothing, so the key must leave the
        // route as it was.
        Assert.Equal(answers ? AppRoutes.FeedAnimal : AppRoutes.InGame, game.Route);
    }

    [Fact]
    public void InAPlaceTheKeyPressesTheButtonOfTheFacedTubeAndTheBackKeyLeavesPhotoModeOnly()
    {
        using var game = GameHarness.InPlace();
        var character = game.Engine.Stage.Live<PlayerController>().Single().Owner;
        foreach (var (tube, route) in ((int, string)[])[(2, AppRoutes.FeedAnimal), (3, AppRoutes.HealAnimal), (5, AppRoutes.BuyAnimal)])
        {
            var (spot, facing) = Place.TubeSpots[tube];
            character.Yaw = facing + 180;
            character.Position = spot - (character.Forward * 2);
            game.WaitForControl("Interact");
            game.Press(Key.E);
            game.WaitForRoute(route);
            // The open window must hold back walking, so S is tried only once its Close button is
            // there.
            game.WaitForControl("Close");

            var before = character.Position;
            game.Press(Key.S);
            Assert.Equal(0, Vector3.Distance(before, character.Position), 1e-4f);
            game.Press(Key.Escape);
            game.WaitForRoute(AppRoutes.InGame);
        }

        game.Click("Photo mode");
        Assert.False(game.Sees("Deposit"));
        game.Press(Key.Escape);
        game.Advance(1);
        // "Leave place" can be clicked only if Escape ended photo mode without also leaving the
        // place.
        Assert.True(game.CanClick("Leave place"));
    }
}
