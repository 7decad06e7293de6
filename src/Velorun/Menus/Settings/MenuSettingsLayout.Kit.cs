using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

// The pieces every settings panel is made of: the panel with its plate, title and close button, captions, toggle
// rows, list rows and slider rows with their arrow steppers, and text buttons. Colours and sizes follow the look
// notes: dark translucent plates, accent orange, body type 28, headings 40, small 20, buttons at least 64 tall.
public static partial class MenuSettingsLayout
{
    private static readonly Color Accent = new(1f, 0.702f, 0f);
    private static readonly Color PlateBlue = new(0.3f, 0.36f, 0.46f);
    private static readonly Color CashGreen = new(0.30f, 0.72f, 0.22f);
    private static readonly Color SoftText = new(0.72f, 0.76f, 0.82f);

    /// <summary>Height of a stepper and of a list's plate: the look's smallest button.</summary>
    private const int RowHeight = 64;

    /// <summary>
    /// A panel of its own at <paramref name="depth"/>: an input blocker over the whole screen, the plate, the title and
    /// a close button. A panel that opens over another gets a dark backing under its plate, so the panel below does not
    /// show through two translucent plates.
    /// </summary>
    private static GameObject PanelWithPlate(Transform parent, string name, int depth, int w, int h, string titleKey, bool backing, out UIButton close)
    {
        var go = UIRoot.AddChild(parent, name);
        go.AddComponent<UIPanel>().depth = depth;
        var t = go.transform;
        // Presses outside the plate must not reach the panels below while this one is up.
        UIRoot.AddChild<UIInputBlocker>(t, "Blocker").depth = -5;
        if (backing) UIFactory.Sprite(t, "Backing", "PanelWhite", 0, 0, w, h, new Color(0.06f, 0.07f, 0.1f, 0.95f), UISprite.Type.Sliced).depth = -1;
        UIFactory.Panel(t, "Plate", 0, 0, w, h).depth = 0;
        var title = Caption(t, "Title", titleKey, 0, h * 0.5f - 50, w - 200, 40, Accent);
        title.font = UIFont.Bold;
        title.pivot = UIWidget.Pivot.Center;
        title.applyGradient = true;
        title.gradientTop = Color.white;
        title.gradientBottom = Accent;
        close = UIFactory.IconButton(t, "CloseButton", "Close", w * 0.5f - 52, h * 0.5f - 50, 64, PlateBlue);
        Raise(close.gameObject, 2);
        EnsureCollider(close.gameObject);
        return go;
    }

    /// <summary>A left-aligned label showing a localisation key; it shrinks to fit <paramref name="width"/>.</summary>
    private static UILabel Caption(Transform parent, string name, string key, float x, float y, int width, int size = 28, Color? color = null)
    {
        var l = UIFactory.Label(parent, name, "", size, x, y, color ?? Color.white);
        l.pivot = UIWidget.Pivot.Left;
        l.overflow = UILabel.Overflow.Fit;
        l.SetDimensions(width, size + 16);
        l.depth = 3;
        if (key.Length > 0) l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    /// <summary>A wrapped paragraph centred on (x, y).</summary>
    private static UILabel Paragraph(Transform parent, string name, string key, float x, float y, int width, int height, int size, Color color)
    {
        var l = UIFactory.Label(parent, name, "", size, x, y, color);
        l.overflow = UILabel.Overflow.Fit;
        l.alignment = UILabel.Alignment.Center;
        l.SetDimensions(width, height);
        l.depth = 3;
        l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    /// <summary>
    /// A check box with its caption; the whole row takes the press. The box carries a button (its hover and disabled
    /// look, the keyboard's highlight), so disabling that button makes the toggle ignore the player.
    /// </summary>
    private static UIToggle ToggleRow(Transform parent, string name, string key, float x, float y, int rowWidth, out UILabel caption, out UIButton button)
    {
        var toggle = UIFactory.Toggle(parent, name, "", x, y);
        var box = toggle.gameObject;
        Raise(box, 2);
        var col = EnsureCollider(box);
        col.size = new Vector2(rowWidth, RowHeight);
        col.center = new Vector2(rowWidth * 0.5f - 24f, 0f);
        button = box.AddComponent<UIButton>();
        caption = Caption(box.transform, "Caption", key, 40, 0, rowWidth - 48);
        return toggle;
    }

    /// <summary>
    /// A list: a plate showing the chosen value's text (<paramref name="shown"/>), which opens the drop-down, and an arrow
    /// stepper on each side. Items are value names; the drop-down and the plate show their localised texts.
    /// </summary>
    private static UIPopupList ListRow(Transform parent, string name, float x, float y, int plateWidth, string[] items,
        Func<string, string> itemText, out UILabel shown)
    {
        var plate = UIFactory.Sprite(parent, name, "Button", x, y, plateWidth, RowHeight, PlateBlue, UISprite.Type.Sliced);
        plate.depth = 2;
        EnsureCollider(plate.gameObject);
        var list = plate.gameObject.AddComponent<UIPopupList>();
        list.items.AddRange(items);
        list.itemText = itemText;
        var plateButton = plate.gameObject.AddComponent<UIButton>();
        shown = UIFactory.Label(plate.transform, "Value", "", 28, -10, 0, Color.white, true);
        shown.overflow = UILabel.Overflow.Fit;
        shown.SetDimensions(plateWidth - 56, RowHeight - 16);
        shown.depth = 3;
        var arrow = UIFactory.Sprite(plate.transform, "Arrow", "ArrowDown", plateWidth * 0.5f - 22, 0, 24, 24, SoftText);
        arrow.depth = 3;
        AddStepper(plate.transform, "Previous", "ArrowLeft", -(plateWidth * 0.5f + 38), -1, list, null, plateButton);
        AddStepper(plate.transform, "Next", "ArrowRight", plateWidth * 0.5f + 38, 1, list, null, plateButton);
        return list;
    }

    /// <summary>A slider with minus and plus steppers at its ends; its button (<paramref name="button"/>) disables it and them.</summary>
    private static UISlider SliderRow(Transform parent, string name, float x, float y, int width, out UIButton button)
    {
        var slider = UIFactory.Slider(parent, name, x, y, width, 0.5f);
        Raise(slider.gameObject, 2);
        button = slider.gameObject.AddComponent<UIButton>();
        AddStepper(slider.transform, "Less", "Minus", -(width * 0.5f + 52), -1, null, slider, button);
        AddStepper(slider.transform, "More", "Plus", width * 0.5f + 52, 1, null, slider, button);
        return slider;
    }

    private static void AddStepper(Transform parent, string name, string icon, float x, int direction, UIPopupList? list, UIProgressBar? slider, UIButton gate)
    {
        var b = UIFactory.IconButton(parent, name, icon, x, 0, RowHeight, PlateBlue);
        Raise(b.gameObject, 4);
        EnsureCollider(b.gameObject);
        var s = b.gameObject.AddComponent<SettingsStepper>();
        s.list = list;
        s.slider = slider;
        s.gate = gate;
        s.direction = direction;
    }

    /// <summary>A button with a localised caption (<paramref name="label"/>).</summary>
    private static UIButton TextButton(Transform parent, string name, string key, float x, float y, int w, int h, Color plate, out UILabel label)
    {
        var b = UIFactory.Button(parent, name, "-", x, y, w, h, plate);
        Raise(b.gameObject, 2);
        EnsureCollider(b.gameObject);
        label = b.GetComponentInChildren<UILabel>(true)!;
        label.gameObject.AddComponent<UILocalize>().key = key;
        return b;
    }

    /// <summary>A sub-panel that slides in from the right, starting outside and switched off.</summary>
    private static MenuItemTweener SlideFromRight(GameObject panel)
    {
        var tw = panel.AddComponent<MenuItemTweener>();
        tw.screenOrientation = ScreenOrientation.Right;
        // Past the right edge of the 1280-unit screen whatever the panel's width.
        tw.moveRightVec = new Vector3(1400f, 0f, 0f);
        tw.startOutside = true;
        tw.startDeactive = true;
        return tw;
    }

    /// <summary>Raises every widget under <paramref name="go"/> by <paramref name="by"/>, keeping their order among themselves.</summary>
    private static void Raise(GameObject go, int by)
    {
        var widgets = go.GetComponentsInChildren<UIWidget>(true);
        for (int i = 0; i < widgets.Length; i++) widgets[i].depth += by;
    }

    // Pressable widgets get their collider at once: a button disabled before its object first shows needs one to switch off.
    private static UICollider EnsureCollider(GameObject go) => go.GetComponent<UICollider>() ?? go.AddComponent<UICollider>();

    private static void Bind(UIButton button, Action handler) => button.onClick.Add(handler);
}
