using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// The one owner of mesh buffers on the GPU, keyed by <see cref="Mesh.Id"/>. A mesh is uploaded when it is finished
/// (<see cref="UploadQueue"/>) or first drawn, and again when its version changes; then its CPU arrays are dropped
/// (<see cref="Mesh.DropArrays"/>). Released or collected meshes are freed by <see cref="Sweep"/>. Index buffers are
/// 16-bit (what rlgl draws), so a mesh of more than 65535 vertices is split into chunks.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    internal struct Chunk
    {
        public uint Vao, Vbo, Ebo;
        public int IndexCount;
    }

    internal sealed class Entry
    {
        public Chunk[] Chunks = Array.Empty<Chunk>();
        public int Version = -1;
        public WeakReference<Mesh> Owner = null!;
    }

    private const int MaxChunkVertices = 65535;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private GpuVertex[] scratch = new GpuVertex[1024];

    public int Count => entries.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>, refreshed if it changed; null for an empty or released mesh.</summary>
    public Entry? Get(Mesh mesh)
    {
        if (mesh.IsReleased) { Free(mesh.Id); return null; }
        if (!entries.TryGetValue(mesh.Id, out var e))
        {
            e = new Entry { Owner = new WeakReference<Mesh>(mesh) };
            entries.Add(mesh.Id, e);
        }
        if (e.Version != mesh.Version)
        {
            FreeChunks(e);
            Upload(mesh, e);
            e.Version = mesh.Version;
            mesh.DropArrays();
        }
        return e.Chunks.Length > 0 ? e : null;
    }

    /// <summary>Receives one chunk's vertices and 16-bit indices; the arrays are reused after the call returns.</summary>
    internal delegate void ChunkSink(GpuVertex[] vertices, int vertexCount, ushort[] indices, int indexCount);

    private void Upload(Mesh mesh, Entry e)
    {
        var chunks = new List<Chunk>(1);
        int bad = BuildChunks(mesh, ref scratch, (v, vc, ix, ic) => chunks.Add(MakeChunk(v, vc, ix, ic)));
        if (bad > 0) Log.Warning("Mesh " + mesh.name + ": " + bad + " triangle indices out of range were drawn as vertex 0");
        e.Chunks = chunks.ToArray();
    }

    /// <summary>
    /// Turns a mesh into GPU vertices and 16-bit index chunks: one chunk when it has at most 65535 vertices, else
    /// consecutive triangle ranges with their vertices remapped. Missing normals, colours and UVs get +y, white and
    /// 0, 0. Returns how many indices were out of range (drawn as vertex 0).
    /// </summary>
    internal static int BuildChunks(Mesh mesh, ref GpuVertex[] scratch, ChunkSink sink)
    {
        var v = mesh.Vertices; var n = mesh.Normals; var c = mesh.Colors; var uv = mesh.UV; var tris = mesh.Triangles;
        int triCount = tris.Length / 3, bad = 0;
        if (v.Length == 0 || triCount == 0) return 0;
        const uint white = 0xFFFFFFFFu;
        if (v.Length <= MaxChunkVertices)
        {
            if (scratch.Length < v.Length) scratch = new GpuVertex[v.Length];
            for (int i = 0; i < v.Length; i++)
                scratch[i] = new GpuVertex(v[i], i < n.Length ? n[i] : Vec.Up, i < uv.Length ? uv[i] : Vector2.Zero, i < c.Length ? c[i] : white);
            var idx = new ushort[triCount * 3];
            for (int t = 0; t < idx.Length; t++)
            {
                int i = tris[t];
                if ((uint)i >= (uint)v.Length) { i = 0; bad++; }
                idx[t] = (ushort)i;
            }
            sink(scratch, v.Length, idx, idx.Length);
            return bad;
        }
        var map = new int[v.Length];
        var chunkIdx = new ushort[Math.Min(tris.Length, MaxChunkVertices * 3)];
        if (scratch.Length < MaxChunkVertices) scratch = new GpuVertex[MaxChunkVertices];
        int tri = 0;
        while (tri < triCount)
        {
            Array.Fill(map, -1);
            int used = 0, k = 0;
            while (tri < triCount && used + 3 <= MaxChunkVertices && k + 3 <= chunkIdx.Length)
            {
                for (int j = 0; j < 3; j++)
                {
                    int i = tris[tri * 3 + j];
                    if ((uint)i >= (uint)v.Length) { i = 0; bad++; }
                    if (map[i] < 0)
                    {
                        map[i] = used;
                        scratch[used++] = new GpuVertex(v[i], i < n.Length ? n[i] : Vec.Up, i < uv.Length ? uv[i] : Vector2.Zero, i < c.Length ? c[i] : white);
                    }
                    chunkIdx[k++] = (ushort)map[i];
                }
                tri++;
            }
            sink(scratch, used, chunkIdx, k);
        }
        return bad;
    }

    private static Chunk MakeChunk(GpuVertex[] vertices, int vertexCount, ushort[] idx, int indexCount)
    {
        var ch = new Chunk { IndexCount = indexCount };
        ch.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(ch.Vao);
        fixed (GpuVertex* p = vertices) ch.Vbo = Rlgl.LoadVertexBuffer(p, vertexCount * GpuVertex.Size, false);
        GpuVertex.DescribeLayout();
        fixed (ushort* p = idx) ch.Ebo = Rlgl.LoadVertexBufferElement(p, indexCount * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return ch;
    }

    /// <summary>Frees the copies of meshes that were released or collected.</summary>
    public void Sweep()
    {
        dead.Clear();
        foreach (var kv in entries)
            if (!kv.Value.Owner.TryGetTarget(out var m) || m.IsReleased) dead.Add(kv.Key);
        for (int i = 0; i < dead.Count; i++) Free(dead[i]);
    }

    private void Free(int id)
    {
        if (!entries.Remove(id, out var e)) return;
        FreeChunks(e);
    }

    private static void FreeChunks(Entry e)
    {
        for (int i = 0; i < e.Chunks.Length; i++)
        {
            ref var c = ref e.Chunks[i];
            Rlgl.UnloadVertexBuffer(c.Vbo);
            Rlgl.UnloadVertexBuffer(c.Ebo);
            Rlgl.UnloadVertexArray(c.Vao);
        }
        e.Chunks = Array.Empty<Chunk>();
    }

    public void Dispose()
    {
        foreach (var kv in entries) FreeChunks(kv.Value);
        entries.Clear();
    }
}
