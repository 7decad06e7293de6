using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Store.Iap;

namespace Velorun.Store.Popups;

/// <summary>
/// The offer popups: a menu or HUD action that lacks cash, gold or a key offers the pack that covers the shortfall
/// and, once the purchase covered it, calls the blocked action again by its class and method name. The menu scene
/// holds one on "MenuManager" and each game scene one on "UI Root" (for a game scene started on its own); every
/// caller and both message-box buttons reach the same cached <see cref="SceneSingleton{T}.Instance"/>, so an offer
/// opened in a run is finished by the instance that opened it.
/// </summary>
public sealed partial class PopupIAPManager : SceneSingleton<PopupIAPManager>
{
    /// <summary>The missing amount when the offer opened (price minus balance; may be zero or negative).</summary>
    public int lastNeededCash, lastNeededGold;

    /// <summary>The product the last offer sells.</summary>
    public string lastProductId = "";

    /// <summary>Whether the last pack offer was for cash.</summary>
    public bool lastIsCash = true;

    /// <summary>The blocked action: its object, class name and method name.</summary>
    public GameObject? targetObj;
    public string targetClass = "", targetMethod = "";

    private static readonly Action sellRequest = static () => Instance.OnPopupSellRequestClicked();
    private static readonly Action sellResult = static () => Instance.OnPopupSellResultClicked();
    private static readonly Action clearBonusKeyFlags = ClearBonusKeyFlags;

    /// <summary>
    /// The offers of the loaded scenes. A scene built with a message box but without the offers (a development scene)
    /// gets them on its box's object, so an offer there opens as in the game.
    /// </summary>
    public static PopupIAPManager Current
    {
        get
        {
            if (IsDestroyed && FindObjectOfType<PopupIAPManager>(true) == null)
            {
                var box = GetMenuMessageManager();
                if (box != null) box.gameObject.AddComponent<PopupIAPManager>();
            }
            return Instance;
        }
    }

    /// <summary>The message box's purchase buttons reach the offers from the moment one exists.</summary>
    protected override void Awake() => BindMessageBox();

    /// <summary>Points the message box's purchase-request, purchase-result and bonus-flag entries at the offers.</summary>
    public static void BindMessageBox()
    {
        MessageBoxActions.SellRequest = sellRequest;
        MessageBoxActions.SellResult = sellResult;
        MessageBoxActions.ClearBonusKeyFlags = clearBonusKeyFlags;
    }

    /// <summary>A purchase request box is opening: neither pack grant adds a key unless the offer sets its flag again.</summary>
    public static void ClearBonusKeyFlags()
    {
        TPIAPManager.giveBonusKeyAfterCashPurchase = false;
        TPIAPManager.giveBonusKeyAfterGoldPurchase = false;
    }

    /// <summary>The message box of the current state: the menu's ("MenuManager") in the menu, else the run's ("UI Root"); null when absent.</summary>
    public static MenuMessageManager? GetMenuMessageManager() => SceneSingleton<MenuMessageManager>.ForGameState();

    /// <summary>Hides the open message box (a failed purchase ends its waiting box this way).</summary>
    public static void HideMessage() => GetMenuMessageManager()?.HideMessageBox();

    public static void ShowKeyFailMessage() => ShowFail("MessageSpendKeyFail");

    public static void ShowCashFailMessage() => ShowFail("MessageSpendCashFail");

    public static void ShowGoldFailMessage() => ShowFail("MessageSpendGoldFail");

    private static void ShowFail(string key) =>
        GetMenuMessageManager()?.Show(MessageBoxType.Info, LanguageHelper.GetTextFromKey(key), LanguageHelper.GetTextFromKey("Ok"),
            true, false, MessageBoxImage.None, "");

    // The box an offer opens; without one (a scene built without its box) the offer says so in the log.
    private static MenuMessageManager? Box()
    {
        var box = GetMenuMessageManager();
        if (box == null) Log.Warning("Offer popup: no message box for the state " + GameStateManager.gameState);
        return box;
    }
}
