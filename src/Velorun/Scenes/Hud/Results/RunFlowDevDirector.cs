using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Run;

namespace Velorun.Scenes.Hud.Results;

/// <summary>Takes a development ride to one state of its life cycle a second after its countdown ended.</summary>
public sealed class RunFlowDevDirector : Behaviour
{
    public enum Script { Ride, Pause, Revive, Results, Offer, Win }

    /// <summary>Seconds of riding before the script acts.</summary>
    public const float ActAfter = 1f;

    public Script script;

    private float riding;
    private bool acted;

    protected override void Update()
    {
        if (acted || script == Script.Ride || GameStateManager.gameState != GameState.Running) return;
        riding += Time.deltaTime;
        if (riding < ActAfter) return;
        acted = true;
        var hud = GetComponent<InGameHUDManager>();
        var run = EngineObject.FindObjectOfType<GameManager>();
        if (hud == null || run == null) return;
        switch (script)
        {
            case Script.Pause:
                MenuGlobals.UnblockButtons();
                hud.OnPauseButtonClicked();
                break;
            case Script.Revive:
                run.motorMover?.Crash();
                break;
            case Script.Offer:
                run.timeLeft = 0f;
                hud.HandleGameOver();
                break;
            case Script.Win:
                // The mission done with its star and a level-up: the strike line, the level reward, then the mission reward.
                PlayerStats.experience = 4000;
                run.isMissionCompleted = run.isMissionCompletedWithStar = true;
                run.timeLeft = -1f;
                hud.HandleGameOver();
                run.score = 3310f;
                run.distanceInMeters = 2000f;
                run.overtakeCount = 12;
                run.totalHighSpeedTimer = 18.4f;
                break;
            case Script.Results:
                // A run worth showing: 5.4 km, 37 close passes, 42.6 s above 100 km/h, and no continue left.
                GameStateManager.lifeCount = 0;
                run.score = 12840f;
                run.distanceInMeters = 5400f;
                run.overtakeCount = 37;
                run.totalHighSpeedTimer = 42.6f;
                if (run.motorMover != null) run.motorMover.extraDistance = run.motorMover.GetPosZ() - 5400f;
                run.motorMover?.Crash();
                break;
        }
    }
}
