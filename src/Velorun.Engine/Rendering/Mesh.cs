using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinates. Front faces wind clockwise seen from
/// the front (the left-handed convention of our world). The backend uploads the mesh once and again whenever
/// <see cref="Version"/> changes; assigning an array or calling <see cref="MarkChanged"/> bumps it. A window backend
/// drops the arrays once it has drawn the mesh from its GPU copy (<see cref="DropArrays"/>), unless
/// <see cref="KeepReadable"/> is set: read or edit a mesh's arrays before its first draw, or keep it readable.
/// </summary>
public sealed class Mesh
{
    [SurvivesReset("identities stay unique for the process: the backend keys its uploads by them, and cached meshes outlive a reset")]
    private static int nextId;
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private uint[] colors = Array.Empty<uint>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private int[] triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>Unique per mesh; the backend's cache key.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string name { get; set; }

    /// <summary>Increases on every change of the data; the backend re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Set once nothing uses the mesh any more; the backend frees its GPU copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Object-space box around the vertices (see <see cref="RecalculateBounds"/>).</summary>
    public Bounds bounds { get; set; }

    public Vector3[] Vertices { get => vertices; set { vertices = value ?? Array.Empty<Vector3>(); Version++; IsReadable = true; } }

    /// <summary>One unit normal per vertex (may be empty: the backend then uses +y).</summary>
    public Vector3[] Normals { get => normals; set { normals = value ?? Array.Empty<Vector3>(); Version++; IsReadable = true; } }

    /// <summary>One RGBA colour per vertex packed as <see cref="Color.ToRgba32"/> (may be empty: white).</summary>
    public uint[] Colors { get => colors; set { colors = value ?? Array.Empty<uint>(); Version++; IsReadable = true; } }

    /// <summary>Texture coordinates per vertex, v = 0 at the top of the image (may be empty: 0, 0).</summary>
    public Vector2[] UV { get => uv; set { uv = value ?? Array.Empty<Vector2>(); Version++; IsReadable = true; } }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get => triangles; set { triangles = value ?? Array.Empty<int>(); Version++; IsReadable = true; } }

    /// <summary>Vertices and triangles, also after the arrays were dropped.</summary>
    public int VertexCount => IsReadable ? vertices.Length : droppedVertexCount;
    public int TriangleCount => (IsReadable ? triangles.Length : droppedIndexCount) / 3;

    /// <summary>Keeps the arrays after the backend has the mesh on the GPU (a mesh read or edited later); off by default.</summary>
    public bool KeepReadable { get; set; }

    /// <summary>False once <see cref="DropArrays"/> emptied the arrays; headless, nothing drops them.</summary>
    public bool IsReadable { get; private set; } = true;

    private int droppedVertexCount, droppedIndexCount;

    /// <summary>
    /// Called by a window backend once it draws the mesh from its GPU copy: empties the arrays (the bounds and counts
    /// stay) unless <see cref="KeepReadable"/> is set. Assigning arrays afterwards makes the mesh readable again.
    /// </summary>
    public void DropArrays()
    {
        if (KeepReadable || !IsReadable) return;
        droppedVertexCount = vertices.Length;
        droppedIndexCount = triangles.Length;
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        colors = Array.Empty<uint>();
        uv = Array.Empty<Vector2>();
        triangles = Array.Empty<int>();
        IsReadable = false;
    }

    /// <summary>Marks the data changed after writing into the arrays in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Frees the GPU copy at the next frame; the mesh must not be drawn afterwards.</summary>
    public void Release() => IsReleased = true;

    /// <summary>Sets every vertex to one colour.</summary>
    public void SetColor(Color c)
    {
        if (colors.Length != vertices.Length) colors = new uint[vertices.Length];
        Array.Fill(colors, c.ToRgba32());
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' face normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)n.Length || (uint)b >= (uint)n.Length || (uint)c >= (uint)n.Length) continue;
            var f = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vec.Up;
        }
        normals = n;
        Version++;
    }

    /// <summary>Fits <see cref="bounds"/> to the vertices (an empty mesh gets an empty box at the origin).</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        Vector3 lo = vertices[0], hi = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            lo = Vector3.Min(lo, vertices[i]);
            hi = Vector3.Max(hi, vertices[i]);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>A deep copy with its own id (for per-object edits of a shared shape).</summary>
    public Mesh Clone(string? newName = null)
    {
        var m = new Mesh(newName ?? name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            colors = (uint[])colors.Clone(),
            uv = (Vector2[])uv.Clone(),
            triangles = (int[])triangles.Clone(),
            bounds = bounds,
        };
        return m;
    }

    public override string ToString() => name + " (" + vertices.Length + " vertices, " + TriangleCount + " triangles)";
}
