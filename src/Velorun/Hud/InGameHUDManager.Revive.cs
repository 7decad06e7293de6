using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Hud;

// What the revive panel does to the run: the revive after a watched video, the immediate revive after a stall, and
// the decline that goes on to the results.
public sealed partial class InGameHUDManager
{
    /// <summary>The revive after a watched video: the bike back in place and the run goes on, without a countdown.</summary>
    public void FuhuoNow()
    {
        // Only a run waiting on the revive panel can be revived; a late or repeated answer finds none.
        var panel = FuHuoPanel.Instance;
        if (!isHandlingGameOver || panel == null || !panel.ViewActive || panel.InitButton != 0)
        {
            Log.Info("Revive answer with no revive pending; ignored");
            return;
        }
        Log.Info("复活继续");
        motorMover?.ResetMotor(false);
        GameStateManager.gameState = GameState.Running;
        isHandlingGameOver = false;
        handleGameOverCount -= 1;
        if (handleGameOverCount <= 0) isGameOverAvailable = true;
        panel.ViewActive = false;
        Utility.ResumeGame();
    }

    /// <summary>The immediate revive after a stall; the game state and the end-of-run guard stay as they are.</summary>
    public void LittleCrash()
    {
        motorMover?.ResetMotor(false);
        var panel = FuHuoPanel.Instance;
        if (panel != null) panel.ViewActive = false;
    }

    /// <summary>The decline of the revive: the results, and the end-of-run handling is over.</summary>
    public void DontFuHuo()
    {
        if (!isHandlingGameOver) return;
        SetModalBackground1Enabled(true);
        ShowGameOverScreen();
        isHandlingGameOver = false;
        handleGameOverCount -= 1;
    }

    private static bool IsRevivePanelUp()
    {
        var panel = FuHuoPanel.Instance;
        return panel != null && panel.ViewActive;
    }

    // The bike stalled below walking pace while riding: the panel in its immediate mode. Without a panel the bike
    // is put back on the road at once, as its revive button would.
    private void ShowStallRevive()
    {
        var panel = FuHuoPanel.Instance;
        if (panel == null)
        {
            LittleCrash();
            return;
        }
        panel.InitButton = 1;
        panel.ViewActive = true;
    }
}
