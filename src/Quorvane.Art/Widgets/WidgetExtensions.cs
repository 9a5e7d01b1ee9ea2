using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>Lets a tree be adjusted where it is written. Each hands its widget back.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Sized(float? width = null, float? height = null) => widget.Set(w => (w.Width, w.Height) = (width ?? w.Width, height ?? w.Height));

        public T Growing(float share = 1) => widget.Set(w => w.Grow = share);

        public T Padded(Insets padding) => widget.Set(w => w.Padding = padding);

        /// <summary>Anchors the widget in an overlay.</summary>
        public T At(Anchor anchor, Insets margin = default) => widget.Set(w => (w.Anchor, w.Margin) = (anchor, margin));

        /// <summary>Anchors the widget to its parent's edges, outside the parent's row or column.</summary>
        public T Floating(Anchor anchor = default, Insets margin = default) => widget.At(anchor, margin).Set(w => w.Floats = true);

        /// <summary>Places the widget across its row or column.</summary>
        public T Aligned(Align align) => widget.Set(w => w.AlignSelf = align);

        /// <summary>Places the children along this row or column.</summary>
        public T Justified(Align align) => widget.Set(w => w.Justify = align);

        public T Named(string name) => widget.Set(w => w.Name = name);

        public T Hidden() => widget.Set(w => w.Active = false);

        public T With(Component component) => widget.Set(w => w.Add(component));

        public T Holding(params IEnumerable<Widget> children)
        {
            foreach (var child in children)
                widget.Add(child);
            return widget;
        }

        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    extension(Label label)
    {
        public Label Centered() => label.Set(l => l.TextAlign = Align.Center);

        public Label Colored(SKColor color) => label.Set(l => l.Color = color);

        public Label Lines(int most) => label.Set(l => l.MaxLines = most);
    }

    public static T Clicked<T>(this T control, Action listener)
        where T : Control => control.Set(c => c.OnClick += listener);

    /// <inheritdoc cref="Button.IsDeliberate"/>
    public static T Deliberate<T>(this T button)
        where T : Button => button.Set(it => it.IsDeliberate = true);
}
