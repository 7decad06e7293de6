using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Store.Iap;

namespace Velorun.Store.Storefront;

// The grant of a purchase: the product's own row of the table, found by its identifier, pays its amounts through the
// wallet; its kind adds the screen's steps (a bike, a reward flag, a panel closed, the box's text). An identifier no
// row names grants nothing and says so.
public sealed partial class MenuStoreManager
{
    /// <summary>Catalogue index of the bike in the starter kit.</summary>
    public const int StarterKitBikeIndex = 3;

    private readonly Action<string> purchaseSuccess;
    private static readonly Action<string> purchaseFailed = TPIAPManager.PurchaseFailedEvent;

    public MenuStoreManager() => purchaseSuccess = PurchaseSuccess;

    /// <summary>The product facade's success event: pays the row of <paramref name="productId"/>, and only that row.</summary>
    public void PurchaseSuccess(string productId)
    {
        var p = TPIAPManager.Find(productId);
        if (p == null)
        {
            Refuse("no product is sold as \"" + productId + "\"");
            return;
        }
        Log.Info("Store: granting " + p);
        switch (p.Kind)
        {
            case StoreProductKind.Key:
                Wallet.Credit(Currency.Keys, p.Keys);
                SaveManager.SavePlayerStats();
                SaveManager.SaveAllGameData();
                SuccessEnding();
                break;
            case StoreProductKind.CashPack: CashEnding(p.Cash); break;
            case StoreProductKind.GoldPack: GoldEnding(p.Gold); break;
            case StoreProductKind.CashProm:
                PlayerStats.hasReceivedCashPromRewards = true;
                DealEnding(StorePromotion.CashProm, btnCashPromMover);
                CashEnding(p.Cash);
                break;
            case StoreProductKind.GoldProm:
                PlayerStats.hasReceivedGoldPromRewards = true;
                DealEnding(StorePromotion.GoldProm, btnGoldPromMover);
                GoldEnding(p.Gold);
                break;
            case StoreProductKind.DoubleCash:
                PlayerStats.hasPermanentDoubleCash = true;
                SaveManager.SavePlayerStats();
                SaveManager.SavePlayerActions();
                SaveManager.SaveAllGameData();
                Menu()?.UpdateMissionInfo();
                SuccessEnding();
                break;
            case StoreProductKind.RemoveAds:
                PlayerStats.hasPermanentRemoveAds = true;
                SaveManager.SavePlayerStats();
                SaveManager.SavePlayerActions();
                SaveManager.SaveAllGameData();
                Menu()?.removeAdsObj?.SetActive(false);
                SuccessEnding();
                break;
            case StoreProductKind.ExtraLife:
                AddExtraLives(p);
                SaveManager.SavePlayerStats();
                SaveManager.SaveAllGameData();
                GameStateManager.Reset();
                SuccessEnding();
                Garage()?.OnPurchase();
                break;
            case StoreProductKind.StarterKit:
                AddMoney(p);
                PlayGiftSound();
                if (OwnsAt(StarterKitBikeIndex) == false)
                {
                    BikeSteps(StarterKitBikeIndex, false, false);
                    StatisticsInfos.SendPlayerCarInfo();
                }
                PlayerStats.hasReceivedStarterKitRewards = true;
                ButtonObject(btnStarterKitMover)?.SetActive(false);
                KitEnding();
                break;
            case StoreProductKind.HolidayKit:
                AddMoney(p);
                PlayerStats.hasPermanentRemoveAds = true;
                AddExtraLives(p);
                PlayerStats.hasReceivedHolidayKitRewards = true;
                SaveManager.SavePlayerActions();
                SaveManager.SavePlayerStats();
                SaveManager.SaveAllGameData();
                SuccessEnding();
                Garage()?.OnPurchase();
                MenuGlobals.UnblockButtons();
                ClosePanel(StorePromotion.StarterKit);
                break;
            case StoreProductKind.PremiumKit: BikeKit(p, MotorManager.indexS1000RR, ref PlayerStats.hasReceivedPremiumKitRewards); break;
            case StoreProductKind.BestofKit: BikeKit(p, MotorManager.indexH2R, ref PlayerStats.hasReceivedBestofKitRewards); break;
            case StoreProductKind.BikeProm:
                if (OwnsAt(MotorManager.indexYamahaR1) == null)
                {
                    Refuse("the bike deal's bike is not in the catalogue");
                    return;
                }
                BikeSteps(MotorManager.indexYamahaR1, true, true);
                PlayerStats.hasReceivedBikePromRewards = true;
                SaveManager.SavePlayerActions();
                MenuGlobals.UnblockButtons();
                ClosePanel(StorePromotion.BikeProm);
                SetInside(btnBikePromMover, false);
                break;
            default:
                int index = CoreServices.Bikes != null ? MotorManager.GetSelectionIndexBy_IAP_Id(p.Id) : -1;
                if (index < 0)
                {
                    Refuse("no catalogue bike is sold as " + p);
                    return;
                }
                BikeSteps(index, true, true);
                bool resultsUp = GarageHost.ResultsScreenUp();
                if (GameStateManager.gameState == GameState.Menu && !resultsUp) Thumbnails()?.ShowTween(true);
                if (resultsUp) ResultsUpgradePanel()?.BuySuccess();
                break;
        }
        BoxDone();
    }

    // A paid video that buys nothing the table names: the log says what, the box says the purchase failed.
    private static void Refuse(string why)
    {
        Log.Warning("Store: " + why + "; nothing is granted");
        var box = Box();
        box?.SetMessage(LanguageHelper.GetMessagePurchaseFailText());
        BoxDone();
    }

    // A deal bought: it ends for good, its panel closes and its button leaves.
    private void DealEnding(StorePromotion p, PanelMover? button)
    {
        SaveManager.SavePlayerActions();
        MenuGlobals.UnblockButtons();
        ClosePanel(p);
        SetInside(button, false);
    }

    private static void CashEnding(int amount)
    {
        BonusKey(ref TPIAPManager.giveBonusKeyAfterCashPurchase);
        int added = Wallet.Credit(Currency.Cash, amount);
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        MenuSound.Buy();
        Box()?.SetMessage(LanguageHelper.GetMessagePurchaseCashText(added));
    }

    private static void GoldEnding(int amount)
    {
        BonusKey(ref TPIAPManager.giveBonusKeyAfterGoldPurchase);
        int added = Wallet.Credit(Currency.Gold, amount);
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        MenuSound.Buy();
        Box()?.SetMessage(LanguageHelper.GetMessagePurchaseGoldText(added));
    }

    // The key an unlock offer promised with its pack.
    private static void BonusKey(ref bool promised)
    {
        if (!promised) return;
        promised = false;
        Wallet.Credit(Currency.Keys, 1);
    }

    // Premium and best-of kits: money, remove ads, their bike, their flag, the kit ending.
    private void BikeKit(StoreProduct p, int bikeIndex, ref bool received)
    {
        AddMoney(p);
        PlayerStats.hasPermanentRemoveAds = true;
        bool? owned = OwnsAt(bikeIndex);
        if (owned == null) Log.Warning("Store: the bike of the " + p.Name + " is not in the catalogue; the rest of the kit is granted");
        else if (owned == false) BikeSteps(bikeIndex, true, false);
        received = true;
        KitEnding();
    }

    private static void AddMoney(StoreProduct p)
    {
        Wallet.Credit(Currency.Cash, p.Cash);
        Wallet.Credit(Currency.Gold, p.Gold);
    }

    // An extra life bought adds to those held.
    private static void AddExtraLives(StoreProduct p) => PlayerStats.extraLifeCount = Wallet.Add(PlayerStats.extraLifeCount, p.ExtraLives);

    // Whether the catalogue bike at an index is owned; null when there is no such bike.
    private static bool? OwnsAt(int index)
    {
        if (CoreServices.Bikes == null || index < 0 || index >= MotorManager.GetMotorCount()) return null;
        return MotorManager.GetMotor(index).isOwned;
    }

    /// <summary>
    /// A bike becomes owned: ownership flags, its thumbnail, the menu's back mask, the sound, the bike stats; a bought
    /// bike (promotion, store) also saves the player and says so; the garage showing it refreshes its lock and rows.
    /// </summary>
    private static void BikeSteps(int index, bool buySound, bool savedAndTold)
    {
        if (OwnsAt(index) == null)
        {
            Log.Warning("Store: no catalogue bike at index " + index + " to grant");
            return;
        }
        MotorManager.GetMotor(index).isOwned = true;
        MotorManager.UpdateMotorOwningStates();
        Thumbnails()?.UnlockThumbnail(index, true);
        Menu()?.btnBackMask?.SetActive(false);
        if (buySound) MenuSound.Buy();
        SaveManager.SaveMotorStats();
        if (savedAndTold)
        {
            SaveManager.SavePlayerStats();
            SaveManager.SaveAllGameData();
            SuccessEnding();
        }
        if (index == GameStateManager.selectedMotorIndex && MenuGlobals.isGarageActive)
        {
            var garage = Garage();
            garage?.AdjustGarageLock();
            garage?.HandleUpgradesUI();
            MenuGlobals.isGlovesActive = MenuGlobals.isUpgradeActive = MenuGlobals.isPaintActive = MenuGlobals.isDecalsActive = false;
        }
    }

    private void KitEnding()
    {
        SaveManager.SavePlayerActions();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        SuccessEnding();
        MenuGlobals.UnblockButtons();
        ClosePanel(StorePromotion.StarterKit);
    }

    private static void SuccessEnding() => Box()?.SetMessage(LanguageHelper.GetMessagePurchaseSuccessText());

    // The open box becomes a result box: OK shows, and it may be closed.
    private static void BoxDone()
    {
        var box = Box();
        if (box == null) return;
        box.SetOKButtonActive(true);
        box.SetCanBeClosed(true);
    }

    private static void PlayGiftSound()
    {
        if (CoreServices.HasAudio && CoreServices.Audio is AudioManager m) m.PlayBuyGiftMusic();
    }

    private static MenuManager? Menu() => EngineObject.FindObjectOfType<MenuManager>(true);

    // Found among inactive objects too: during a run the menu's screens sit under its switched-off root.
    private static MenuGarageManager? Garage() => EngineObject.FindObjectOfType<MenuGarageManager>(true);
    private static MenuThumbnailManager? Thumbnails() => EngineObject.FindObjectOfType<MenuThumbnailManager>(true);

    // The upgrade panel the results screen shows (the HUD's), else any in the loaded scenes.
    private static PanelUpgradeManager? ResultsUpgradePanel()
    {
        var go = HudStoreLink.UpgradePanelObject();
        var panel = go != null ? go.GetComponent<PanelUpgradeManager>() : null;
        return panel ?? EngineObject.FindObjectOfType<PanelUpgradeManager>(true);
    }
}
