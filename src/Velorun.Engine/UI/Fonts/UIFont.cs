namespace Velorun.Engine.UI;

/// <summary>
/// A label's choice of type: regular or bold (headings, readouts). The family follows the script of each character
/// through <see cref="FontLibrary"/>; a forced script makes the fallback chain start there (a language name shown
/// in its own script, whatever the current language).
/// </summary>
public sealed class UIFont
{
    public static readonly UIFont Regular = new("Regular", false, null);
    public static readonly UIFont Bold = new("Bold", true, null);

    public string name { get; }
    public bool bold { get; }

    /// <summary>Script that heads the fallback chain; null follows the current language.</summary>
    public FontScript? script { get; }

    public UIFont(string name, bool bold, FontScript? script)
    {
        this.name = name;
        this.bold = bold;
        this.script = script;
    }

    public override string ToString() => name;
}
