/*
 * Keeps a texture in step with the interface's bitmap and draws it to the window as instanced
 * quads. Upload must run before Draw: it stores the bitmap, copies what changed and tells
 * UiCoverage which tiles to scan again. Draw then asks UiCoverage for the rectangles to blend, or
 * covers the whole screen when there is no world beneath. All of it needs the GL context to be
 * current.
 */
using Quorvane.Desktop.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>The painted interface as a texture, drawn pixel for pixel into the window.</summary>
internal sealed unsafe class UiLayer : IDisposable
{
    // One quad an instance, given as left, top, right and bottom in parts of the screen.
    private const string VertexSource = """
        layout(location = 0) in vec4 area;
        out vec2 uv;
        void main()
        {
            uv = mix(area.xy, area.zw, vec2(gl_VertexID & 1, gl_VertexID >> 1));
            gl_Position = vec4(uv.x * 2.0 - 1.0, 1.0 - uv.y * 2.0, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        uniform sampler2D pixels;
        in vec2 uv;
        out vec4 colour;
        void main() { colour = texture(pixels, uv); }
        """;

    private static readonly SKRect[] WholeScreen = [new(0, 0, 1, 1)];

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly uint _texture;
    private readonly uint _vertexArray;
    private readonly uint _areas;
    private readonly UiCoverage _coverage = new();
    /// <summary>
    /// The caller's bitmap, kept because Draw scans its pixels; it must still be alive then, and
    /// Dispose leaves it alone.
    /// </summary>
    private SKBitmap _pixels = new();
    private SKSizeI _size;

    public UiLayer(GL gl)
    {
        _gl = gl;
        _program = new ShaderProgram(gl, VertexSource, FragmentSource);
        _texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);

        _vertexArray = gl.GenVertexArray();
        _areas = gl.GenBuffer();
        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _areas);
        gl.EnableVertexAttribArray(0);
        // Reads an SKRect as four packed floats from the buffer bound at this moment, so _areas
        // has to be bound first.
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, 0, null);
        // Moves on one rectangle per instance instead of per vertex, so all four corners see the
        // same area.
        gl.VertexAttribDivisor(0, 1);
    }

    /// <summary>Copies the changed parts to the texture, or everything when the size is new. False when there was nothing to copy.</summary>
    public bool Upload(SKBitmap pixels, ReadOnlySpan<SKRectI> changed)
    {
        // Stored before the early return, so that Draw scans the latest bitmap even when nothing
        // is copied.
        _pixels = pixels;
        var size = new SKSizeI(pixels.Width, pixels.Height);
        if (size == _size && changed.IsEmpty)
            return false;

        BindTexture();
        // Counted in pixels: RowBytes of 4096 gives 1024. Without it, padded rows and partial
        // areas would be read with the wrong step.
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / sizeof(uint));
        // A new size needs new texture storage, and Resize makes every tile unknown, so the
        // changed areas need no separate handling.
        if (size != _size)
        {
            _size = size;
            _coverage.Resize(size);
            _gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height, 0,
                PixelFormat.Bgra, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        }
        else
        {
            // Clipped to the bitmap, since an area reaching past it would address pixels outside
            // its memory.
            foreach (var area in changed)
                UploadArea(SKRectI.Intersect(area, SKRectI.Create(size)));
        }

        // This setting belongs to the context, so it goes back to its default before other
        // uploads.
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        return true;
    }

    /// <summary>Blends the interface over the world that the window holds; without one, replaces the whole picture.</summary>
    public void Draw(bool overWorld)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        if (overWorld)
            _gl.Enable(EnableCap.Blend);
        else
            _gl.Disable(EnableCap.Blend);
        // Suits colours already multiplied by their alpha. A pixel of zero leaves the world as it
        // was, which is why empty tiles can be skipped.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        // Without a world, empty tiles must be written too, or the window's earlier content would
        // show there.
        var areas = overWorld ? _coverage.Areas(_pixels) : WholeScreen;
        BindTexture();
        _program.Use();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _areas);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, areas, BufferUsageARB.StreamDraw);
        // Vertices 0 to 3 become top left, top right, bottom left and bottom right in the shader.
        // With no painted tile the instance count is 0 and nothing is drawn.
        _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)areas.Length);
        _gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_areas);
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteTexture(_texture);
        _program.Dispose();
    }

    private void UploadArea(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        _coverage.Invalidate(area);
        // Starts at the area's first pixel and steps by the row length that Upload has set, so
        // this may run only from there.
        _gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, area.Left, area.Top, (uint)area.Width, (uint)area.Height,
            PixelFormat.Bgra, PixelType.UnsignedByte, (void*)_pixels.GetAddress(area.Left, area.Top));
    }

    private void BindTexture()
    {
        // Binding acts on the active unit, so unit 0 is chosen first.
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
    }
}
