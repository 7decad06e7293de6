using Velorun.Core.Catalog;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// The screens the menu hosts, as they plug into it: the career map, the settings screen, the store, the garage with
/// its thumbnail strip and the upgrade block. Each screen assigns its entries when the game registers its content;
/// an entry left unassigned is skipped, and a screen with no builder shows its panel's frame with a "Coming soon" note.
/// The menu calls the builders once, while its scene is built, with the panel the screen lives in.
/// </summary>
public static class MenuPages
{
    /// <summary>Builds the career map page under the career panel; returns the page's own root (or null).</summary>
    public static Func<Transform, GameObject?>? BuildCareer;

    /// <summary>Sets the career map's panels up (each physics step until it reports done, and on a page jump).</summary>
    public static Action? InitializeCareerMenu;

    /// <summary>The career page opens: it selects the active mission and refreshes itself.</summary>
    public static Action? OnCareerPanelActivated;

    /// <summary>The career page closes.</summary>
    public static Action? OnCareerPanelDeactivated;

    /// <summary>Builds the settings screen under the settings overlay.</summary>
    public static Func<Transform, GameObject?>? BuildSettings;

    /// <summary>The settings overlay opens: the screen refreshes the texts of its lists.</summary>
    public static Action? RefreshSettingsComboTexts;

    /// <summary>The back key in the settings: closes the front-most sub-panel; false when none is open.</summary>
    public static Func<bool>? CloseSettingsSubPanel;

    /// <summary>Builds the store screen under the store overlay.</summary>
    public static Func<Transform, GameObject?>? BuildStore;

    /// <summary>The store overlay opens.</summary>
    public static Action? InitializeStore;

    /// <summary>Builds the garage into the five garage panels of the menu.</summary>
    public static Action<MenuGarageHost>? BuildGarage;

    /// <summary>Drops a previewed but unpaid paint.</summary>
    public static Action? ExitPaintPreview;

    /// <summary>Shows or hides the garage's lock panel for the bike on show.</summary>
    public static Action? AdjustGarageLock;

    /// <summary>Loads the bike of a catalogue index onto the stand (the preloaded ride's bike).</summary>
    public static Action<int>? CheckAndLoadMotor;

    /// <summary>Catalogue index of the bike the garage shows; null answers the selected bike.</summary>
    public static Func<int>? LastSelectableMotorIndex;

    /// <summary>Selects a bike as its thumbnail would (index, play the click).</summary>
    public static Action<int, bool>? OnGarageThumbnailClicked;

    /// <summary>The garage's power upgrade button.</summary>
    public static Action? OnGarageUpgradePowerClicked;

    /// <summary>Refreshes the garage's arrows.</summary>
    public static Action? UpdateGarageArrows;

    /// <summary>The garage's bike on show: false when a ride takes the screen (no stand stays out), true when the menu is back.</summary>
    public static Action<bool>? ShowBikeOnShow;

    /// <summary>Sets the thumbnail strip up when the garage opens.</summary>
    public static Action? InitializeThumbnails;

    /// <summary>Scrolls the thumbnail strip to the selected bike.</summary>
    public static Action? ScrollThumbnailsToSelectedMotor;

    /// <summary>Creates the upgrade block under its parent; returns its refresh for a bike (or null).</summary>
    public static Func<Transform, Action<MotorProperties>?>? CreateUpgradeBlock;

    static MenuPages() => StaticState.Register(Reset);

    private static void Reset()
    {
        BuildCareer = null;
        InitializeCareerMenu = OnCareerPanelActivated = OnCareerPanelDeactivated = null;
        BuildSettings = null;
        RefreshSettingsComboTexts = null;
        CloseSettingsSubPanel = null;
        BuildStore = null;
        InitializeStore = null;
        BuildGarage = null;
        ExitPaintPreview = AdjustGarageLock = OnGarageUpgradePowerClicked = UpdateGarageArrows = null;
        InitializeThumbnails = ScrollThumbnailsToSelectedMotor = null;
        CheckAndLoadMotor = null;
        ShowBikeOnShow = null;
        LastSelectableMotorIndex = null;
        OnGarageThumbnailClicked = null;
        CreateUpgradeBlock = null;
    }
}
