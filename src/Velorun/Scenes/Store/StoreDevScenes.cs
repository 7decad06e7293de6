using System.Collections;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Shell;
using Velorun.Scenes.Menu;
using Velorun.Store.Popups;
using Velorun.Store.Storefront;

namespace Velorun.Scenes.Store;

/// <summary>
/// Development scenes for looking at the store alone: "storeDev" (the store overlay over the main page, with some
/// keys and the double cash bought), "storeDevStarterKit" (the starter kit's offer), "storeDevCashProm",
/// "storeDevGoldProm" and "storeDevBikeProm" (the three deals), "storeDevVideo" (a pack bought with the rewarded video
/// on screen), and the offer popups of a shortfall: "storeDevOfferCash", "storeDevOfferGold", "storeDevOfferUnlock"
/// (a key and cash missing) and "storeDevOfferKey" (only the key missing). Each builds the classic menu and walks
/// there through the handlers a player would press.
/// </summary>
internal static class StoreDevScenes
{
    public enum Target { Store, StarterKit, CashProm, GoldProm, BikeProm, Video, OfferCash, OfferGold, OfferUnlock, OfferKey }

    public static void Register()
    {
        SceneRegistry.Register("storeDev", s => Build(Target.Store));
        SceneRegistry.Register("storeDevStarterKit", s => Build(Target.StarterKit));
        SceneRegistry.Register("storeDevCashProm", s => Build(Target.CashProm));
        SceneRegistry.Register("storeDevGoldProm", s => Build(Target.GoldProm));
        SceneRegistry.Register("storeDevBikeProm", s => Build(Target.BikeProm));
        SceneRegistry.Register("storeDevVideo", s => Build(Target.Video));
        SceneRegistry.Register("storeDevOfferCash", s => Build(Target.OfferCash));
        SceneRegistry.Register("storeDevOfferGold", s => Build(Target.OfferGold));
        SceneRegistry.Register("storeDevOfferUnlock", s => Build(Target.OfferUnlock));
        SceneRegistry.Register("storeDevOfferKey", s => Build(Target.OfferKey));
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
        // The logo screen chooses the language (saved, else the system's); a scene started on its own skips it.
        SaveManager.LoadLanguage();
        PlayerStats.totalKeys = target is StoreDevScenes.Target.OfferUnlock or StoreDevScenes.Target.OfferKey ? 0 : Math.Max(PlayerStats.totalKeys, 3);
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
            case StoreDevScenes.Target.GoldProm:
                yield return Press(store.OnGoldPromButtonClicked);
                break;
            case StoreDevScenes.Target.BikeProm:
                yield return Press(store.OnBikePromButtonClicked);
                break;
            case StoreDevScenes.Target.OfferCash:
                yield return Press(() => PopupIAPManager.Current.HandleCashPopup(PlayerStats.totalCash + 42000, m.gameObject, "MenuManager", "OnTimeOfDayBuyNoonClicked"));
                break;
            case StoreDevScenes.Target.OfferGold:
                yield return Press(() => PopupIAPManager.Current.HandleGoldPopup(PlayerStats.totalGold + 30, m.gameObject, "InGameHUDManager", "OnContinueYesClicked"));
                break;
            case StoreDevScenes.Target.OfferUnlock:
                yield return Press(() => PopupIAPManager.Current.HandleUnlockCashPopup(PlayerStats.totalCash + 15000, m.gameObject, "MenuManager", "OnTimeOfDayUnlockNoonClicked"));
                break;
            case StoreDevScenes.Target.OfferKey:
                yield return Press(() => PopupIAPManager.Current.HandleUnlockCashPopup(0, m.gameObject, "MenuManager", "OnDifficultyModeUnlockOneWayClicked"));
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
