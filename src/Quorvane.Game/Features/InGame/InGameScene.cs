/*
 * Builds the scene of one place: the place itself with its tube models, the camera, and a
 * LoadAddressableGame that receives the camera, the tubes and the animal templates. That component
 * loads the shared gameplay and passes these models on to its GameManager.
 */
using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Places;
using Quorvane.Art.Theme;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.LabTube;

namespace Quorvane.Game.Features.InGame;

/// <summary>A place with its camera and its models. The <see cref="GameplayTemplate"/> joins it once it is live.</summary>
public static class InGameScene
{
    public static IReadOnlyList<string> Envs { get; } = ["1", "2", "3"];

    public static SceneObject Build(string env, AssetCatalogue assets)
    {
        // Comes first because the tubes are added to it below. The camera is likewise shared: it
        // stands in the scene and is handed on as MainCam.
        var place = Place.Build(env);
        var camera = new Camera();
        return new SceneObject
        {
            place,
            new WorldObject { camera, new CameraDirector(), new AudioListener() },
            new LoadAddressableGame(assets)
            {
                MainCam = camera,
                TubeModel = [.. Place.TubeSpots.Select(spot => place.Add(Tube(spot.Position, spot.Yaw)))],
                Animal = [.. Enum.GetValues<Species>().Select(AnimalModel.Mould).Select(Animal)],
                PrefabGameplay = GameplayTemplate.Reference,
            },
        };
    }

    private static WorldObject Tube(Vector3 position, float yaw)
    {
        var tube = TubeModel.Build().Root;
        (tube.Position, tube.Yaw) = (position, yaw);
        return tube;
    }

    /// <summary>
    /// The mould runs inside the template's function, not while the scene is built, and the effects
    /// handed to AnimalEffect come from the same model that carries it.
    /// </summary>
    private static Template Animal(Func<AnimalModel> mould) => new(() =>
    {
        var model = mould();
        model.Root.Add(new AnimalEffect
        {
            WorkEffect = model.WorkEffect,
            EnergyFullEffect = model.EnergyFullEffect,
            HungryEffect = model.HungryEffect,
            SickEffect = model.SickEffect,
        });
        return model.Root;
    });
}
