using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The menu's look in one place (dark blue-grey translucent plates, the orange accent, cash green, gold yellow,
/// locked grey) and the small builders its layouts share: localised captions, plates, plate buttons, sub-panels at
/// a drawing depth, and the sliding and fading panel parts of the panel kit.
/// </summary>
internal static class MenuStyle
{
    public static readonly Color Accent = new(1f, 0.702f, 0f);
    public static readonly Color Cash = new(0.42f, 0.9f, 0.36f);
    public static readonly Color Gold = new(1f, 0.84f, 0.22f);
    public static readonly Color Warning = new(1f, 0.176f, 0.176f);
    public static readonly Color Locked = new(0.5f, 0.53f, 0.58f);
    public static readonly Color PlateGrey = new(0.3f, 0.36f, 0.46f);
    public static readonly Color PlateDark = new(0.16f, 0.2f, 0.27f);
    public static readonly Color Muted = new(0.74f, 0.78f, 0.84f);
    public static readonly Color Shade = new(0.03f, 0.04f, 0.07f, 0.78f);
    public static readonly Color ModalDim = new(0.02f, 0.03f, 0.06f, 0f);

    // Panel depths: the pages (the career page takes four from DepthPages + 1) under the start screen, the info column,
    // the top bar and the play button; the overlays each over a dimming layer, as the settings screen lays out its
    // own panels (settings 100 over layer 1, its sub-panels 120 over layer 2, calibration 140 over layer 3); the
    // "Please wait" and the loading view over everything but the message box (which sits at its own 500).
    public const int DepthPages = 10, DepthStart = 20, DepthInfo = 25, DepthTop = 40, DepthPlay = 45;
    public const int DepthModal1 = 90, DepthToast = 95, DepthOverlay = 100, DepthModal2 = 110, DepthSubOverlay = 120;
    public const int DepthModal3 = 130, DepthPleaseWait = 145, DepthLoading = 150;

    /// <summary>A label showing the text of a localisation key (kept up to date on a language change).</summary>
    public static UILabel Caption(Transform parent, string name, string key, int size, float x, float y, Color? color = null, bool bold = false,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center)
    {
        var l = UIFactory.Label(parent, name, "", size, x, y, color, bold);
        l.pivot = pivot;
        l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    /// <summary>A label whose text code writes.</summary>
    public static UILabel Text(Transform parent, string name, string text, int size, float x, float y, Color? color = null, bool bold = false,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center)
    {
        var l = UIFactory.Label(parent, name, text, size, x, y, color, bold);
        l.pivot = pivot;
        return l;
    }

    /// <summary>A wrapped block of text of a localisation key, cut below its height.</summary>
    public static UILabel Wrapped(Transform parent, string name, string key, int size, float x, float y, int width, int height, Color? color = null)
    {
        var l = Caption(parent, name, key, size, x, y, color);
        l.overflow = UILabel.Overflow.Fit;
        l.SetDimensions(width, height);
        return l;
    }

    /// <summary>A label on a choice: bold with a white-to-grey gradient whose top the menu tints when chosen.</summary>
    public static UILabel ChoiceLabel(Transform parent, string name, string key, int size, float x, float y)
    {
        var l = Caption(parent, name, key, size, x, y, Color.white, true);
        l.applyGradient = true;
        l.gradientTop = Color.white;
        l.gradientBottom = new Color(0.78f, 0.8f, 0.84f);
        l.effectStyle = UILabel.Effect.Shadow;
        return l;
    }

    public static UISprite Plate(Transform parent, string name, float x, float y, int w, int h, int depth = 0)
    {
        var s = UIFactory.Panel(parent, name, x, y, w, h);
        s.depth = depth;
        return s;
    }

    /// <summary>A tinted flat plate (rounded), for coloured cards.</summary>
    public static UISprite Tinted(Transform parent, string name, float x, float y, int w, int h, Color tint, int depth = 0)
    {
        var s = UIFactory.Sprite(parent, name, "Button", x, y, w, h, tint, UISprite.Type.Sliced);
        s.depth = depth;
        return s;
    }

    /// <summary>A pressable plate with no caption of its own (its content is added as children).</summary>
    public static UIButton PlateButton(Transform parent, string name, float x, float y, int w, int h, Color plate, Action onClick, int depth = 1)
    {
        var bg = UIFactory.Sprite(parent, name, "Button", x, y, w, h, plate, UISprite.Type.Sliced);
        bg.depth = depth;
        var b = bg.gameObject.AddComponent<UIButton>();
        b.onClick.Add(onClick);
        return b;
    }

    /// <summary>A button with a localised caption, at least 64 units tall.</summary>
    public static UIButton CaptionButton(Transform parent, string name, string key, float x, float y, int w, int h, Color plate, Action onClick,
        int fontSize = 28, int depth = 1)
    {
        var b = UIFactory.Button(parent, name, "", x, y, w, h, plate, onClick, fontSize);
        SetDepth(b.gameObject, depth);
        var label = b.GetComponentInChildren<UILabel>(true);
        if (label == null)
        {
            label = Text(b.transform, "Label", "", fontSize, 0, 0, Color.white, true);
            label.effectStyle = UILabel.Effect.Shadow;
            label.overflow = UILabel.Overflow.Fit;
            label.SetDimensions(w - 24, Math.Max(64, h) - 12);
            label.depth = depth + 1;
        }
        label.gameObject.AddComponent<UILocalize>().key = key;
        return b;
    }

    /// <summary>Width and height of an icon tile, and the distance between the centres of neighbouring tiles.</summary>
    public const int TileWidth = 116, TileHeight = 96, TilePitch = 124;

    /// <summary>A round-cornered icon button with a caption under it (the main page's buttons).</summary>
    public static UIButton IconTile(Transform parent, string name, string icon, string key, float x, float y, Action onClick)
    {
        var b = PlateButton(parent, name, x, y, TileWidth, TileHeight, PlateGrey, onClick);
        var i = UIFactory.Sprite(b.transform, "Icon", icon, 0, 18, 44, 44);
        i.depth = 3;
        // Two lines of small type fit under the icon, for the languages that need two words.
        var c = Caption(b.transform, "Caption", key, 18, 0, -27, Color.white, true).FitTo(TileWidth - 6, 42);
        c.depth = 3;
        return b;
    }

    /// <summary>A child object with its own panel at a drawing depth.</summary>
    public static GameObject SubPanel(Transform parent, string name, int depth, float x = 0f, float y = 0f)
    {
        var go = UIRoot.AddChild(parent, name, x, y);
        go.AddComponent<UIPanel>().depth = depth;
        return go;
    }

    /// <summary>A panel that slides in from and out to one screen side by <paramref name="distance"/> UI units.</summary>
    public static MenuItemTweener Tweener(GameObject go, ScreenOrientation side, float distance, bool startOutside = true, bool startDeactive = true)
    {
        var t = go.AddComponent<MenuItemTweener>();
        t.screenOrientation = side;
        t.moveRightVec = new Vector3(distance, 0f, 0f);
        t.moveUpVec = new Vector3(0f, distance, 0f);
        t.startOutside = startOutside;
        t.startDeactive = startDeactive;
        return t;
    }

    /// <summary>A panel that slides frame by frame while its command says so; it starts as told.</summary>
    public static MenuItemMover Mover(GameObject go, ScreenOrientation side, float distance, bool startInside)
    {
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = side;
        m.hasCustomMovement = true;
        m.customMoveHorizontal = distance;
        m.customMoveVertical = distance;
        m.moveRightVec = new Vector3(distance, 0f, 0f);
        m.moveUpVec = new Vector3(0f, distance, 0f);
        m.startOutside = !startInside;
        m.isInside = startInside;
        m.state = startInside ? MenuItemMoveState.Inside : MenuItemMoveState.Outside;
        return m;
    }

    /// <summary>Gives a button's plate a depth and its children the depth above.</summary>
    public static void SetDepth(GameObject button, int depth)
    {
        var plate = button.GetComponent<UIWidget>();
        if (plate != null) plate.depth = depth;
        for (int i = 0; i < button.transform.ChildCount; i++)
        {
            var w = button.transform.GetChild(i).gameObject.GetComponent<UIWidget>();
            if (w != null) w.depth = depth + 1;
        }
    }

    /// <summary>A full-screen dimming layer that also takes every press below it.</summary>
    public static UISprite Dimmer(Transform parent, string name, Color color)
    {
        var s = UIFactory.Sprite(parent, name, "white", 0, 0, UIRoot.manualWidth + 8, UIRoot.manualHeight + 8, color);
        s.depth = 0;
        UIRoot.AddChild<UIInputBlocker>(s.transform, "Blocker").depth = -1;
        return s;
    }

    /// <summary>The corner close button of an overlay.</summary>
    public static UIButton CloseButton(Transform parent, float x, float y, Action onClick, int depth = 6) =>
        WithDepth(UIFactory.IconButton(parent, "CloseButton", "Close", x, y, 64, PlateGrey, onClick), depth);

    public static UIButton WithDepth(UIButton b, int depth)
    {
        SetDepth(b.gameObject, depth);
        return b;
    }

    /// <summary>An overlay's frame: the plate, its title and the corner close button.</summary>
    public static UISprite OverlayFrame(Transform parent, string titleKey, int w, int h, Action onClose)
    {
        var plate = Plate(parent, "Plate", 0, 0, w, h);
        var title = Caption(parent, "Title", titleKey, 40, 0, h * 0.5f - 44, Accent, true).FitTo(w - 200, 52);
        title.depth = 2;
        CloseButton(parent, w * 0.5f - 44, h * 0.5f - 44, onClose);
        return plate;
    }
}
