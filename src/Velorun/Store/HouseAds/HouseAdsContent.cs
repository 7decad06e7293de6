using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Menus.Shell;
using Velorun.Ride;
using Velorun.Scenes.Game;
using Velorun.Scenes.Store;
using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>
/// Hooks the house ads into the game: the display layer's template, the pacing manager and the host's ad-answer
/// receivers at start-up, the page timers of the HUD's panels, and the house-ad calls of the menu, the HUD and the
/// bike's crash reset. <see cref="StoreContent"/> calls <see cref="Register"/>.
/// </summary>
public static class HouseAdsContent
{
    private static readonly Action resumeGame = Utility.ResumeGame;
    private static readonly Action<Scene, GameSceneContext> pageTimers = PageTimers.ContributeHud;

    public static void Register()
    {
        HouseAdLayerLayout.Register();
        HudHouseAds.ShowVideo = ShowVideo;
        HudHouseAds.CountdownEnded = ShowGamingBanner;
        MenuServices.ShowSettingsBanner = ShowSettingsBanner;
        MenuServices.HideHouseBanner = FakeAdsTool.HideFakeBanner;
        RideHud.TryShowCrashAd = TryShowCrashAd;
        if (!GameSceneBuilder.Contributors.Contains(pageTimers)) GameSceneBuilder.Contributors.Add(pageTimers);
    }

    /// <summary>With the app-lifetime component: the pacing manager with its display layer, and the two receivers.</summary>
    public static void CreateServices()
    {
        FakeAdsManager.Create(HouseAdLayerLayout.TemplatePath);
        AdPayCallback.Create();
        AdVedioCallBack.Create();
    }

    /// <summary>
    /// After the crash that reaches the crash count: when the pacing allows a full-screen ad, the game pauses with the
    /// music and the ad is requested with the resume as its failure and close; no ad can show, so it resumes at once.
    /// </summary>
    public static bool TryShowCrashAd()
    {
        var m = FakeAdsManager.ins;
        if (m == null || !m.GetCanShowFullScreen()) return false;
        Utility.PauseGame(true);
        FakeAdsTool.ShowFakeFullScreen(AdTool.AdShowType.FullScreenAd_MotorCrash, 0f, null, resumeGame, resumeGame);
        return true;
    }

    /// <summary>The in-run banner at the end of a countdown, when the pacing allows banners.</summary>
    public static void ShowGamingBanner()
    {
        var m = FakeAdsManager.ins;
        if (m != null && m.GetCanShowBanner()) FakeAdsTool.ShowFakeBanner(AdTool.AdShowType.Ban_Gaming);
    }

    private static void ShowSettingsBanner() => FakeAdsTool.ShowFakeBanner(AdTool.AdShowType.Ban_Setting);

    // The HUD's video requests: the free continue asks from the revive, the others from the results.
    private static void ShowVideo(Action success, Action failure)
    {
        var position = Globals.videoAdLocation == VideoAdLocation.Resurrection
            ? AdTool.AdShowType.VideoAd_Revive
            : AdTool.AdShowType.VideoAd_OverDouble;
        FakeAdsTool.ShowFakeVideo(position, MissionLevel(), success, failure, failure);
    }

    private static int MissionLevel() => CoreServices.Missions is MissionManager table ? table.GetLevelID() : 0;
}
