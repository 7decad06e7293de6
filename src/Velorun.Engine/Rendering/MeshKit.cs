using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>One-line meshes for the common cases; anything composite goes through a <see cref="MeshBuilder"/>.</summary>
public static class MeshKit
{
    /// <summary>A box centred on the origin.</summary>
    public static Mesh Box(Vector3 size, Color color, string name = "Box")
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size, color);
        return b.ToMesh(name);
    }

    /// <summary>A bevelled box centred on the origin.</summary>
    public static Mesh BevelBox(Vector3 size, float bevel, Color color, string name = "BevelBox")
    {
        var b = new MeshBuilder();
        b.BevelBox(Vector3.Zero, size, bevel, color);
        return b.ToMesh(name);
    }

    /// <summary>An upright cylinder standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, new Vector3(0, height, 0), radius, segments, color);
        return b.ToMesh(name);
    }

    public static Mesh Sphere(float radius, int segments, Color color, string name = "Sphere")
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, radius, segments, color);
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle on the ground facing up, centred on the origin: blob shadows and ground lights.</summary>
    public static Mesh Plane(Vector2 size, Color color, string name = "Plane")
    {
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, size, color);
        return b.ToMesh(name);
    }

    /// <summary>An upright rectangle facing -z, centred on the origin, UV covering the whole image.</summary>
    public static Mesh Quad(Vector2 size, Color color, string name = "Quad")
    {
        var b = new MeshBuilder();
        b.Billboard(Vector3.Zero, size, color);
        return b.ToMesh(name);
    }
}
