using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>Runs a shader over every pixel of the bound target.</summary>
internal sealed class ScreenPass(GL gl) : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> _programs = new(ReferenceEqualityComparer.Instance);
    private readonly uint _noVertices = gl.GenVertexArray();

    /// <summary>Fills the target with what the shader makes of the texture.</summary>
    public void Draw(string fragment, uint texture)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        Run(WorldShaders.ScreenVertex, fragment);
    }

    /// <summary>Fills the target with the sky, the depth test allowing.</summary>
    public void DrawSky() => Run(WorldShaders.SkyVertex, WorldShaders.SkyFragment);

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }

    private void Run(string vertex, string fragment)
    {
        if (!_programs.TryGetValue(fragment, out var program))
            _programs[fragment] = program = new ShaderProgram(gl, vertex, fragment);
        program.Use();
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
