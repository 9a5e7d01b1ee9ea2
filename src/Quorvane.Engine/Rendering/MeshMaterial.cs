using SkiaSharp;

namespace Quorvane.Engine.Rendering;

public enum Shading
{
    /// <summary>Solid, under the sun and the sky.</summary>
    Lit,

    /// <summary>
    /// See-through as far as the colour's alpha says, denser towards its outline, with a highlight. Only its near side is drawn.
    /// </summary>
    Glass,

    /// <summary>Light that is added to what lies behind, as strongly as the colour's alpha says. Seen from both sides.</summary>
    Glow,

    /// <summary>Solid, with moving ripples that mirror the sky.</summary>
    Water,
}

/// <summary>How a mesh is drawn. It may change from frame to frame.</summary>
public sealed class MeshMaterial(Shading shading = Shading.Lit)
{
    public Shading Shading => shading;

    /// <summary>Multiplies the vertex colours, alpha included.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Light added over the whole surface.</summary>
    public SKColor Emission { get; set; } = SKColors.Black;

    /// <summary>Scales the glow of the vertices: at 0 a model's lamps are off.</summary>
    public float Glow { get; set; } = 1;

    /// <summary>To a camera high above it, a solid mesh shows as a pale shape through whatever hides it.</summary>
    public bool ShowsThrough { get; init; }

    public bool CastsShadow { get; init; } = shading == Shading.Lit;
}
