using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Panels;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Store.Iap;

namespace Velorun.Store.Storefront;

/// <summary>
/// The menu's store screen: the cash and gold packs, the key and the one-time buttons with their prices, the store's
/// waiting and not-available states, the four timed promotions with their buttons, countdowns and offer panels, and
/// the grant of every purchase. It binds the product facade's success event at creation, so a purchase started from
/// the offer popups, the garage, the upgrade panel or the results screen is granted here, also during a run (the menu
/// scene stays loaded under the game scene). The concerns are split over partial files: the buttons, the
/// promotions, the grants.
/// </summary>
public sealed partial class MenuStoreManager : SceneSingleton<MenuStoreManager>
{
    public GameObject? scrollView, lblStoreWaiting, lblStoreNotAvailable;

    public GameObject? btnDoubleCash, lblDoubleCashPurchased;
    public GameObject? btnRemoveAds, lblRemoveAdsPurchased;
    public GameObject? btnExtraLife, lblExtraLifePurchased;

    public UILabel? lblCash1xPrice, lblCash2xPrice, lblCash3xPrice, lblCash4xPrice, lblCash5xPrice;
    public UILabel? lblGold1xPrice, lblGold2xPrice, lblGold3xPrice, lblGold4xPrice, lblGold5xPrice;
    public UILabel? lblDoubleCashPrice, lblUnlockKeyPrice, lblExtraLifePrice, lblRemoveAdsPrice;
    public UILabel? lblUnlockKeyCount;
    public int oldTotalKey;

    /// <summary>The menu's store, or null when no menu scene holds one (never created on demand).</summary>
    public static MenuStoreManager? Current => Existing;

    public IAPRequestState oldRequestState = IAPRequestState.NotAvailable;
    public NonconsumableState removeAdsState, oldRemoveAdsState;
    public NonconsumableState doubleCashState, oldDoubleCashState;
    public NonconsumableState extraLifeState, oldExtraLifeState;

    protected override void Awake()
    {
        scrollView?.SetActive(false);
        lblStoreWaiting?.SetActive(false);
        SetText(lblUnlockKeyCount, LanguageHelper.GetTotalKeysText(0));
        TPIAPManager.ClearAllEvents();
        TPIAPManager.RequestProductData();
        if (CoreServices.Bikes != null) MotorManager.UpdateMotorOwningStates();
        TPIAPManager.purchaseSuccessEvent = purchaseSuccess;
        TPIAPManager.purchaseFailEvent = purchaseFailed;
        Log.Info("当前玩家金币" + PlayerStats.totalGold + "玩家资金" + PlayerStats.totalCash + "当前关卡" + CurrentLevel());
    }

    protected override void Start()
    {
        SetInside(btnStarterKitMover, false);
        SetInside(btnCashPromMover, false);
        SetInside(btnGoldPromMover, false);
        SetInside(btnBikePromMover, false);
        if (MenuGlobals.hasClickedCashPromButton) imgCashPromRedPoint?.SetActive(false);
        if (MenuGlobals.hasClickedGoldPromButton) imgGoldPromRedPoint?.SetActive(false);
        if (MenuGlobals.hasClickedBikePromButton) imgBikePromRedPoint?.SetActive(false);
        lblStarterKitTimer?.gameObject.SetActive(false);
        if (PlayerStats.hasReceivedStarterKitRewards) ButtonObject(btnStarterKitMover)?.SetActive(false);
        ButtonObject(btnCashPromMover)?.SetActive(false);
        ButtonObject(btnGoldPromMover)?.SetActive(false);
        ButtonObject(btnBikePromMover)?.SetActive(false);
    }

    // A store left behind by its menu scene gives the purchase events up: a grant must not reach destroyed widgets.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (TPIAPManager.purchaseSuccessEvent == purchaseSuccess) TPIAPManager.purchaseSuccessEvent = null;
        if (TPIAPManager.purchaseFailEvent == purchaseFailed) TPIAPManager.purchaseFailEvent = null;
    }

    /// <summary>The store overlay opens: the key count is brought up to date.</summary>
    public void Initialize() => SetText(lblUnlockKeyCount, LanguageHelper.GetTotalKeysText(PlayerStats.totalKeys));

    protected override void FixedUpdate()
    {
        ApplyRequestState();
        ApplyOneTimeStates();
        if (PlayerStats.totalKeys != oldTotalKey)
        {
            SetText(lblUnlockKeyCount, LanguageHelper.GetTotalKeysText(PlayerStats.totalKeys));
            oldTotalKey = PlayerStats.totalKeys;
        }
        float dt = Time.deltaTime;
        StepPromotion(StorePromotion.StarterKit, dt);
        StepPromotion(StorePromotion.CashProm, dt);
        StepPromotion(StorePromotion.GoldProm, dt);
        StepPromotion(StorePromotion.BikeProm, dt);
    }

    private void ApplyRequestState()
    {
        var state = TPIAPManager.requestState;
        if (state == oldRequestState) return;
        switch (state)
        {
            case IAPRequestState.RequestSuccess:
                FillPrices();
                scrollView?.SetActive(true);
                lblStoreWaiting?.SetActive(false);
                lblStoreNotAvailable?.SetActive(false);
                break;
            case IAPRequestState.RequestWaiting:
                scrollView?.SetActive(false);
                lblStoreWaiting?.SetActive(true);
                lblStoreNotAvailable?.SetActive(false);
                break;
            default:
                scrollView?.SetActive(false);
                lblStoreWaiting?.SetActive(false);
                lblStoreNotAvailable?.SetActive(true);
                break;
        }
        oldRequestState = state;
    }

    // Each button's price: the billing host's text, or the video's caption (and its picture) where a video pays.
    private void FillPrices()
    {
        SetPrice(lblCash1xPrice, TPIAPManager.Cash1);
        SetPrice(lblCash2xPrice, TPIAPManager.Cash2);
        SetPrice(lblCash3xPrice, TPIAPManager.Cash3);
        SetPrice(lblCash4xPrice, TPIAPManager.Cash4);
        SetPrice(lblCash5xPrice, TPIAPManager.Cash5);
        SetPrice(lblGold1xPrice, TPIAPManager.Gold1);
        SetPrice(lblGold2xPrice, TPIAPManager.Gold2);
        SetPrice(lblGold3xPrice, TPIAPManager.Gold3);
        SetPrice(lblGold4xPrice, TPIAPManager.Gold4);
        SetPrice(lblGold5xPrice, TPIAPManager.Gold5);
        SetPrice(lblDoubleCashPrice, TPIAPManager.DoubleCash);
        SetPrice(lblUnlockKeyPrice, TPIAPManager.Key);
        SetPrice(lblExtraLifePrice, TPIAPManager.ExtraLife);
        SetPrice(lblRemoveAdsPrice, TPIAPManager.RemoveAds);
    }

    /// <summary>Name of the video picture a price label carries as its child, shown where a video pays for the product.</summary>
    public const string VideoIconName = "VideoIcon";

    private static void SetPrice(UILabel? label, StoreProduct p) => SetPrice(label, TPIAPManager.PriceText(p));

    private static void SetPrice(UILabel? label, string text)
    {
        if (label == null) return;
        label.text = text;
        // The video's caption, too long for its button at full size, goes on two lines before it is made smaller
        // (a billing host's price is a single figure and only shrinks).
        if (TPIAPManager.PaysWithVideo && label.finalFontSize < label.fontSize) label.text = TwoLines(text);
        var icon = label.transform.Find(VideoIconName);
        if (icon != null) icon.gameObject.SetActive(TPIAPManager.PaysWithVideo);
    }

    private void ApplyOneTimeStates()
    {
        removeAdsState = PlayerStats.hasPermanentRemoveAds ? NonconsumableState.AlreadyPurchased : NonconsumableState.Ready;
        ApplyOneTime(removeAdsState, ref oldRemoveAdsState, btnRemoveAds, lblRemoveAdsPurchased);
        doubleCashState = PlayerStats.hasPermanentDoubleCash ? NonconsumableState.AlreadyPurchased : NonconsumableState.Ready;
        ApplyOneTime(doubleCashState, ref oldDoubleCashState, btnDoubleCash, lblDoubleCashPurchased);
        extraLifeState = PlayerStats.extraLifeCount >= 1 ? NonconsumableState.AlreadyPurchased : NonconsumableState.Ready;
        ApplyOneTime(extraLifeState, ref oldExtraLifeState, btnExtraLife, lblExtraLifePurchased);
    }

    private static void ApplyOneTime(NonconsumableState state, ref NonconsumableState old, GameObject? button, GameObject? bought)
    {
        if (state == old) return;
        bool purchased = state == NonconsumableState.AlreadyPurchased;
        bought?.SetActive(purchased);
        button?.SetActive(!purchased);
        old = state;
    }

    /// <summary>The text broken at the space nearest its middle; unchanged without a space.</summary>
    public static string TwoLines(string text)
    {
        int best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i * 2 - text.Length) < Math.Abs(best * 2 - text.Length))) best = i;
        return best < 0 ? text : text.Substring(0, best) + "\n" + text.Substring(best + 1);
    }

    private static int CurrentLevel() => CoreServices.Missions is MissionManager m ? m.GetLevelID() : 0;

    private static void SetText(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static void SetInside(PanelMover? mover, bool inside)
    {
        if (mover != null) mover.isInside = inside;
    }

    private static GameObject? ButtonObject(PanelMover? mover) => mover != null ? mover.gameObject : null;
}
