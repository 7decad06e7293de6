using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>
/// Builds meshes in code from boxes, bevelled boxes, cylinders, lathes and extrusions with vertex colours and normals.
/// Shapes are added in the builder's current placement (<see cref="Matrix"/>, or nested with
/// <see cref="PushMatrix"/>/<see cref="PopMatrix"/>); builders merge with <see cref="Add(MeshBuilder, Matrix4x4)"/>.
/// Faces wind clockwise seen from outside, normals point out. Build once at load time: the builder allocates.
/// <code>
/// var b = new MeshBuilder();
/// b.Box(new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1f, 4.3f), body);
/// b.Cylinder(new Vector3(-0.9f, 0.3f, 1.3f), new Vector3(-0.7f, 0.3f, 1.3f), 0.33f, 16, tyre);
/// Mesh car = b.ToMesh("car");
/// </code>
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new(256);
    private readonly List<Vector3> normals = new(256);
    private readonly List<uint> colors = new(256);
    private readonly List<Vector2> uvs = new(256);
    private readonly List<int> indices = new(512);
    private readonly Stack<Matrix4x4> matrixStack = new();
    private Matrix4x4 matrix = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;
    private bool mirrored;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>The placement applied to every shape added from now on (row vectors: p * Matrix). Identity at first.</summary>
    public Matrix4x4 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            Matrix4x4.Invert(value, out var inv);
            normalMatrix = Matrix4x4.Transpose(inv);
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    /// <summary>Places the following shapes by <paramref name="local"/> inside the current placement until <see cref="PopMatrix"/>.</summary>
    public void PushMatrix(Matrix4x4 local)
    {
        matrixStack.Push(matrix);
        Matrix = local * matrix;
    }

    /// <summary>Places the following shapes at <paramref name="position"/> with <paramref name="rotation"/> inside the current placement.</summary>
    public void PushMatrix(Vector3 position, Quaternion rotation) =>
        PushMatrix(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public void PopMatrix()
    {
        if (matrixStack.Count > 0) Matrix = matrixStack.Pop();
    }

    /// <summary>Adds one vertex in the current placement and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, matrix));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        float len = n.Length();
        normals.Add(len > 1e-12f ? n / len : Vec.Up);
        colors.Add(color.ToRgba32());
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (mirrored) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>A flat triangle, clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vec.Normalized(Vector3.Cross(b - a, c - a));
        int i = Vertex(a, n, color, new Vector2(0, 1));
        Vertex(b, n, color, new Vector2(0.5f, 0));
        Vertex(c, n, color, new Vector2(1, 1));
        Triangle(i, i + 1, i + 2);
    }

    /// <summary>A flat quad p0..p3 going round its edge; it faces towards <paramref name="outward"/> whichever way the corners run.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color)
    {
        var n = Vec.Normalized(outward);
        Quad(p0, p1, p2, p3, n, n, n, n, color, color);
    }

    /// <summary>A quad with a normal per corner (smooth shading); turned to face the normals' side.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n0, Vector3 n1, Vector3 n2, Vector3 n3,
        Color color0, Color color1)
    {
        var geometric = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        bool flip = Vector3.Dot(geometric, n0 + n1 + n2 + n3) < 0f;
        int i = Vertex(p0, n0, color0, new Vector2(0, 1));
        Vertex(p1, n1, color0, new Vector2(1, 1));
        Vertex(p2, n2, color1, new Vector2(1, 0));
        Vertex(p3, n3, color1, new Vector2(0, 0));
        if (flip)
        {
            Triangle(i, i + 2, i + 1);
            Triangle(i, i + 3, i + 2);
        }
        else
        {
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }
    }

    /// <summary>A flat triangle turned to face <paramref name="outward"/>.</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) (b, c) = (c, b);
        Triangle(a, b, c, color);
    }

    /// <summary>Merges another builder's shapes, placed by <paramref name="placement"/> inside the current placement.</summary>
    public void Add(MeshBuilder other, Matrix4x4 placement)
    {
        if (ReferenceEquals(other, this)) other = Copy(); // adding to itself would chase its own growing lists
        PushMatrix(placement);
        int baseIndex = positions.Count;
        for (int i = 0; i < other.positions.Count; i++)
            Vertex(other.positions[i], other.normals[i], default, other.uvs[i]);
        for (int i = 0; i < other.colors.Count; i++) colors[baseIndex + i] = other.colors[i];
        for (int t = 0; t + 2 < other.indices.Count; t += 3)
            Triangle(baseIndex + other.indices[t], baseIndex + other.indices[t + 1], baseIndex + other.indices[t + 2]);
        PopMatrix();
    }

    /// <summary>Merges another builder's shapes unchanged (in the current placement).</summary>
    public void Add(MeshBuilder other) => Add(other, Matrix4x4.Identity);

    /// <summary>Merges a finished mesh, placed by <paramref name="placement"/>; missing normals are computed, missing colours are white.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement)
    {
        var src = mesh;
        if (mesh.Normals.Length != mesh.VertexCount)
        {
            src = mesh.Clone();
            src.RecalculateNormals();
        }
        PushMatrix(placement);
        int baseIndex = positions.Count;
        var v = src.Vertices; var n = src.Normals; var c = src.Colors; var uv = src.UV;
        uint white = Color.white.ToRgba32();
        for (int i = 0; i < v.Length; i++)
        {
            Vertex(v[i], n[i], default, i < uv.Length ? uv[i] : Vector2.Zero);
            colors[baseIndex + i] = i < c.Length ? c[i] : white;
        }
        var tris = src.Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
            Triangle(baseIndex + tris[t], baseIndex + tris[t + 1], baseIndex + tris[t + 2]);
        PopMatrix();
    }

    /// <summary>Multiplies the colour of every vertex added so far by <paramref name="tint"/>.</summary>
    public void Tint(Color tint)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            uint c = colors[i];
            var col = new Color((c & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, (c >> 24) / 255f);
            colors[i] = (col * tint).ToRgba32();
        }
    }

    /// <summary>A builder holding the same shapes (the placement is not copied).</summary>
    public MeshBuilder Copy()
    {
        var b = new MeshBuilder();
        b.positions.AddRange(positions); b.normals.AddRange(normals); b.colors.AddRange(colors);
        b.uvs.AddRange(uvs); b.indices.AddRange(indices);
        return b;
    }

    /// <summary>Removes everything (the placement stays).</summary>
    public void Clear()
    {
        positions.Clear(); normals.Clear(); colors.Clear(); uvs.Clear(); indices.Clear();
    }

    /// <summary>
    /// The finished mesh with its bounds, listed for upload in the next drawn frame (<see cref="UploadQueue"/>); the
    /// builder can go on and make more.
    /// </summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var m = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            UV = uvs.ToArray(),
            Triangles = indices.ToArray(),
        };
        m.RecalculateBounds();
        UploadQueue.Add(m);
        return m;
    }
}
