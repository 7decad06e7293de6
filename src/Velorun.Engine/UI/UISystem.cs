using System.Diagnostics;
using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// The UI's frame, run once per frame in <see cref="EngineLoop.LateSystems"/> after LateUpdate: tweens and springs,
/// then pointer and keyboard events (hit-tested against what was drawn last frame, which is what the player saw),
/// then the walk of every root's tree that orders panels and widgets and refills <see cref="UIDrawList.Frame"/>.
/// Nothing here allocates once the widget set is stable.
/// </summary>
internal static partial class UISystem
{
    private static readonly Action tick = Tick;
    private static readonly List<IUIAnimated?> animated = new(128);
    private static readonly List<UIPanel> panels = new(64);
    private static readonly List<UICollider> colliders = new(256);
    private static readonly UIGeometry geometry = new();
    private static readonly Stopwatch watch = new();
    private static int drawCounter;

    /// <summary>Colliders of the last drawn frame, with their draw order resolved.</summary>
    internal static List<UICollider> FrameColliders => colliders;

    /// <summary>Panels of the last drawn frame, front-most last.</summary>
    internal static List<UIPanel> FramePanels => panels;

    /// <summary>Milliseconds the last UI frame took (the benchmark reads it).</summary>
    internal static double LastFrameMilliseconds { get; private set; }

    /// <summary>Widgets drawn in the last frame.</summary>
    internal static int LastWidgetCount { get; private set; }

    static UISystem() => StaticState.Register(Reset);

    private static void Reset()
    {
        animated.Clear();
        panels.Clear();
        colliders.Clear();
        drawCounter = 0;
        LastFrameMilliseconds = 0;
        LastWidgetCount = 0;
    }

    /// <summary>Hooks the UI into the loop once (again after a reset, which clears the loop's systems).</summary>
    internal static void EnsureRegistered()
    {
        if (!EngineLoop.LateSystems.Contains(tick)) EngineLoop.LateSystems.Add(tick);
    }

    internal static void AddAnimated(IUIAnimated a)
    {
        EnsureRegistered();
        if (!animated.Contains(a)) animated.Add(a);
    }

    internal static void RemoveAnimated(IUIAnimated a)
    {
        int i = animated.IndexOf(a);
        if (i >= 0) animated[i] = null;
    }

    /// <summary>Snapshot of the animated set for helpers that finish everything (tests).</summary>
    internal static void CopyAnimated(List<IUIAnimated> into)
    {
        for (int i = 0; i < animated.Count; i++) if (animated[i] != null) into.Add(animated[i]!);
    }

    private static void Tick()
    {
        watch.Restart();
        float dt = Time.deltaTime, udt = Time.unscaledDeltaTime;
        int n = animated.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animated[i];
            if (a == null) continue;
            try { a.UIUpdate(dt, udt); }
            catch (Exception e) { Log.Error("UI animation failed: " + e); RemoveAnimated(a); }
        }
        int w = 0;
        for (int i = 0; i < animated.Count; i++) if (animated[i] != null) animated[w++] = animated[i];
        animated.RemoveRange(w, animated.Count - w);

        if (Application.presentationSkipped)
        {
            // Nothing is shown: the tree is walked only for the hit boxes of this frame's pointer or keys.
            if (UICamera.WantsHitBoxes()) Build(UIDrawList.Frame, false);
            UICamera.ProcessInput();
        }
        else
        {
            UICamera.ProcessInput();
            Build(UIDrawList.Frame);
        }
        // Painted sprites are taken in as they are finished, shown or not, so the worker's pixels are not held.
        UISpriteAtlas.TakeFinishedEverywhere();
        watch.Stop();
        LastFrameMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Walks the roots, orders panels and widgets, and fills the draw list; without <paramref name="fill"/> the draw
    /// list stays empty, while the hit boxes and draw orders the pointer and the keys need are still made.
    /// </summary>
    internal static void Build(UIDrawList target, bool fill = true)
    {
        target.Clear();
        panels.Clear();
        colliders.Clear();
        drawCounter = 0;
        for (int r = 0; r < UIRoot.list.Count; r++)
        {
            var root = UIRoot.list[r];
            if (root == null || !root.isActiveAndEnabled) continue;
            var rootInverse = root.transform.WorldToLocalMatrix;
            Visit(root.transform, null, 1f, rootInverse);
        }
        SortPanels();
        geometry.SetTarget(target);
        int widgets = 0;
        for (int p = 0; p < panels.Count; p++)
        {
            var panel = panels[p];
            panel.frameOrder = p;
            ComputeClip(panel);
            SortWidgets(panel.frameWidgets);
            var ws = panel.frameWidgets;
            for (int i = 0; i < ws.Count; i++)
            {
                var wd = ws[i];
                wd.drawOrder = ++drawCounter;
                widgets++;
                if (wd.finalAlpha <= 0.001f || !fill) continue;
                var m = wd.transform.LocalToWorldMatrix * panel.rootInverse;
                geometry.Begin(m, panel, wd.finalAlpha);
                try { wd.OnFill(geometry); }
                catch (Exception e) { Log.Error("UI widget " + wd.name + " failed to draw: " + e.Message); wd.enabled = false; }
            }
        }
        LastWidgetCount = widgets;
        if (fill)
        {
            UICamera.DrawHighlight(geometry);
            // Sprites added and glyphs baked this frame reach the renderer through a texture version bump.
            UISpriteAtlas.ApplyShared();
            FontLibrary.ApplyAtlas();
        }
        for (int i = 0; i < colliders.Count; i++) colliders[i].ResolveOrder();
    }

    private static void Visit(Transform t, UIPanel? panel, float inheritedAlpha, in Matrix4x4 rootInverse)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        UIWidget? firstWidget = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UIPanel p && p.enabled && !p.IsDestroyed)
            {
                p.parentPanel = panel;
                p.finalAlpha = (panel?.finalAlpha ?? 1f) * p.alpha;
                p.rootInverse = rootInverse;
                p.frameWidgets.Clear();
                panels.Add(p);
                panel = p;
                inheritedAlpha = 1f;
                break;
            }
        }
        if (panel == null) return; // a root always carries a panel; anything else is not ours to draw
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is UIWidget w)
            {
                if (!w.enabled) continue;
                w.panel = panel;
                w.drawOrder = 0;
                w.finalAlpha = inheritedAlpha * w.alpha * panel.finalAlpha;
                panel.frameWidgets.Add(w);
                firstWidget ??= w;
            }
            else if (c is UICollider col && col.enabled)
            {
                col.panel = panel;
                colliders.Add(col);
            }
        }
        if (firstWidget != null) inheritedAlpha *= firstWidget.alpha;
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i], panel, inheritedAlpha, rootInverse);
    }

    private static void ComputeClip(UIPanel panel)
    {
        var parent = panel.parentPanel;
        bool parentClip = parent != null && parent.hasClip;
        if (panel.hasClipping)
        {
            var r = panel.finalClipRegion;
            var m = panel.transform.LocalToWorldMatrix * panel.rootInverse;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int k = 0; k < 4; k++)
            {
                float lx = r.X + ((k & 1) == 0 ? -0.5f : 0.5f) * r.Z, ly = r.Y + ((k & 2) == 0 ? -0.5f : 0.5f) * r.W;
                var p = Vector2.Transform(new Vector2(lx, ly), m);
                float x = p.X + UIDrawList.VirtualWidth * 0.5f, y = UIDrawList.VirtualHeight * 0.5f - p.Y;
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x); minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            if (parentClip)
            {
                minX = MathF.Max(minX, parent!.clipX); minY = MathF.Max(minY, parent.clipY);
                maxX = MathF.Min(maxX, parent.clipX + parent.clipW); maxY = MathF.Min(maxY, parent.clipY + parent.clipH);
            }
            panel.hasClip = true;
            panel.clipX = minX; panel.clipY = minY;
            // A clip squeezed to nothing must still clip everything, so keep a tiny but non-zero size.
            panel.clipW = MathF.Max(0.001f, maxX - minX); panel.clipH = MathF.Max(0.001f, maxY - minY);
        }
        else if (parentClip)
        {
            panel.hasClip = true;
            panel.clipX = parent!.clipX; panel.clipY = parent.clipY; panel.clipW = parent.clipW; panel.clipH = parent.clipH;
        }
        else
        {
            panel.hasClip = false;
            panel.clipX = panel.clipY = panel.clipW = panel.clipH = 0;
        }
    }

    // Stable insertion sorts: the lists are short and come in hierarchy order, and they must not allocate.
    private static void SortPanels()
    {
        for (int i = 1; i < panels.Count; i++)
        {
            var p = panels[i];
            int j = i - 1;
            while (j >= 0 && panels[j].depth > p.depth) { panels[j + 1] = panels[j]; j--; }
            panels[j + 1] = p;
        }
    }

    private static void SortWidgets(List<UIWidget> ws)
    {
        for (int i = 1; i < ws.Count; i++)
        {
            var w = ws[i];
            int j = i - 1;
            while (j >= 0 && ws[j].depth > w.depth) { ws[j + 1] = ws[j]; j--; }
            ws[j + 1] = w;
        }
    }
}
