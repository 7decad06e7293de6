using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Settings;
using Velorun.Tests.Core;

namespace Velorun.Tests.Menus.Settings;

/// <summary>
/// The settings screen built on a UI root with the text table and a career table, past its first physics step and
/// opened as the menu opens it. The control lock is off unless a test configures it; clicks are recorded.
/// </summary>
public abstract class SettingsTestBase : CoreTestBase
{
    protected readonly MenuSettingsScreen screen;
    protected readonly MenuSettingsManager m;
    protected readonly MissionManager career;
    protected readonly List<string> calls = new();

    protected SettingsTestBase()
    {
        Localization.Clear();
        CoreServices.RegisterLocalization(() => Localization.language, n => Localization.language = n, Localization.Get);
        LogoManager.isLockControllSetting = false;
        StartupHooks.PlayButtonClick = () => calls.Add("Click");
        GameStateManager.gameState = GameState.Menu;
        MotorManager.CreateCatalogue();
        h.Step();
        career = MissionManager.CreateTable();
        var root = UIRoot.Create("Menu UI");
        screen = MenuSettingsLayout.Build(new GameObject("MenuSettings"), root.transform);
        m = screen.Manager;
        h.Step(2);
        Open();
        calls.Clear();
    }

    /// <summary>Opens the settings as the menu does: its flag set and the screen refreshed.</summary>
    protected void Open()
    {
        MenuGlobals.isSettingsActive = true;
        m.RefreshComboTexts();
    }

    /// <summary>Picks a list's value as the player's choice in the drop-down does.</summary>
    protected static void Choose(UIPopupList list, string value) => list.value = value;

    /// <summary>A click on a toggle as the player's: ignored while the toggle or its collider is off.</summary>
    protected static void Click(UIToggle toggle) => toggle.OnClick();

    /// <summary>Runs a gated handler with the button gate open, as the player's click after the panel settled.</summary>
    protected static void Press(Action handler)
    {
        MenuGlobals.UnblockButtons();
        handler();
    }

    protected static bool IsGrey(UILabel label) => label.color == MenuSettingsManager.CaptionGrey;
    protected static bool IsWhite(UILabel label) => label.color == MenuSettingsManager.CaptionWhite;
}
