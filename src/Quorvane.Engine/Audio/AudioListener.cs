using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Audio;

/// <summary>The player's ears. The one enabled last counts; with none, every source is heard as if it had no place.</summary>
public sealed class AudioListener : Component<WorldObject>;
