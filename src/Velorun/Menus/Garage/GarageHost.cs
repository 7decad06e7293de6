using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

/// <summary>
/// What the garage, the thumbnail strip and the upgrade panel reach outside themselves: the menu shell that hosts
/// them, the ride preloaded under the menu, the store, the offer popups, the games service, the host activity and
/// the HUD's results screen. Each owner assigns its entries when it exists; an entry left unassigned is skipped
/// with a safe answer (no ride: the garage shows its own stands; no store: store bikes cannot be bought; no offer
/// popup: a message box says what is missing), so the garage also runs alone in its development scene.
/// </summary>
public static class GarageHost
{
    // --- Menu shell -----------------------------------------------------------------------------------------

    /// <summary>The menu's store button (the store screen opens).</summary>
    public static Action? OnMainStoreButtonClicked;

    /// <summary>The menu's refresh of its own upgrade block; null asks for the selected bike.</summary>
    public static Action<MotorProperties?>? HandleMenuUpgradesUI;

    /// <summary>Shows (true) or hides the menu's mask over its back button.</summary>
    public static Action<bool>? SetBackMaskShown;

    /// <summary>Newer menu: shows or hides the start button and the main bottom buttons.</summary>
    public static Action<bool>? SetStartButtonsShown;

    // --- Ride under the menu ---------------------------------------------------------------------------------

    /// <summary>The run manager's bike change (catalogue index, step instead of index).</summary>
    public static Action<int, bool>? LoadChangeMotor;

    /// <summary>The run manager loads an instance of a catalogue bike (index, make it the ridden one).</summary>
    public static Action<int, bool>? AddMotorToList;

    /// <summary>The ridden bike re-computes its stats after an upgrade.</summary>
    public static Action? ResetMotor;

    /// <summary>The ride's loaded instance of a catalogue bike, or null when none is loaded.</summary>
    public static Func<int, GameObject?>? RideBike;

    /// <summary>The ride's bike that is on show now, or null.</summary>
    public static Func<GameObject?>? ShownRideBike;

    // --- Store, offer popups, games service, host activity ---------------------------------------------------

    /// <summary>Starts the purchase of a store product that is bought once (a store bike); false when the store refused it (one already waits).</summary>
    public static Func<string, bool>? PurchaseNonconsumableProduct;

    /// <summary>
    /// Buys a store bike: the purchase starts, and only then the please-wait box opens (a refused purchase leaves the
    /// waiting one's box alone). Without a store the log says so.
    /// </summary>
    internal static void BuyStoreBike(MotorProperties m, string who)
    {
        if (PurchaseNonconsumableProduct == null)
        {
            Log.Info(who + ": no store to buy " + m.iapId_Android + " from");
            return;
        }
        if (!PurchaseNonconsumableProduct(m.iapId_Android)) return;
        var box = EngineObject.FindObjectOfType<MenuMessageManager>(true) != null ? MenuMessageManager.Instance : null;
        box?.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), LanguageHelper.GetOkText(), false, false, MessageBoxImage.None, "");
    }

    /// <summary>True once the store has its product list (store bikes can be bought); false while unset.</summary>
    public static Func<bool>? IsProductRequestSuccess;

    /// <summary>The store's price text of a product.</summary>
    public static Func<string, string>? GetBikePrice;

    /// <summary>True where a video pays for store products (no billing service): their price shows the video picture.</summary>
    public static Func<bool>? PaysWithVideo;

    /// <summary>Offer popups: amount, the caller's object, its class name and the handler to call again by name.</summary>
    public static Action<int, GameObject, string, string>? HandleCashPopup, HandleGoldPopup, HandleUnlockCashPopup, HandleUnlockGoldPopup;

    /// <summary>The games service posts the menu's achievements.</summary>
    public static Action? PostMenuAchievements;

    /// <summary>Asks the host activity for an interstitial (true) or a panel interstitial (false).</summary>
    public static Action<bool>? ShowHostInterstitial;

    // --- HUD's results screen --------------------------------------------------------------------------------

    /// <summary>True while the run's results screen is up; false while unset.</summary>
    public static Func<bool>? IsResultsScreenUp;

    /// <summary>The results screen re-checks its upgrade button.</summary>
    public static Action? CheckBtnUpgrade;

    /// <summary>The results screen re-checks its buy button.</summary>
    public static Action<bool>? CheckBtnBuy;

    internal static bool ResultsScreenUp() => IsResultsScreenUp?.Invoke() ?? false;

    internal static bool ProductRequestSucceeded() => IsProductRequestSuccess?.Invoke() ?? false;

    internal static string BikePrice(string productId) => GetBikePrice?.Invoke(productId) ?? "";

    /// <summary>The picture beside a store bike's price: the video that pays for it, or the store's where a price is charged.</summary>
    internal static string StorePriceIcon() => PaysWithVideo?.Invoke() == true ? "Video" : "Store";

    /// <summary>
    /// Opens the cash offer for a shortfall; without an offer popup the message box says that cash is missing, so a
    /// press never passes without a word.
    /// </summary>
    internal static void CashPopup(int price, GameObject caller, string className, string method) =>
        Popup(HandleCashPopup, price, caller, className, method, false);

    internal static void GoldPopup(int price, GameObject caller, string className, string method) =>
        Popup(HandleGoldPopup, price, caller, className, method, true);

    internal static void UnlockCashPopup(int price, GameObject caller, string className, string method) =>
        Popup(HandleUnlockCashPopup, price, caller, className, method, false);

    internal static void UnlockGoldPopup(int price, GameObject caller, string className, string method) =>
        Popup(HandleUnlockGoldPopup, price, caller, className, method, true);

    private static void Popup(Action<int, GameObject, string, string>? popup, int price, GameObject caller, string className, string method, bool gold)
    {
        if (popup != null)
        {
            popup(price, caller, className, method);
            return;
        }
        Log.Info("Garage: no offer popup for " + className + "." + method + "; telling the player what is missing");
        GarageMessages.ShowInfo(gold ? LanguageHelper.GetMessageSpendGoldFailText() : LanguageHelper.GetMessageSpendCashFailText(), true);
    }

    /// <summary>The store screen; without a shell the log says so.</summary>
    internal static void OpenStore()
    {
        if (OnMainStoreButtonClicked != null) OnMainStoreButtonClicked();
        else Log.Info("Garage: no store screen to open");
    }

    static GarageHost() => StaticState.Register(Reset);

    private static void Reset()
    {
        OnMainStoreButtonClicked = null;
        HandleMenuUpgradesUI = null;
        SetBackMaskShown = SetStartButtonsShown = null;
        LoadChangeMotor = AddMotorToList = null;
        ResetMotor = null;
        RideBike = null;
        ShownRideBike = null;
        PurchaseNonconsumableProduct = null;
        IsProductRequestSuccess = null;
        GetBikePrice = null;
        PaysWithVideo = null;
        HandleCashPopup = HandleGoldPopup = HandleUnlockCashPopup = HandleUnlockGoldPopup = null;
        PostMenuAchievements = null;
        ShowHostInterstitial = null;
        IsResultsScreenUp = null;
        CheckBtnUpgrade = null;
        CheckBtnBuy = null;
    }
}
