using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

public static partial class FontLibrary
{
    // The layout of the text being drawn; reused, as the drawing runs on the main thread only.
    private static readonly TextMesh2D rasterMesh = new();

    /// <summary>
    /// Draws a one-line text (shaped, with the fallback chain) into a texture: white, coverage in alpha, the em
    /// <paramref name="pixelSize"/> pixels high. For text shown in the 3D world; the caller owns the texture. Drawn
    /// into <paramref name="previous"/> when given (resized in place), else into a new texture.
    /// </summary>
    public static Texture2D RasterizeToTexture(string text, int pixelSize, Texture2D? previous = null)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 512);
        var saved = renderScale;
        renderScale = 1f;
        var mesh = rasterMesh;
        try { TextLayout.Layout(mesh, text ?? "", pixelSize, UIFont.Regular, 0, 0, 0, 0, TextAlign.Left, false); }
        finally { renderScale = saved; }
        int w = Math.Max(1, (int)MathF.Ceiling(mesh.Width) + 2), h = Math.Max(1, (int)MathF.Ceiling(mesh.Height) + 2);
        var tex = previous ?? new Texture2D("text:" + text, w, h);
        if (previous != null) tex.Reshape(w, h);
        var dst = tex.Pixels;
        for (int i = 0, n = w * h * 4; i < n; i += 4) { dst[i] = 255; dst[i + 1] = 255; dst[i + 2] = 255; }
        for (int q = 0; q < mesh.Count; q++)
        {
            ref var g = ref mesh.Quads[q];
            var src = g.Page.Pixels;
            int sx = (int)MathF.Round(g.U0 * g.Page.Width), sy = (int)MathF.Round(g.V0 * g.Page.Height);
            int gw = (int)MathF.Round((g.U1 - g.U0) * g.Page.Width), gh = (int)MathF.Round((g.V1 - g.V0) * g.Page.Height);
            int dx = (int)MathF.Round(g.X0) + 1, dy = (int)MathF.Round(-g.Y1) + 1; // block top-left is (0, 0), y down here
            for (int y = 0; y < gh; y++)
                for (int x = 0; x < gw; x++)
                {
                    int tx = dx + x, ty = dy + y;
                    if ((uint)tx >= (uint)w || (uint)ty >= (uint)h) continue;
                    int a = src[((sy + y) * g.Page.Width + sx + x) * 4 + 3];
                    int di = (ty * w + tx) * 4 + 3;
                    dst[di] = (byte)Math.Max(dst[di], a);
                }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Bakes the glyphs of every text of the current language at the body size (called when the language changes).</summary>
    public static void PrewarmCurrentLanguage(int fontSize = 28)
    {
        var mesh = new TextMesh2D();
        foreach (var t in Localization.CurrentTexts())
            TextLayout.Layout(mesh, t, fontSize, UIFont.Regular, 0, 0, 0, 0, TextAlign.Left, false);
    }
}
