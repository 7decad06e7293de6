using System.Numerics;

namespace Velorun.Engine.UI;

public static partial class UICamera
{
    private static UIButton? highlight;
    /// <summary>
    /// Scratch list that GatherFrontButtons refills for a positional move; between moves its
    /// contents are stale.
    /// </summary>
    private static readonly List<UIButton> candidates = new(32);

    /// <summary>When true the arrows move a highlight between buttons and Enter or Space clicks it. A screen that uses
    /// the arrows for something else (the ride steers with them) switches it off while it shows.</summary>
    public static bool keyboardNavigation;

    /// <summary>Called when Escape is pressed (after an open popup list is closed); the screen on show sets it.</summary>
    public static Action? onBack;

    /// <summary>An explicit order for the arrows (previous: left or up, next: right or down); null picks the buttons of
    /// the front-most panel by position.</summary>
    public static List<UIButton>? navigationOrder;

    /// <summary>The button the keyboard highlight is on, or null.</summary>
    public static UIButton? highlighted => highlight == null ? null : highlight;

    private static void ResetKeyboard()
    {
        highlight = null;
        onBack = null;
        navigationOrder = null;
        keyboardNavigation = true;
        highlightColor = new Color(1f, 0.702f, 0f, 1f);
    }

    private static void ClearKeyboardHighlight()
    {
        if (highlight == null) { highlight = null; return; }
        var h = highlight;
        // Must be cleared before the event goes out: UIButton.OnHover reads highlighted and would
        // stay in its Hover state if it still found itself there.
        highlight = null;
        // A button the pointer is over keeps its hover look, so it gets no Hover false here;
        // SetHover sends it when the pointer leaves.
        if (h.gameObject != hovered) Send(h.gameObject, UIEvent.Hover, false, default);
    }

    /// <summary>Puts the keyboard highlight on a button (null clears it).</summary>
    public static void SetHighlight(UIButton? button)
    {
        if (button == highlight) return;
        ClearKeyboardHighlight();
        highlight = button;
        if (button != null) Send(button.gameObject, UIEvent.Hover, true, default);
    }

    private static void ProcessKeyboard()
    {
        if (BackKeyDown)
        {
            if (UIPopupList.isOpen) UIPopupList.CloseOpen();
            else onBack?.Invoke();
        }
        if (!keyboardNavigation) return;
        Vector2 dir = default;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetGamepadButtonDown(GamepadButton.DpadLeft)) dir = new Vector2(-1, 0);
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetGamepadButtonDown(GamepadButton.DpadRight)) dir = new Vector2(1, 0);
        else if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.DpadUp)) dir = new Vector2(0, 1);
        else if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetGamepadButtonDown(GamepadButton.DpadDown)) dir = new Vector2(0, -1);
        if (dir != default) MoveHighlight(dir);
        if (PressKeyDown && highlight != null && Usable(highlight)) Click(highlight.gameObject);
    }

    /// <summary>True in the frame Enter, keypad Enter, Space or the gamepad's south button went down: what presses a
    /// button.</summary>
    public static bool PressKeyDown =>
        Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)
        || Input.GetGamepadButtonDown(GamepadButton.South);

    /// <summary>True in the frame Escape went down, or the gamepad's way back: its east button while the highlight
    /// walks the buttons, its start button while the arrows belong to something else (a ride pauses with it; the east
    /// button lifts the front wheel there).</summary>
    public static bool BackKeyDown =>
        Input.GetKeyDown(KeyCode.Escape)
        || Input.GetGamepadButtonDown(keyboardNavigation ? GamepadButton.East : GamepadButton.Start);

    /// <summary>
    /// A button with no collider, or whose collider finds no widget, counts as unusable.
    /// </summary>
    private static bool Usable(UIButton b) =>
        b != null && b.isActiveAndEnabled && b.isEnabled && b.gameObject.activeInHierarchy
        && (b.GetComponent<UICollider>()?.widget?.isVisible ?? false);

    private static void MoveHighlight(Vector2 dir)
    {
        if (navigationOrder != null && navigationOrder.Count > 0)
        {
            int n = navigationOrder.Count, at = highlight == null ? -1 : navigationOrder.IndexOf(highlight);
            int step = dir.X > 0 || dir.Y < 0 ? 1 : -1;
            for (int k = 1; k <= n; k++)
            {
                // Without a current entry, forward starts at index 0 and backward at n - 1.
                // Otherwise the index wraps: with n = 4, stepping back from 0 gives (-1 % 4 + 4) %
                // 4 = 3; the added n is needed because % keeps the minus sign. Unusable entries
                // are passed over, and k = n comes back to the start.
                int i = at < 0 ? (step > 0 ? k - 1 : n - k) : ((at + step * k) % n + n) % n;
                if (Usable(navigationOrder[i])) { SetHighlight(navigationOrder[i]); return; }
            }
            return;
        }
        GatherFrontButtons();
        if (candidates.Count == 0) return;
        if (highlight == null || !candidates.Contains(highlight))
        {
            // Start at the top-left button of the front-most panel.
            UIButton first = candidates[0];
            var fp = Centre(first);
            for (int i = 1; i < candidates.Count; i++)
            {
                var p = Centre(candidates[i]);
                // Y points up, so a larger Y is higher. Centres within 1 unit in height count as
                // one row, where the smaller X wins.
                if (p.Y > fp.Y + 1f || (MathF.Abs(p.Y - fp.Y) <= 1f && p.X < fp.X)) { first = candidates[i]; fp = p; }
            }
            SetHighlight(first);
            return;
        }
        var from = Centre(highlight);
        UIButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b == highlight) continue;
            var d = Centre(b) - from;
            float along = Vector2.Dot(d, dir);
            // Skips buttons behind the arrow or level with the start; there is no wrap-around, so
            // at the edge the highlight stays put.
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // For a right arrow from (0, 0), a button at (100, 0) scores 100 and one at (60, 30)
            // scores 60 + 2 * 30 = 120, so the farther but aligned one wins.
            float score = along + across * 2f; // prefer buttons in line with the arrow
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) SetHighlight(best);
    }

    private static void GatherFrontButtons()
    {
        candidates.Clear();
        int frontPanel = -1;
        var cols = UISystem.FrameColliders;
        for (int i = 0; i < cols.Count; i++)
        {
            var c = cols[i];
            if (c == null || c.panel == null) continue;
            var b = c.GetComponent<UIButton>();
            // Filtering before the panel order is compared lets a front panel without usable
            // buttons leave the choice to the panel behind it.
            if (b == null || !Usable(b)) continue;
            int order = c.panel.frameOrder;
            // A higher panel discards what was gathered so far: orders 2, 5, 2 leave only the
            // button of panel 5.
            if (order > frontPanel) { frontPanel = order; candidates.Clear(); }
            if (order == frontPanel) candidates.Add(b);
        }
    }

    private static Vector2 Centre(UIButton b)
    {
        var w = b.GetComponent<UICollider>()?.widget;
        var t = w != null ? w.transform : b.transform;
        var panel = w?.panel;
        // Row-vector order: local to world first, then into the root's space, where the 1-unit
        // tolerances of MoveHighlight are UI units.
        var m = panel != null ? t.LocalToWorldMatrix * panel.rootInverse : t.LocalToWorldMatrix;
        var c = w != null ? w.localCenter : Vector2.Zero;
        return Vector2.Transform(c, m);
    }

    /// <summary>Colour of the keyboard highlight frame (the accent orange).</summary>
    public static Color highlightColor;

    // The highlight is a frame drawn over everything around the highlighted button's widget.
    internal static void DrawHighlight(UIGeometry g)
    {
        if (highlight == null || !keyboardNavigation) return;
        var w = highlight.GetComponent<UICollider>()?.widget;
        // The highlight itself is kept while its widget is hidden; only the frame is left out.
        if (w == null || w.panel == null || !w.isVisible) return;
        var sprite = UISpriteAtlas.Shared.Get("Highlight");
        var tex = UISpriteAtlas.Shared.texture;
        g.Begin(w.transform.LocalToWorldMatrix * w.panel.rootInverse, null, 1f);
        var r = w.localRect;
        // The frame stands 8 units outside the widget, and b is the on-screen size of its corners.
        const float pad = 8f, b = 36f / UISpriteAtlas.PixelsPerUnit;
        float l = r.X - pad, bo = r.Y - pad, ri = r.X + r.Z + pad, t = r.Y + r.W + pad;
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        float u0 = sprite.x * iw, u1 = (sprite.x + sprite.borderLeft) * iw, u2 = (sprite.x + sprite.width - sprite.borderRight) * iw, u3 = (sprite.x + sprite.width) * iw;
        float v0 = sprite.y * ih, v1 = (sprite.y + sprite.borderTop) * ih, v2 = (sprite.y + sprite.height - sprite.borderBottom) * ih, v3 = (sprite.y + sprite.height) * ih;
        uint c = highlightColor.ToRgba32();
        Span<float> xs = stackalloc float[4] { l, l + b, ri - b, ri };
        // Runs from top to bottom, against the y axis, to pair with vs, which starts at the
        // sprite's top edge.
        Span<float> ys = stackalloc float[4] { t, t - b, bo + b, bo };
        Span<float> us = stackalloc float[4] { u0, u1, u2, u3 };
        Span<float> vs = stackalloc float[4] { v0, v1, v2, v3 };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // The middle piece is left out so the button shows through the frame.
                if (row == 1 && col == 1) continue;
                // When the padded widget is no wider or taller than two corners, the strip between
                // them is empty or inverted and is skipped.
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                g.AddRect(tex, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], c);
            }
    }
}
