using Velorun.Core;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Velorun.Store.Popups;

namespace Velorun.Scenes.Hud;

/// <summary>
/// The store's parts of a game scene's HUD: the run's message box and offer popups on the HUD root ("UI Root"), and
/// the results screen's bike panel (upgrade or buy) over the results. <see cref="Register"/> points the HUD's store
/// hooks at that panel and the panel's calls back at the HUD.
/// </summary>
public static class HudStoreLayout
{
    /// <summary>Builds the parts under the HUD root (those another builder made already are kept). Call inside a scene build.</summary>
    public static void Build(GameObject root)
    {
        var t = root.transform;
        if (root.GetComponent<MenuMessageManager>() == null) MessageBoxLayout.Build(root, t, false);
        if (root.GetComponent<PopupIAPManager>() == null) root.AddComponent<PopupIAPManager>();
        if (root.GetComponentInChildren<PanelUpgradeManager>(true) == null) UpgradePanelLayout.Build(t);
        // The run's box dims the HUD with its second modal layer.
        MessageBoxActions.SetRideModalBackground = SetRideModalBackground;
    }

    /// <summary>The results screen offers the bike panel of the run's HUD; the panel reports back to that HUD.</summary>
    public static void Register()
    {
        HudStoreLink.HasUpgradePanel = static () => Panel() != null;
        HudStoreLink.ShowUpgradePanel = static (buy, bike) => Panel()?.Show(buy, bike);
        HudStoreLink.SetUpgradeCloseAction = static action => Panel()?.SetCloseAction(action);
        HudStoreLink.UpgradePanelObject = static () => Panel()?.gameObject;
        HudStoreLink.CloseUpgradePanel = static () => Panel()?.Btn_CloseClick();
        GarageHost.CheckBtnUpgrade = static () => Hud()?.CheckBtnUpgrade();
        GarageHost.CheckBtnBuy = static open => Hud()?.CheckBtnBuy(open);
    }

    private static void SetRideModalBackground(bool on) => Hud()?.SetModalBackground2Enabled(on);

    // The run's HUD, never made on demand (the menu asks while no run may be loaded).
    private static InGameHUDManager? Hud() =>
        SceneSingleton<InGameHUDManager>.IsDestroyed ? EngineObject.FindObjectOfType<InGameHUDManager>(true) : InGameHUDManager.Instance;

    private static PanelUpgradeManager? Panel() => Hud()?.GetComponentInChildren<PanelUpgradeManager>(true);
}
