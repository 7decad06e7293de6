using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride;
using Velorun.Ride.Bike;
using Velorun.Ride.Road;

namespace Velorun.Scenes.Game;

/// <summary>
/// STAND-IN until the HUD's countdown and the run manager exist: gives the ride a lane layout and borders from the
/// road's cross-section, loads the engine sound, sets the game state to Running a moment after the scene starts,
/// and after a crash or a stall puts the bike back on the road and runs again. The HUD issue replaces it (a game
/// scene contributor that starts runs sets <see cref="GameSceneContext.RunStartedByHud"/>, and this is not made).
/// </summary>
public sealed class StandInRunStart : Behaviour
{
    /// <summary>Seconds from the scene's start to the run's start.</summary>
    public const float StartDelay = 1f;

    /// <summary>Seconds a crashed bike lies before the stand-in resets it.</summary>
    public const float ResetDelay = 2.5f;

    public MotorMover? bike;

    private float timer;
    private bool started;
    private float crashedFor;
    private StandInLaneLayout? layout;

    protected override void Start()
    {
        bike ??= FindObjectOfType<MotorMover>();
        if (RideRun.GetLaneLayout() == null)
        {
            layout = new StandInLaneLayout(GameStateManager.location, GameStateManager.difficultyMode == DifficultyMode.TwoWay);
            RideRun.GetLaneLayout = GetLayout;
            GameStateManager.terrainRightBorder = RoadDimensions.BorderX(GameStateManager.location);
            GameStateManager.terrainLeftBorder = -RoadDimensions.BorderX(GameStateManager.location);
        }
        RideHud.HandleGameOver = OnGameOver;
        GameStateManager.gameState = GameState.Menu;
    }

    private ILaneLayout? GetLayout() => layout;

    private void OnGameOver() => GameStateManager.gameState = GameState.Finished;

    protected override void Update()
    {
        if (bike == null) return;
        if (!started)
        {
            timer += Time.deltaTime;
            if (timer < StartDelay) return;
            started = true;
            bike.ResetMotor();
            bike.extraDistance = bike.GetPosZ();
            bike.LoadAudio();
            GameStateManager.gameState = GameState.Running;
            return;
        }
        if (bike.isCrashed)
        {
            crashedFor += Time.deltaTime;
            if (crashedFor < ResetDelay) return;
            crashedFor = 0f;
            bike.ResetMotor(false);
            GameStateManager.gameState = GameState.Running;
        }
    }

    protected override void OnDestroy()
    {
        if (RideRun.GetLaneLayout == GetLayout) RideRun.GetLaneLayout = () => null;
        RideHud.Reset();
    }
}
