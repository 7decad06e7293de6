using System.Numerics;
using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The interleaved vertex of every buffer we draw: 36 bytes, attribute locations as raylib binds them.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 UV;
    public uint Color;

    public const int Size = 36;

    // raylib binds these names to these locations when it links a shader (rlLoadShaderProgram).
    public const uint PositionLocation = 0, TexCoordLocation = 1, NormalLocation = 2, ColorLocation = 3;

    public GpuVertex(Vector3 position, Vector3 normal, Vector2 uv, uint color)
    {
        Position = position; Normal = normal; UV = uv; Color = color;
    }

    /// <summary>Points the bound vertex array's attributes at the bound buffer in this layout.</summary>
    public static void DescribeLayout()
    {
        const int glFloat = Raylib_cs.Rlgl.FLOAT, glUnsignedByte = Raylib_cs.Rlgl.UNSIGNED_BYTE;
        Raylib_cs.Rlgl.SetVertexAttribute(PositionLocation, 3, glFloat, false, Size, 0);
        Raylib_cs.Rlgl.EnableVertexAttribute(PositionLocation);
        Raylib_cs.Rlgl.SetVertexAttribute(NormalLocation, 3, glFloat, false, Size, 12);
        Raylib_cs.Rlgl.EnableVertexAttribute(NormalLocation);
        Raylib_cs.Rlgl.SetVertexAttribute(TexCoordLocation, 2, glFloat, false, Size, 24);
        Raylib_cs.Rlgl.EnableVertexAttribute(TexCoordLocation);
        Raylib_cs.Rlgl.SetVertexAttribute(ColorLocation, 4, glUnsignedByte, true, Size, 32);
        Raylib_cs.Rlgl.EnableVertexAttribute(ColorLocation);
    }
}
