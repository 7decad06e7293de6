using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Menu;
using Velorun.Store.Storefront;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Store;

/// <summary>
/// The promotions' parts on the menu: a column of four buttons at the left edge (starter kit, cash, gold, bike), each
/// sliding in from the left when its promotion shows on the page, with its countdown under it and a red dot until it
/// was pressed; and the four offer panels, each an overlay over the first dimming layer.
/// </summary>
internal static class StorePromotionLayout
{
    /// <summary>The column's x and its first button's y: below the avatar, clear of the garage's arrow and the career tabs.</summary>
    public const float ColumnX = -578f, FirstY = 150f, Step = 104f;
    public const int TileSize = MenuStyle.TileWidth;

    /// <summary>Cash the starter kit pays, gold, and the catalogue index of its bike (as its grant pays them).</summary>
    private const int KitCash = 20000, KitGold = 20;

    public static void Build(Transform menuRoot, MenuStoreManager store)
    {
        var column = SubPanel(menuRoot, "PanelPromotionButtons", DepthInfo);
        var c = column.transform;
        store.btnStarterKitMover = Tile(c, 0, "BtnStarterKit", "Gift", "UI_StarterKit", Accent, store.OnStarterKitButtonClicked,
            out store.lblStarterKitTimer, out store.imgStarterKitRedPoint);
        // Nothing ever hides the starter kit's dot after a press, so it is left off rather than shown for good.
        store.imgStarterKitRedPoint?.SetActive(false);
        store.btnCashPromMover = Tile(c, 1, "BtnCashProm", "Cash", "UI_CashDeal", new Color(0.2f, 0.55f, 0.2f), store.OnCashPromButtonClicked,
            out store.lblCashPromTimer, out store.imgCashPromRedPoint);
        store.btnGoldPromMover = Tile(c, 2, "BtnGoldProm", "Gold", "UI_GoldDeal", new Color(0.85f, 0.55f, 0.05f), store.OnGoldPromButtonClicked,
            out store.lblGoldPromTimer, out store.imgGoldPromRedPoint);
        store.btnBikePromMover = Tile(c, 3, "BtnBikeProm", "BikeIcon", "UI_BikeDeal", new Color(0.75f, 0.2f, 0.2f), store.OnBikePromButtonClicked,
            out store.lblBikePromTimer, out store.imgBikePromRedPoint);

        BuildStarterKit(menuRoot, store);
        store.panelCashPromTweener = Deal(menuRoot, "PanelCashProm", "UI_CashDeal", "VAULT OF CASH", new Color(0.318f, 0.514f, 0.055f),
            store.OnCashPromBuyClicked, store.OnCashPromCloseClicked, out store.lblCashPromBuyDescription, out store.lblCashPromBuyOld, out store.lblCashPromBuy);
        store.panelGoldPromTweener = Deal(menuRoot, "PanelGoldProm", "UI_GoldDeal", "CHEST OF GOLD", new Color(1f, 0.53f, 0.125f),
            store.OnGoldPromBuyClicked, store.OnGoldPromCloseClicked, out store.lblGoldPromBuyDescription, out store.lblGoldPromBuyOld, out store.lblGoldPromBuy);
        store.panelBikePromTweener = Deal(menuRoot, "PanelBikeProm", "UI_BikeDeal", "BikeIcon", PlateGrey,
            store.OnBikePromBuyClicked, store.OnBikePromCloseClicked, out store.lblBikePromBuyDescription, out store.lblBikePromBuyOld, out store.lblBikePromBuy);
    }

    private static MenuItemMover Tile(Transform column, int slot, string name, string icon, string key, Color plate, Action onClick,
        out UILabel? timer, out GameObject? redPoint)
    {
        var b = PlateButton(column, name, ColumnX, FirstY - slot * Step, TileSize, TileSize, plate, onClick, 1);
        var t = b.transform;
        UIFactory.Sprite(t, "Icon", icon, 0, 18, 44, 44).depth = 3;
        // Two lines of small type under the icon, for the languages that need two words.
        var caption = Caption(t, "Caption", key, 16, 0, -27, Color.white, true).FitTo(TileSize - 6, 42);
        caption.effectStyle = UILabel.Effect.Shadow;
        caption.depth = 3;
        var pill = Tinted(t, "TimerBg", 0, -62, TileSize + 8, 26, Shade, 2);
        var l = Text(t, "LblTimer", "", 18, 0, -62, Color.white, true);
        l.depth = 3;
        // The pill goes and comes with its label.
        pill.transform.SetParent(l.transform, false);
        pill.transform.LocalPosition = System.Numerics.Vector3.Zero;
        timer = l;
        var dot = UIFactory.Sprite(t, "RedPoint", "Circle", TileSize * 0.5f - 8, TileSize * 0.5f - 8, 22, 22, Warning);
        dot.depth = 4;
        redPoint = dot.gameObject;
        return Mover(b.gameObject, ScreenOrientation.Left, 220f, false);
    }

    private static void BuildStarterKit(Transform root, MenuStoreManager store)
    {
        var go = SubPanel(root, "PanelStarterKit", DepthOverlay);
        store.panelStarterKitTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, "UI_StarterKit", 760, 470, store.OnStarterKitCloseClicked);
        UIFactory.Sprite(t, "Gift", "Gift", -300, 182, 48, 48, Accent).depth = 2;
        var desc = Wrapped(t, "Description", "UI_StarterKitDesc", 26, 0, 118, 660, 70, Color.white);
        desc.depth = 2;
        store.lblStarterKitBikeName = Item(t, -230, "BikeIcon", Accent, "", Color.white);
        Item(t, 0, "Cash", Color.white, Utility.IntToStr(KitCash), MenuStyle.Cash);
        Item(t, 230, "Gold", Color.white, Utility.IntToStr(KitGold), Gold);
        var buy = PlateButton(t, "BtnBuy", 0, -168, 360, 76, Accent, store.OnStarterKitBuyClicked, 3);
        store.lblStarterKitBuy = BuyLabel(buy.transform, 330);
    }

    // One thing in the kit: its picture on a plate and its name or amount under it.
    private static UILabel Item(Transform t, float x, string icon, Color iconColor, string text, Color textColor)
    {
        Tinted(t, "ItemBg" + x, x, 10, 190, 120, PlateDark, 1);
        UIFactory.Sprite(t, "Item" + x, icon, x, 22, icon == "BikeIcon" ? 120 : 72, 72, iconColor).depth = 2;
        var l = Text(t, "ItemText" + x, text, 26, x, -30, textColor, true);
        l.overflow = UILabel.Overflow.Fit;
        l.SetDimensions(180, 32);
        l.depth = 2;
        return l;
    }

    // A timed deal: picture on its colour, the description, the old price struck through, the buy button.
    private static MenuItemTweener Deal(Transform root, string name, string titleKey, string picture, Color pictureBg, Action onBuy, Action onClose,
        out UILabel? description, out UILabel? oldPrice, out UILabel? buyLabel)
    {
        var go = SubPanel(root, name, DepthOverlay);
        var tweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, titleKey, 760, 470, onClose);
        var ribbon = Tinted(t, "Ribbon", -250, 186, 170, 32, Warning, 2);
        var r = Caption(ribbon.transform, "Caption", "UI_LimitedOffer", 18, 0, 0, Color.white, true);
        r.overflow = UILabel.Overflow.Fit;
        r.SetDimensions(160, 28);
        r.depth = 3;
        Tinted(t, "PictureBg", -200, 20, 220, 200, pictureBg, 1);
        UIFactory.Sprite(t, "Picture", picture, -200, 20, picture == "BikeIcon" ? 200 : 160, picture == "BikeIcon" ? 120 : 160).depth = 2;
        var desc = Text(t, "LblDescription", "", 28, 120, 60, Color.white, true);
        desc.overflow = UILabel.Overflow.Fit;
        desc.SetDimensions(380, 110);
        desc.depth = 2;
        description = desc;
        var old = Text(t, "LblOldPrice", "", 26, 120, -20, Muted);
        old.depth = 2;
        var strike = UIFactory.Sprite(old.transform, "Strike", "white", 0, 0, 150, 3, Warning);
        strike.depth = 3;
        oldPrice = old;
        UIFactory.Sprite(t, "Sale", "Star", 250, -20, 36, 36, Gold).depth = 2;
        var buy = PlateButton(t, "BtnBuy", 0, -168, 420, 76, Accent, onBuy, 3);
        buyLabel = BuyLabel(buy.transform, 390);
        return tweener;
    }

    private static UILabel BuyLabel(Transform button, int width) => StoreLayout.VideoPriceLabel(button, "LblBuy", width, 30, 64);
}
