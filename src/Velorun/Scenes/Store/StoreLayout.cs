using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Scenes.Menu;
using Velorun.Store.Iap;
using Velorun.Store.Storefront;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Store;

/// <summary>
/// The store screen inside the menu's store overlay: the key count at the top left, the pack list (a row of five cash
/// packs over a row of five gold packs, each with its picture, name, amount and price button) beside a column of the
/// key and the three one-time buttons with their bought labels, and the waiting and not-available notes in the
/// list's place. The store's controller lives on its own object under the menu root (active with the menu, so the
/// promotions run on every page); its promotion buttons and offer panels come from <see cref="StorePromotionLayout"/>.
/// </summary>
internal static class StoreLayout
{
    public const float RowCashY = 92f, RowGoldY = -166f;
    public const float FirstCardX = -455f, CardStep = 160f;
    public const int CardW = 150, CardH = 244;
    public const float SideX = 412f;
    public const int SideW = 236, SideH = 118;

    /// <summary>Builds the screen into the store overlay's content; answers the content's root.</summary>
    public static GameObject? Build(Transform content)
    {
        var menuRoot = MenuRootOf(content);
        if (menuRoot == null)
        {
            Log.Error("Store: the store overlay is not under a UI root; no store screen");
            return null;
        }
        var host = UIRoot.AddChild(menuRoot, "MenuStore");
        var store = host.AddComponent<MenuStoreManager>();
        var menu = EngineObject.FindObjectOfType<MenuManager>(true);
        var nav = menu?.Navigation(MenuNavContext.Store);

        var screen = UIRoot.AddChild(content, "StoreScreen");
        var t = screen.transform;
        UIFactory.Sprite(t, "KeyIcon", "KeyIcon", -514, 266, 40, 40, Gold).depth = 2;
        var keys = Text(t, "LblUnlockKeyCount", "", 26, -486, 266, Color.white, true, UIWidget.Pivot.Left).FitTo(300, 36);
        keys.depth = 2;
        store.lblUnlockKeyCount = keys;

        var list = UIRoot.AddChild(t, "ScrollView");
        store.scrollView = list;
        var l = list.transform;
        store.lblCash1xPrice = Pack(l, 0, true, "UI_PackCash1", store.OnStoreCash1Clicked, nav);
        store.lblCash2xPrice = Pack(l, 1, true, "UI_PackCash2", store.OnStoreCash2Clicked, nav);
        store.lblCash3xPrice = Pack(l, 2, true, "UI_PackCash3", store.OnStoreCash3Clicked, nav);
        store.lblCash4xPrice = Pack(l, 3, true, "UI_PackCash4", store.OnStoreCash4Clicked, nav);
        store.lblCash5xPrice = Pack(l, 4, true, "UI_PackCash5", store.OnStoreCash5Clicked, nav);
        store.lblGold1xPrice = Pack(l, 0, false, "UI_PackGold1", store.OnStoreGold1Clicked, nav);
        store.lblGold2xPrice = Pack(l, 1, false, "UI_PackGold2", store.OnStoreGold2Clicked, nav);
        store.lblGold3xPrice = Pack(l, 2, false, "UI_PackGold3", store.OnStoreGold3Clicked, nav);
        store.lblGold4xPrice = Pack(l, 3, false, "UI_PackGold4", store.OnStoreGold4Clicked, nav);
        store.lblGold5xPrice = Pack(l, 4, false, "UI_PackGold5", store.OnStoreGold5Clicked, nav);

        store.lblUnlockKeyPrice = Special(l, 0, "KeyIcon", Gold, "UI_UnlockKey", store.OnStoreUnlockKeyClicked, nav, out _, out _);
        store.lblDoubleCashPrice = Special(l, 1, "Cash", MenuStyle.Cash, "DoubleCash", store.OnStoreDoubleCashClicked, nav,
            out store.btnDoubleCash, out store.lblDoubleCashPurchased);
        store.lblRemoveAdsPrice = Special(l, 2, "Video", Muted, "RemoveAds", store.OnStoreRemoveAdsClicked, nav,
            out store.btnRemoveAds, out store.lblRemoveAdsPurchased);
        store.lblExtraLifePrice = Special(l, 3, "Restart", Accent, "UI_ExtraLife", store.OnStoreExtraLifeClicked, nav,
            out store.btnExtraLife, out store.lblExtraLifePurchased);
        // Double cash: a small "x2" on its icon; remove ads: the video struck through.
        var x2 = Text(l.Find("DoubleCash")!, "Times2", "x2", 20, -70, 2, Color.white, true);
        x2.depth = 4;
        x2.effectStyle = UILabel.Effect.Outline;
        var strike = UIFactory.Sprite(l.Find("RemoveAds")!, "Strike", "white", -86, 16, 56, 6, Warning);
        strike.transform.LocalRotation = Vec.Euler(0f, 0f, 40f);
        strike.depth = 4;

        store.lblStoreWaiting = Note(t, "LblStoreWaiting", "Clock", "MessageStoreRequestWaiting");
        store.lblStoreNotAvailable = Note(t, "LblStoreNotAvailable", "Warning", "MessageStoreRequestNotAvailable");
        store.lblStoreNotAvailable.SetActive(false);

        StorePromotionLayout.Build(menuRoot, store);
        return screen;
    }

    // The menu root: the UI root the store overlay hangs under.
    private static Transform? MenuRootOf(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.gameObject.GetComponent<UIRoot>() != null) return p;
        return null;
    }

    private static readonly string[] cashPictures = { "PILE OF CASH", "BAG OF CASH", "TRUCK OF CASH", "SACK OF CASH", "VAULT OF CASH" };
    private static readonly string[] goldPictures = { "PILE OF GOLD", "BAG OF GOLD", "SACK OF GOLD", "CHEST OF GOLD", "MINE OF GOLD" };

    // A pack's card: picture on its colour, name, amount, price button (the label the store fills); the third and
    // the fifth pack carry a ribbon.
    private static UILabel Pack(Transform list, int i, bool cash, string nameKey, Action onClick, List<UIButton>? nav)
    {
        float x = FirstCardX + i * CardStep, y = cash ? RowCashY : RowGoldY;
        var card = UIRoot.AddChild(list, (cash ? "Cash" : "Gold") + (i + 1) + "x", x, y);
        var c = card.transform;
        Plate(c, "Plate", 0, 0, CardW, CardH, 1);
        Tinted(c, "PictureBg", 0, 64, CardW - 16, 96, PictureColour(cash), 2);
        UIFactory.Sprite(c, "Picture", cash ? cashPictures[i] : goldPictures[i], 0, 64, 92, 92).depth = 3;
        if (i == 2 || i == 4)
        {
            // Over the card's top edge, with room for a second line where a language needs one.
            var ribbon = Tinted(c, "Ribbon", 0, 114, CardW - 4, 44, Warning, 4);
            var r = Caption(ribbon.transform, "Caption", i == 4 ? "UI_BestValue" : "UI_MostPopular", 16, 0, 0, Color.white, true).FitTo(CardW - 12, 42);
            r.depth = 5;
        }
        // Two lines between the picture and the amount.
        var name = Caption(c, "Name", nameKey, 18, 0, -4, Muted).FitTo(CardW - 12, 40);
        name.depth = 2;
        int amount = cash ? TPIAPManager.CashPacks[i].Cash : TPIAPManager.GoldPacks[i].Gold;
        var value = Text(c, "Amount", Utility.IntToStr(amount), 28, 0, -42, cash ? MenuStyle.Cash : Gold, true);
        value.overflow = UILabel.Overflow.Fit;
        value.SetDimensions(CardW - 12, 34);
        value.depth = 2;
        var button = PlateButton(c, "BtnBuy", 0, -86, CardW - 16, 64, Accent, onClick, 3);
        nav?.Add(button);
        return PriceLabel(button.transform, CardW - 30);
    }

    // The plates the message box shows the same pictures on: green behind cash, orange behind gold.
    private static Color PictureColour(bool cash) =>
        cash ? new Color(0.318f, 0.514f, 0.055f, 1f) : new Color(1f, 0.53f, 0.125f, 1f);

    // A row of the side column: icon, caption and price button; the one-time rows also get their bought label.
    private static UILabel Special(Transform list, int row, string icon, Color iconColor, string key, Action onClick, List<UIButton>? nav,
        out GameObject? buttonObj, out GameObject? bought)
    {
        var go = UIRoot.AddChild(list, key, SideX, 156f - row * 126f);
        var t = go.transform;
        Plate(t, "Plate", 0, 0, SideW, SideH, 1);
        UIFactory.Sprite(t, "Icon", icon, -86, 16, 48, 48, iconColor).depth = 3;
        var caption = Caption(t, "Caption", key, 20, -52, 32, Color.white, true, UIWidget.Pivot.Left);
        caption.overflow = UILabel.Overflow.Fit;
        caption.SetDimensions(160, 26);
        caption.depth = 2;
        var button = PlateButton(t, "BtnBuy", 26, -22, 170, 64, Accent, onClick, 3);
        nav?.Add(button);
        buttonObj = button.gameObject;
        bought = null;
        if (row > 0)
        {
            var mark = UIRoot.AddChild(t, "LblPurchased", 26, -22);
            UIFactory.Sprite(mark.transform, "Tick", "Checkmark", -62, 0, 30, 30, MenuStyle.Cash).depth = 3;
            var l = Caption(mark.transform, "Caption", "UI_Purchased", 22, -40, 0, MenuStyle.Cash, true, UIWidget.Pivot.Left);
            l.overflow = UILabel.Overflow.Fit;
            l.SetDimensions(120, 28);
            l.depth = 3;
            mark.SetActive(false);
            bought = mark;
        }
        return PriceLabel(button.transform, 150);
    }

    // The price: the billing host's text, or the video's caption beside the video picture (the store shows which).
    private static UILabel PriceLabel(Transform button, int width) => VideoPriceLabel(button, "LblPrice", width, 20, 62);

    /// <summary>
    /// A price label on a button with the video picture at its left (as its child <see cref="MenuStoreManager.VideoIconName"/>):
    /// the text keeps clear of the picture; the store puts a caption too long for one line on two.
    /// </summary>
    public static UILabel VideoPriceLabel(Transform button, string name, int width, int fontSize, int height)
    {
        int icon = fontSize + 10, textWidth = width - icon - 4;
        var price = Text(button, name, "", fontSize, (icon + 4) * 0.5f, 0, Color.white, true);
        price.effectStyle = UILabel.Effect.Shadow;
        price.FitTo(textWidth, height);
        price.depth = 4;
        var picture = UIFactory.Sprite(price.transform, MenuStoreManager.VideoIconName, "Video", -width * 0.5f + icon * 0.5f - (icon + 4) * 0.5f, 0, icon, icon);
        picture.depth = 5;
        return price;
    }

    private static GameObject Note(Transform t, string name, string icon, string key)
    {
        var go = UIRoot.AddChild(t, name, 0, -10);
        UIFactory.Sprite(go.transform, "Icon", icon, 0, 56, 80, 80, Muted).depth = 2;
        var l = Wrapped(go.transform, "Caption", key, 30, 0, -30, 800, 80, Color.white);
        l.depth = 2;
        return go;
    }
}
