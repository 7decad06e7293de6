using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

/// <summary>
/// The language button's cycle, in the order of the <see cref="Language"/> enumeration (English, Turkish, ... Korean,
/// then English again), and the sprite of each language: the atlas paints a flag per language name; a name the atlas
/// lacks gets a plate with the language's own name written small, so the button never shows the missing-sprite stand-in.
/// </summary>
public static class SettingsLanguages
{
    /// <summary>The 19 language names of the cycle.</summary>
    public static readonly string[] Cycle = BuildCycle();

    private static readonly string[] nameKeys = BuildNameKeys();

    private static string[] BuildCycle()
    {
        var values = Enum.GetValues<Language>();
        var names = new List<string>(values.Length);
        for (int i = 0; i < values.Length; i++)
            if (values[i] != Language.None) names.Add(values[i].ToString());
        return names.ToArray();
    }

    private static string[] BuildNameKeys()
    {
        var keys = new string[Cycle.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = "Lang_" + Cycle[i];
        return keys;
    }

    /// <summary>The language after <paramref name="current"/> in the cycle; any name outside the cycle goes to Turkish.</summary>
    public static string Next(string current)
    {
        int i = Array.IndexOf(Cycle, current);
        return i < 0 ? Cycle[1] : Cycle[(i + 1) % Cycle.Length];
    }

    /// <summary>Localisation key of a language's own name ("Lang_Russian" is "Русский" in every column).</summary>
    public static string NameKey(string language)
    {
        int i = Array.IndexOf(Cycle, language);
        return i < 0 ? "Lang_English" : nameKeys[i];
    }

    /// <summary>Makes sure the shared atlas holds a sprite named after every language of the cycle.</summary>
    public static void EnsureSprites()
    {
        var atlas = UISpriteAtlas.Shared;
        bool added = false;
        for (int i = 0; i < Cycle.Length; i++)
        {
            if (atlas.Contains(Cycle[i])) continue;
            Log.Warning("Settings: no flag for " + Cycle[i] + " in the atlas; painting a name plate");
            atlas.Add(Cycle[i], 120, 80, PaintPlate);
            added = true;
        }
        if (added) atlas.Apply();
    }

    // A plain plate in the interface's panel blue with a white frame; the language's name is shown by the label beside it.
    private static void PaintPlate(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 120, 80, 10, new Color(0.22f, 0.27f, 0.36f));
        c.RoundRectOutline(0, 0, 120, 80, 10, 4, Color.white);
    }
}
