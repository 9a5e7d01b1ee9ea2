using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

internal static class GlExtensions
{
    /// <summary>Describes the bound buffer's vertices: vectors of so many floats, then groups of four bytes read as 0 to 1.</summary>
    public static unsafe void LayOutVertices(this GL gl, int stride, ReadOnlySpan<int> floats, int byteQuads)
    {
        var offset = 0;
        for (var index = 0; index < floats.Length + byteQuads; index++)
        {
            var isFloat = index < floats.Length;
            var type = isFloat ? VertexAttribPointerType.Float : VertexAttribPointerType.UnsignedByte;
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, isFloat ? floats[index] : 4, type, !isFloat, (uint)stride, (void*)offset);
            offset += isFloat ? floats[index] * sizeof(float) : 4;
        }
    }

    /// <summary>Makes a texture and leaves it bound, filtered smoothly and clamped at its edges.</summary>
    public static unsafe uint NewTexture(this GL gl, InternalFormat storage, PixelFormat format, int width, int height, void* bytes = null)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var type = format == PixelFormat.Rgba ? PixelType.UnsignedByte : PixelType.Float;
        gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, format, type, bytes);
        gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        gl.SetTexture(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        gl.SetTexture(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;
    }

    public static void SetTexture(this GL gl, TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
