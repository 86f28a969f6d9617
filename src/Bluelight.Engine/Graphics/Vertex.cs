using System.Numerics;
using System.Runtime.InteropServices;

namespace Bluelight.Engine;

/// <summary>One vertex as every batch carries it: position, texture coordinate, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 UV = uv;
    public Color32 Color = color;
}
