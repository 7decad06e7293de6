using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Quads made on the CPU each frame (particles, 3D text, the sky quad), streamed through one vertex buffer and
/// drawn with the world shader. The arrays only grow, so steady frames allocate nothing.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    /// <summary>Quads one draw can take: 16-bit indices reach 65536 vertices, four a quad.</summary>
    public const int MaxQuads = 65536 / 4;

    private GpuVertex[] vertices = new GpuVertex[4 * 1024];
    private uint vao, vbo, ebo;
    private int gpuCapacity;

    /// <summary>Vertices added since the last flush (four a quad).</summary>
    public int Count { get; private set; }

    public void Init() => CreateBuffer(vertices.Length);

    // Four shared corners a quad, drawn through one fixed index buffer: software GL shades a vertex once per index
    // buffer use rather than once per triangle corner, a third less vertex work than six corners per quad.
    private void CreateBuffer(int capacity)
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Size, true);
        GpuVertex.DescribeLayout();
        int quads = capacity / 4;
        var idx = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, i = q * 6;
            idx[i] = (ushort)v; idx[i + 1] = (ushort)(v + 1); idx[i + 2] = (ushort)(v + 2);
            idx[i + 3] = (ushort)v; idx[i + 4] = (ushort)(v + 2); idx[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = idx) ebo = Rlgl.LoadVertexBufferElement(p, idx.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        gpuCapacity = capacity;
    }

    /// <summary>Adds a quad a-b-c-d, drawn as the triangles (a, b, c) and (a, c, d).</summary>
    public void Quad(in GpuVertex a, in GpuVertex b, in GpuVertex c, in GpuVertex d)
    {
        if (Count + 4 > MaxQuads * 4) Flush();
        if (Count + 4 > vertices.Length) Array.Resize(ref vertices, Math.Min(vertices.Length * 2, MaxQuads * 4));
        vertices[Count] = a; vertices[Count + 1] = b; vertices[Count + 2] = c; vertices[Count + 3] = d;
        Count += 4;
    }

    /// <summary>Draws what was added with the shader and uniforms in place, then empties the batch.</summary>
    public void Flush()
    {
        if (Count == 0) return;
        if (Count > gpuCapacity) CreateBuffer(vertices.Length);
        fixed (GpuVertex* p = vertices) Rlgl.UpdateVertexBuffer(vbo, p, Count * GpuVertex.Size, 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElements(0, Count / 4 * 6, null);
        Rlgl.DisableVertexArray();
        SoftwareGl.Binned(Count / 2);
        Count = 0;
    }

    public void Discard() => Count = 0;

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vbo = ebo = vao = 0;
    }
}
