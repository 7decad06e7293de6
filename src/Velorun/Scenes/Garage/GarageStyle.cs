using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>The garage's colours and small widget helpers, after the look's interface notes.</summary>
public static class GarageStyle
{
    public static readonly Color Accent = new(1f, 0.702f, 0f);
    public static readonly Color Warning = new(1f, 0.176f, 0.176f);
    public static readonly Color CashGreen = new(0.42f, 0.85f, 0.32f);
    public static readonly Color GoldYellow = new(1f, 0.8f, 0.1f);
    public static readonly Color LockedGrey = new(0.52f, 0.54f, 0.58f);
    public static readonly Color Plate = new(0.3f, 0.36f, 0.46f);
    public static readonly Color BuyGreen = new(0.25f, 0.66f, 0.25f);
    public static readonly Color Muted = new(0.72f, 0.76f, 0.84f);
    public static readonly Color Track = new(0.08f, 0.1f, 0.14f, 0.9f);

    public const int Heading = 30, Body = 24, Small = 18;

    /// <summary>A left-aligned label.</summary>
    public static UILabel Left(Transform parent, string name, string text, int size, float x, float y, Color? color = null, bool bold = false)
    {
        var l = UIFactory.Label(parent, name, text, size, x, y, color, bold);
        l.pivot = UIWidget.Pivot.Left;
        return l;
    }

    /// <summary>A right-aligned label.</summary>
    public static UILabel Right(Transform parent, string name, string text, int size, float x, float y, Color? color = null, bool bold = false)
    {
        var l = UIFactory.Label(parent, name, text, size, x, y, color, bold);
        l.pivot = UIWidget.Pivot.Right;
        return l;
    }

    /// <summary>A label that shows the text of a key in the current language.</summary>
    public static UILabel Text(Transform parent, string name, string key, int size, float x, float y, UIWidget.Pivot pivot, Color? color = null, bool bold = false)
    {
        var l = UIFactory.Label(parent, name, key, size, x, y, color, bold);
        l.pivot = pivot;
        l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    /// <summary>A price tag: a currency icon and an amount label; returns the tag's object and its label.</summary>
    public static (GameObject tag, UILabel label) PriceTag(Transform parent, string name, string icon, float x, float y, int size, Color color)
    {
        var go = UIRoot.AddChild(parent, name, x, y);
        UIFactory.Sprite(go.transform, "Icon", icon, -size * 0.5f - 8, 0, size, size);
        var l = Left(go.transform, "Amount", "0", size, -size * 0.5f + 4, 0, color, true);
        l.effectStyle = UILabel.Effect.Shadow;
        return (go, l);
    }

    /// <summary>Raises every widget under <paramref name="t"/> by <paramref name="by"/> depth (so a plate stays below its contents).</summary>
    public static void Lift(Transform t, int by)
    {
        var ws = t.gameObject.GetComponentsInChildren<UIWidget>(true);
        for (int i = 0; i < ws.Length; i++) ws[i].depth += by;
    }
}
