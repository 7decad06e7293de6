using System.Numerics;

namespace Velorun.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Cuts the shapes into builders of their own, one per key: a triangle's key is <paramref name="keyOf"/> of its
    /// first corner (which keeps a quad or a fan whole), held to 0 .. <paramref name="keys"/> - 1; keys with no
    /// triangle give no builder, and the pieces come in key order. The pieces of a large mesh can then be culled one
    /// by one. Triangles keep their order inside a piece but not across pieces, so this is for what draws the same in
    /// any order: opaque meshes and additive ones.
    /// </summary>
    public List<MeshBuilder> SplitBy(Func<Vector3, int> keyOf, int keys)
    {
        var byKey = new MeshBuilder?[Math.Max(1, keys)];
        var remap = new int[positions.Count];
        var owner = new int[positions.Count];
        Array.Fill(owner, -1);
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int k = Math.Clamp(keyOf(FiledAt(t)), 0, byKey.Length - 1);
            CopyTriangle(t, byKey[k] ??= new MeshBuilder(), k, remap, owner);
        }
        var pieces = new List<MeshBuilder>();
        foreach (var piece in byKey)
            if (piece != null) pieces.Add(piece);
        return pieces;
    }

    /// <summary>
    /// Cuts the shapes into runs of consecutive triangles whose keys (see <see cref="SplitBy"/>) lie within
    /// <paramref name="keySpan"/> of each other: drawing the runs in the order returned draws every triangle in its
    /// original order, so blended meshes look the same. A span of 1 lets a shape that straddles two keys stay whole.
    /// </summary>
    public List<MeshBuilder> SplitInRuns(Func<Vector3, int> keyOf, int keySpan = 1)
    {
        var pieces = new List<MeshBuilder>();
        var remap = new int[positions.Count];
        var owner = new int[positions.Count];
        Array.Fill(owner, -1);
        int low = 0, high = 0;
        MeshBuilder? piece = null;
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int k = keyOf(FiledAt(t));
            if (piece == null || Math.Max(high, k) - Math.Min(low, k) > keySpan)
            {
                piece = new MeshBuilder();
                pieces.Add(piece);
                low = high = k;
            }
            low = Math.Min(low, k);
            high = Math.Max(high, k);
            CopyTriangle(t, piece, pieces.Count - 1, remap, owner);
        }
        return pieces;
    }

    // Where a triangle is filed: at its first corner, which the triangles of a quad or a fan share, so each such
    // shape stays whole in one piece.
    private Vector3 FiledAt(int t) => positions[indices[t]];

    // Copies triangle t into piece (numbered pieceId), sharing a vertex with the piece's earlier triangles when it
    // already took it in. Positions, normals and colours go over as they are: no placement is applied.
    private void CopyTriangle(int t, MeshBuilder piece, int pieceId, int[] remap, int[] owner)
    {
        for (int j = 0; j < 3; j++)
        {
            int i = indices[t + j];
            if (owner[i] != pieceId)
            {
                owner[i] = pieceId;
                remap[i] = piece.positions.Count;
                piece.positions.Add(positions[i]);
                piece.normals.Add(normals[i]);
                piece.colors.Add(colors[i]);
                piece.uvs.Add(uvs[i]);
            }
            piece.indices.Add(remap[i]);
        }
    }
}
