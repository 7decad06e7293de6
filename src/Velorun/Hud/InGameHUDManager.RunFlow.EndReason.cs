using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Ride.Run;

namespace Velorun.Hud;

// Why the run ended, taken when its end is accepted: the continue offer and the results say it as it was, not by
// the mode alone (a career or time-trial crash with time on the clock is a crash, not a time-out).
public sealed partial class InGameHUDManager
{
    /// <summary>What ended the run now being ended or last ended; taken by <see cref="HandleGameOver"/>.</summary>
    public RunEndReason endReason;

    /// <summary>
    /// The end as the run stands now: a reached goal, a crash, a clock run out (the career or time-trial time, or the
    /// endless idle limit), a stall. A crash while the stall panel is up counts as the stall it ended.
    /// </summary>
    public RunEndReason EndReasonNow()
    {
        var r = Run;
        var bike = motorMover;
        var mode = GameStateManager.gameMode;
        if (r != null && r.isMissionCompleted) return RunEndReason.GoalReached;
        var panel = FuHuoPanel.Instance;
        bool stalled = bike != null && bike.isCrashed && panel != null && panel.ViewActive && panel.InitButton == 1;
        if (bike != null && bike.isCrashed && !stalled) return RunEndReason.Crashed;
        bool clocked = mode == GameMode.Career || mode == GameMode.TimeTrial;
        if (r != null && ((clocked && r.timeLeft < GameManager.TimeUpThreshold) || r.endlessNonThrottleTime >= IdleLimit)) return RunEndReason.TimeUp;
        if (stalled) return RunEndReason.Stalled;
        // Nothing in the ride ends a run otherwise; the mode's own reading then.
        return clocked ? RunEndReason.TimeUp : RunEndReason.Crashed;
    }

    /// <summary>The text of the run's end reason for the continue offer and the results.</summary>
    public string EndReasonText() => endReason switch
    {
        RunEndReason.Stalled => LanguageHelper.GetStalledText(),
        RunEndReason.TimeUp => LanguageHelper.GetTimeIsUpText(),
        RunEndReason.GoalReached => LanguageHelper.GetMissionCompletedText(),
        _ => LanguageHelper.GetCrashedText(),
    };
}
