using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

/// <summary>
/// Looks at every label the player can see now and records what a player would call broken text: a translated text
/// in a label that does not fit its text into a box, a text larger than its box or cut, a text that leaves the screen,
/// and two texts drawn over each other with nothing opaque between them. Labels parked off the screen, faded out,
/// scaled to nothing or scrolled out of a clipping panel are not seen and not looked at.
/// </summary>
public sealed class TextFitCheck
{
    /// <summary>Slack in UI units for rounding: a box is an integer size, the text's size is not.</summary>
    private const float Slack = 0.5f;

    /// <summary>Least overlap of two texts' ink in UI units either way that counts.</summary>
    private const float OverlapSlack = 1f;

    /// <summary>A sprite this opaque or more between two texts hides the lower one.</summary>
    private const float OpaqueAlpha = 0.5f;

    /// <summary>A sprite this opaque or more hides a text under it altogether.</summary>
    private const float CoveringAlpha = 0.85f;

    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly HashSet<string> translatable;
    private readonly Dictionary<string, string> found = new();
    private readonly List<Seen> labels = new();
    private readonly List<Seen> plates = new();

    /// <summary>Failures by label and kind, each with the first language and screen it was seen on.</summary>
    public IReadOnlyDictionary<string, string> Failures => found;

    /// <summary>Labels looked at so far.</summary>
    public int Looked { get; private set; }

    /// <summary>Each screen looked at, with the number of texts seen on it.</summary>
    public List<string> Screens { get; } = new();

    /// <param name="fragments">Texts of the current language that some language writes differently: a label holding
    /// one of them shows a translated text.</param>
    public TextFitCheck(IEnumerable<string> fragments) => translatable = new HashSet<string>(fragments, StringComparer.Ordinal);

    private struct Seen
    {
        public UIWidget Widget;
        public float X0, Y0, X1, Y1; // screen rectangle in UI units, y down
        public bool Clipped;
    }

    /// <summary>Checks what is on the screen now; <paramref name="where"/> names it in the failures.</summary>
    public void Look(string where)
    {
        labels.Clear();
        plates.Clear();
        // What the last frame drew: the widgets of its panels (a root switched off keeps its widgets' old draw order).
        var panels = UISystem.FramePanels;
        for (int pi = 0; pi < panels.Count; pi++)
        foreach (var w in panels[pi].frameWidgets)
        {
            if (!w.isVisible || w.color.a * w.finalAlpha < 0.05f || w.panel == null) continue;
            if (w is UILabel l)
            {
                if (l.text.Trim().Length == 0) continue;
                // Overlaps are judged by the ink a player sees; the line's room above and below the glyphs is empty.
                if (Place(w, l.inkRect, out var s)) labels.Add(s);
            }
            else if (w is UISprite or UITexture && w.color.a * w.finalAlpha >= OpaqueAlpha && Place(w, w.localRect, out var p)) plates.Add(p);
        }
        // A text under an opaque plate drawn over it (a loading screen over the menu) is not seen.
        labels.RemoveAll(Covered);
        for (int i = 0; i < labels.Count; i++) CheckOne(labels[i], where);
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++) CheckPair(labels[i], labels[j], where);
        Looked += labels.Count;
        Screens.Add(where + ": " + labels.Count + " at " + clock.Elapsed.TotalSeconds.ToString("0.00") + " s");
    }

    // The widget's rectangle on the screen, cut by its panel's clipping; false when none of it is seen.
    private static bool Place(UIWidget w, Vector4 local, out Seen s)
    {
        var m = w.transform.LocalToWorldMatrix * w.panel!.rootInverse;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var p = Vector2.Transform(new Vector2(local.X + ((k & 1) == 0 ? 0f : local.Z), local.Y + ((k & 2) == 0 ? 0f : local.W)), m);
            float x = p.X + UIRoot.manualWidth * 0.5f, y = UIRoot.manualHeight * 0.5f - p.Y;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x); y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        s = new Seen { Widget = w, X0 = x0, Y0 = y0, X1 = x1, Y1 = y1 };
        if (x1 - x0 < 1f || y1 - y0 < 1f) return false;
        if (x1 <= 0 || y1 <= 0 || x0 >= UIRoot.manualWidth || y0 >= UIRoot.manualHeight) return false;
        var panel = w.panel;
        if (panel.hasClip)
        {
            float cx1 = panel.clipX + panel.clipW, cy1 = panel.clipY + panel.clipH;
            if (x1 <= panel.clipX || y1 <= panel.clipY || x0 >= cx1 || y0 >= cy1) return false;
            s.Clipped = x0 < panel.clipX - Slack || y0 < panel.clipY - Slack || x1 > cx1 + Slack || y1 > cy1 + Slack;
        }
        return true;
    }

    private bool Covered(Seen l)
    {
        for (int i = 0; i < plates.Count; i++)
        {
            var p = plates[i];
            if (p.Widget.drawOrder > l.Widget.drawOrder && p.Widget.color.a * p.Widget.finalAlpha >= CoveringAlpha
                && p.X0 <= l.X0 && p.Y0 <= l.Y0 && p.X1 >= l.X1 && p.Y1 >= l.Y1) return true;
        }
        return false;
    }

    private void CheckOne(in Seen s, string where)
    {
        var l = (UILabel)s.Widget;
        var size = l.printedSize;
        var mode = l.overflow;
        if (mode != UILabel.Overflow.Fit && IsTranslated(l.text)) Fail(l, "shows a translated text without fitting it into a box (" + mode + ")", where);
        bool boxed = mode is UILabel.Overflow.Fit or UILabel.Overflow.Shrink or UILabel.Overflow.Clamp;
        if ((boxed || mode == UILabel.Overflow.Wrap) && size.X > l.width + Slack)
            Fail(l, "is wider than its box (" + size.X.ToString("0") + " > " + l.width + ")", where);
        if (boxed && size.Y > l.height + Slack)
            Fail(l, "is taller than its box (" + size.Y.ToString("0") + " > " + l.height + ")", where);
        if (l.isTruncated) Fail(l, "is cut", where);
        if (!s.Clipped && (s.X0 < -Slack || s.Y0 < -Slack || s.X1 > UIRoot.manualWidth + Slack || s.Y1 > UIRoot.manualHeight + Slack))
            Fail(l, "runs off the screen", where);
    }

    private void CheckPair(in Seen a, in Seen b, string where)
    {
        if (a.Clipped || b.Clipped) return;
        float ox0 = MathF.Max(a.X0, b.X0), oy0 = MathF.Max(a.Y0, b.Y0), ox1 = MathF.Min(a.X1, b.X1), oy1 = MathF.Min(a.Y1, b.Y1);
        if (ox1 - ox0 <= OverlapSlack || oy1 - oy0 <= OverlapSlack) return;
        var (lower, upper) = a.Widget.drawOrder < b.Widget.drawOrder ? (a, b) : (b, a);
        // The upper text sits on a plate that hides the lower one where they meet (a panel over a page).
        for (int i = 0; i < plates.Count; i++)
        {
            var p = plates[i];
            int order = p.Widget.drawOrder;
            if (order > lower.Widget.drawOrder && order < upper.Widget.drawOrder
                && p.X0 <= ox0 + Slack && p.Y0 <= oy0 + Slack && p.X1 >= ox1 - Slack && p.Y1 >= oy1 - Slack) return;
        }
        Fail((UILabel)upper.Widget, "overlaps " + PathOf(lower.Widget.transform) + " (\"" + Short(((UILabel)lower.Widget).text) + "\")", where);
    }

    private bool IsTranslated(string text)
    {
        foreach (var f in translatable)
            for (int at = text.IndexOf(f, StringComparison.Ordinal); at >= 0; at = text.IndexOf(f, at + 1, StringComparison.Ordinal))
                if (WholeWord(text, at, f.Length)) return true;
        return false;
    }

    // A text of the table inside a word is no text of the table ("Go" in a made-up name); scripts written
    // without spaces have no words to be inside.
    private static bool WholeWord(string text, int at, int length)
    {
        static bool Spaced(char c) => char.IsLetterOrDigit(c) && c < 0x2E80;
        if (at > 0 && Spaced(text[at - 1]) && Spaced(text[at])) return false;
        int end = at + length;
        return !(end < text.Length && Spaced(text[end]) && Spaced(text[end - 1]));
    }

    private void Fail(UILabel l, string what, string where)
    {
        string key = PathOf(l.transform) + " " + what;
        if (!found.ContainsKey(key)) found[key] = where + ": \"" + Short(l.text) + "\"";
    }

    private static string Short(string t)
    {
        t = t.Replace('\n', ' ');
        return t.Length > 48 ? t[..48] + "…" : t;
    }

    public static string PathOf(Transform t) => t.Parent == null ? t.gameObject.name : PathOf(t.Parent) + "/" + t.gameObject.name;
}
