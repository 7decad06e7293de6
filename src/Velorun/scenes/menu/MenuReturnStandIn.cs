using Velorun.Engine;

namespace Velorun.Scenes.Menu;

/// <summary>
/// STAND-IN for the results screen's home button until the run flow builds it: a run handed over from the menu
/// ends, and after <see cref="ReturnDelay"/> seconds the ride is reset in place and the menu shows again as it was,
/// with the steps the home button takes. The run flow removes this with its results screen.
/// </summary>
internal sealed class MenuReturnStandIn : Behaviour
{
    /// <summary>Seconds from the end of a run to the return (the HUD stand-in's restart delay).</summary>
    public const float ReturnDelay = 3f;

    public InGameHUDManager? hud;
    public MenuManager? menu;

    private float finishedFor;

    protected override void Update()
    {
        if (menu == null || menu.IsMenuShowing || GameStateManager.gameState != GameState.Finished)
        {
            finishedFor = 0f;
            return;
        }
        finishedFor += CoreServices.SmartRealTime();
        if (finishedFor < ReturnDelay) return;
        finishedFor = 0f;
        ReturnToMenu();
    }

    private void ReturnToMenu()
    {
        Time.timeScale = 1f;
        GameStateManager.gameState = GameState.Menu;
        var run = FindObjectOfType<GameManager>();
        run?.ResetData();
        FindObjectOfType<TerrainManager>(true)?.ResetData();
        if (hud != null)
        {
            hud.ResetData(false);
            hud.isGameOverAvailable = true;
        }
        run?.ActiveCheckPoint(false);
        GameStateManager.Reset();
        menu!.ShowMenuAfterRun();
    }
}
