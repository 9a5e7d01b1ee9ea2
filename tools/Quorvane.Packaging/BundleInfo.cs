namespace Quorvane.Packaging;

/// <summary>What a Mac application bundle says of itself. <paramref name="Executable"/> is the file's name in Contents/MacOS.</summary>
public sealed record BundleInfo(string Name, string Id, string Executable, string Version);
