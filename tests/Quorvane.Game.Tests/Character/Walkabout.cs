using System.Numerics;
using Autofac;
using Quorvane.Art.Places;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Composition;
using Quorvane.Game.Features.InGame;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Features.Player;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

/// <summary>The character with its controls and photo mode, as the game sets them up, but with no backend and no tubes.</summary>
internal sealed class Walkabout : EngineHarness
{
    /// <summary>A spot of the screen with nothing but the world on it.</summary>
    public static readonly Vector2 World = new(640, 300);

    /// <param name="scenery">Wide flat ground at the height of the arrival spot, when not given.</param>
    public Walkabout(float framesPerSecond = 60, WorldObject? scenery = null)
    {
        FrameTime = 1 / framesPerSecond;
        Widget behind = Ui.Overlay(), before = Ui.Overlay(), gameplayUI = Ui.Overlay(behind, before);
        Canvas.Add(gameplayUI);
        var gameplay = new Gameplay(new SceneObject { Canvas }, gameplayUI, behind, before, new TubeMarkers([]), []);
        Scene = new SceneObject { scenery ?? Ground(), Eye, PlayerSetup.Join(gameplay) };
        Do(() =>
        {
            Engine.Stage.Root.Add(new TestScope(builder =>
            {
                Engine.Register(builder);
                AudioLifetimeScope.Register(builder, GameAudio.Register(Engine.Assets));
                builder.OnBuilt(scope => Audio = scope.Resolve<IAudioService>());
            }));
            Engine.Stage.Root.Add(Scene);
        });
        Player = Scene.GetComponentsInChildren<PlayerController>().Single();
        Step(2);
    }

    public SceneObject Scene { get; }

    public Canvas Canvas { get; } = new();

    /// <summary>The main camera's object.</summary>
    public WorldObject Eye { get; } = new() { new Camera(), new CameraDirector() };

    public IAudioService Audio { get; private set; } = null!;

    public PlayerController Player { get; }

    public Animator Animator => Player.Owner.RequireComponent<Animator>();

    public Vector3 Feet { get => Player.Owner.Position; set => Player.Owner.Position = value; }

    public float Yaw => Player.Owner.Yaw;

    /// <summary>Degrees below the horizon at which the head looks.</summary>
    public float Pitch => float.RadiansToDegrees(MathF.Asin(-Player.CameraSettings.CameraTarget.Forward.Y));

    public bool ShowsHead => Player.CameraSettings.HeadModels.All(model => model.Active);

    public void Hold(params Key[] keys) => Array.ForEach(keys, key => Engine.Input.Push(new InputEvent(InputKind.KeyDown) { Key = key }));

    public void LetGo() => Engine.Input.ReleaseAll();

    public Vector2 CentreOf(string name)
    {
        var control = Find<Control>(name);
        return control.LocalToScreen(control.Size / 2);
    }

    /// <summary>A whole drag on the world within one frame.</summary>
    public void Flick(Vector2 by)
    {
        Point(InputKind.PointerDown, World);
        Point(InputKind.PointerMove, World + (by / 2));
        Point(InputKind.PointerMove, World + by);
        Point(InputKind.PointerUp, World + by);
        Step();
    }

    /// <summary>How far the character goes in the next second.</summary>
    public Vector3 Velocity()
    {
        var start = Feet;
        Advance(1);
        return Feet - start;
    }

    /// <summary>The character's height above the arrival spot in each of the coming frames.</summary>
    public List<float> Heights(float seconds) => [.. Enumerable.Range(0, (int)(seconds / FrameTime)).Select(_ =>
    {
        Step();
        return Feet.Y - Place.Arrival.Y;
    })];

    public override void Dispose()
    {
        if (Directory.Exists(Platform.GalleryFolder))
            Directory.Delete(Platform.GalleryFolder, recursive: true);
        base.Dispose();
    }

    private static WorldObject Ground() => new() { new BoxCollider { Size = new(400, 2, 400), Centre = new(0, Place.Arrival.Y - 1, 0) } };
}
