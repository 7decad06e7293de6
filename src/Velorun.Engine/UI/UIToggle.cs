namespace Velorun.Engine.UI;

/// <summary>
/// An on/off widget (check box, radio button). A click flips it; toggles with the same non-zero <see cref="group"/>
/// act as radio buttons (switching one on switches the others off). <see cref="onChange"/> runs whenever the value
/// changes, whether the player clicked or code set <see cref="value"/>.
/// </summary>
public sealed class UIToggle : Behaviour, IUIEventReceiver
{
    private static readonly List<UIToggle> all = new();
    private bool isOn;

    /// <summary>The toggle whose change handlers are running.</summary>
    public static UIToggle? current { get; private set; }

    static UIToggle() => StaticState.Register(ResetRegistry);

    /// <summary>Radio group; 0 = none.</summary>
    public int group;

    /// <summary>In a group, whether clicking the active one may switch it off.</summary>
    public bool optionCanBeNone;

    /// <summary>The widget shown while on (a check mark); its alpha is 1 when on and 0 when off.</summary>
    public UIWidget? activeSprite;

    public readonly List<Action> onChange = new();

    public bool value
    {
        get => isOn;
        set => Set(value);
    }

    /// <summary>Forgets every toggle (the world was reset).</summary>
    private static void ResetRegistry()
    {
        all.Clear();
        current = null;
    }

    internal override void OnAttached()
    {
        all.RemoveAll(t => t.IsDestroyed);
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void Awake()
    {
        if (GetComponent<UICollider>() == null && GetComponent<UIWidget>() != null) gameObject.AddComponent<UICollider>();
        ShowState();
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Sets the value; runs the change handlers when it changes (and switches the rest of the group off).</summary>
    public void Set(bool state)
    {
        if (state == isOn) return;
        isOn = state;
        ShowState();
        if (state && group != 0)
        {
            for (int i = 0; i < all.Count; i++)
            {
                var t = all[i];
                if (t != this && t != null && t.group == group && t.isOn) t.Set(false);
            }
        }
        var saved = current;
        current = this;
        EventDelegate.Execute(onChange);
        current = saved;
    }

    private void ShowState()
    {
        if (activeSprite != null) activeSprite.alpha = isOn ? 1f : 0f;
    }

    public void OnClick()
    {
        if (!enabled) return;
        var c = GetComponent<UICollider>();
        if (c != null && !c.enabled) return;
        if (group != 0 && isOn && !optionCanBeNone) return;
        Set(!isOn);
    }

    /// <summary>The active toggle of a group, or null.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] != null && all[i].group == group && all[i].isOn) return all[i];
        return null;
    }
}
