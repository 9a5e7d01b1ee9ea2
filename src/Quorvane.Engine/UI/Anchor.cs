namespace Quorvane.Engine.UI;

public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>Where a widget sits in a parent that overlays its children. A widget of fixed size is centred, not stretched.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor Center => new(Align.Center, Align.Center);

    public static Anchor TopLeft => new(Align.Start, Align.Start);

    public static Anchor Top => new(Align.Center, Align.Start);

    public static Anchor TopRight => new(Align.End, Align.Start);

    public static Anchor Left => new(Align.Start, Align.Center);

    public static Anchor Right => new(Align.End, Align.Center);

    public static Anchor BottomLeft => new(Align.Start, Align.End);

    public static Anchor Bottom => new(Align.Center, Align.End);

    public static Anchor BottomRight => new(Align.End, Align.End);

    public static Anchor AcrossTop => new(Align.Stretch, Align.Start);

    public static Anchor AcrossBottom => new(Align.Stretch, Align.End);
}
