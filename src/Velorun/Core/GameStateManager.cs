using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The run state shared by the menu, the ride and the HUD: what the next run is (mode, direction, location, time of
/// day, bike), where the current run stands (game state, bike state, continues) and the ride's fixed unit factors.
/// Plain fields, read and written directly; they keep their values across scene loads.
/// </summary>
public static class GameStateManager
{
    public static GameMode gameMode;
    public static DifficultyMode difficultyMode;
    public static Location location;
    public static TimeOfDay timeOfDay;

    public static bool isLensFlareActive;
    public static bool isRaining;
    public static bool isSnowing;
    public static bool trafficWarmedUp;
    public static bool leftHandTrafficEnabled;

    public static int trafficDensityForRelaxMode;

    /// <summary>Displayed km/h = metres per second x 2.5.</summary>
    public static float msToKmhFactor;
    public static float oneOverMsToKmhFactor;

    /// <summary>Displayed km/h above which a close pass counts as an overtake.</summary>
    public static float minOvertakeSpeed;

    public static float terrainLeftBorder;
    public static float terrainRightBorder;

    /// <summary>Catalogue index of the selected bike.</summary>
    public static int selectedMotorIndex;

    public static float power;
    public static float braking;
    public static float handling;

    public static GameState gameState;
    public static MotorState motorState;

    public static int lifeCount;
    public static int usedLifeCount;
    public static int usedCoinLifeCount;
    public static int usedVideoLifeCount;

    public static bool isInCrossroad;

    static GameStateManager() => StaticState.Register(SetInitialValues);

    /// <summary>The values before any load; tests call it to start from a fresh application run.</summary>
    internal static void SetInitialValues()
    {
        gameMode = GameMode.Endless;
        difficultyMode = DifficultyMode.OneWay;
        location = Location.Highway;
        timeOfDay = TimeOfDay.Noon;
        isLensFlareActive = false;
        isRaining = false;
        isSnowing = false;
        trafficWarmedUp = false;
        leftHandTrafficEnabled = false;
        trafficDensityForRelaxMode = 30;
        msToKmhFactor = 2.5f;
        oneOverMsToKmhFactor = 0.4f;
        minOvertakeSpeed = 100f;
        terrainLeftBorder = -9f;
        terrainRightBorder = 9f;
        selectedMotorIndex = 0;
        power = 100f;
        braking = 100f;
        handling = 100f;
        gameState = GameState.Running;
        motorState = MotorState.Going;
        lifeCount = 0;
        usedLifeCount = 0;
        usedCoinLifeCount = 0;
        usedVideoLifeCount = 0;
        isInCrossroad = false;
    }

    /// <summary>
    /// Resets the run: back to the menu state with the selected bike's continues plus the extra lives. Mode, direction,
    /// location, time of day, selection, borders and weather stay as they are.
    /// </summary>
    public static void Reset()
    {
        gameState = GameState.Menu;
        motorState = MotorState.Going;
        lifeCount = SelectedBikeLifeCount() + PlayerStats.extraLifeCount;
        usedLifeCount = 0;
        usedCoinLifeCount = 0;
        usedVideoLifeCount = 0;
        isInCrossroad = false;
        isLensFlareActive = false;
    }

    private static int SelectedBikeLifeCount()
    {
        var bikes = CoreServices.Bikes;
        if (bikes == null || bikes.BikeCount == 0)
        {
            Log.Warning("Run reset before the bike catalogue exists; the run gets the default " + BikeSaveState.DefaultLifeCount + " continue");
            return BikeSaveState.DefaultLifeCount;
        }
        int index = selectedMotorIndex;
        if (index < 0 || index >= bikes.BikeCount)
        {
            Log.Error("Selected bike index " + index + " is outside the catalogue of " + bikes.BikeCount + "; using the first bike's continues");
            index = 0;
        }
        return bikes.GetLifeCount(index);
    }
}
