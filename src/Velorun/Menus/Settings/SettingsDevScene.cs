using Velorun.Engine;

namespace Velorun.Menus.Settings;

/// <summary>
/// The development scene of the settings screen, to look at it alone: "settingsDev" in the saved language, and
/// "settingsDev/" + language (+ "/advanced", "/controls", "/controlsLocked" or "/calibration") in a given language
/// with a sub-panel opened. The menu shell hosts the screen in the game.
/// </summary>
public static class SettingsDevScene
{
    public const string Name = "settingsDev";

    /// <summary>The sub-panels a scene name can open.</summary>
    public static readonly string[] PanelNames = { "advanced", "controls", "controlsLocked", "calibration" };

    public static void Register()
    {
        SceneRegistry.Register(Name, s => Build(null, null));
        for (int i = 0; i < SettingsLanguages.Cycle.Length; i++)
        {
            string language = SettingsLanguages.Cycle[i];
            SceneRegistry.Register(Name + "/" + language, s => Build(language, null));
            for (int k = 0; k < PanelNames.Length; k++)
            {
                string panel = PanelNames[k];
                SceneRegistry.Register(Name + "/" + language + "/" + panel, s => Build(language, panel));
            }
        }
    }

    // The host does its work when the scene wakes, after the app-wide services exist.
    private static void Build(string? language, string? panel)
    {
        var host = new GameObject("SettingsDev").AddComponent<SettingsDevHost>();
        host.language = language;
        host.openPanel = panel;
    }
}
