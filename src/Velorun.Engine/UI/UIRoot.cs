using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// The top of a widget tree: a virtual screen of 1280 x 720 UI units, letter-boxed into the window. Its transform has
/// scale 1/360, so one world unit of the root is 360 UI units (the panel movers' speeds are given per world unit);
/// every widget below it is placed in UI units, origin at the screen centre, y up. Several roots may live at once
/// (the menu and the ride preloaded under it); their panels are drawn together, ordered by panel depth.
/// </summary>
public sealed class UIRoot : Behaviour
{
    /// <summary>UI units per world unit of the root.</summary>
    public const float UnitsPerWorldUnit = 360f;

    /// <summary>The virtual screen size in UI units.</summary>
    public const int manualWidth = 1280, manualHeight = 720;

    internal static readonly List<UIRoot> list = new();

    /// <summary>The roots that are active, in the order they became active.</summary>
    public static IReadOnlyList<UIRoot> roots => list;

    /// <summary>Milliseconds the UI's last frame took (tweens, events, draw list); the benchmark prints it.</summary>
    public static double frameMilliseconds => UISystem.LastFrameMilliseconds;

    /// <summary>Widgets walked in the UI's last frame.</summary>
    public static int widgetCount => UISystem.LastWidgetCount;

    /// <summary>The root's own panel (depth 0 unless changed).</summary>
    public UIPanel panel { get; private set; } = null!;

    /// <summary>Creates a root object ("UI Root" unless named) with its panel, in the scene being built or the active one.</summary>
    public static UIRoot Create(string name = "UI Root")
    {
        var go = new GameObject(name);
        go.transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit);
        go.AddComponent<UIPanel>();
        return go.AddComponent<UIRoot>();
    }

    protected override void Awake()
    {
        panel = GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();
        var s = transform.LocalScale;
        if (MathF.Abs(s.X - 1f / UnitsPerWorldUnit) > 1e-7f)
            transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit);
    }

    protected override void OnEnable()
    {
        UISystem.EnsureRegistered();
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => list.Remove(this);

    /// <summary>Adds a child object with a component to <paramref name="parent"/> at a local position in UI units.</summary>
    public static T AddChild<T>(Transform parent, string name, float x = 0f, float y = 0f) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = new Vector3(x, y, 0f);
        return go.AddComponent<T>();
    }

    /// <summary>Adds a plain child object to <paramref name="parent"/> at a local position in UI units.</summary>
    public static GameObject AddChild(Transform parent, string name, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }
}
