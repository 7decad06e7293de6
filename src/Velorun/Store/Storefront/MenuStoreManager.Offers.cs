using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Store.Ads;
using Velorun.Store.Iap;

namespace Velorun.Store.Storefront;

// The promotions' offer panels: open, buy and close. All of them wait for the button gate.
public sealed partial class MenuStoreManager
{
    /// <summary>The starter kit's bike, named when its offer opens.</summary>
    public UILabel? lblStarterKitBikeName;

    private Action? closeFrontOffer;

    // After the menu's Update: while an offer is open, Escape closes it rather than going back a page under it.
    protected override void LateUpdate()
    {
        if (FrontOffer() < 0) return;
        UICamera.onBack = closeFrontOffer ??= CloseFrontOffer;
    }

    private static int FrontOffer()
    {
        for (int i = 3; i >= 0; i--)
            if (PanelFlag((StorePromotion)i)) return i;
        return -1;
    }

    private void CloseFrontOffer()
    {
        int front = FrontOffer();
        if (front >= 0) CloseOffer((StorePromotion)front);
    }

    public void OnStarterKitButtonClicked() => OpenOffer(StorePromotion.StarterKit);
    public void OnCashPromButtonClicked() => OpenOffer(StorePromotion.CashProm);
    public void OnGoldPromButtonClicked() => OpenOffer(StorePromotion.GoldProm);
    public void OnBikePromButtonClicked() => OpenOffer(StorePromotion.BikeProm);

    public void OnStarterKitBuyClicked() => BuyOffer(StorePromotion.StarterKit);
    public void OnCashPromBuyClicked() => BuyOffer(StorePromotion.CashProm);
    public void OnGoldPromBuyClicked() => BuyOffer(StorePromotion.GoldProm);
    public void OnBikePromBuyClicked() => BuyOffer(StorePromotion.BikeProm);

    public void OnStarterKitCloseClicked() => CloseOffer(StorePromotion.StarterKit);
    public void OnCashPromCloseClicked() => CloseOffer(StorePromotion.CashProm);
    public void OnGoldPromCloseClicked() => CloseOffer(StorePromotion.GoldProm);
    public void OnBikePromCloseClicked() => CloseOffer(StorePromotion.BikeProm);

    private void OpenOffer(StorePromotion p)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        ClickedFlag(p) = true;
        RedPoint(p)?.SetActive(false);
        FillOffer(p);
        // A second open of a panel already up must not count a second user of the dimming layer.
        ref bool open = ref PanelFlag(p);
        if (!open) MenuModalLayers.Raise(1);
        open = true;
        Panel(p)?.MoveIn(0f, true, true);
        if (p == StorePromotion.StarterKit) StoreHouseAds.ShowFakeBanner(AdTool.AdShowType.Ban_Gift);
    }

    private void FillOffer(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit:
                SetPrice(lblStarterKitBuy, TPIAPManager.StarterKit);
                if (CoreServices.Bikes != null && MotorManager.GetMotorCount() > StarterKitBikeIndex)
                    SetText(lblStarterKitBikeName, MotorManager.GetMotor(StarterKitBikeIndex).nickName);
                break;
            case StorePromotion.CashProm:
                SetText(lblCashPromBuyDescription, LanguageHelper.GetSaleDescriptionText(Utility.IntToStr(CashPromAmount)));
                SetOldPrice(lblCashPromBuyOld, TPIAPManager.Bike1);
                SetPrice(lblCashPromBuy, BuyText(TPIAPManager.CashProm));
                break;
            case StorePromotion.GoldProm:
                SetText(lblGoldPromBuyDescription, LanguageHelper.GetSaleDescriptionGoldText(Utility.IntToStr(GoldPromAmount)));
                SetOldPrice(lblGoldPromBuyOld, TPIAPManager.Gold3);
                SetPrice(lblGoldPromBuy, BuyText(TPIAPManager.GoldProm));
                break;
            default:
                SetText(lblBikePromBuyDescription, LanguageHelper.GetBikeSaleText(BikePromName));
                SetOldPrice(lblBikePromBuyOld, TPIAPManager.Bike3);
                SetPrice(lblBikePromBuy, BuyText(TPIAPManager.BikeProm));
                break;
        }
    }

    // "Buy (USD 4,99)" where a billing service sells the deal; the video's caption where a video pays for it.
    private static string BuyText(StoreProduct p) =>
        TPIAPManager.PaysWithVideo ? TPIAPManager.PriceText(p) : LanguageHelper.GetBuyText() + " (" + p.Price + ")";

    // The struck-through price the deal beats means nothing where nothing is charged: it shows only with a billing service.
    private static void SetOldPrice(UILabel? label, StoreProduct was)
    {
        if (label == null) return;
        label.gameObject.SetActive(!TPIAPManager.PaysWithVideo);
        label.text = was.Price;
    }

    private void BuyOffer(StorePromotion p)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        bool started = p switch
        {
            StorePromotion.StarterKit => TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.starterkitStr),
            StorePromotion.CashProm => TPIAPManager.PurchaseConsumableProduct(TPIAPManager.cashpromStr, 1),
            StorePromotion.GoldProm => TPIAPManager.PurchaseConsumableProduct(TPIAPManager.goldpromStr, 1),
            _ => TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bikepromStr),
        };
        if (!started) return;
        ShowWaitingBox();
        MenuSound.Click();
    }

    private void CloseOffer(StorePromotion p)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (p == StorePromotion.StarterKit) StoreHouseAds.HideFakeBanner();
        ClosePanel(p);
        if (p == StorePromotion.StarterKit && StoreHouseAds.GetCanShowBanner()) StoreHouseAds.ShowFakeBanner(AdTool.AdShowType.Ban_Menu);
    }

    /// <summary>
    /// The panel's flag and its user of the dimming layer go, and it slides out (the starter kit's is switched off at
    /// the end). A grant closes panels that may not be open (store bike 1 closes the gold offer): only an open one
    /// gives its layer back.
    /// </summary>
    private void ClosePanel(StorePromotion p)
    {
        ref bool open = ref PanelFlag(p);
        if (open) MenuModalLayers.Lower(1);
        open = false;
        var panel = Panel(p);
        if (panel != null && panel.gameObject.activeSelf) panel.MoveOut(0f, p == StorePromotion.StarterKit);
    }
}
