namespace Quorvane.Engine.Text;

/// <summary>The installed fonts that each desktop offers for what the game's own font lacks.</summary>
internal static class SystemFonts
{
    /// <summary>Families asked for by name, in this order, before the system's own choice for a character.</summary>
    public static IReadOnlyList<string> Text { get; } =
        OperatingSystem.IsWindows() ? ["Segoe UI", "Microsoft YaHei"]
        : OperatingSystem.IsMacOS() ? ["PingFang SC"]
        : [];

    /// <summary>
    /// The family that the system's own choice starts from: Windows and macOS follow that family's fallback list, fontconfig
    /// its configured sans-serif list.
    /// </summary>
    public static string Fallback { get; } = Text.Count > 0 ? Text[0] : "sans-serif";

    /// <summary>Colour emoji families, in order; one that is not installed, or has no colour pictures, is passed over.</summary>
    public static IReadOnlyList<string> Emoji { get; } =
        OperatingSystem.IsWindows() ? ["Segoe UI Emoji"]
        : OperatingSystem.IsMacOS() ? ["Apple Color Emoji"]

        // Fontconfig's generic name finds whichever colour emoji font the distribution ships.
        : ["Noto Color Emoji", "emoji"];
}
