using Velorun.Core;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// A menu scene opened on its own (a development start by scene name) has no app-lifetime component before it:
/// this makes the app-wide services and runs the start-up load once, and reopens the button gate each frame as
/// the app-lifetime component would. With the app-lifetime component alive it does nothing.
/// </summary>
public sealed class MenuStandAlone : Behaviour
{
    private static bool loaded;

    static MenuStandAlone() => StaticState.Register(() => loaded = false);

    /// <summary>Makes the services and runs the start-up load unless the scene chain did; answers whether it did.</summary>
    public static bool EnsureServices()
    {
        if (MainManager.Current != null) return false;
        if (!loaded || CoreServices.Bikes == null || CoreServices.Missions == null)
        {
            Log.Info("Menu started without the scene chain; making the app-wide services here");
            AppServices.Create();
            Globals.InitializeSettings();
            loaded = true;
        }
        return true;
    }

    protected override void Update()
    {
        if (MainManager.Current != null) return;
        MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());
    }

    /// <summary>Forgets the load (tests start each application run fresh).</summary>
    internal static void ResetStatics() => loaded = false;
}
