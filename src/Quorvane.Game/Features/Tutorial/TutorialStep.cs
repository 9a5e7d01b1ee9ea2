using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Tutorial;

/// <summary>What the guide says, and the picture that goes with it.</summary>
public sealed record TutorialStep(string Title, string Text, Widget Illustration);
