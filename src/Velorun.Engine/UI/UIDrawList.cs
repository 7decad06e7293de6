using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>One corner of a UI quad: position in UI units (1280 x 720 virtual screen, origin top-left, y down), texture coordinates, colour.</summary>
public struct UIVertex
{
    public float X, Y, U, V;

    /// <summary>RGBA packed as in <see cref="Color.ToRgba32"/>, not premultiplied.</summary>
    public uint Rgba;
}

/// <summary>A run of quads that share a texture and a clip rectangle.</summary>
public struct UIBatch
{
    public Texture Texture;
    public int FirstVertex;
    public int VertexCount;

    /// <summary>Clip rectangle in UI units; empty (zero size) means no clipping.</summary>
    public float ClipX, ClipY, ClipW, ClipH;
}

/// <summary>
/// The UI of one frame as textured quads (four vertices each: top-left, top-right, bottom-right, bottom-left), built by
/// the UI toolkit after LateUpdate and drawn by the backend over the 3D view, letter-boxed from 1280 x 720.
/// </summary>
public sealed class UIDrawList
{
    /// <summary>The list the UI filled this frame.</summary>
    public static UIDrawList Frame { get; } = new();

    public const float VirtualWidth = 1280f;
    public const float VirtualHeight = 720f;

    private UIVertex[] vertices = new UIVertex[4096];
    private readonly List<UIBatch> batches = new(64);

    public int VertexCount { get; private set; }
    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public List<UIBatch> Batches => batches;

    public void Clear()
    {
        VertexCount = 0;
        batches.Clear();
    }

    /// <summary>Appends one quad; joins the last batch when texture and clip match.</summary>
    public void AddQuad(Texture texture, in UIVertex tl, in UIVertex tr, in UIVertex br, in UIVertex bl,
        float clipX = 0, float clipY = 0, float clipW = 0, float clipH = 0)
    {
        if (VertexCount + 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        int first = VertexCount;
        vertices[first] = tl; vertices[first + 1] = tr; vertices[first + 2] = br; vertices[first + 3] = bl;
        VertexCount += 4;
        int n = batches.Count;
        if (n > 0)
        {
            var last = batches[n - 1];
            if (last.Texture == texture && last.ClipX == clipX && last.ClipY == clipY && last.ClipW == clipW && last.ClipH == clipH
                && last.FirstVertex + last.VertexCount == first)
            {
                last.VertexCount += 4;
                batches[n - 1] = last;
                return;
            }
        }
        batches.Add(new UIBatch { Texture = texture, FirstVertex = first, VertexCount = 4, ClipX = clipX, ClipY = clipY, ClipW = clipW, ClipH = clipH });
    }
}
