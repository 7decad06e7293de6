using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// A whole texture stretched over the widget (map images, the colour picker's palette, decal previews). When the
/// texture is a <see cref="Texture2D"/> its pixels stay readable on the CPU, so a picker can sample the colour under
/// the pointer with <see cref="SampleAt"/>.
/// </summary>
public class UITexture : UIWidget
{
    private Texture? texture;

    /// <summary>The part of the texture shown: x, y (top-left, 0..1), width, height.</summary>
    public Vector4 uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture drawn; null draws nothing.</summary>
    public override Texture? mainTexture { get => texture; set => texture = value; }

    /// <summary>Sets the widget's size to the texture's size in pixels.</summary>
    public void MakePixelPerfect()
    {
        if (texture == null) return;
        width = texture.Width;
        height = texture.Height;
    }

    /// <summary>
    /// The colour of the texture at a point in this widget's local UI units (clamped to the edges); white when the
    /// texture is not CPU-readable.
    /// </summary>
    public Color SampleAt(Vector2 local)
    {
        if (texture is not Texture2D t) return Color.white;
        var r = localRect;
        float u = uvRect.X + uvRect.Z * Mathf.Clamp01((local.X - r.X) / MathF.Max(1f, r.Z));
        float v = uvRect.Y + uvRect.W * (1f - Mathf.Clamp01((local.Y - r.Y) / MathF.Max(1f, r.W)));
        return t.GetPixelBilinear(u, v);
    }

    protected internal override void OnFill(UIGeometry g)
    {
        if (texture == null || texture.IsReleased) return;
        var r = localRect;
        g.AddRect(texture, r.X, r.Y, r.X + r.Z, r.Y + r.W, uvRect.X, uvRect.Y, uvRect.X + uvRect.Z, uvRect.Y + uvRect.W, g.Pack(color));
    }
}
