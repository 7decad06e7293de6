namespace Velorun.Engine.UI;

/// <summary>Keeps the label on its object showing the text of <see cref="key"/> in the current language.</summary>
public sealed class UILocalize : Behaviour
{
    private string labelKey = "";

    public string key
    {
        get => labelKey;
        set { labelKey = value ?? ""; Refresh(); }
    }

    protected override void OnEnable()
    {
        Localization.Listen(this);
        Refresh();
    }

    protected override void OnDisable() => Localization.Unlisten(this);

    internal void Refresh()
    {
        if (labelKey.Length == 0 || IsDestroyed) return;
        var l = GetComponent<UILabel>();
        if (l != null) l.text = Localization.Get(labelKey);
    }
}
