using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud.Tutorials;

/// <summary>What a tutorial development scene rides to and holds for a look.</summary>
public enum TutorialDevShot
{
    /// <summary>A new player's first run: the welcome talk over the paused ride.</summary>
    Talk,

    /// <summary>The steering choice that follows the welcome talk.</summary>
    Choice,

    /// <summary>The throttle prompt after the first countdown.</summary>
    Throttle,

    /// <summary>The steering prompt in front of the first pair of cars.</summary>
    Steering,

    /// <summary>The brake prompt behind the blocking row of cars.</summary>
    Brake,

    /// <summary>The overtaking video of mission 5, a few seconds in.</summary>
    Video,
}

/// <summary>
/// Development scenes that show the tutorials over a real ride of a brand-new player: "tutorialDev" + the shot's
/// name. Each wakes the bike catalogue and the mission table as the start-up would, marks the game scene as loaded
/// from the menu, loads the career mission's game scene ("...Ride") and a director that answers the tutorial up to
/// the shot.
/// </summary>
public static class TutorialDevScenes
{
    public const string Prefix = "tutorialDev", RideSuffix = "Ride";

    /// <summary>The scene name of a shot.</summary>
    public static string SceneName(TutorialDevShot shot) => Prefix + shot;

    public static void Register()
    {
        foreach (var shot in Enum.GetValues<TutorialDevShot>())
        {
            var s = shot;
            SceneRegistry.Register(SceneName(s), _ => Launch(s));
            SceneRegistry.Register(SceneName(s) + RideSuffix, scene => Build(scene, s));
        }
    }

    /// <summary>Career level ridden by a shot: mission 5 for the video, mission 1 otherwise.</summary>
    public static int LevelOf(TutorialDevShot shot) => shot == TutorialDevShot.Video ? 5 : 1;

    private static void Launch(TutorialDevShot shot)
    {
        int level = LevelOf(shot);
        MissionManager.UseFakeLevel = () => true;
        MissionManager.FakeLevel = () => level;
        if (EngineObject.FindObjectOfType<MotorManager>(true) == null) MotorManager.CreateCatalogue();
        if (EngineObject.FindObjectOfType<MissionManager>(true) == null) MissionManager.CreateTable();
        // In the player's language, as the start-up would set it: the saved one, else the system's.
        TextTable.EnsureLoaded();
        SaveManager.LoadLanguage();
        new GameObject("HudDevLauncher").AddComponent<HudDevLauncher>().scene = SceneName(shot) + RideSuffix;
    }

    private static void Build(Scene scene, TutorialDevShot shot)
    {
        // A brand-new player who came from the menu: the first talk and both tutorials still ahead.
        Prefs.SetInt(InGameHUDManager.FirstLoadingToGameKey, 1);
        Prefs.SetInt(InGameHUDManager.OverTakeTutorialKey, 0);
        Prefs.SetInt(TrafficManager.TutorialOverKey, 0);
        ControllerStates.SetInitialValues();
        GameStateManager.gameMode = GameMode.Career;
        var table = MissionManager.Instance;
        var m = table.GetSelectedMission();
        GameStateManager.difficultyMode = m.difficultyMode;
        GameStateManager.timeOfDay = m.timeOfDay;
        GameSceneBuilder.Build(scene, m.location, m.timeOfDay == TimeOfDay.Night);
        new GameObject("TutorialDevDirector").AddComponent<TutorialDevDirector>().shot = shot;
    }
}
