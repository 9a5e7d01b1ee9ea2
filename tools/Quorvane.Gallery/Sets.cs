using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Places;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Gallery;

/// <summary>The kinds that need the 3D renderer: the models on a plain floor, and each place as the player meets it.</summary>
public static class Sets
{
    private const float RunningSpeed = 5.335f;
    private static readonly SKSizeI Square = new(1, 1), Wide = new(16, 9);
    private static readonly Vector3 TubeEye = new(2.2f, 2.6f, 7), TubeMiddle = new(0, 1.3f, 0);

    /// <summary>
    /// Each animal idle, at work, hungry and sick in its tube, eating, and finished in its tube; the tube shut and lit; the keeper
    /// standing and running.
    /// </summary>
    public static Kind AllModels() => new("models", (256, 256), 6,
    [
        .. Enum.GetValues<Species>().SelectMany(species => new[]
        {
            Animal(species, "idle", "Idle", 0.3f),
            Animal(species, "working", "Work", 0.2f, animal => animal.WorkEffect),
            Animal(species, "hungry", "Hungry", 0.3f, animal => animal.HungryEffect),
            Animal(species, "sick", "Sick", 0.3f, animal => animal.SickEffect),
            Animal(species, "eating", "Eat", 0.5f),
            Animal(species, "finished", "Idle", 0.3f, animal => animal.EnergyFullEffect),
        }),
        Tube("shut", unlocked: false),
        Tube("lit", unlocked: true),
        Keeper("standing", speed: 0),
        Keeper("running", RunningSpeed),
    ]);

    /// <summary>
    /// Each place with six tubes, four of them lit with an animal at work, hungry, sick and finished, through the keeper's eyes on
    /// arrival, from the top-down view that follows the keeper, and from high above. The fields of view are those that the game's
    /// cameras fit to a 16:9 window.
    /// </summary>
    public static Kind AllPlaces() => new("places", (640, 360), 3,
    [
        .. new[] { "1", "2", "3" }.SelectMany(env => new[]
        {
            Scene(env, "arrival", Place.Arrival + new Vector3(0, KeeperModel.EyeHeight, 0), pitch: 0, fieldOfView: 57),
            Scene(env, "top-down", Place.Arrival + new Vector3(0, 7, -8.2f), pitch: 26, fieldOfView: 35),
            Scene(env, "overview", new Vector3(0, 34, -40), pitch: 38, fieldOfView: 55),
        }),
    ]);

    // The looks that the game shows in a lit tube are photographed in one; the animator cuts to a fixed point of the state.
    private static Exhibit Animal(Species species, string look, string state, float moment, Func<AnimalModel, WorldObject>? effect = null) =>
        new($"{species} {look}", Square, (studio, size) =>
        {
            var animal = AnimalModel.Mould(species)();
            animal.Animator.SetBool("IsWork", state == "Work");
            animal.Animator.SetBool("IsSick", state is "Sick" or "Hungry");
            effect?.Invoke(animal).Active = true;
            var pose = () => animal.Animator.Play(state, moment);
            if (effect is null || state == "Work")
                return studio.Shoot(Stage(new Vector3(1.2f, 1.35f, 3.6f), new Vector3(0, 0.62f, 0), 30, animal.Root), size, pose: pose);

            var tube = TubeModel.Build();
            tube.Animator.SetBool("IsUnlock", true);
            animal.Root.Position = new Vector3(0, TubeModel.AnimalHeight, 0);
            tube.Root.Add(animal.Root);
            var middle = new Vector3(0, TubeModel.AnimalHeight + 0.75f, 0);
            return studio.Shoot(Stage(middle + new Vector3(1.1f, 0.75f, 4.2f), middle, 30, tube.Root), size, play: 3, pose: pose);
        });

    private static Exhibit Tube(string look, bool unlocked) => new($"Tube {look}", Square, (studio, size) =>
    {
        var tube = TubeModel.Build();
        tube.Animator.SetBool("IsUnlock", unlocked);
        return studio.Shoot(Stage(TubeEye, TubeMiddle, 30, tube.Root), size, play: 3);
    });

    private static Exhibit Keeper(string look, float speed) => new($"Keeper {look}", Square, (studio, size) =>
    {
        var keeper = KeeperModel.Build();
        keeper.Animator.SetBool("Grounded", true);
        keeper.Animator.SetFloat("Speed", speed);
        keeper.Animator.SetFloat("MotionSpeed", 1);
        return studio.Shoot(Stage(new Vector3(1.6f, 1.6f, 4.6f), new Vector3(0, 0.85f, 0), 30, keeper.Root), size, play: 1.3f);
    });

    private static Exhibit Scene(string env, string view, Vector3 eye, float pitch, float fieldOfView) =>
        new($"Place {env} {view}", Wide, (studio, size) =>
        {
            var place = Place.Build(env);
            var poses = new List<Action>();
            (Species Species, string State, Func<AnimalModel, WorldObject> Effect)[] residents =
            [
                (Species.Bunny, "Work", animal => animal.WorkEffect),
                (Species.Fox, "Hungry", animal => animal.HungryEffect),
                (Species.Frog, "Sick", animal => animal.SickEffect),
                (Species.Panda, "Idle", animal => animal.EnergyFullEffect),
            ];
            foreach (var (spot, index) in Place.TubeSpots.Select((spot, index) => (spot, index)))
            {
                var tube = TubeModel.Build();
                tube.Root.Position = spot.Position;
                tube.Root.Yaw = spot.Yaw;
                place.Add(tube.Root);
                if (index >= residents.Length)
                    continue;
                var (species, state, effect) = residents[index];
                tube.Animator.SetBool("IsUnlock", true);
                var animal = AnimalModel.Mould(species)();
                animal.Root.Position = spot.Position + new Vector3(0, TubeModel.AnimalHeight, 0);
                animal.Root.Yaw = spot.Yaw;
                animal.Animator.SetBool("IsWork", state == "Work");
                animal.Animator.SetBool("IsSick", state is "Sick" or "Hungry");
                effect(animal).Active = true;
                place.Add(animal.Root);
                poses.Add(() => animal.Animator.Play(state, 0.3f));
            }

            // The first-person camera is the keeper's eyes.
            if (view != "arrival")
            {
                var keeper = KeeperModel.Build();
                keeper.Root.Position = Place.Arrival;
                keeper.Animator.SetBool("Grounded", true);
                place.Add(keeper.Root);
            }

            var camera = place.Add(new WorldObject { new Camera { FieldOfView = fieldOfView } });
            (camera.Position, camera.Rotation) = (eye, WorldObject.Euler(pitch, 0, 0));
            return studio.Shoot(place, size, play: 3, pose: () => poses.ForEach(pose => pose()));
        });

    // A floor that fades into the sky, lit as a meadow is, with the camera looking at the model.
    private static WorldObject Stage(Vector3 eye, Vector3 target, float fieldOfView, WorldObject model)
    {
        var floor = new MeshBuilder();
        floor.Cylinder(new Vector3(0, -0.1f, 0), Vector3.Zero, 40, Palette.Well, sides: 48);
        var camera = new WorldObject { new Camera { FieldOfView = fieldOfView } };
        camera.Position = eye;
        camera.LookAt(target);
        return new WorldObject
        {
            new Atmosphere(),
            new MeshRenderer(floor.Build(), new MeshMaterial()) { IsStatic = true },
            camera,
            model,
        };
    }
}
