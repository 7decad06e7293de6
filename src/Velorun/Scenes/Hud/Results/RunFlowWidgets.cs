using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Hud.Results;

/// <summary>Small builders shared by the run-flow panels: layers, labels, localised captions and buttons, sliding panels.</summary>
internal static class RunFlowWidgets
{
    /// <summary>Half the virtual screen, UI units.</summary>
    public const float HalfW = UIRoot.manualWidth * 0.5f, HalfH = UIRoot.manualHeight * 0.5f;

    public static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    public static readonly Color CashGreen = new(0.45f, 0.9f, 0.3f, 1f);
    public static readonly Color GoldYellow = new(1f, 0.8f, 0.1f, 1f);
    public static readonly Color WarningRed = new(1f, 0.176f, 0.176f, 1f);
    public static readonly Color CaptionColor = new(0.8f, 0.85f, 0.93f, 1f);
    public static readonly Color Dim = new(0.62f, 0.67f, 0.76f, 1f);
    public static readonly Color GreenPlate = new(0.2f, 0.62f, 0.22f, 1f);
    public static readonly Color OrangePlate = new(0.95f, 0.55f, 0.05f, 1f);
    public static readonly Color BluePlate = new(0.3f, 0.45f, 0.7f, 1f);
    public static readonly Color GreyPlate = new(0.32f, 0.37f, 0.46f, 1f);
    public static readonly Color RowPlate = new(0.16f, 0.2f, 0.27f, 0.85f);

    /// <summary>A draw layer (its own panel) under <paramref name="parent"/>.</summary>
    public static Transform Layer(Transform parent, string name, int depth)
    {
        var go = UIRoot.AddChild(parent, name);
        go.AddComponent<UIPanel>().depth = depth;
        return go.transform;
    }

    public static UILabel Label(Transform parent, string name, string text, int size, float x, float y, Color color, bool bold,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 3)
    {
        var l = UIFactory.Label(parent, name, text, size, x, y, color, bold);
        l.pivot = pivot;
        l.depth = depth;
        l.effectStyle = UILabel.Effect.Shadow;
        l.effectColor = new Color(0f, 0f, 0f, 0.6f);
        return l;
    }

    /// <summary>A label that shows the text of a localisation key and follows the language.</summary>
    public static UILabel Caption(Transform parent, string name, string key, int size, float x, float y, Color color,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, bool bold = false, int depth = 3)
    {
        var l = Label(parent, name, "", size, x, y, color, bold, pivot, depth);
        l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    /// <summary>A label that may wrap or shrink inside <paramref name="w"/> x <paramref name="h"/>.</summary>
    public static UISprite Sprite(Transform parent, string name, string sprite, float x, float y, int w, int h, Color color,
        int depth = 1, UISprite.Type type = UISprite.Type.Simple)
    {
        var s = UIFactory.Sprite(parent, name, sprite, x, y, w, h, color, type);
        s.depth = depth;
        return s;
    }

    /// <summary>The look's panel plate: dark blue-grey, rounded, with a light edge.</summary>
    public static UISprite Plate(Transform parent, string name, float x, float y, int w, int h)
    {
        var p = UIFactory.Panel(parent, name, x, y, w, h);
        p.depth = 0;
        return p;
    }

    /// <summary>A button with a localised caption and, when given, a white icon at its left.</summary>
    public static UIButton Button(Transform parent, string name, string key, float x, float y, int w, int h, Color plate,
        string? icon = null, int fontSize = 28)
    {
        var b = UIFactory.Button(parent, name, key, x, y, w, h, plate, null, fontSize);
        var bg = b.GetComponent<UISprite>()!;
        bg.depth = 4;
        var label = b.transform.Find("Label")?.GetComponent<UILabel>();
        if (label != null)
        {
            label.depth = 6;
            label.gameObject.AddComponent<UILocalize>().key = key;
            if (icon != null)
            {
                label.transform.LocalPosition = new Vector3(22f, 0f, 0f);
                label.SetDimensions(w - 76, label.height);
            }
        }
        if (icon != null) Sprite(b.transform, "Icon", icon, -w * 0.5f + 34f, 0f, 36, 36, Color.white, 5);
        return b;
    }

    /// <summary>Adds a tweener that slides the object between its place and <paramref name="offset"/> away; it starts outside.</summary>
    public static MenuItemTweener Slider(GameObject go, Vector3 offset, bool startDeactive)
    {
        var tw = go.AddComponent<MenuItemTweener>();
        tw.useGenericPositions = true;
        tw.inPos = go.transform.LocalPosition;
        tw.outPos = go.transform.LocalPosition + offset;
        tw.startOutside = true;
        tw.startDeactive = startDeactive;
        return tw;
    }

    /// <summary>A group that slides in from <paramref name="side"/> when its <see cref="MenuItemMover.isInside"/> is set.</summary>
    public static MenuItemMover Mover(GameObject go, ScreenOrientation side, float distance)
    {
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = side;
        m.startOutside = true;
        m.isInside = false;
        m.state = MenuItemMoveState.Outside;
        m.moveSpeed = 5f;
        m.moveRightVec = new Vector3(distance, 0f, 0f);
        m.moveUpVec = new Vector3(0f, distance, 0f);
        return m;
    }
}
