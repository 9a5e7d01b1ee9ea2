using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

internal static class GlExtensions
{
    /// <summary>Describes the bound buffer's vertices, whose parts follow one another in the given order.</summary>
    public static unsafe void LayOutVertices(this GL gl, int stride, params ReadOnlySpan<VertexPart> parts)
    {
        var offset = 0;
        for (var index = 0; index < parts.Length; index++)
        {
            var (count, type, normalized, bytes) = parts[index] switch
            {
                VertexPart.Vector2 => (2, VertexAttribPointerType.Float, false, 2 * sizeof(float)),
                VertexPart.Vector3 => (3, VertexAttribPointerType.Float, false, 3 * sizeof(float)),
                VertexPart.PackedNormal => (4, VertexAttribPointerType.Int2101010Rev, true, sizeof(uint)),
                _ => (4, VertexAttribPointerType.UnsignedByte, true, sizeof(uint)),
            };
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, count, type, normalized, (uint)stride, (void*)offset);
            offset += bytes;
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

/// <summary>A part of a vertex as the shaders read it.</summary>
internal enum VertexPart
{
    Vector2,
    Vector3,

    /// <summary>Three signed ten-bit parts in four bytes, read as -1 to 1.</summary>
    PackedNormal,

    /// <summary>Four bytes read as 0 to 1.</summary>
    ByteQuad,
}
