using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.LabTube;

namespace Quorvane.Game.Features.InGame;

/// <summary>A freshly built <see cref="GameplayTemplate"/>, with the spots at which the character and its controls join it.</summary>
/// <param name="GameplayUI">All of the interface that lies over the world, dialogs aside.</param>
/// <param name="BehindMarkers">An empty layer beneath the tubes' markers.</param>
/// <param name="BeforeMarkers">An empty layer over them.</param>
public sealed record Gameplay(
    SceneObject Root, Widget GameplayUI, Widget BehindMarkers, Widget BeforeMarkers, TubeMarkers Markers, IReadOnlyList<LabTubeView> Tubes);
