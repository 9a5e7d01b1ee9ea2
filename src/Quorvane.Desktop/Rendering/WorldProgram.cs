/*
 * Compiles two shader sources, links them and points both shadow samplers at their texture units,
 * all in the constructor. A compile or link error throws with the driver's log. Whoever binds the
 * shadow maps must use the same two unit constants.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>A linked shader program, wired to the frame's uniform block and to the world's texture units.</summary>
internal sealed class WorldProgram : IDisposable
{
    public const TextureUnit SceneryShadowUnit = TextureUnit.Texture1;
    public const TextureUnit MovingShadowUnit = TextureUnit.Texture2;

    private readonly GL _gl;
    private readonly uint _handle;

    public WorldProgram(GL gl, string vertex, string fragment)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(_handle)}");
        // Uniform1 writes to the program in use, so this must come first. A sampler takes the
        // unit's index, here 1 and 2; a program without that sampler yields location -1, which GL
        // ignores.
        Use();
        gl.Uniform1(Location("sceneryShadows"), SceneryShadowUnit - TextureUnit.Texture0);
        gl.Uniform1(Location("movingShadows"), MovingShadowUnit - TextureUnit.Texture0);
    }

    public void Use() => _gl.UseProgram(_handle);

    public int Location(string uniform) => _gl.GetUniformLocation(_handle, uniform);

    public void Dispose() => _gl.DeleteProgram(_handle);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} did not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // Only marks the shader for deletion; GL keeps it while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
