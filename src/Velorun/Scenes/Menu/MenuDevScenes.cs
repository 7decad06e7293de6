using System.Collections;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Scenes.Menu;

/// <summary>
/// Development scenes for looking at the menu's pages alone: "menuDevMain" (the main page), "menuDevGameMode",
/// "menuDevLocation" (a level-12 player with a key and some cash on the location page, so the open, buy and
/// unlock states of the times of day all show), "menuDevProfile", "menuDevGarage" (the newer menu) and "menuDevRide"
/// (the start button hands the career mission's ride over), "menuDevCareer" and "menuDevSettings". Each builds
/// the classic menu (the newer one for the garage) and walks to its page through the menu's own handlers.
/// </summary>
internal static class MenuDevScenes
{
    public static void Register()
    {
        SceneRegistry.Register("menuDevMain", s => Build(false, MenuDevDriver.Target.Main));
        SceneRegistry.Register("menuDevGameMode", s => Build(false, MenuDevDriver.Target.GameMode));
        SceneRegistry.Register("menuDevLocation", s => Build(false, MenuDevDriver.Target.Location));
        SceneRegistry.Register("menuDevProfile", s => Build(false, MenuDevDriver.Target.Profile));
        SceneRegistry.Register("menuDevGarage", s => Build(true, MenuDevDriver.Target.Main));
        SceneRegistry.Register("menuDevRide", s => Build(false, MenuDevDriver.Target.Ride));
        SceneRegistry.Register("menuDevCareer", s => Build(false, MenuDevDriver.Target.Career));
        SceneRegistry.Register("menuDevSettings", s => Build(false, MenuDevDriver.Target.Settings));
    }

    private static void Build(bool isNewMenu, MenuDevDriver.Target target)
    {
        // In the player's language, as the start-up would set it: the saved one, else the system's.
        AppServices.Create();
        SaveManager.LoadLanguage();
        var menu = MenuSceneBuilder.Build(isNewMenu);
        var driver = menu.gameObject.AddComponent<MenuDevDriver>();
        driver.menu = menu;
        driver.target = target;
    }
}

/// <summary>Walks a development menu scene to its page once the ride stands ready, pressing what a player would press.</summary>
internal sealed class MenuDevDriver : Behaviour
{
    public enum Target { Main, GameMode, Location, Profile, Ride, Career, Settings }

    public MenuManager? menu;
    public Target target;

    protected override void Start()
    {
        if (target == Target.Location)
        {
            PlayerStats.level = 12;
            PlayerStats.totalKeys = Math.Max(PlayerStats.totalKeys, 1);
            PlayerStats.totalCash = Math.Max(PlayerStats.totalCash, 8000);
        }
        if (target == Target.Profile)
        {
            PlayerStats.lifetimePlayCount = 27;
            PlayerStats.lifetimePlayTime = 3900;
            PlayerStats.lifetimeDistanceTraveled = 203.4f;
            PlayerStats.lifetimeMaxSpeed = 287.5f;
            PlayerStats.lifetimeOvertakes = 1312;
            PlayerStats.lifetimeCrashes = 41;
        }
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        var m = menu!;
        while (!m.IsRideReady) yield return null;
        yield return Press(m.OnTouchToStartButtonClicked);
        if (target == Target.Profile) { yield return Press(m.OnProfileButtonClicked); yield break; }
        if (target == Target.Settings) { yield return Press(m.OnMainSettingsButtonClicked); yield break; }
        if (target == Target.Main) yield break;
        if (target == Target.Ride) { yield return Press(m.OnClickStartGameBtn); yield break; }
        yield return Press(m.OnStartButtonClicked);
        if (target == Target.Career) { yield return Press(m.OnStartButtonClicked); yield break; }
        yield return Press(m.OnGameModeEndlessClicked);
        if (target == Target.GameMode) yield break;
        if (!MenuGlobals.isDifficultyModeAvailable) yield return Press(m.OnDifficultyModeUnlockOneWayClicked);
        yield return Press(m.OnStartButtonClicked);
    }

    // A press as soon as the button gate is open (presses during a transition are dropped, as a player's would be).
    private static IEnumerator Press(Action handler)
    {
        while (!MenuGlobals.IsButtonsReady()) yield return null;
        yield return null;
        handler();
        yield return null;
    }
}
