using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// What a widget fills its quads into: it takes rectangles in the widget's local UI units (y up), places them on the
/// virtual screen through the widget's transform, culls those outside the panel's clip and appends the rest to
/// <see cref="UIDrawList.Frame"/>. One instance is reused for every widget of a frame.
/// </summary>
public sealed class UIGeometry
{
    // Local -> draw-list affine: X = x*a + y*c + tx, Y = x*b + y*d + ty (draw-list y already flipped).
    private float a, b, c, d, tx, ty;
    private float clipX, clipY, clipW, clipH;
    private bool clipOn;
    private UIDrawList list = UIDrawList.Frame;

    /// <summary>Final alpha of the widget being filled; widgets multiply their colours by it.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Quads added since the last <see cref="Begin"/> (tests and benchmarks read it).</summary>
    public int QuadCount { get; private set; }

    internal void SetTarget(UIDrawList target) => list = target;

    /// <summary>Prepares for one widget: its local-to-UI matrix (UI units relative to the root, y up), clip and alpha.</summary>
    internal void Begin(in Matrix4x4 localToUI, UIPanel? panel, float alpha)
    {
        a = localToUI.M11; c = localToUI.M21; tx = localToUI.M41 + UIDrawList.VirtualWidth * 0.5f;
        b = -localToUI.M12; d = -localToUI.M22; ty = UIDrawList.VirtualHeight * 0.5f - localToUI.M42;
        clipOn = panel != null && panel.hasClip;
        if (clipOn) { clipX = panel!.clipX; clipY = panel.clipY; clipW = panel.clipW; clipH = panel.clipH; }
        else { clipX = clipY = clipW = clipH = 0; }
        Alpha = alpha;
        QuadCount = 0;
    }

    /// <summary>Packs a colour with the widget's alpha applied.</summary>
    public uint Pack(Color color)
    {
        color.a *= Alpha;
        return color.ToRgba32();
    }

    /// <summary>
    /// Adds one rectangle: local corners (left, bottom) to (right, top) in UI units; texture coordinates u0..u1 left to
    /// right and v0..v1 top to bottom (v = 0 is the texture's top row); colours of the top and the bottom edge.
    /// </summary>
    public void AddRect(Texture texture, float left, float bottom, float right, float top,
        float u0, float v0, float u1, float v1, uint topColor, uint bottomColor)
    {
        float x0 = left * a + top * c + tx, y0 = left * b + top * d + ty;        // top-left
        float x1 = right * a + top * c + tx, y1 = right * b + top * d + ty;      // top-right
        float x2 = right * a + bottom * c + tx, y2 = right * b + bottom * d + ty; // bottom-right
        float x3 = left * a + bottom * c + tx, y3 = left * b + bottom * d + ty;  // bottom-left
        if (clipOn)
        {
            float minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)), maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3));
            float minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)), maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3));
            if (maxX <= clipX || minX >= clipX + clipW || maxY <= clipY || minY >= clipY + clipH) return;
        }
        else
        {
            // Off the virtual screen entirely: nothing to draw (parked panels sit at 5000, 5000).
            if (x0 > UIDrawList.VirtualWidth + 1 && x1 > UIDrawList.VirtualWidth + 1 && x2 > UIDrawList.VirtualWidth + 1 && x3 > UIDrawList.VirtualWidth + 1) return;
            if (x0 < -1 && x1 < -1 && x2 < -1 && x3 < -1) return;
            if (y0 > UIDrawList.VirtualHeight + 1 && y1 > UIDrawList.VirtualHeight + 1 && y2 > UIDrawList.VirtualHeight + 1 && y3 > UIDrawList.VirtualHeight + 1) return;
            if (y0 < -1 && y1 < -1 && y2 < -1 && y3 < -1) return;
        }
        var tl = new UIVertex { X = x0, Y = y0, U = u0, V = v0, Rgba = topColor };
        var tr = new UIVertex { X = x1, Y = y1, U = u1, V = v0, Rgba = topColor };
        var br = new UIVertex { X = x2, Y = y2, U = u1, V = v1, Rgba = bottomColor };
        var bl = new UIVertex { X = x3, Y = y3, U = u0, V = v1, Rgba = bottomColor };
        list.AddQuad(texture, tl, tr, br, bl, clipX, clipY, clipW, clipH);
        QuadCount++;
    }

    /// <summary>Adds a rectangle with one colour.</summary>
    public void AddRect(Texture texture, float left, float bottom, float right, float top, float u0, float v0, float u1, float v1, uint color)
        => AddRect(texture, left, bottom, right, top, u0, v0, u1, v1, color, color);

    /// <summary>Adds an arbitrary quad given by four local corners (top-left, top-right, bottom-right, bottom-left).</summary>
    public void AddQuad(Texture texture, Vector2 tlL, Vector2 trL, Vector2 brL, Vector2 blL,
        Vector2 uvTL, Vector2 uvTR, Vector2 uvBR, Vector2 uvBL, uint color)
    {
        var tl = Vertex(tlL, uvTL, color);
        var tr = Vertex(trL, uvTR, color);
        var br = Vertex(brL, uvBR, color);
        var bl = Vertex(blL, uvBL, color);
        list.AddQuad(texture, tl, tr, br, bl, clipX, clipY, clipW, clipH);
        QuadCount++;
    }

    private UIVertex Vertex(Vector2 p, Vector2 uv, uint color) =>
        new() { X = p.X * a + p.Y * c + tx, Y = p.X * b + p.Y * d + ty, U = uv.X, V = uv.Y, Rgba = color };
}
