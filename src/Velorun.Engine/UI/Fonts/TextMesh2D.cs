using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>One laid-out glyph: its quad in UI units relative to the text block's top-left (y up) and its atlas cell.</summary>
internal struct GlyphQuad
{
    public Texture2D Page;
    public float X0, Y0, X1, Y1; // left, bottom, right, top
    public float U0, V0, U1, V1; // v0 top
}

internal enum TextAlign { Left, Center, Right }

/// <summary>A label's laid-out text: glyph quads and the printed size, reused until the text or its layout changes.</summary>
internal sealed class TextMesh2D
{
    public GlyphQuad[] Quads = new GlyphQuad[16];
    public int Count;

    /// <summary>Printed size in UI units.</summary>
    public float Width, Height;
    public int Lines;

    /// <summary>True when lines were cut (Clamp) or did not fit.</summary>
    public bool Truncated;

    public void Clear()
    {
        Count = 0;
        Width = Height = 0;
        Lines = 0;
        Truncated = false;
    }

    public void Add(in GlyphQuad q)
    {
        if (Count == Quads.Length) Array.Resize(ref Quads, Quads.Length * 2);
        Quads[Count++] = q;
    }
}
