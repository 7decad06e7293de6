using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Store.Storefront;
using Velorun.Store.Video;

namespace Velorun.Tests.Soak;

// The store side of the player: the message box's offers and results wherever they open, the store panel's products,
// the starter kit's offer, the results' bike panel, and the player's budget. Every purchase is paid by a host video
// that the seed lets succeed or fail; a purchase that succeeded must have granted what its product pays.
public sealed partial class SoakPlayer
{
    /// <summary>Share of purchase videos the host answers with a failure.</summary>
    private const double PurchaseVideoFailShare = 0.25;

    /// <summary>Set when the next purchase video is to be skipped (true) or watched (false) on purpose.</summary>
    private bool? forcedSkip;

    /// <summary>Set while a lock must be opened: every offer is bought then.</summary>
    private bool buyEveryOffer;

    private readonly record struct Purse(int Cash, int Gold, int Keys)
    {
        public static Purse Now => new(PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys);

        public override string ToString() => Cash + " cash, " + Gold + " gold, " + Keys + " keys";
    }

    /// <summary>
    /// The balance a cycle starts with: mostly a rich player's, now and then a poor one's (little cash and gold, no key
    /// or one), so the locks, the garage, the continue and the results' bike panel meet shortfalls and their offers.
    /// </summary>
    public void SetBudget(int cycle)
    {
        // The second and third cycles always start poor: the locks of the locations and times met first then open through offers.
        bool poor = cycle is 1 or 2 || (cycle > 2 && Chance(0.4));
        PlayerStats.totalCash = poor ? rng.Next(2_000, 120_000) : Math.Max(PlayerStats.totalCash, 5_000_000);
        PlayerStats.totalGold = poor ? (Chance(0.5) ? 0 : rng.Next(1, 60)) : Math.Max(PlayerStats.totalGold, 50_000);
        PlayerStats.totalKeys = poor ? rng.Next(0, 2) : Math.Max(PlayerStats.totalKeys, 100);
        if (poor) Count("poor cycle");
    }

    /// <summary>
    /// The video the last tap asked the host for, on the game's video overlay: watched to its end, or skipped by a
    /// tap on its skip button after a while (the host then answers with a failure).
    /// </summary>
    private void WatchVideo(bool skip, string what)
    {
        var overlay = RewardedVideoOverlay.Current ?? throw r.Fail("no video overlay for " + what);
        r.Until(() => overlay.IsShowing, 2f, what + " on screen");
        if (skip)
        {
            r.Seconds(0.5f + (float)rng.NextDouble() * 3f);
            Click(overlay.btnSkip, "the skip of " + what);
            Count("video skipped");
        }
        else r.Until(() => !overlay.IsShowing, RewardedVideoOverlay.WatchSeconds + 2f, what + " watched to its end");
    }

    private static MenuMessageManager? OpenBox()
    {
        foreach (var b in EngineObject.FindObjectsOfType<MenuMessageManager>())
            if (b.IsActive()) return b;
        return null;
    }

    private static UIButton? BoxButton(GameObject? go) => go != null && go.activeInHierarchy ? go.GetComponent<UIButton>() : null;

    private static bool HasAnswer(MenuMessageManager box) => BoxButton(box.btnMessageOK) != null || BoxButton(box.btnMessageClose) != null;

    /// <summary>Answers every message box that opens, one after the other (an answer may open the next); true when any was open.</summary>
    private bool AnswerBoxes()
    {
        bool any = false;
        for (int n = 0; n < 12; n++)
        {
            r.Frame();
            var box = OpenBox();
            if (box == null) return any;
            any = true;
            AnswerBox(box);
            // The box slides out and its dimming layer fades before the screen under it takes taps again.
            Settle();
        }
        throw r.Fail("message boxes kept opening, one after the other");
    }

    private void AnswerBox(MenuMessageManager box)
    {
        // The store's waiting box goes by itself once the host answered.
        if (!HasAnswer(box))
        {
            r.Until(() => !box.IsActive() || HasAnswer(box), RewardedVideoOverlay.WatchSeconds + 15f, "the waiting box's answer");
            if (!box.IsActive()) return;
        }
        if (box.messageBoxType != MessageBoxType.PopupIAPRequest)
        {
            var ok = BoxButton(box.btnMessageOK) ?? BoxButton(box.btnMessageClose);
            Click(ok, "the message box's " + (ok == BoxButton(box.btnMessageOK) ? "OK" : "close"));
            Count("message box answered");
            return;
        }
        var offers = PopupIAPManager.Instance;
        string product = offers.lastProductId;
        // The session's first offer is closed, so closing one is always seen; later ones are bought more often than not.
        bool buy = buyEveryOffer || (Done.ContainsKey("offer closed") && (Eager || Chance(0.6)));
        if (buy && BoxButton(box.btnMessageOK) != null)
        {
            Count("offer bought");
            BuyAndCheck(BoxButton(box.btnMessageOK), "the offer's buy (" + product + ")", product, box);
            // The result box's OK calls the blocked action again (it may open the next offer).
            if (box.IsActive() && BoxButton(box.btnMessageOK) != null)
            {
                Click(BoxButton(box.btnMessageOK), "the offer result's OK");
                Count("offer result answered");
            }
            return;
        }
        Click(BoxButton(box.btnMessageClose) ?? BoxButton(box.btnMessageOK), "the offer's close");
        Count("offer closed");
    }

    /// <summary>
    /// Taps a button that starts a purchase of <paramref name="product"/>, lets the host answer its video, and checks
    /// the balance: a success grants what the product pays, a failure nothing.
    /// </summary>
    private bool BuyAndCheck(UIButton? button, string what, string product, MenuMessageManager? box = null)
    {
        bool fail = forcedSkip ?? Chance(PurchaseVideoFailShare);
        var before = Purse.Now;
        var grant = Grant(product);
        Click(button, what);
        r.Frame();
        box ??= OpenBox();
        if (box == null) throw r.Fail(what + " opened no waiting box");
        WatchVideo(fail, "the video of " + what);
        r.Until(() => !box.IsActive() || HasAnswer(box), 5f, "the answer of " + what);
        // A failure takes the box away: its dimming layer fades first.
        if (!box.IsActive()) Settle();
        var after = Purse.Now;
        var expected = fail ? before : new Purse(before.Cash + grant.Cash, before.Gold + grant.Gold, before.Keys + grant.Keys);
        if (after != expected)
            throw r.Fail("the " + (fail ? "failed" : "paid") + " purchase of " + product + " (" + what + ") left " + after + "; expected " + expected);
        Count(fail ? "purchase video failed" : "purchase granted");
        return !fail;
    }

    // What a paid product adds to the balance: exactly its own row of the product table (a pack, the key, a deal's or
    // a kit's money), and the key an unlock offer promised with the cash or gold pack it sold.
    private static Purse Grant(string id)
    {
        var p = TPIAPManager.Find(id);
        if (p == null) return new Purse(0, 0, 0);
        bool bonus = p.Kind switch
        {
            StoreProductKind.CashPack or StoreProductKind.CashProm => TPIAPManager.giveBonusKeyAfterCashPurchase,
            StoreProductKind.GoldPack or StoreProductKind.GoldProm => TPIAPManager.giveBonusKeyAfterGoldPurchase,
            _ => false,
        };
        return new Purse(p.Cash, p.Gold, p.Keys + (bonus ? 1 : 0));
    }

    /// <summary>A tap on the shown button that calls the handler; none on the screen fails the session.</summary>
    private UIButton PressShown(Action handler, string what)
    {
        r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate");
        UIButton? button = null;
        r.Until(() => (button = ButtonFor(handler)) != null, 3f, what + " on screen");
        TapOrFail(button!, what);
        return button!;
    }

    private UIButton? Find(Action handler)
    {
        UIButton? button = null;
        r.Until(() => (button = ButtonFor(handler)) != null, 0.5f, "", required: false);
        return button;
    }

    /// <summary>The store panel: now and then a few products bought (packs, the key, double cash, remove ads, extra life).</summary>
    private void ShopInStore()
    {
        var store = MenuStoreManager.Current ?? throw r.Fail("no store screen in the menu");
        var products = new (Action Handler, string Id, string Name)[]
        {
            (store.OnStoreCash1Clicked, TPIAPManager.cash1xStr, "cash pack 1"), (store.OnStoreCash2Clicked, TPIAPManager.cash2xStr, "cash pack 2"),
            (store.OnStoreCash3Clicked, TPIAPManager.cash3xStr, "cash pack 3"), (store.OnStoreCash4Clicked, TPIAPManager.cash4xStr, "cash pack 4"),
            (store.OnStoreCash5Clicked, TPIAPManager.cash5xStr, "cash pack 5"), (store.OnStoreGold1Clicked, TPIAPManager.gold1xStr, "gold pack 1"),
            (store.OnStoreGold2Clicked, TPIAPManager.gold2xStr, "gold pack 2"), (store.OnStoreGold3Clicked, TPIAPManager.gold3xStr, "gold pack 3"),
            (store.OnStoreGold4Clicked, TPIAPManager.gold4xStr, "gold pack 4"), (store.OnStoreGold5Clicked, TPIAPManager.gold5xStr, "gold pack 5"),
            (store.OnStoreUnlockKeyClicked, TPIAPManager.keyStr, "the key"),
            (store.OnStoreDoubleCashClicked, TPIAPManager.doublecashStr, "double cash"), (store.OnStoreRemoveAdsClicked, TPIAPManager.removeadsStr, "remove ads"),
            (store.OnStoreExtraLifeClicked, TPIAPManager.extralifeStr, "extra life"),
        };
        int buys = Chance(0.7) ? rng.Next(1, 5) : 0;
        for (int i = 0; i < buys; i++)
        {
            var p = products[rng.Next(products.Length)];
            var button = Find(p.Handler);
            // A one-time product bought before shows its purchased label instead.
            if (button == null) continue;
            BuyAndCheck(button, "the store's " + p.Name, p.Id);
            AnswerBoxes();
            Count("store: " + p.Name);
        }
    }

    /// <summary>What chance left out of the store: a pack bought with its video watched, and one whose video is skipped.</summary>
    public void ShopOnPurpose()
    {
        r.Doing = "buying in the store on purpose";
        ToMainPage();
        Press(menu.OnMainStoreButtonClicked);
        Settle();
        var store = MenuStoreManager.Current ?? throw r.Fail("no store screen in the menu");
        foreach (bool skip in new[] { false, true })
        {
            forcedSkip = skip;
            BuyAndCheck(PressableButton(store.OnStoreCash1Clicked, "the store's cash pack 1"), "the store's cash pack 1", TPIAPManager.cash1xStr);
            forcedSkip = null;
            AnswerBoxes();
        }
        Press(menu.OnStoreCloseButtonClicked);
        Settle();
    }

    /// <summary>The store screen when a shortfall opened it (the garage's buy and upgrade rows): a look, maybe a purchase, closed.</summary>
    private void AnswerStoreIfOpen()
    {
        Settle();
        if (!MenuGlobals.isStoreActive) return;
        Count("store opened by a shortfall");
        ShopInStore();
        Press(menu.OnStoreCloseButtonClicked);
        Settle();
        Check(!MenuGlobals.isStoreActive, "the store closed");
    }

    private UIButton PressableButton(Action handler, string what) => Find(handler) ?? throw r.Fail(what + " not on screen");

    /// <summary>The starter kit's offer on the main page when it shows: opened, then bought or closed.</summary>
    private void StarterKitOffer()
    {
        var store = MenuStoreManager.Current;
        if (store == null || !store.IsStarterKitButtonInside() || !Chance(0.6)) return;
        Settle();
        if (Find(store.OnStarterKitButtonClicked) == null) return;
        PressShown(store.OnStarterKitButtonClicked, "the starter kit's button");
        Settle();
        Check(MenuGlobals.isStartingKitPanelActive, "the starter kit's offer open");
        Count("starter kit offer");
        if (Chance(0.5))
        {
            int bike = MenuStoreManager.StarterKitBikeIndex;
            var buy = Find(store.OnStarterKitBuyClicked) ?? throw r.Fail("the starter kit's buy button not on screen");
            bool paid = BuyAndCheck(buy, "the starter kit's buy", TPIAPManager.starterkitStr);
            AnswerBoxes();
            if (paid)
            {
                Check(MotorManager.GetMotor(bike).isOwned, "the starter kit's bike owned");
                Count("starter kit bought");
            }
            Settle();
        }
        if (MenuGlobals.isStartingKitPanelActive)
        {
            PressShown(store.OnStarterKitCloseClicked, "the starter kit's close");
            Settle();
            Count("starter kit closed");
        }
        Check(!MenuGlobals.isStartingKitPanelActive, "the starter kit's offer closed");
    }

    /// <summary>The results' bike panel when the last tap opened it.</summary>
    private void AnswerBikePanel()
    {
        r.Frame();
        var go = HudStoreLink.UpgradePanelObject();
        if (go == null || !go.activeInHierarchy) return;
        OnBikePanel(go.GetComponent<PanelUpgradeManager>() ?? throw r.Fail("the bike panel's object has no panel"));
    }

    /// <summary>
    /// The results' bike panel that Home or Next opened first: now and then an upgrade or two bought with the
    /// panel's cash, or the offered bike bought; then closed, and the action it held goes on.
    /// </summary>
    private void OnBikePanel(PanelUpgradeManager panel)
    {
        Count(panel.buy ? "bike panel: buy" : "bike panel: upgrade");
        r.Seconds(0.3f + (float)rng.NextDouble());
        if (panel.buy && panel.motor is { } bike && Shown(panel.btnBuy) && (Eager || Chance(0.4)))
        {
            if (bike.isIAP) BuyAndCheck(panel.btnBuy, "the bike panel's buy (" + bike.iapId_Android + ")", bike.iapId_Android);
            else
            {
                var before = Purse.Now;
                bool affordable = (bike.isGold ? before.Gold : before.Cash) >= bike.price;
                Click(panel.btnBuy, "the bike panel's buy");
                if (affordable)
                {
                    var paid = bike.isGold ? before with { Gold = before.Gold - bike.price } : before with { Cash = before.Cash - bike.price };
                    Check(bike.isOwned && Purse.Now == paid, "the bike bought on the results for its price (" + Purse.Now + ", expected " + paid + ")");
                }
            }
            AnswerBoxes();
            if (bike.isOwned) Count("bike bought on the results");
        }
        else if (!panel.buy && panel.upgradeMgr is { } block && Chance(0.5))
        {
            int ups = rng.Next(1, 4);
            for (int i = 0; i < ups; i++)
            {
                var row = Pick(block.power, block.handling, block.braking);
                var m = block.motor ?? MotorManager.GetSelectedMotor();
                if (row?.btnUpgrade == null || !Shown(row.btnUpgrade)) continue;
                int cash = PlayerStats.totalCash;
                var stat = row == block.power ? BikeStat.Power : row == block.handling ? BikeStat.Handling : BikeStat.Braking;
                bool maxed = BikeStats.IsMaxed(m, stat);
                int price = maxed ? 0 : BikeStats.Price(m, stat);
                Click(row.btnUpgrade, "the bike panel's " + stat + " upgrade");
                if (!maxed && cash >= price)
                {
                    Check(PlayerStats.totalCash == cash - price, "the upgrade paid its price");
                    Count("upgrade on the results");
                }
                else if (!maxed) Count("upgrade short of cash on the results");
                AnswerBoxes();
            }
        }
        if (panel.gameObject.activeInHierarchy)
        {
            r.Seconds((float)rng.NextDouble());
            Click(Shown(panel.btnClose_1) ? panel.btnClose_1 : panel.btnClose_2, "the bike panel's close");
            Count("bike panel closed");
        }
    }
}
