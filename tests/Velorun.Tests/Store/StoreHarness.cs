using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud;
using Velorun.Menus.Shell;
using Velorun.Store.Storefront;
using Velorun.Store.Video;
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
        // The first ride's tutorial talk (when an earlier test left the tutorials' scene contributor in) would hold the
        // run's countdown: this player has ridden before.
        Prefs.SetInt(InGameHUDManager.FirstLoadingToGameKey, 2);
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

    /// <summary>The main page's start button: the career mission's ride takes over from the menu.</summary>
    public void StartRun()
    {
        H.Press(Menu.OnClickStartGameBtn);
        H.RunUntil(() => !Menu.IsMenuShowing && GameStateManager.gameState != GameState.Menu, 1200);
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
