using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Triangles made on the CPU each frame (particles, 3D text, the sky quad), streamed through one vertex buffer
/// drawn with the world shader. The arrays only grow, so steady frames allocate nothing.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    private GpuVertex[] vertices = new GpuVertex[6 * 1024];
    private uint vao, vbo;
    private int gpuCapacity;

    public int Count { get; private set; }

    public void Init() => CreateBuffer(vertices.Length);

    private void CreateBuffer(int capacity)
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Size, true);
        GpuVertex.DescribeLayout();
        Rlgl.DisableVertexArray();
        gpuCapacity = capacity;
    }

    /// <summary>Adds a quad a-b-c-d as two triangles (a, b, c) and (a, c, d).</summary>
    public void Quad(in GpuVertex a, in GpuVertex b, in GpuVertex c, in GpuVertex d)
    {
        if (Count + 6 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[Count] = a; vertices[Count + 1] = b; vertices[Count + 2] = c;
        vertices[Count + 3] = a; vertices[Count + 4] = c; vertices[Count + 5] = d;
        Count += 6;
    }

    /// <summary>Draws what was added with the shader and uniforms in place, then empties the batch.</summary>
    public void Flush()
    {
        if (Count == 0) return;
        if (Count > gpuCapacity) CreateBuffer(vertices.Length);
        fixed (GpuVertex* p = vertices) Rlgl.UpdateVertexBuffer(vbo, p, Count * GpuVertex.Size, 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
        Count = 0;
    }

    public void Discard() => Count = 0;

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vbo = vao = 0;
    }
}
