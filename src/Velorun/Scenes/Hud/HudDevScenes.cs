using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud;

/// <summary>What a HUD development scene sets up to be looked at.</summary>
public enum HudDevShot
{
    /// <summary>An endless two-way ride at speed, with every feature button unlocked.</summary>
    Speed,

    /// <summary>An endless one-way ride in thick traffic; the picture holds once a combo is running.</summary>
    Combo,

    /// <summary>A career checkpoint mission whose clock is held in its last ten seconds.</summary>
    Career,

    /// <summary>Button steering with the automatic throttle: the arrows in the corners and the bottom brake.</summary>
    Buttons,

    /// <summary>The handlebar with the manual throttle and mirrored controls.</summary>
    Handlebar,

    /// <summary>A ride paused under the settings panel.</summary>
    Settings,
}

/// <summary>
/// Development scenes that show the HUD over a real ride: "hudDevSpeed", "hudDevCombo" and "hudDevCareer". Each
/// first wakes the app-wide services (catalogue, mission table, texts, sound), as the start-up scene would, then loads its game
/// scene ("...Ride", with every registered contributor) and a scripted rider.
/// </summary>
public static class HudDevScenes
{
    public const string SpeedScene = "hudDevSpeed", ComboScene = "hudDevCombo", CareerScene = "hudDevCareer";
    public const string ButtonsScene = "hudDevButtons", HandlebarScene = "hudDevHandlebar", SettingsScene = "hudDevSettings";

    /// <summary>Career level of the career scene: a city checkpoint mission in the evening, with two gates.</summary>
    public const int CareerLevel = 4;

    /// <summary>The catalogue's fastest bike of the ride's tests, for a ride well above 100 km/h.</summary>
    public const int FastBike = 14;

    /// <summary>Suffix of the game scene each development scene loads.</summary>
    public const string RideSuffix = "Ride";

    public static void Register()
    {
        Register(SpeedScene, HudDevShot.Speed);
        Register(ComboScene, HudDevShot.Combo);
        Register(CareerScene, HudDevShot.Career);
        Register(ButtonsScene, HudDevShot.Buttons);
        Register(HandlebarScene, HudDevShot.Handlebar);
        Register(SettingsScene, HudDevShot.Settings);
    }

    private static void Register(string name, HudDevShot shot)
    {
        SceneRegistry.Register(name, s => Launch(name + RideSuffix, shot));
        SceneRegistry.Register(name + RideSuffix, s => Build(s, shot));
    }

    // The start-up's part: the catalogue and the mission table wake in a scene of their own and outlive it.
    private static void Launch(string ride, HudDevShot shot)
    {
        if (shot == HudDevShot.Career)
        {
            MissionManager.UseFakeLevel = () => true;
            MissionManager.FakeLevel = () => CareerLevel;
        }
        AppServices.Create();
        // In the player's language, as the start-up would set it: the saved one, else the system's.
        SaveManager.LoadLanguage();
        new GameObject("HudDevLauncher").AddComponent<HudDevLauncher>().scene = ride;
    }

    private static void Build(Scene scene, HudDevShot shot)
    {
        PlayerStats.level = 30;
        LogoManager._loadAllMotor = true;
        GameStateManager.selectedMotorIndex = FastBike;
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Auto;
        Globals.showBloodEffects = true;
        var location = Location.Highway;
        switch (shot)
        {
            case HudDevShot.Buttons:
                ControllerStates.steeringType = SteeringType.Buttons;
                goto case HudDevShot.Speed;
            case HudDevShot.Handlebar:
                ControllerStates.steeringType = SteeringType.Handlebar;
                ControllerStates.throttleType = ThrottleType.Manual;
                ControllerStates.invertControls = true;
                ControllerStates.gearType = GearType.Manual;
                goto case HudDevShot.Speed;
            case HudDevShot.Settings:
            case HudDevShot.Speed:
                GameStateManager.gameMode = GameMode.Endless;
                GameStateManager.difficultyMode = DifficultyMode.TwoWay;
                GameStateManager.timeOfDay = TimeOfDay.Noon;
                break;
            case HudDevShot.Combo:
                GameStateManager.gameMode = GameMode.Endless;
                GameStateManager.difficultyMode = DifficultyMode.OneWay;
                GameStateManager.timeOfDay = TimeOfDay.Evening;
                break;
            default:
                GameStateManager.gameMode = GameMode.Career;
                var m = MissionTable.Build()[0][CareerLevel - 1];
                location = m.location;
                GameStateManager.difficultyMode = m.difficultyMode;
                GameStateManager.timeOfDay = m.timeOfDay;
                ControllerStates.detachBrakes = true;
                break;
        }
        GameSceneBuilder.Build(scene, location, GameStateManager.timeOfDay == TimeOfDay.Night);
        new GameObject("HudDevRider").AddComponent<HudDevRider>();
        new GameObject("HudDevDirector").AddComponent<HudDevDirector>().shot = shot;
    }
}
