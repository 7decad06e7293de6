using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Store;
using Velorun.Tests.Core;

namespace Velorun.Tests.Store;

/// <summary>A fresh application run with the games service and the cloud screen plugged in.</summary>
public abstract class StoreTestBase : CoreTestBase
{
    protected StoreTestBase() => StoreOnlineContent.Register();
}
