using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Menus.Settings;

/// <summary>
/// What <see cref="MenuSettingsLayout.Build"/> hands the menu shell: the manager, and the settings panel with its
/// sliding tweener and its close button, which the shell binds to its own open and close handlers.
/// </summary>
public sealed class MenuSettingsScreen
{
    public MenuSettingsManager Manager { get; }
    public ControllerGUIManager ControllerGui { get; }

    /// <summary>The settings panel (a panel of its own, above the menu's pages).</summary>
    public GameObject Panel { get; }

    /// <summary>Slides the settings panel in and out; it starts outside and switched off.</summary>
    public MenuItemTweener PanelSettingsTweener { get; }

    /// <summary>The settings panel's close button; the shell closes, saves and lowers its modal level on it.</summary>
    public UIButton BtnSettingsClose { get; }

    public MenuSettingsScreen(MenuSettingsManager manager, ControllerGUIManager controllerGui, GameObject panel,
        MenuItemTweener tweener, UIButton close)
    {
        Manager = manager;
        ControllerGui = controllerGui;
        Panel = panel;
        PanelSettingsTweener = tweener;
        BtnSettingsClose = close;
    }
}
