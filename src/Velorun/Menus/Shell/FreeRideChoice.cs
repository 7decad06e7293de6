using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// The player's own choice of a free ride: traffic direction, location and time of day (the game mode is the run
/// state's). The ride preload and the career page write the career mission's values into the run state; keeping
/// the player's choice here means a career mission never ends up saved as the player's free-ride location.
/// </summary>
public static class FreeRideChoice
{
    public static DifficultyMode direction = DifficultyMode.OneWay;
    public static Location location = Location.Highway;
    public static TimeOfDay timeOfDay = TimeOfDay.Noon;

    /// <summary>Takes the run state's direction, location and time as the player's choice.</summary>
    public static void TakeFromRunState()
    {
        direction = GameStateManager.difficultyMode;
        location = GameStateManager.location;
        timeOfDay = GameStateManager.timeOfDay;
    }

    /// <summary>Puts the player's choice into the run state (entering the set-up pages, starting a free ride).</summary>
    public static void ApplyToRunState()
    {
        GameStateManager.difficultyMode = direction;
        GameStateManager.location = location;
        GameStateManager.timeOfDay = timeOfDay;
    }

    /// <summary>Loads the saved selections and takes them as the player's choice.</summary>
    public static void Load()
    {
        SaveManager.LoadSelections();
        TakeFromRunState();
    }

    /// <summary>
    /// Writes the selections group with the run state's mode and the player's choice (into the store's memory; the
    /// flush waits for the next full save). The run state itself is left as it is.
    /// </summary>
    public static void Save()
    {
        var d = GameStateManager.difficultyMode;
        var l = GameStateManager.location;
        var t = GameStateManager.timeOfDay;
        ApplyToRunState();
        SaveManager.SaveSelections();
        GameStateManager.difficultyMode = d;
        GameStateManager.location = l;
        GameStateManager.timeOfDay = t;
    }

    static FreeRideChoice() => StaticState.Register(Reset);

    private static void Reset()
    {
        direction = DifficultyMode.OneWay;
        location = Location.Highway;
        timeOfDay = TimeOfDay.Noon;
    }
}
