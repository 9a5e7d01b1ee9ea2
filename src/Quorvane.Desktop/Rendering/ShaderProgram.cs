/*
 * Compiles a vertex and a fragment shader, links them into one program and throws with the
 * driver's log if either step fails. Use has to come before setting uniforms, which go to the
 * program in use.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>A linked GLSL 3.30 program. Its sources leave out the version line.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>
    /// Gives -1 for a uniform that the linked program does not use; OpenGL ignores values set
    /// there, so callers need not check.
    /// </summary>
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
        // Only marks the shader: it lives on while attached and goes with the program.
        _gl.DeleteShader(shader);
    }
}
