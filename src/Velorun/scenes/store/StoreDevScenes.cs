using System.Collections;
using Velorun.Engine;
using Velorun.Scenes.Menu;

namespace Velorun.Scenes.Store;

/// <summary>
/// Development scenes for looking at the store alone: "storeDev" (the store overlay over the main page, with some
/// keys and the double cash bought), "storeDevStarterKit" (the starter kit's offer), "storeDevCashProm" (the cash
/// deal) and "storeDevVideo" (a pack bought with the rewarded video on screen). Each builds the classic menu and walks
/// there through the handlers a player would press.
/// </summary>
internal static class StoreDevScenes
{
    public enum Target { Store, StarterKit, CashProm, Video }

    public static void Register()
    {
        SceneRegistry.Register("storeDev", s => Build(Target.Store));
        SceneRegistry.Register("storeDevStarterKit", s => Build(Target.StarterKit));
        SceneRegistry.Register("storeDevCashProm", s => Build(Target.CashProm));
        SceneRegistry.Register("storeDevVideo", s => Build(Target.Video));
    }

    private static void Build(Target target)
    {
        var menu = MenuSceneBuilder.Build(false);
        var driver = menu.gameObject.AddComponent<StoreDevDriver>();
        driver.menu = menu;
        driver.target = target;
    }
}

/// <summary>Walks a development store scene to its screen once the ride behind the menu stands ready.</summary>
internal sealed class StoreDevDriver : Behaviour
{
    public MenuManager? menu;
    public StoreDevScenes.Target target;

    protected override void Start()
    {
        PlayerStats.totalKeys = Math.Max(PlayerStats.totalKeys, 3);
        if (target == StoreDevScenes.Target.Store) PlayerStats.hasPermanentDoubleCash = true;
        if (target == StoreDevScenes.Target.CashProm) PlayerStats.lifetimePlayCount = Math.Max(PlayerStats.lifetimePlayCount, 31);
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        var m = menu!;
        while (!m.IsRideReady) yield return null;
        yield return Press(m.OnTouchToStartButtonClicked);
        var store = MenuStoreManager.Current;
        if (store == null) yield break;
        switch (target)
        {
            case StoreDevScenes.Target.StarterKit:
                yield return Press(store.OnStarterKitButtonClicked);
                break;
            case StoreDevScenes.Target.CashProm:
                yield return Press(m.OnStartButtonClicked);
                yield return Press(m.OnStartButtonClicked);
                yield return Press(store.OnCashPromButtonClicked);
                break;
            default:
                yield return Press(m.OnMainStoreButtonClicked);
                if (target == StoreDevScenes.Target.Video) yield return Press(store.OnStoreGold3Clicked);
                break;
        }
    }

    private static IEnumerator Press(Action handler)
    {
        while (!MenuGlobals.IsButtonsReady()) yield return null;
        yield return null;
        handler();
        yield return null;
    }
}
