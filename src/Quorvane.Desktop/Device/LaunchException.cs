namespace Quorvane.Desktop.Device;

/// <summary>The game cannot start. The message is the one line that the player reads: what is wrong, and the remedy.</summary>
public sealed class LaunchException(string message) : Exception(message);
