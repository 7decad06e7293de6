using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Tests.Rendering;

/// <summary>Cutting a built mesh into pieces for culling loses, doubles and reorders nothing it must keep.</summary>
public class MeshSplitTests
{
    // Quads 1 m apart along x, each its own colour, so every triangle can be told by where it is and how it looks.
    private static MeshBuilder Row(params float[] xs)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i];
            b.Quad(new Vector3(x, 0, 0), new Vector3(x + 0.5f, 0, 0), new Vector3(x + 0.5f, 0.5f, 0), new Vector3(x, 0.5f, 0),
                Vec.Back, new Color(i / 16f, 0.5f, 1f - i / 16f));
        }
        return b;
    }

    // Each triangle as its corners' positions and colours, in drawing order.
    private static List<string> Triangles(Mesh m)
    {
        var list = new List<string>();
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            var s = "";
            for (int j = 0; j < 3; j++)
            {
                int i = m.Triangles[t + j];
                s += m.Vertices[i] + "/" + m.Colors[i] + " ";
            }
            list.Add(s);
        }
        return list;
    }

    private static int KeyByX(Vector3 p) => (int)MathF.Floor(p.X / 2f);

    [Fact]
    public void SplittingByKeyKeepsEveryTriangleOnceAndEachQuadWholeInItsKeysPiece()
    {
        var b = Row(4, 0, 1, 5, 2, 9, 3);
        var whole = Triangles(b.ToMesh());
        var pieces = b.SplitBy(KeyByX, 8);

        // Keys 0, 1, 2 and 4 hold quads; empty keys give no piece, and pieces come in key order.
        Assert.Equal(4, pieces.Count);
        var meshes = pieces.Select(p => p.ToMesh()).ToList();
        Assert.Equal(new[] { 0f, 2f, 4f, 9f }, meshes.Select(m => m.bounds.min.X).ToArray());
        foreach (var m in meshes)
        {
            Assert.Equal(0, m.Triangles.Length % 6);
            Assert.True(m.bounds.max.X - m.bounds.min.X <= 1.5f, "a piece reaches past its own key");
            // Shared corners stay shared: four corners a quad.
            Assert.Equal(m.Triangles.Length / 6 * 4, m.VertexCount);
        }
        var joined = meshes.SelectMany(Triangles).ToList();
        Assert.Equal(whole.OrderBy(s => s, StringComparer.Ordinal), joined.OrderBy(s => s, StringComparer.Ordinal));
    }

    [Fact]
    public void RunsKeepTheDrawingOrderAndStayWithinTheirSpanOfKeys()
    {
        // Keys 0 0 1 1 3 0 0 4: with a span of one, runs are [0 0 1 1] [3] [0 0] [4].
        var b = Row(0, 1, 2, 3, 6, 0.2f, 1.2f, 8);
        var whole = Triangles(b.ToMesh());
        var runs = b.SplitInRuns(KeyByX);
        Assert.Equal(new[] { 8, 2, 4, 2 }, runs.Select(r => r.TriangleCount).ToArray());
        Assert.Equal(whole, runs.SelectMany(r => Triangles(r.ToMesh())).ToList());

        Assert.Equal(5, b.SplitInRuns(KeyByX, keySpan: 0).Count);
        Assert.Single(b.SplitInRuns(KeyByX, keySpan: 4));
    }

    [Fact]
    public void AnEmptyMeshSplitsIntoNothing()
    {
        Assert.Empty(new MeshBuilder().SplitBy(KeyByX, 4));
        Assert.Empty(new MeshBuilder().SplitInRuns(KeyByX));
    }
}
