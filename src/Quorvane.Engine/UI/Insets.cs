namespace Quorvane.Engine.UI;

/// <summary>Space around a rectangle. One number means all sides, a pair means horizontal and vertical.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);
}
