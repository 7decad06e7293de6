using Velorun.Core.Save;

namespace Velorun.Core;

/// <summary>A fresh profile inside a running game: the saved state holders back to a new player's values.</summary>
internal static class CoreState
{
    /// <summary>
    /// The holders that a load fills, back to their first values, with the registered services (catalogue, mission
    /// table, text table) kept; a whole restart is <see cref="Velorun.Engine.StaticState.ResetAll"/>.
    /// </summary>
    internal static void ResetHolders()
    {
        GameStateManager.SetInitialValues();
        ControllerStates.SetInitialValues();
        Globals.SetInitialValues();
        PlayerStats.SetInitialValues();
        MenuGlobals.SetInitialValues();
        LockInfo.SetInitialValues();
        SaveManager.ClearPending();
    }
}
