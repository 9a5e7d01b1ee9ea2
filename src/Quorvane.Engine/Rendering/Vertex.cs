using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>One corner of a mesh, laid out as the graphics card reads it. Glow, gloss and sway run from 0 to 255.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, SKColor Color, byte Glow, byte Gloss, byte Sway, byte Joint);
