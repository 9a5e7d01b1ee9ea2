using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Models.Kit;

/// <summary>Soft shapes, and crisp markings that lie on a <see cref="Blob"/>. A marking with a greater lift covers one with a lesser.</summary>
internal static class Sculpt
{
    public static void BothSides(this MeshBuilder kit, Action shapes)
    {
        shapes();
        using (kit.Scaled(-1, 1, 1))
            shapes();
    }

    /// <summary>A colour that turns richer on the underside, as soft things do.</summary>
    public static Paint Soft(SKColor color) => Soft(_ => color);

    /// <summary>A soft colour that turns into another between two heights.</summary>
    public static Paint Soft(SKColor low, SKColor high, float from, float to) => Soft(at => low.Mix(high, Motion.Ramp(at.Y, from, to)));

    public static void Skin(this MeshBuilder kit, Blob blob, Paint paint, int sides, int rows) =>
        kit.Sheet(
            sides, rows, closed: true, paint, (column, row) => blob.At(blob.Reach * new Vector2(2f * column / sides, (2f * row / rows) - 1)), Coarsening.Both);

    /// <summary>An oval marking, turned by so many degrees. With a bulge it is a dome.</summary>
    public static void Spot(
        this MeshBuilder kit, Blob blob, Vector2 center, Vector2 radii, Paint paint, float lift, float turn = 0, float bulge = 0)
    {
        var size = MathF.Max(radii.X, radii.Y);
        var (sides, rings) = size switch { < 0.02f => (8, 1), < 0.04f => (12, 1), < 0.1f => (16, 2), _ => (20, 3) };
        var rotation = Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        kit.Sheet(sides, rings, closed: true, paint, (column, ring) =>
        {
            var (x, y) = float.SinCosPi(2f * column / sides);
            var part = (float)ring / rings;
            return blob.At(center + Vector2.Transform(new Vector2(x, y) * radii * part, rotation), lift + (bulge * (1 - (part * part))));
        }, Coarsening.Both);
    }

    /// <summary>A marking between a lower and an upper edge, each a function of -1 (left) to 1 (right).</summary>
    public static void Band(
        this MeshBuilder kit, Blob blob, Func<float, Vector2> lower, Func<float, Vector2> upper,
        Paint paint, float lift, int columns, int rows) =>
        kit.Sheet(columns, rows, closed: false, paint, (column, row) =>
        {
            var across = (2f * column / columns) - 1;
            return blob.At(Vector2.Lerp(lower(across), upper(across), (float)row / rows), lift);
        });

    /// <summary>A drawn line with round ends, from one place to another and bent towards a third.</summary>
    public static void Stroke(this MeshBuilder kit, Blob blob, Vector2 from, Vector2 bend, Vector2 to, float width, Paint paint, float lift)
    {
        const int Steps = 8;
        kit.Sheet(Steps, 1, closed: false, paint, (step, edge) =>
        {
            var t = Math.Clamp((step - 1f) / (Steps - 2), 0, 1);
            var (near, far) = (Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t));
            var along = Vector2.Normalize(far - near) * (width / 2);
            var tip = step == 0 ? -1 : step == Steps ? 1 : 0;
            var across = new Vector2(-along.Y, along.X) * ((2 * edge) - 1) * (tip == 0 ? 1 : 0.45f);
            return blob.At(Vector2.Lerp(near, far, t) + across + (along * tip * 0.8f), lift);
        });
    }

    /// <summary>A rosy cheek that fades into the colour around it.</summary>
    public static void Blush(this MeshBuilder kit, Blob blob, Vector2 center, Vector2 radii, SKColor around, float lift)
    {
        var middle = blob.At(center, lift).Position;
        var rosy = around.Mix(0xFFFF7E9B, 0.75f);
        kit.Spot(blob, center, radii, Soft(at => rosy.Mix(around, Motion.Ramp(Vector3.Distance(at, middle) / radii.Y, 0.4f, 1))), lift);
    }

    /// <summary>A plump limb that hangs from the origin and swells towards its end.</summary>
    public static void Limb(this MeshBuilder kit, float length, float radius, Paint paint) =>
        kit.Skin(new Blob(new(0, -length * 0.36f, 0), new(radius, length * 0.64f, radius), 0.3f), paint, 10, 8);

    /// <summary>A tuft, tail or feather: round at its root, fattest at <paramref name="belly"/> (0 to 1), and pointed.</summary>
    public static void Lock(
        this MeshBuilder kit, Vector3 from, Vector3 bend, Vector3 to, float radius, Paint paint,
        float belly = 0.4f, int steps = 5, int sides = 6)
    {
        var skew = MathF.Log(0.5f) / MathF.Log(belly);
        float RadiusAt(float t) => radius * MathF.Pow(MathF.Abs(float.SinPi(MathF.Pow(t, skew))), 0.7f);
        kit.Tube(MeshShapes.Curve(from, bend, to, steps), RadiusAt, paint, sides);
    }

    /// <summary>The lab's emblem, a flat paw about 8 cm wide that faces +z.</summary>
    public static void PawPrint(this MeshBuilder kit, Paint paint)
    {
        void Pad(float x, float y, float width, float height) => kit.Sheet(10, 1, closed: true, paint, (step, ring) =>
            (new(x + (ring * width * float.SinPi(step / 5f)), y + (ring * height * float.CosPi(step / 5f)), 0), Vector3.UnitZ));

        Pad(0, -0.014f, 0.03f, 0.023f);
        for (var toe = -1; toe <= 1; toe++)
            Pad(toe * 0.029f, 0.031f - (toe * toe * 0.012f), 0.012f, 0.014f);
    }

    // The glow stands in for bounced light: without it a chin turns grey.
    private static Paint Soft(Func<Vector3, SKColor> colorAt) =>
        new((position, normal) => Warmed(colorAt(position), Motion.Ramp(-normal.Y, -0.4f, 1))) { Glow = 0.48f, Gloss = 0.08f };

    private static SKColor Warmed(SKColor color, float amount) =>
        color.Mix(new SKColor((byte)(color.Red * 0.96f), (byte)(color.Green * 0.85f), (byte)(color.Blue * 0.87f)), amount);
}
