using Quorvane.Engine;
using Quorvane.Engine.Platform;

namespace Quorvane.Game.Composition;

/// <summary>Puts the game onto an engine.</summary>
public static class QuorvaneGame
{
    /// <summary>Makes the game, ready for its first frame.</summary>
    public static GameEngine Create(PlatformServices platform) => new(platform);
}
