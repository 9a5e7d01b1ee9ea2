using SkiaSharp;

namespace Quorvane.Engine.UI;

public partial class Widget
{
    /// <summary>What a widget that keeps its picture painted last, and where on the screen.</summary>
    private sealed class KeptPicture : IDisposable
    {
        // How far a move may stray from whole pixels and still show the kept picture unchanged.
        private const float Tolerance = 1e-3f;

        private SKSurface? _surface;
        private Painter? _painter;

        // A snapshot of the surface, which shares its pixels until the surface is painted again.
        private SKImage? _image;
        private SKRectI _area;
        private SKMatrix _matrix;

        /// <summary>Has the next draw paint the picture again.</summary>
        public void Forget()
        {
            _image?.Dispose();
            _image = null;
        }

        /// <summary>Draws the widget's picture over its area, painting it first unless it has only moved by whole pixels.</summary>
        public void Draw(Widget widget, Painter painter)
        {
            var area = widget._treeArea;
            if (area.Width <= 0 || area.Height <= 0)
                return;
            if (_image is null || !OnlyMoved(area, widget._matrix))
                Paint(widget, area);
            var at = painter.FromScreen(new SKPointI(area.Left, area.Top));
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawImage(_image, at.X, at.Y, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        public void Dispose()
        {
            Forget();
            _painter?.Dispose();
            _surface?.Dispose();
            (_painter, _surface) = (null, null);
        }

        private bool OnlyMoved(SKRectI area, in SKMatrix matrix) =>
            area.Size == _area.Size
            && (matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY) == (_matrix.ScaleX, _matrix.SkewX, _matrix.SkewY, _matrix.ScaleY)
            && MathF.Abs(matrix.TransX - _matrix.TransX - (area.Left - _area.Left)) < Tolerance
            && MathF.Abs(matrix.TransY - _matrix.TransY - (area.Top - _area.Top)) < Tolerance;

        private void Paint(Widget widget, SKRectI area)
        {
            if (_area.Size != area.Size || _surface is null)
            {
                Dispose();
                _surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
                _painter = new Painter(_surface.Canvas);
            }

            // With no snapshot left, the surface is painted in place rather than copied first.
            Forget();
            var canvas = _painter!.Canvas;
            _painter.Origin = new SKPointI(area.Left, area.Top);
            canvas.ResetMatrix();
            canvas.Clear();
            var depth = canvas.SaveCount;
            widget.PaintOwnAndChildren(_painter, area);
            canvas.RestoreToCount(depth);
            _image = _surface!.Snapshot();
            (_area, _matrix) = (area, widget._matrix);
        }
    }
}
