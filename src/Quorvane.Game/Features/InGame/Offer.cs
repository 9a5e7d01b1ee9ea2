using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.InGame;

/// <summary>The widgets of a dialog that asks the player to pay for something.</summary>
/// <param name="Shortfall">Says under the price how many gems it lacks.</param>
public sealed record Offer(Image Portrait, Label Subject, Label Price, FieldHint Shortfall, Button Confirm);
