using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

/// <summary>
/// An arrow button beside a list or a slider that steps its value by one item or by <see cref="sliderStep"/>, so every
/// setting can be changed from the keyboard too. It is usable exactly when the control it steps is: the list enabled,
/// and the control's own button (<see cref="gate"/>) enabled; it follows that state by itself each frame.
/// </summary>
public sealed class SettingsStepper : Behaviour
{
    public UIPopupList? list;
    public UIProgressBar? slider;

    /// <summary>The stepped control's own button (the list's plate, the slider's button); null when it has none.</summary>
    public UIButton? gate;

    /// <summary>+1 steps forward (next item, more), -1 back.</summary>
    public int direction = 1;

    /// <summary>A tenth of the slider per press: ten presses cross the whole range.</summary>
    public float sliderStep = 0.1f;

    private UIButton? button;

    protected override void Awake()
    {
        button = GetComponent<UIButton>();
        if (button == null)
        {
            Log.Error("SettingsStepper on " + gameObject.name + " needs a button on its object");
            return;
        }
        button.onClick.Add(Step);
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (button == null) return;
        bool usable = IsTargetUsable();
        if (usable != button.isEnabled) button.isEnabled = usable;
    }

    private bool IsTargetUsable()
    {
        if (gate != null && !gate.isEnabled) return false;
        return list == null || list.enabled;
    }

    /// <summary>Moves the value one step; a list wraps round, a slider stops at its ends.</summary>
    public void Step()
    {
        if (!IsTargetUsable()) return;
        if (list != null)
        {
            int n = list.items.Count;
            if (n == 0) return;
            int i = list.items.IndexOf(list.value);
            int next = i < 0 ? 0 : ((i + direction) % n + n) % n;
            list.value = list.items[next];
        }
        else if (slider != null)
        {
            slider.value = Mathf.Clamp01(slider.value + direction * sliderStep);
        }
    }
}
