namespace Velorun;

/// <summary>Puts the whole core state back to a fresh application run (tests; the holders otherwise live for the process).</summary>
internal static class CoreState
{
    internal static void ResetAll()
    {
        GameStateManager.SetInitialValues();
        ControllerStates.SetInitialValues();
        Globals.SetInitialValues();
        PlayerStats.SetInitialValues();
        MenuGlobals.SetInitialValues();
        LockInfo.SetInitialValues();
        CoreServices.ResetToStandIns();
        SaveManager.ClearPending();
        Utility.hasFadeOutMusic = false;
        TPIAPManager.Reset();
        TPVideoManager.Reset();
        Velorun.Engine.Host.BillingHost.Reset();
        StoreHouseAds.Reset();
        SceneSingleton<MenuStoreManager>.ClearCache();
    }
}
