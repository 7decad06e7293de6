namespace Velorun;

/// <summary>Puts the whole core state back to a fresh application run (tests; the holders otherwise live for the process).</summary>
internal static class CoreState
{
    internal static void ResetAll()
    {
        ResetHolders();
        CoreServices.ResetToStandIns();
        Utility.hasFadeOutMusic = false;
        TPIAPManager.Reset();
        SceneSingleton<PopupIAPManager>.ClearCache();
        TPVideoManager.Reset();
        Velorun.Engine.Host.BillingHost.Reset();
        FakeAdsManager.ResetStatics();
        FakeAdsData.ResetStatics();
        FakeAdsTool.ResetStatics();
        AdVedioCallBack.onIPhonePlatform = false;
        AdVedioCallBack.mInstance = null;
        AdPayCallback.mInstance = null;
        Velorun.Engine.Host.NotificationHost.Reset();
        Velorun.Engine.Host.NetworkHost.Reset();
        StoreHouseAds.Reset();
        SceneSingleton<MenuStoreManager>.ClearCache();
    }

    /// <summary>The state holders alone back to their first values, the registered services kept.</summary>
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
