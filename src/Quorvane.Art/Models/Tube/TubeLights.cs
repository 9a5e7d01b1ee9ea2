using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Models.Tube;

/// <summary>Brings a tube's lamps up and clears its glass as far as it is in its open state.</summary>
internal sealed class TubeLights(AnimatorState open, MeshMaterial lamps, MeshMaterial glass) : Component, ILateUpdatable
{
    private static readonly SKColor Unlit = new(0xFFD6DAEA);
    private static readonly SKColor Smoked = new(0xB0324A8C);
    private static readonly SKColor Clear = new(0x14B8FFF6);

    public void LateUpdate(float deltaTime) => Show();

    protected override void OnCreated() => Show();

    private void Show()
    {
        lamps.Glow = open.Weight;
        lamps.Tint = Unlit.Mix(Palette.White, open.Weight);
        glass.Tint = Smoked.Mix(Clear, open.Weight);
    }
}
