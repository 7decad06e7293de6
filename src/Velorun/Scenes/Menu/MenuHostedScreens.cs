using Velorun.Engine;
using Velorun.Menus.Career;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;

namespace Velorun.Scenes.Menu;

/// <summary>
/// Plugs the screens that exist into the menu: the career map page is built into the career panel and its requests
/// (play, the garage jumps, hints, the ride's readiness) go to the menu controller of the scene being built. A screen
/// assigned in <see cref="MenuPages"/> by its owner is left as it is.
/// </summary>
internal static class MenuHostedScreens
{
    /// <summary>Panel depth of the career page: with the pages, under the top bar and the play button.</summary>
    public const int CareerDepth = MenuStyle.DepthPages + 1;

    private static MenuSettingsManager? settings;

    private static MenuCareerManager? careerPage;
    private static MenuManager? menu;

    static MenuHostedScreens() => StaticState.Register(Forget);

    public static void Register()
    {
        MenuPages.BuildCareer ??= BuildCareer;
        MenuPages.InitializeCareerMenu ??= InitializeCareer;
        MenuPages.OnCareerPanelActivated ??= CareerActivated;
        MenuPages.OnCareerPanelDeactivated ??= CareerDeactivated;
    }

    /// <summary>The menu being built; the career page's requests go to it.</summary>
    public static void Host(MenuManager m)
    {
        menu = m;
        careerPage = null;
        CareerPageHost.IsRideReady = RideReady;
        CareerPageHost.OnPlayClicked = Play;
        CareerPageHost.OnUpgradeClicked = ToUpgrade;
        CareerPageHost.OnNewBikeClicked = ToNewBike;
        CareerPageHost.OnGarageClicked = ToUpgrade;
        CareerPageHost.ShowTutorial = ShowHint;
        CareerPageHost.HasCampaign = HasCampaign;
        CareerPageHost.IsPromotionButtonInside = IsPromotionButtonInside;
    }

    /// <summary>Forgets the screens and the settings' hooks of a menu that is going, so a left menu scene is not kept alive here.</summary>
    public static void Leave(MenuManager m)
    {
        if (ReferenceEquals(MenuSettingsHooks.OnChangeLanguage?.Target, m)) MenuSettingsHooks.OnChangeLanguage = null;
        if (ReferenceEquals(MenuSettingsHooks.SetCareerInfoMissionTexts?.Target, m)) MenuSettingsHooks.SetCareerInfoMissionTexts = null;
        if (ReferenceEquals(menu, m)) Forget();
    }

    private static void Forget()
    {
        menu = null;
        settings = null;
        careerPage = null;
    }

    private static GameObject? BuildCareer(Transform parent)
    {
        careerPage = CareerPageBuilder.Build(parent, CareerDepth);
        // The help is an overlay: it goes over the dimming layer it raises, with the menu's other overlays.
        var help = careerPage.panelCareerHelpTweener != null ? careerPage.panelCareerHelpTweener.GetComponent<Velorun.Engine.UI.UIPanel>() : null;
        if (help != null) help.depth = MenuStyle.DepthOverlay;
        return careerPage.gameObject;
    }

    /// <summary>
    /// Builds the settings screen directly under the menu root (its panel is the one whose parent the run start
    /// switches off) and hands the menu its panel and close button; null when the game has no settings screen.
    /// </summary>
    public static MenuSettingsScreen? BuildSettings(Transform root, MenuManager m)
    {
        var host = new GameObject("MenuSettings", root);
        var screen = MenuSettingsLayout.Build(host, root);
        settings = screen.Manager;
        screen.BtnSettingsClose.onClick.Add(m.OnSettingsCloseButtonClicked);
        MenuPages.RefreshSettingsComboTexts = RefreshSettings;
        MenuPages.CloseSettingsSubPanel = CloseSettingsSubPanel;
        MenuSettingsHooks.OnChangeLanguage = m.OnChangeLanguage;
        MenuSettingsHooks.SetCareerInfoMissionTexts = m.SetCareerInfoMissionTexts;
        return screen;
    }

    private static void RefreshSettings() => settings?.RefreshComboTexts();

    private static bool CloseSettingsSubPanel() => settings != null && settings.HandleBack();

    private static void InitializeCareer() => Page()?.InitializeCareerMenu();
    private static void CareerActivated() => Page()?.OnCareerPanelActivated();
    private static void CareerDeactivated() => Page()?.OnCareerPanelDeactivated();

    private static MenuCareerManager? Page() => careerPage != null ? careerPage : null;

    // A run may start from the page once the ride behind the menu stands ready and no start is under way.
    private static bool RideReady() => menu != null && menu.IsRideReady && !menu.IsStartingRun;

    private static void Play() => menu?.OnStartButtonClicked();
    private static void ToUpgrade() => menu?.GoToGarageFromCareerMenuForUpgrade();
    private static void ToNewBike() => menu?.GoToGarageFromCareerMenuForNewBike();

    private static void ShowHint(CareerHint hint)
    {
        var t = EngineObject.FindObjectOfType<MenuTutorialManager>(true);
        if (t == null) return;
        switch (hint)
        {
            case CareerHint.Career: t.ShowTutorialCareer(); break;
            case CareerHint.ImpossibleMission: t.ShowTutorialImpossibleMission(); break;
            case CareerHint.StarterKit: t.ShowTutorialStarterKit(); break;
            case CareerHint.CashProm: t.ShowTutorialCashProm(); break;
            case CareerHint.GoldProm: t.ShowTutorialGoldProm(); break;
            case CareerHint.BikeProm: t.ShowTutorialBikeProm(); break;
        }
    }

    private static bool HasCampaign(CareerHint hint) => hint switch
    {
        CareerHint.StarterKit => MenuServices.HasStarterKitCampaign?.Invoke() ?? false,
        CareerHint.CashProm => MenuServices.HasCashPromCampaign?.Invoke() ?? false,
        CareerHint.GoldProm => MenuServices.HasGoldPromCampaign?.Invoke() ?? false,
        CareerHint.BikeProm => MenuServices.HasBikePromCampaign?.Invoke() ?? false,
        _ => false,
    };

    private static bool IsPromotionButtonInside(CareerHint hint) => hint switch
    {
        CareerHint.StarterKit => MenuServices.IsStarterKitButtonInside?.Invoke() ?? false,
        CareerHint.CashProm => MenuServices.IsCashPromButtonInside?.Invoke() ?? false,
        CareerHint.GoldProm => MenuServices.IsGoldPromButtonInside?.Invoke() ?? false,
        CareerHint.BikeProm => MenuServices.IsBikePromButtonInside?.Invoke() ?? false,
        _ => false,
    };
}
