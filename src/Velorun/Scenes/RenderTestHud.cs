using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Scenes;

/// <summary>
/// Puts a small panel with a clipped bar and the thumbnail into the UI draw list each frame (the UI toolkit does this
/// in real scenes), and asks for a full-screen overlay that is clear except for one opaque magenta cell bottom-left.
/// </summary>
internal sealed class RenderTestHud : Behaviour
{
    private Texture2D? white, overlay;

    /// <summary>Shown in the top-right corner when set.</summary>
    public RenderTexture? Thumbnail;

    protected override void Awake()
    {
        white = new Texture2D("RenderTestWhite", 1, 1);
        white.SetPixel(0, 0, Color.white);
        white.Apply();
        // 16 x 9 cells over the window: only the bottom-left one (80 x 80 pixels at 1280 x 720) is drawn.
        overlay = new Texture2D("RenderTestOverlay", 16, 9) { Filter = FilterMode.Point };
        overlay.SetPixel(0, 8, new Color(1f, 0f, 1f));
        overlay.Apply();
    }

    protected override void LateUpdate()
    {
        var list = UIDrawList.Frame;
        list.Clear();
        Quad(list, 24, 24, 320, 84, new Color(0.16f, 0.2f, 0.27f, 0.85f), 0, 0, 0, 0);
        // The bar runs past the panel's inner edge; the clip rectangle cuts it there.
        Quad(list, 40, 50, 400, 32, new Color(1f, 0.702f, 0f), 40, 40, 272, 52);
        if (Thumbnail != null) Quad(list, 1000, 24, 256, 144, Color.white, 0, 0, 0, 0, Thumbnail);
        ScreenOverlay.Draw(overlay, Color.white);
    }

    private void Quad(UIDrawList list, float x, float y, float w, float h, Color c, float cx, float cy, float cw, float ch, Texture? texture = null)
    {
        uint rgba = c.ToRgba32();
        list.AddQuad(texture ?? white!,
            new UIVertex { X = x, Y = y, U = 0, V = 0, Rgba = rgba },
            new UIVertex { X = x + w, Y = y, U = 1, V = 0, Rgba = rgba },
            new UIVertex { X = x + w, Y = y + h, U = 1, V = 1, Rgba = rgba },
            new UIVertex { X = x, Y = y + h, U = 0, V = 1, Rgba = rgba },
            cx, cy, cw, ch);
    }

    protected override void OnDestroy()
    {
        white?.Release();
        overlay?.Release();
    }
}
