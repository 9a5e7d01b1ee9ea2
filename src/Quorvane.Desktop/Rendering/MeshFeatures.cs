namespace Quorvane.Desktop.Rendering;

/// <summary>What a mesh's shader has to do. Each combination in use is compiled as a program of its own, so none branches.</summary>
[Flags]
internal enum MeshFeatures
{
    None = 0,
    Joints = 1,
    PerPixel = 2,
    SceneryShadows = 4,
    MovingShadows = 8,
    Glass = 16,
    Glow = 32,
    Water = 64,
    DepthOnly = 128,
    Model = 256,
    Silhouette = 512,
}
