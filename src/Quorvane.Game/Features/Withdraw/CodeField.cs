using System.Diagnostics.CodeAnalysis;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>A field for a one-time code that looks like a row of boxes. It marks the box that fills next; its owner writes the digits.</summary>
public sealed class CodeField : TextField
{
    private const int Length = 6;
    private const float BoxHeight = 68;

    private readonly Panel[] _boxes;

    [SetsRequiredMembers]
    public CodeField()
    {
        // The field's own text is never drawn. Being this narrow, it puts the caret at its end wherever a click lands.
        Style = TextStyles.Body with { Size = 1 };
        Kind = TextKind.Digits;
        MaxLength = Length;
        Height = BoxHeight;
        Digits = [.. Enumerable.Range(0, Length).Select(_ => Ui.Text("", TextStyles.Display).Centered())];
        _boxes = [.. Digits.Select(digit =>
            new Panel { Color = Palette.White, Radius = Metrics.ControlRadius, BorderWidth = 3, Height = BoxHeight }.Holding(digit).Growing())];
        Add(Ui.Row(Metrics.Small, _boxes));
        OnValueChanged += _ => OnStateChanged();
        OnStateChanged();
    }

    public IReadOnlyList<Label> Digits { get; }

    protected override void OnStateChanged()
    {
        var next = HasFocus ? Math.Min(Text.Length, Length - 1) : -1;
        for (var i = 0; i < Length; i++)
            _boxes[i].BorderColor = i == next ? Palette.Shop : IsHovered ? Palette.Line.Darker(0.25f) : Palette.Line;
    }

    protected override void Paint(Painter painter)
    {
    }
}
