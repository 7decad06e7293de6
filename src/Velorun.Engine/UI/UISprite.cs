using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// A sprite of an atlas by name, stretched over the widget (Simple), nine-sliced so its corners keep their size
/// (Sliced), or showing only a <see cref="fillAmount"/> of itself (Filled: horizontal, vertical or radial).
/// </summary>
public class UISprite : UIWidget
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillDirection { Horizontal, Vertical, Radial360 }

    private string sprite = "";
    private UISpriteData? data;
    private UISpriteAtlas? spriteAtlas;
    private float fill = 1f;

    public Type type = Type.Simple;
    public FillDirection fillDirection = FillDirection.Horizontal;

    /// <summary>Fill from the other side: right to left, top to bottom, or counter-clockwise.</summary>
    public bool invert;

    /// <summary>The atlas; the game's shared atlas by default.</summary>
    public UISpriteAtlas atlas
    {
        get => spriteAtlas ??= UISpriteAtlas.Shared;
        set { spriteAtlas = value; data = null; }
    }

    public string spriteName
    {
        get => sprite;
        set { value ??= ""; if (value != sprite) { sprite = value; data = null; } }
    }

    /// <summary>Shown part for Filled sprites, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>The sprite's atlas entry (the placeholder for an unknown name).</summary>
    public UISpriteData GetAtlasSprite() => data ??= atlas.Get(sprite);

    public override Texture? mainTexture { get => atlas.texture; set { } }

    /// <summary>Sets the size to the sprite's own size in UI units.</summary>
    public void MakePixelPerfect()
    {
        var d = GetAtlasSprite();
        width = (int)MathF.Round(d.width / UISpriteAtlas.PixelsPerUnit);
        height = (int)MathF.Round(d.height / UISpriteAtlas.PixelsPerUnit);
    }

    protected internal override void OnFill(UIGeometry g)
    {
        var d = GetAtlasSprite();
        var tex = atlas.texture;
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        float u0 = d.x * iw, v0 = d.y * ih, u1 = (d.x + d.width) * iw, v1 = (d.y + d.height) * ih;
        var r = localRect;
        uint col = g.Pack(color);
        switch (type)
        {
            case Type.Sliced when d.hasBorder:
                FillSliced(g, tex, d, r, iw, ih, col);
                break;
            case Type.Filled:
                FillFilled(g, tex, r, u0, v0, u1, v1, col);
                break;
            default:
                g.AddRect(tex, r.X, r.Y, r.X + r.Z, r.Y + r.W, u0, v0, u1, v1, col);
                break;
        }
    }

    private static void FillSliced(UIGeometry g, Texture tex, UISpriteData d, Vector4 r, float iw, float ih, uint col)
    {
        const float k = 1f / UISpriteAtlas.PixelsPerUnit;
        float bl = d.borderLeft * k, br = d.borderRight * k, bb = d.borderBottom * k, bt = d.borderTop * k;
        // A widget smaller than its borders squeezes them proportionally instead of overlapping.
        if (bl + br > r.Z && bl + br > 0) { float s = r.Z / (bl + br); bl *= s; br *= s; }
        if (bb + bt > r.W && bb + bt > 0) { float s = r.W / (bb + bt); bb *= s; bt *= s; }
        Span<float> xs = stackalloc float[4] { r.X, r.X + bl, r.X + r.Z - br, r.X + r.Z };
        Span<float> ys = stackalloc float[4] { r.Y + r.W, r.Y + r.W - bt, r.Y + bb, r.Y }; // top to bottom
        Span<float> us = stackalloc float[4] { d.x * iw, (d.x + d.borderLeft) * iw, (d.x + d.width - d.borderRight) * iw, (d.x + d.width) * iw };
        Span<float> vs = stackalloc float[4] { d.y * ih, (d.y + d.borderTop) * ih, (d.y + d.height - d.borderBottom) * ih, (d.y + d.height) * ih };
        for (int row = 0; row < 3; row++)
            for (int c = 0; c < 3; c++)
            {
                if (xs[c + 1] - xs[c] <= 0f || ys[row] - ys[row + 1] <= 0f) continue;
                if (row == 1 && c == 1 && d.hollowCenter) continue;
                g.AddRect(tex, xs[c], ys[row + 1], xs[c + 1], ys[row], us[c], vs[row], us[c + 1], vs[row + 1], col);
            }
    }

    private void FillFilled(UIGeometry g, Texture tex, Vector4 r, float u0, float v0, float u1, float v1, uint col)
    {
        if (fill <= 0f) return;
        float left = r.X, bottom = r.Y, right = r.X + r.Z, top = r.Y + r.W;
        if (fillDirection == FillDirection.Horizontal)
        {
            if (!invert) { right = left + r.Z * fill; u1 = u0 + (u1 - u0) * fill; }
            else { left = right - r.Z * fill; u0 = u1 - (u1 - u0) * fill; }
            g.AddRect(tex, left, bottom, right, top, u0, v0, u1, v1, col);
        }
        else if (fillDirection == FillDirection.Vertical)
        {
            // v grows downwards in the texture while y grows upwards on screen.
            if (!invert) { top = bottom + r.W * fill; v0 = v1 - (v1 - v0) * fill; }
            else { bottom = top - r.W * fill; v1 = v0 + (v1 - v0) * fill; }
            g.AddRect(tex, left, bottom, right, top, u0, v0, u1, v1, col);
        }
        else FillRadial(g, tex, r, u0, v0, u1, v1, col);
    }

    // Radial fill clockwise from 12 o'clock: one quad per quarter, the last one cut along the fill angle.
    private void FillRadial(UIGeometry g, Texture tex, Vector4 r, float u0, float v0, float u1, float v1, uint col)
    {
        var c = new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
        float hx = r.Z * 0.5f, hy = r.W * 0.5f;
        float total = fill * 4f;
        for (int q = 0; q < 4 && total > 0f; q++)
        {
            float part = MathF.Min(1f, total);
            total -= part;
            // Quarter q spans angles q*90 .. (q+1)*90 degrees clockwise from up; invert mirrors it.
            float a0 = q * 90f, a1 = a0 + part * 90f;
            var p0 = Edge(a0, hx, hy); var p1 = Edge(a1, hx, hy);
            Vector2 mid = a1 > CornerAngle(q, hx, hy) ? Corner(q, hx, hy) : p1;
            if (invert) { p0.X = -p0.X; p1.X = -p1.X; mid.X = -mid.X; }
            Vector2 A = c, B = c + p0, C = c + mid, D = c + p1;
            g.AddQuad(tex, A, B, C, D, Uv(A, r, u0, v0, u1, v1), Uv(B, r, u0, v0, u1, v1), Uv(C, r, u0, v0, u1, v1), Uv(D, r, u0, v0, u1, v1), col);
        }
    }

    private static float CornerAngle(int q, float hx, float hy)
    {
        float deg = 180f / MathF.PI;
        return (q % 2 == 0) ? q * 90f + MathF.Atan2(hx, hy) * deg : q * 90f + MathF.Atan2(hy, hx) * deg;
    }

    private static Vector2 Corner(int q, float hx, float hy) => q switch
    {
        0 => new Vector2(hx, hy),
        1 => new Vector2(hx, -hy),
        2 => new Vector2(-hx, -hy),
        _ => new Vector2(-hx, hy),
    };

    // Point where a ray at angle a (degrees clockwise from up) leaves the rectangle of half size hx, hy.
    private static Vector2 Edge(float a, float hx, float hy)
    {
        float rad = a * MathF.PI / 180f;
        float dx = MathF.Sin(rad), dy = MathF.Cos(rad);
        float tx = MathF.Abs(dx) > 1e-6f ? hx / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hy / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    private static Vector2 Uv(Vector2 p, Vector4 r, float u0, float v0, float u1, float v1) =>
        new(u0 + (u1 - u0) * (p.X - r.X) / MathF.Max(1e-6f, r.Z), v1 - (v1 - v0) * (p.Y - r.Y) / MathF.Max(1e-6f, r.W));
}
