using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Shorthands for building screens in code: each makes a child object at a local position (UI units, y up) with
/// the usual components wired, in the look's colours and sizes. Builders of menus and the HUD use these.
/// </summary>
public static class UIFactory
{
    public static UILabel Label(Transform parent, string name, string text, int fontSize, float x, float y, Color? color = null, bool bold = false)
    {
        var l = UIRoot.AddChild<UILabel>(parent, name, x, y);
        l.text = text;
        l.fontSize = fontSize;
        l.font = bold ? UIFont.Bold : UIFont.Regular;
        l.color = color ?? Color.white;
        return l;
    }

    public static UISprite Sprite(Transform parent, string name, string sprite, float x, float y, int w, int h, Color? color = null,
        UISprite.Type type = UISprite.Type.Simple)
    {
        var s = UIRoot.AddChild<UISprite>(parent, name, x, y);
        s.spriteName = sprite;
        s.type = type;
        s.SetDimensions(w, h);
        s.color = color ?? Color.white;
        return s;
    }

    /// <summary>A panel background: the rounded, slightly translucent dark plate with a light edge.</summary>
    public static UISprite Panel(Transform parent, string name, float x, float y, int w, int h) =>
        Sprite(parent, name, "Panel", x, y, w, h, null, UISprite.Type.Sliced);

    /// <summary>A button: a sliced plate in <paramref name="plate"/> colour with a centred label; at least 64 units tall.</summary>
    public static UIButton Button(Transform parent, string name, string text, float x, float y, int w, int h, Color plate, Action? onClick = null, int fontSize = 28)
    {
        var bg = Sprite(parent, name, "Button", x, y, w, Math.Max(64, h), plate, UISprite.Type.Sliced);
        var b = bg.gameObject.AddComponent<UIButton>();
        if (onClick != null) b.onClick.Add(onClick);
        if (text.Length > 0)
        {
            var l = Label(bg.transform, "Label", text, fontSize, 0, 0, Color.white, true);
            l.depth = bg.depth + 1;
            l.effectStyle = UILabel.Effect.Shadow;
            l.overflow = UILabel.Overflow.Fit;
            l.SetDimensions(w - 24, Math.Max(64, h) - 12);
        }
        return b;
    }

    /// <summary>A round icon button: a plate with a white icon sprite on it.</summary>
    public static UIButton IconButton(Transform parent, string name, string icon, float x, float y, int size, Color plate, Action? onClick = null)
    {
        var bg = Sprite(parent, name, "Button", x, y, size, size, plate, UISprite.Type.Sliced);
        var b = bg.gameObject.AddComponent<UIButton>();
        if (onClick != null) b.onClick.Add(onClick);
        var i = Sprite(bg.transform, "Icon", icon, 0, 0, (int)(size * 0.6f), (int)(size * 0.6f));
        i.depth = bg.depth + 1;
        return b;
    }

    /// <summary>A check box with a caption to its right.</summary>
    public static UIToggle Toggle(Transform parent, string name, string caption, float x, float y, int group = 0, bool on = false)
    {
        var box = Sprite(parent, name, "Checkbox", x, y, 48, 48);
        var mark = Sprite(box.transform, "Checkmark", "Checkmark", 0, 0, 44, 44, new Color(1f, 0.702f, 0f));
        mark.depth = box.depth + 1;
        var t = box.gameObject.AddComponent<UIToggle>();
        t.group = group;
        t.activeSprite = mark;
        mark.alpha = 0f;
        t.value = on;
        if (caption.Length > 0)
        {
            var l = Label(box.transform, "Caption", caption, 28, 36, 0);
            l.pivot = UIWidget.Pivot.Left;
        }
        return t;
    }

    /// <summary>A horizontal slider: track, orange fill and a round thumb.</summary>
    public static UISlider Slider(Transform parent, string name, float x, float y, int w, float value)
    {
        var track = Sprite(parent, name, "Bar", x, y, w, 32, null, UISprite.Type.Sliced);
        var fill = Sprite(track.transform, "Fill", "BarFill", -w * 0.5f, 0, w, 32, new Color(1f, 0.702f, 0f), UISprite.Type.Sliced);
        fill.pivot = UIWidget.Pivot.Left;
        fill.depth = track.depth + 1;
        var thumb = Sprite(track.transform, "Thumb", "SliderThumb", 0, 0, 48, 48);
        thumb.depth = track.depth + 2;
        var s = track.gameObject.AddComponent<UISlider>();
        s.backgroundWidget = track;
        s.foregroundWidget = fill;
        s.thumb = thumb.transform;
        // Taller hit area than the track so the thumb is easy to catch.
        var col = track.GetComponent<UICollider>() ?? track.gameObject.AddComponent<UICollider>();
        col.size = new Vector2(w + 48, 64);
        s.value = value;
        s.ForceUpdate();
        return s;
    }

    /// <summary>A filled bar (progress, level, combo time).</summary>
    public static UIProgressBar Bar(Transform parent, string name, float x, float y, int w, int h, Color fillColor, float value)
    {
        var track = Sprite(parent, name, "Bar", x, y, w, h, null, UISprite.Type.Sliced);
        // A sliced fill that grows in width keeps its rounded ends; a Filled sprite would cut them.
        var fill = Sprite(track.transform, "Fill", "BarFill", -w * 0.5f, 0, w, h, fillColor, UISprite.Type.Sliced);
        fill.pivot = UIWidget.Pivot.Left;
        fill.depth = track.depth + 1;
        var b = track.gameObject.AddComponent<UIProgressBar>();
        b.foregroundWidget = fill;
        b.value = value;
        b.ForceUpdate();
        return b;
    }

    /// <summary>A clipping scroll view of <paramref name="w"/> x <paramref name="h"/> with its content root as first child.</summary>
    public static UIScrollView ScrollView(Transform parent, string name, float x, float y, int w, int h, UIScrollView.Movement movement, int depth)
    {
        var go = UIRoot.AddChild(parent, name, x, y);
        var panel = go.AddComponent<UIPanel>();
        panel.depth = depth;
        panel.clipping = UIPanel.Clipping.Clip;
        panel.baseClipRegion = new Vector4(0, 0, w, h);
        var sv = go.AddComponent<UIScrollView>();
        sv.movement = movement;
        UIRoot.AddChild(go.transform, "Content");
        return sv;
    }
}
