using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Tests.Menus.Shell;

namespace Velorun.Tests.Store;

/// <summary>
/// The classic menu with the store screen plugged in, past its start screen; videos answered by the host stand-in's
/// policy after a short real time (no video overlay unless a test registers it).
/// </summary>
public sealed class StoreHarness : IDisposable
{
    public readonly MenuHarness H = new();

    public StoreHarness(HostVideoPolicy policy = HostVideoPolicy.Success)
    {
        StoreScreenContent.Register();
        HostActivity.VideoPolicy = policy;
        HostActivity.VideoSeconds = 0.1f;
    }

    public MenuStoreManager Store => MenuStoreManager.Current!;
    public MenuManager Menu => H.Menu;
    public MenuMessageManager Box => EngineObject.FindObjectOfType<MenuMessageManager>(true)!;

    public StoreHarness Open()
    {
        H.OpenMenuPastStartScreen();
        return this;
    }

    /// <summary>How many videos the host was asked for.</summary>
    public static int Videos()
    {
        int n = 0;
        foreach (var m in HostActivity.CallLog) if (m == "GameVideo") n++;
        return n;
    }

    /// <summary>Lets the video's answer arrive and the box settle.</summary>
    public void Answer() => H.RunSeconds(0.6f);

    public void Dispose()
    {
        RewardedVideoOverlay.Build = null;
        H.Dispose();
    }
}
