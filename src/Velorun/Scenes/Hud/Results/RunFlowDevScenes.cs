using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud.Results;

/// <summary>
/// Development scenes of the run's life cycle, each a real game scene (with the HUD and its run-flow panels) and a
/// director that takes the run to one state: "runFlowDev" rides career mission 2 from its countdown,
/// "runFlowDevPause" pauses it, "runFlowDevRevive" crashes it with time left (the revive panel), and
/// "runFlowDevResults" ends an evening endless run with no continues left (the results), "runFlowDevOffer" runs the
/// career clock out (the continue offer) and "runFlowDevWin" completes the mission with a level-up. Each first wakes the
/// app-wide services, as the start-up would, then loads its ride ("...Ride").
/// </summary>
public static class RunFlowDevScenes
{
    public const string Ride = "runFlowDev", Pause = "runFlowDevPause", Revive = "runFlowDevRevive", Results = "runFlowDevResults";
    public const string Offer = "runFlowDevOffer", Win = "runFlowDevWin";

    /// <summary>Suffix of the game scene each development scene loads.</summary>
    public const string RideSuffix = "Ride";

    /// <summary>The career mission of the career scenes.</summary>
    public const int CareerLevel = 2;

    public static void Register()
    {
        Register(Ride, RunFlowDevDirector.Script.Ride);
        Register(Pause, RunFlowDevDirector.Script.Pause);
        Register(Revive, RunFlowDevDirector.Script.Revive);
        Register(Results, RunFlowDevDirector.Script.Results);
        Register(Offer, RunFlowDevDirector.Script.Offer);
        Register(Win, RunFlowDevDirector.Script.Win);
    }

    private static void Register(string name, RunFlowDevDirector.Script script)
    {
        SceneRegistry.Register(name, _ => Launch(name + RideSuffix, script));
        SceneRegistry.Register(name + RideSuffix, s => Build(s, script));
    }

    private static void Launch(string ride, RunFlowDevDirector.Script script)
    {
        bool career = script != RunFlowDevDirector.Script.Results;
        MissionManager.UseFakeLevel = () => career;
        MissionManager.FakeLevel = static () => CareerLevel;
        AppServices.Create();
        // In the player's language, as the start-up would set it: the saved one, else the system's.
        SaveManager.LoadLanguage();
        new GameObject("RunFlowDevLauncher").AddComponent<HudDevLauncher>().scene = ride;
    }

    private static void Build(Scene scene, RunFlowDevDirector.Script script)
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.throttleType = ThrottleType.Auto;
        Location location;
        if (script == RunFlowDevDirector.Script.Results)
        {
            GameStateManager.gameMode = GameMode.Endless;
            GameStateManager.difficultyMode = DifficultyMode.OneWay;
            GameStateManager.timeOfDay = TimeOfDay.Evening;
            location = Location.Highway;
        }
        else
        {
            GameStateManager.gameMode = GameMode.Career;
            var m = MissionTable.Build()[0][CareerLevel - 1];
            location = m.location;
            GameStateManager.difficultyMode = m.difficultyMode;
            GameStateManager.timeOfDay = m.timeOfDay;
        }
        var ctx = GameSceneBuilder.Build(scene, location, GameStateManager.timeOfDay == TimeOfDay.Night);
        ctx.HudRoot.AddComponent<RunFlowDevDirector>().script = script;
    }
}
