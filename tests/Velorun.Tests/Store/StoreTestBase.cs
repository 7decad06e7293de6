using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Store;
using Velorun.Store.Cloud;
using Velorun.Store.GameServices;
using Velorun.Tests.Core;

namespace Velorun.Tests.Store;

/// <summary>A fresh application run with the games service and the cloud screen plugged in; every seam they set is put back afterwards.</summary>
public abstract class StoreTestBase : CoreTestBase
{
    protected StoreTestBase() => StoreOnlineContent.Register();

    public override void Dispose()
    {
        MenuSettingsHooks.Reset();
        MenuServices.Reset();
        HudStoreLink.Reset();
        GarageHost.Reset();
        StartupHooks.Reset();
        TPGameServicesManager.ResetStatics();
        LogoManager.ResetStatics();
        Localization.Clear();
        SceneSingleton<MotorManager>.ClearCache();
        SceneSingleton<MissionManager>.ClearCache();
        SceneSingleton<MenuSettingsManager>.ClearCache();
        SceneSingleton<MenuMessageManager>.ClearCache();
        SceneSingleton<MenuCloudManager>.ClearCache();
        base.Dispose();
    }
}
