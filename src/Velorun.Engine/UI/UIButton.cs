namespace Velorun.Engine.UI;

/// <summary>
/// A pressable widget: runs <see cref="onClick"/> when clicked while enabled, and shows its state by the colour (and,
/// when set, the sprite) of its target widget: normal, hover (also the keyboard highlight), pressed, disabled.
/// A disabled button switches its collider off, so presses reach whatever lies below it.
/// </summary>
public class UIButton : Behaviour, IUIEventReceiver, IUIAnimated
{
    public enum State { Normal, Hover, Pressed, Disabled }

    private Color? hoverColor, pressedColor;
    private Color defaultCol = Color.white;
    private bool defaultTaken;
    private State state = State.Normal;
    private Color fromColor, toColor;
    private float fade = 1f;
    private bool isOver, isDown;

    /// <summary>The button being clicked while its click handlers run.</summary>
    public static UIButton? current { get; private set; }

    static UIButton() => StaticState.Register(() => current = null);

    /// <summary>Handlers run on click.</summary>
    public readonly List<Action> onClick = new();

    /// <summary>The object whose widget changes colour and sprite; this object when null.</summary>
    public GameObject? tweenTarget;

    /// <summary>Seconds of the colour change between states (0.2 s: a quick but visible fade).</summary>
    public float duration = 0.2f;

    /// <summary>Colour of the disabled state.</summary>
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Sprite names per state; an empty name keeps the sprite the widget has.</summary>
    public string hoverSprite = "", pressedSprite = "", disabledSprite = "";

    private string normalSpriteName = "";

    /// <summary>The target's colour in the normal state (taken from the widget when first needed).</summary>
    public Color defaultColor
    {
        get { TakeDefault(); return defaultCol; }
        set { defaultCol = value; defaultTaken = true; if (state == State.Normal) ApplyInstant(); }
    }

    /// <summary>Hover colour; by default the normal colour a little brighter.</summary>
    public Color hover
    {
        get => hoverColor ?? Brighten(defaultColor, 1.15f);
        set => hoverColor = value;
    }

    /// <summary>Pressed colour; by default the normal colour a little darker.</summary>
    public Color pressed
    {
        get => pressedColor ?? Brighten(defaultColor, 0.78f);
        set => pressedColor = value;
    }

    /// <summary>Sprite of the normal state; setting it shows it at once when the button is not pressed or disabled.</summary>
    public string normalSprite
    {
        get
        {
            if (normalSpriteName.Length == 0 && TargetSprite is UISprite s) normalSpriteName = s.spriteName;
            return normalSpriteName;
        }
        set
        {
            normalSpriteName = value ?? "";
            if (state == State.Normal || state == State.Hover) ApplySprite();
        }
    }

    public State currentState => state;

    private UIWidget? TargetWidget => (tweenTarget != null ? tweenTarget : gameObject).GetComponent<UIWidget>();
    private UISprite? TargetSprite => (tweenTarget != null ? tweenTarget : gameObject).GetComponent<UISprite>();

    /// <summary>Enabled for presses: the component is enabled and its collider is on. Setting it switches the collider.</summary>
    public bool isEnabled
    {
        get
        {
            if (!enabled) return false;
            var c = GetComponent<UICollider>();
            return c == null || c.enabled;
        }
        set
        {
            var c = GetComponent<UICollider>();
            if (c != null) c.enabled = value;
            else if (value) gameObject.AddComponent<UICollider>();
            SetState(value ? (isOver ? State.Hover : State.Normal) : State.Disabled, true);
        }
    }

    protected override void Awake() => EnsureCollider();

    protected override void OnEnable()
    {
        EnsureCollider();
        if (!isEnabled) SetState(State.Disabled, true);
    }

    private void EnsureCollider()
    {
        TakeDefault();
        if (GetComponent<UICollider>() == null && GetComponent<UIWidget>() != null) gameObject.AddComponent<UICollider>();
    }

    protected override void OnDisable()
    {
        UISystem.RemoveAnimated(this);
        isOver = isDown = false;
        if (state != State.Disabled) SetState(State.Normal, true);
    }

    private void TakeDefault()
    {
        if (defaultTaken) return;
        var w = TargetWidget;
        if (w == null) return;
        defaultCol = w.color;
        defaultTaken = true;
    }

    private static Color Brighten(Color c, float k) => new(Mathf.Clamp01(c.r * k), Mathf.Clamp01(c.g * k), Mathf.Clamp01(c.b * k), c.a);

    /// <summary>Changes the shown state; <paramref name="instant"/> skips the colour fade.</summary>
    public void SetState(State s, bool instant)
    {
        TakeDefault();
        state = s;
        var w = TargetWidget;
        ApplySprite();
        if (w == null) return;
        toColor = ColorOf(s);
        if (instant || duration <= 0f || !gameObject.activeInHierarchy)
        {
            fade = 1f;
            SetRgb(w, toColor);
            UISystem.RemoveAnimated(this);
        }
        else
        {
            fromColor = w.color;
            fade = 0f;
            UISystem.AddAnimated(this);
        }
    }

    private Color ColorOf(State s) => s switch
    {
        State.Hover => hover,
        State.Pressed => pressed,
        State.Disabled => disabledColor,
        _ => defaultColor,
    };

    private void ApplyInstant() => SetState(state, true);

    private void ApplySprite()
    {
        var sp = TargetSprite;
        if (sp == null) return;
        string name = state switch
        {
            State.Hover => hoverSprite,
            State.Pressed => pressedSprite,
            State.Disabled => disabledSprite,
            _ => "",
        };
        if (name.Length == 0) name = normalSpriteName;
        if (name.Length > 0) sp.spriteName = name;
    }

    // The alpha belongs to fades (panel kit, modal layers); the button only changes the tint.
    private static void SetRgb(UIWidget w, Color c)
    {
        var cur = w.color;
        w.color = new Color(c.r, c.g, c.b, cur.a);
    }

    void IUIAnimated.UIUpdate(float dt, float unscaledDt)
    {
        var w = TargetWidget;
        if (w == null) { UISystem.RemoveAnimated(this); return; }
        fade = duration > 0f ? Mathf.Clamp01(fade + unscaledDt / duration) : 1f;
        SetRgb(w, Color.Lerp(fromColor, toColor, fade));
        if (fade >= 1f) UISystem.RemoveAnimated(this);
    }

    public virtual void OnHover(bool over)
    {
        isOver = over;
        if (!isEnabled || isDown) return;
        SetState(over || UICamera.highlighted == this ? State.Hover : State.Normal, false);
    }

    public virtual void OnPress(bool down)
    {
        isDown = down;
        if (!isEnabled) return;
        SetState(down ? State.Pressed : (isOver || UICamera.highlighted == this ? State.Hover : State.Normal), false);
    }

    public virtual void OnClick()
    {
        if (!isEnabled) return;
        var saved = current;
        current = this;
        EventDelegate.Execute(onClick);
        current = saved;
    }
}
