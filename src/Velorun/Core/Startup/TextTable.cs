using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Startup;

/// <summary>The game's text table: read from assets/texts.tsv next to the program and handed to the core's text lookups.</summary>
public static class TextTable
{
    public const string FileName = "texts.tsv";

    private static readonly Func<string> getLanguage = GetLanguage;
    private static readonly Action<string> setLanguage = SetLanguage;
    private static readonly Func<string, string> localize = Localization.Get;

    /// <summary>Where the table is read from: the assets folder of the output folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    /// <summary>
    /// Reads the table (unless one is already loaded) and registers it with the core, once per application run. A
    /// table that cannot be read is logged; the lookups then answer each key itself, so no screen fails on it. The
    /// languages no font of the machine can write are logged once.
    /// </summary>
    public static void EnsureLoaded(string? path = null)
    {
        if (CoreServices.HasLocalization) return;
        if (Localization.Count == 0) Localization.Load(path ?? DefaultPath);
        CoreServices.RegisterLocalization(getLanguage, setLanguage, localize);
        Log.Info("Text table: " + Localization.Count + " keys, language " + Localization.language);
        FontLibrary.ReportLanguagesWithoutFont(Localization.knownLanguages);
    }

    private static string GetLanguage() => Localization.language;

    private static void SetLanguage(string name) => Localization.language = name;
}
