using Velorun.Core;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Store.Cloud;
using Velorun.Store.GameServices;

namespace Velorun.Store;

/// <summary>
/// Plugs the games service and the cloud-save screen into the game: the start-up initialises the games service
/// with the app-lifetime component and gives it the guest's name; the menu, the garage and the results screen
/// reach the service through their seams; the settings screen builds the cloud screen beside itself and binds its
/// cloud button to it. A menu or garage entry some owner has set already is left as it is.
/// </summary>
public static class StoreOnlineContent
{
    public static void Register()
    {
        // Other wrappers start with the same component; this one adds itself to them, once.
        StartupHooks.InitAdAndGamesServices -= InitGamesService;
        StartupHooks.InitAdAndGamesServices += InitGamesService;
        CoreServices.SetGuestAvatar = TPGameServicesManager.SetGuest;

        MenuServices.IsGameServiceAvailable ??= TPGameServicesManager.IsGameServiceAvailable;
        MenuServices.IsAvatarGuest ??= static () => TPGameServicesManager.isAvatarGuest;
        MenuServices.AvatarName ??= static () => TPGameServicesManager.avatarName;
        MenuServices.SetAvatarName ??= static name => TPGameServicesManager.avatarName = name;
        MenuServices.ClearGameServiceEvents ??= TPGameServicesManager.ClearAllEvents;
        MenuServices.AuthenticateInteractive ??= TPGameServicesManager.AuthenticateGooglePlay;
        MenuServices.AuthenticateSilently ??= TPGameServicesManager.AuthenticateGooglePlaySilently;
        MenuServices.SignOut ??= TPGameServicesManager.SignOutGooglePlay;
        MenuServices.ShowLeaderboards ??= static () => TPGameServicesManager.ShowLeaderboards(true);
        MenuServices.ShowAchievements ??= TPGameServicesManager.ShowAchievements;
        MenuServices.FetchAvatarInfo ??= TPGameServicesManager.FetchAvatarInfoForAndroid;
        // The results screen's board is the one of the run's mode and direction, whatever it passes.
        HudStoreLink.ShowLeaderboards = static _ => TPGameServicesManager.ShowLeaderboards(false);
        GarageHost.PostMenuAchievements ??= TPGameServicesManager.PostMenuAchievements;

        MenuSettingsHooks.BuildCloudScreen ??= BuildCloudScreen;
        MenuSettingsHooks.CloseCloudPanel ??= CloseCloudPanel;
        Scenes.Store.CloudDevScene.Register();
    }

    private static void InitGamesService(MainManager owner) => TPGameServicesManager.Init(owner);

    private static void BuildCloudScreen(Transform uiParent, UIButton cloudButton) =>
        Scenes.Store.CloudPanelLayout.Build(uiParent, cloudButton);

    private static bool CloseCloudPanel()
    {
        var cloud = EngineObject.FindObjectOfType<MenuCloudManager>(true);
        return cloud != null && cloud.HandleBack();
    }
}
