/*
 * Runs GpuMeshCache.BuildChunks on meshes held in memory and inspects the vertex and index arrays
 * it hands to a callback. Chunked gathers the chunks back into a flat list of triangles, which the
 * size test compares with the source mesh. The second test calls BuildChunks directly, to look at
 * a missing colour array and an index out of range.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.RaylibBackend;
using Velorun.Engine.Rendering;

namespace Velorun.Tests.Rendering;

/// <summary>The backend's split of meshes into 16-bit index chunks (pure data, no GPU).</summary>
public class GpuMeshChunkTests
{
    private static List<Vector3[]> Chunked(Mesh m, out int chunks, out int bad)
    {
        var tris = new List<Vector3[]>();
        // A lambda cannot write to an out parameter, so the chunks are counted in a local and
        // copied afterwards.
        int count = 0;
        var scratch = Array.Empty<GpuVertex>();
        bad = GpuMeshCache.BuildChunks(m, ref scratch, (v, vc, ix, ic) =>
        {
            count++;
            Assert.InRange(vc, 3, 65535);
            for (int i = 0; i < ic; i += 3)
            {
                Assert.True(ix[i] < vc && ix[i + 1] < vc && ix[i + 2] < vc);
                // Indices count from the start of their own chunk, so they are turned into
                // positions here, while that chunk's vertices are at hand.
                tris.Add(new[] { v[ix[i]].Position, v[ix[i + 1]].Position, v[ix[i + 2]].Position });
            }
        });
        chunks = count;
        return tris;
    }

    [Theory]
    [InlineData(1000, 1)]
    [InlineData(21845, 1)]  // 65535 vertices exactly
    [InlineData(30000, 2)]  // 90000 vertices
    [InlineData(70000, 4)]
    public void BigMeshesSplitIntoChunksThatKeepEveryTriangleInOrder(int triangles, int expectedChunks)
    {
        // No vertex is shared, so 70000 triangles need 210000 vertices, and 210000 / 65535 = 3.2
        // rounds up to 4 chunks.
        var v = new Vector3[triangles * 3];
        var t = new int[triangles * 3];
        for (int i = 0; i < v.Length; i++) { v[i] = new Vector3(i, i % 7, i % 13); t[i] = i; }
        var m = new Mesh("big") { Vertices = v, Triangles = t };

        var tris = Chunked(m, out int chunks, out int bad);
        Assert.Equal(expectedChunks, chunks);
        Assert.Equal(0, bad);
        Assert.Equal(triangles, tris.Count);
        for (int i = 0; i < triangles; i++)
            for (int k = 0; k < 3; k++) Assert.Equal(v[t[i * 3 + k]], tris[i][k]);
    }

    [Fact]
    public void SharedVerticesAndMissingAttributesSurviveAndBadIndicesAreCounted()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One, Color.red);
        var m = b.ToMesh("box");
        m.Colors = Array.Empty<uint>();
        // The added triangle has two valid corners, but 99 lies past the box's 24 vertices.
        m.Triangles = m.Triangles.Concat(new[] { 0, 1, 99 }).ToArray();
        uint colour = 0;
        var scratch = Array.Empty<GpuVertex>();
        int bad = GpuMeshCache.BuildChunks(m, ref scratch, (v, vc, ix, ic) => colour = v[0].Color);
        Assert.Equal(1, bad);
        Assert.Equal(0xFFFFFFFFu, colour); // white where the mesh has no colours
    }
}
