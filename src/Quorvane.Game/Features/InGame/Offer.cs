using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.InGame;

/// <summary>The widgets of a dialog that asks the player to pay for something.</summary>
public sealed record Offer(Image Portrait, Label Subject, Label Price, Button Confirm);
