/*
 * Draws cartoon eyes and mouths as flat markings on a Blob, at a place in metres along its skin.
 * The methods stack Sculpt's spots, bands and strokes at rising lifts, and these rather than the
 * order of the calls decide what covers what.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Models.Kit;

/// <summary>Eyes and mouths. They lie above any markings of up to 6 mm lift.</summary>
internal static class Features
{
    public const float Lift = 0.008f;

    public static readonly SKColor Ink = new(0xFF2B1D38);

    public static void OpenEye(this MeshBuilder kit, Blob blob, Vector2 at, float size)
    {
        // The gradient runs over heights in space and not along the skin, so the eye's place is
        // turned into one first.
        var height = blob.At(at).Position.Y;
        kit.Spot(blob, at, new Vector2(size, size * 1.18f), Paint.Glossy(Ink, 0.3f), Lift);
        var sheen = Paint.Gradient(0xFF8478DE, Ink, height - size, height + (size * 0.1f)) with { Glow = 0.6f };
        kit.Spot(blob, at - new Vector2(0, size * 0.3f), new Vector2(size * 0.74f, size * 0.7f), sheen, Lift + 0.0015f);
        var gleam = Paint.Glowing(Palette.White);
        // Both gleams keep their sides whichever eye is drawn, so a pair seems lit by one lamp.
        kit.Spot(blob, at + (new Vector2(0.28f, 0.44f) * size), new Vector2(size * 0.38f), gleam, Lift + 0.004f);
        kit.Spot(blob, at - (new Vector2(0.38f, 0.42f) * size), new Vector2(size * 0.18f), gleam, Lift + 0.004f);
    }

    /// <summary>A shut eye: it smiles with an arch above 0, and rests with one below.</summary>
    public static void ShutEye(this MeshBuilder kit, Blob blob, Vector2 at, float size, float arch, SKColor lashes)
    {
        Vector2 half = new(size * 0.95f, 0), rise = new(0, size * arch);
        // The ends move against the bend. With a size of 0.04 and an arch of -0.6 they rise 7 mm,
        // and the middle of the line sinks about 8.
        kit.Stroke(blob, at - half - (rise * 0.3f), at + rise, at + half - (rise * 0.3f), size * 0.36f, lashes, Lift);
    }

    public static void OpenMouth(this MeshBuilder kit, Blob blob, Vector2 at, Vector2 size)
    {
        // Half an ellipse: size.X is half the mouth's width and size.Y its full depth. At -1 and 1
        // the depth is 0 for both edges, so they meet in the corners.
        Vector2 Edge(float across, float scale, float depth) =>
            at + (new Vector2(float.SinPi(across / 2) * scale, -depth) * size);

        kit.Band(blob, x => Edge(x, 1, float.CosPi(x / 2)), x => Edge(x, 1, 0.1f * float.CosPi(x / 2)), 0xFF7A2440, Lift, 10, 2);
        // The tongue spans 0.45 to 0.95 of the depth, and so stays above the lower lip.
        kit.Spot(blob, at - new Vector2(0, size.Y * 0.7f), size * new Vector2(0.55f, 0.25f), Paint.Glowing(0xFFFF8095, 0.4f), Lift + 0.002f);
    }
}
