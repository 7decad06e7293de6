using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

/// <summary>
/// The settings screen's calls into the menu shell and the garage, which are built elsewhere. Each owner assigns its
/// hook when it exists; until then the call is skipped (the settings still change, only those screens do not follow).
/// </summary>
public static class MenuSettingsHooks
{
    /// <summary>The menu refreshes its own texts after a language change.</summary>
    public static Action? OnChangeLanguage;

    /// <summary>The menu's career info labels take the selected mission's goal text and bonus text.</summary>
    public static Action<string, string>? SetCareerInfoMissionTexts;

    /// <summary>The garage's painted bike, when one is shown, re-applies the parts that depend on the graphics quality.</summary>
    public static Action? AdjustGarageGraphics;

    /// <summary>Builds the cloud-save screen beside the settings (under their UI parent) and binds the settings' cloud button to it.</summary>
    public static Action<Transform, UIButton>? BuildCloudScreen;

    /// <summary>The back key in the settings: the cloud screen closes its front panel; false when none is open.</summary>
    public static Func<bool>? CloseCloudPanel;

    static MenuSettingsHooks() => StaticState.Register(Reset);

    private static void Reset()
    {
        OnChangeLanguage = null;
        SetCareerInfoMissionTexts = null;
        AdjustGarageGraphics = null;
        BuildCloudScreen = null;
        CloseCloudPanel = null;
    }
}
