/*
 * Tests when a curved wall hides a box from an eye, using one hedge and mostly one eye inside its
 * circle. CanHideFrom is the question about the eye alone, and Hides then judges a single box.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class ArcWallTests
{
    private static readonly ArcWall Hedge = new() { Radius = 8.75f, From = -52, To = 52, Top = 1.3f };
    private static readonly Vector3 Eye = new(0, 1.75f, -3);

    /// <summary>
    /// From the eye, the line over the top falls 0.45 in 11.75, so it is about 1.04 high at z =
    /// 15.5: a box 0.4 high is hidden, one 1.2 high is not. The box at (11, 9) is seen past the
    /// wall's end, which lies about 39 degrees off the eye's forward line against the box's 42.
    /// </summary>
    [Theory]
    [InlineData("low, straight behind", 0, 15, 0.4f, true)]
    [InlineData("low, far off to one side behind", -9, 12, 0.3f, true)]
    [InlineData("rising over the line of sight", 0, 15, 1.2f, false)]
    [InlineData("low, but just behind the wall's end", 11, 9, 0.3f, false)]
    [InlineData("low, inside the circle", 0, 6.5f, 0.3f, false)]
    [InlineData("low, astride the wall", 0, 9, 0.3f, false)]
    public void A_wall_hides_only_what_lies_wholly_behind_it_and_below_the_line_over_its_top(
        string box, float x, float z, float height, bool hidden)
    {
        var bounds = new Bounds(new Vector3(x - 0.5f, 0, z - 0.5f), new Vector3(x + 0.5f, height, z + 0.5f));

        Assert.True(Hedge.CanHideFrom(Eye));
        Assert.True(Hedge.Hides(Eye, bounds) == hidden, box);
    }

    [Fact]
    public void From_outside_its_circle_or_from_above_a_wall_hides_nothing()
    {
        var low = new Bounds(new Vector3(-0.5f, 0, 14.5f), new Vector3(0.5f, 0.3f, 15.5f));

        Assert.False(Hedge.CanHideFrom(new Vector3(0, 1.75f, -12)));
        // This line over the top meets the ground before z = 14.5, so the box is in plain sight.
        Assert.False(Hedge.Hides(new Vector3(0, 7, -3), low));
    }
}
