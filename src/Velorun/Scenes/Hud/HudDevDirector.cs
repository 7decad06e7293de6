using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Run;

namespace Velorun.Scenes.Hud;

/// <summary>
/// Holds a development scene at the moment it is made to show: the career clock kept inside its last ten seconds,
/// the whole picture held (game time stopped, as a pause does) a moment after a combo starts, or the ride paused
/// under the settings panel a second into the run.
/// </summary>
public sealed class HudDevDirector : Behaviour
{
    public HudDevShot shot;

    /// <summary>The combo at which the combo scene holds, and the seconds it waits first (floating texts mid-rise).</summary>
    public int holdAtCombo = 2;
    public float holdAfter = 0.3f;

    /// <summary>The career clock's band: below the floor it is set back to the ceiling.</summary>
    public float clockFloor = 6.2f, clockCeiling = 9.7f;

    private GameManager? run;
    private float waited;
    private bool held;

    protected override void Update()
    {
        if (run == null) run = EngineObject.FindObjectOfType<GameManager>();
        if (run == null || GameStateManager.gameState != GameState.Running) return;
        switch (shot)
        {
            case HudDevShot.Career:
                if (run.timeLeft < clockFloor || run.timeLeft > clockCeiling) run.timeLeft = clockCeiling;
                break;
            case HudDevShot.Settings:
                if (held) break;
                waited += Time.deltaTime;
                if (waited < 1f) break;
                held = true;
                var hud = InGameHUDManager.Instance;
                MenuGlobals.UnblockButtons();
                hud.OnPauseButtonClicked();
                MenuGlobals.UnblockButtons();
                hud.OnSettingsButtonClicked();
                break;
            case HudDevShot.Combo:
                if (held || run.combo < holdAtCombo) break;
                waited += Time.deltaTime;
                if (waited < holdAfter) break;
                held = true;
                Time.timeScale = Utility.PausedTimeScale;
                Log.Info("HUD dev: holding at combo " + run.combo);
                break;
        }
    }
}
