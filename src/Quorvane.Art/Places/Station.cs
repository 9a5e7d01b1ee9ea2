/*
 * Lays out what the places share: the platform, a ring path with a branch to each given end, and
 * consoles, tanks and garlanded lamps mirrored about the z axis. Points are given as a heading
 * from +z and a distance from the origin. All of it goes into the Site that is passed in, and
 * nothing is kept here between calls.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Places.Terrain;

namespace Quorvane.Art.Places;

/// <summary>What every place has: the platform with its equipment, a path around it, crates and steps.</summary>
internal static class Station
{
    /// <summary>Tall trees keep within so many degrees of +z, where they cannot hide the player from the camera overhead.</summary>
    public const float TallSpread = 105;

    private const float PathRadius = 10.4f;
    private const float LampRadius = 8.7f;
    private const float LampHook = 3;

    public static void Build(Site site, Livery livery, SKColor earth, SKColor flagstones, params Vector2[] pathEnds)
    {
        site.Platform(livery);
        // From 0 to 360 degrees in steps of 4. The radius swings by 0.35 m in five whole waves, so
        // the last point meets the first; a part wave would leave a step there.
        site.Path(
            [.. Enumerable.Range(0, 91).Select(step => Polar(step * 4, PathRadius + (0.35f * float.SinPi(step / 9f))))], earth, flagstones);
        site.Path([Polar(180, 7.9f), Polar(180, 8.6f), Polar(180, 9.3f), Polar(180, 9.9f)], earth, flagstones);
        foreach (var end in pathEnds)
        {
            // Leaves the ring 6 degrees past the end's heading and curves back to it: for an end
            // at 82 degrees, it starts at 88.
            var start = Polar(HeadingOf(end) + 6, PathRadius + 0.7f);
            var bend = Polar(HeadingOf(end) + 7, (PathRadius + end.Length()) / 2);
            var curve =
                MeshShapes.Curve(start.Raised(0), bend.Raised(0), end.Raised(0), Math.Max(2, (int)(Vector2.Distance(start, end) / 0.7f)));
            site.Path([.. curve.Select(point => point.Level())], earth, flagstones);
        }

        foreach (var side in (int[])[-1, 1])
        {
            site.Console(Polar(side * 86, 6.5f), livery);
            site.Tank(Polar(side * 61, 8.9f), 0.9f, livery);
            float[] headings = [side * 78, side * 114, side * 150];
            foreach (var heading in headings)
                site.Lamp(Polar(heading, LampRadius), livery);
            foreach (var (from, to) in headings.Zip(headings.Skip(1)))
                site.Garland(Polar(from, LampRadius).Raised(LampHook), Polar(to, LampRadius).Raised(LampHook), livery);
        }

        site.Steps(Polar(128, 13), 150, livery);
        site.Crates(livery, new(-5, LabPlatform.Top, -3.2f), new(-3.8f, LabPlatform.Top, -4.7f),
            new(5.2f, LabPlatform.Top, -3.6f), new(12.6f, 0, -4.6f));
    }
}
