using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The menu's part of a game scene that loads behind the menu: the ride's HUD waits for the menu's hand-over
/// instead of starting a run when its scene starts, and every seam of the HUD's menu link reaches the
/// menu: its root and mission card, its camera, the garage strip and arrows, the bike toast's count, the come-back
/// gift and timer, and the settings screen's calibration timer. A game scene started on its own keeps riding by
/// itself with the link's no-ops. Registered after the HUD's own part, so its HUD is there.
/// </summary>
internal static class MenuRideContent
{
    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Adds the contribution as the last one (again at each call, so it stays after the HUD's).</summary>
    public static void Register()
    {
        GameSceneBuilder.Contributors.Remove(contributor);
        GameSceneBuilder.Contributors.Add(contributor);
    }

    private static MenuManager? Menu() => EngineObject.FindObjectOfType<MenuManager>(true);

    private static void ShowMenu() => Menu()?.ShowMenuAfterRun();

    private static void UpdateMissionInfo() => Menu()?.UpdateMissionInfo();

    private static void SetCameraRotatorActive(bool active) => Menu()?.SetCameraRotatorActive(active);

    private static void CountBackHome() => Menu()?.CountBackHome();

    private static void ShowLeftGiftPanel(int minutes) => Menu()?.ShowLeftGiftPanel(minutes);

    private static void ClearCounting() => Menu()?.ClearCounting();

    private static void SetCalibrationTime(float seconds) => EngineObject.FindObjectOfType<MenuSettingsManager>(true)?.SetCalibrationTime(seconds);

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        var menu = EngineObject.FindObjectOfType<MenuManager>(true);
        if (menu == null) return;
        var hud = ctx.HudRoot.GetComponent<InGameHUDManager>();
        if (hud == null) return;
        hud.startOnSceneStart = false;
        // The results' Home button brings the menu back through the HUD's menu link.
        HudMenuLink.ShowMenuRoot = ShowMenu;
        HudMenuLink.ScrollThumbnailsToSelectedMotor = static () => MenuPages.ScrollThumbnailsToSelectedMotor?.Invoke();
        HudMenuLink.UpdateGarageArrows = static () => MenuPages.UpdateGarageArrows?.Invoke();
        HudMenuLink.UpdateMissionInfo = UpdateMissionInfo;
        HudMenuLink.SetCameraRotatorActive = SetCameraRotatorActive;
        HudMenuLink.CountBackHome = CountBackHome;
        HudMenuLink.ShowLeftGiftPanel = ShowLeftGiftPanel;
        HudMenuLink.ClearCounting = ClearCounting;
        HudMenuLink.SetCalibrationTime = SetCalibrationTime;
    }
}
