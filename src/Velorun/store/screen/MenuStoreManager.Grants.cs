/*
 * Turns a successful product id into its reward: money, keys, flags or a bike in PlayerStats and
 * the bike catalogue, then saves and a result text. PurchaseSuccess passes the id through the
 * consumable table and then the one-time table, and in each the first matching row wins. The rows
 * share a few endings that pay, save and reopen the message box left waiting by the purchase.
 * Bonus-key flags set earlier by an unlock offer are used up in the cash and gold endings. Missing
 * boxes, menus or garages are skipped, so a reward does not depend on the screen being there.
 */
using Velorun.Engine;

namespace Velorun;

// The grant of a purchase. Identifiers are shared between products, so one purchase can match a row of each table:
// the key also sets the extra lives to one, store bike 1 also pays the gold promotion, store bike 2 the cash
// promotion; that is how the products are defined.
public sealed partial class MenuStoreManager
{
    /// <summary>What cash packs 1 to 5 and gold packs 1 to 5 pay.</summary>
    public static readonly int[] CashPackAmounts = { 10000, 50000, 350000, 500000, 1950000 };
    /// <summary>
    /// The index must match CashPackId and GoldPackId below: cash2xStr is index 1 and pays 50000,
    /// gold2xStr is index 1 and pays 50.
    /// </summary>
    public static readonly int[] GoldPackAmounts = { 10, 50, 350, 500, 1950 };

    /// <summary>Catalogue index of the bike in the starter kit.</summary>
    public const int StarterKitBikeIndex = 3;

    private readonly Action<string> purchaseSuccess;
    private static readonly Action<string> purchaseFailed = TPIAPManager.PurchaseFailedEvent;

    /// <summary>
    /// The delegate is made here because a field initializer cannot refer to an instance method.
    /// </summary>
    public MenuStoreManager() => purchaseSuccess = PurchaseSuccess;

    /// <summary>The product facade's success event: both grant tables, always both.</summary>
    public void PurchaseSuccess(string productId)
    {
        // The consumable table runs first, so when a one-time row matches as well, its general
        // success text replaces the amount text written here.
        OnPurchaseConsumableSuccess(productId);
        OnPurchaseNonconsumableSuccess(productId);
    }

    public void OnPurchaseConsumableSuccess(string id)
    {
        // -1 means the id is not a pack; 0 is a valid result (pack 1), hence the >= 0 tests below.
        int cashPack = PackIndex(id, true), goldPack = PackIndex(id, false);
        if (id == TPIAPManager.keyStr)
        {
            PlayerStats.totalKeys++;
            SaveManager.SavePlayerStats();
            SaveManager.SaveAllGameData();
            Box()?.SetMessage(LanguageHelper.GetMessagePurchaseSuccessText());
        }
        else if (cashPack >= 0) CashEnding(CashPackAmounts[cashPack]);
        else if (goldPack >= 0) GoldEnding(GoldPackAmounts[goldPack]);
        else if (id == TPIAPManager.cashpromStr)
        {
            // The flag is set before the saves, and CashEnding comes last because it pays, saves
            // the balances and writes the text.
            PlayerStats.hasReceivedCashPromRewards = true;
            SaveManager.SavePlayerActions();
            MenuGlobals.UnblockButtons();
            ClosePanel(StorePromotion.CashProm);
            SetInside(btnCashPromMover, false);
            CashEnding(CashPromAmount);
        }
        else if (id == TPIAPManager.goldpromStr)
        {
            PlayerStats.hasReceivedGoldPromRewards = true;
            SaveManager.SavePlayerActions();
            MenuGlobals.UnblockButtons();
            ClosePanel(StorePromotion.GoldProm);
            SetInside(btnGoldPromMover, false);
            GoldEnding(GoldPromAmount);
        }
        else CashEnding(0);
        // Reached from each branch. An id without a row here has gone through CashEnding(0), which
        // leaves the balance as it was but still saves, plays the sound and writes a text.
        BoxDone();
        TPIAPManager.purchaseState = IAPPurchaseState.PurchaseAvailable;
    }

    private static int PackIndex(string id, bool cash)
    {
        // Compares the id with packs 1 to 5 in order, so the lowest index wins if two share an id.
        // The bound 5 must equal the length of both amount tables.
        for (int i = 0; i < 5; i++)
        {
            string pack = cash ? CashPackId(i) : GoldPackId(i);
            if (id == pack) return i;
        }
        return -1;
    }

    /// <summary>
    /// Anything other than 0 to 3 gives pack 5, so callers must keep the index within 0 to 4.
    /// </summary>
    private static string CashPackId(int i) => i switch
    {
        0 => TPIAPManager.cash1xStr, 1 => TPIAPManager.cash2xStr, 2 => TPIAPManager.cash3xStr, 3 => TPIAPManager.cash4xStr, _ => TPIAPManager.cash5xStr,
    };

    private static string GoldPackId(int i) => i switch
    {
        0 => TPIAPManager.gold1xStr, 1 => TPIAPManager.gold2xStr, 2 => TPIAPManager.gold3xStr, 3 => TPIAPManager.gold4xStr, _ => TPIAPManager.gold5xStr,
    };

    private static void CashEnding(int amount)
    {
        // HandleUnlockCashPopup sets this flag when the player has neither the key nor enough
        // cash. Example: no key and 15000 missing offers pack 1 or, from 20001 missing, pack 2;
        // the purchase then pays the pack plus one key. Clearing the flag keeps the next cash
        // purchase from paying another key.
        if (TPIAPManager.giveBonusKeyAfterCashPurchase)
        {
            PlayerStats.totalKeys++;
            TPIAPManager.giveBonusKeyAfterCashPurchase = false;
        }
        PlayerStats.totalCash += amount;
        PlayerStats.lifetimeCash += amount;
        // Saved after both the key and the money have changed, so one save covers them.
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        MenuSound.Buy();
        Box()?.SetMessage(LanguageHelper.GetMessagePurchaseCashText(amount));
    }

    private static void GoldEnding(int amount)
    {
        // Gold has its own flag; a key promised with a cash pack is not paid here.
        if (TPIAPManager.giveBonusKeyAfterGoldPurchase)
        {
            PlayerStats.totalKeys++;
            TPIAPManager.giveBonusKeyAfterGoldPurchase = false;
        }
        PlayerStats.totalGold += amount;
        PlayerStats.lifetimeGold += amount;
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        MenuSound.Buy();
        Box()?.SetMessage(LanguageHelper.GetMessagePurchaseGoldText(amount));
    }

    public void OnPurchaseNonconsumableSuccess(string id)
    {
        // An id with no row here changes nothing but purchaseState, so the text from the
        // consumable table stays in the box.
        if (id == TPIAPManager.doublecashStr)
        {
            PlayerStats.hasPermanentDoubleCash = true;
            SaveManager.SavePlayerStats();
            SaveManager.SavePlayerActions();
            SaveManager.SaveAllGameData();
            Menu()?.UpdateMissionInfo();
            SuccessEnding();
        }
        else if (id == TPIAPManager.removeadsStr)
        {
            PlayerStats.hasPermanentRemoveAds = true;
            SaveManager.SavePlayerStats();
            SaveManager.SavePlayerActions();
            SaveManager.SaveAllGameData();
            Menu()?.removeAdsObj?.SetActive(false);
            SuccessEnding();
        }
        else if (id == TPIAPManager.extralifeStr)
        {
            // Assigned, not added: buying it twice still leaves one.
            PlayerStats.extraLifeCount = 1;
            SaveManager.SavePlayerStats();
            SaveManager.SaveAllGameData();
            GameStateManager.Reset();
            SuccessEnding();
            Garage()?.OnPurchase();
        }
        else if (id == TPIAPManager.starterkitStr)
        {
            AddMoney(20000, 20);
            PlayGiftSound();
            // OwnsAt returns null when the catalogue has no such bike, and null == false is false,
            // so the bike step is skipped both for a missing and for an owned bike; the money is
            // paid either way.
            if (OwnsAt(StarterKitBikeIndex) == false)
            {
                // No buy sound, since the gift sound has just played, and no save or text, since
                // KitEnding does both.
                BikeSteps(StarterKitBikeIndex, false, false);
                StatisticsInfos.SendPlayerCarInfo();
            }
            PlayerStats.hasReceivedStarterKitRewards = true;
            ButtonObject(btnStarterKitMover)?.SetActive(false);
            KitEnding();
        }
        else if (id == TPIAPManager.holidaykitStr)
        {
            AddMoney(20000, 20);
            PlayerStats.hasPermanentRemoveAds = true;
            // Raises only an empty count: 0 becomes 1, while 3 stays 3.
            if (PlayerStats.extraLifeCount == 0) PlayerStats.extraLifeCount = 1;
            PlayerStats.hasReceivedHolidayKitRewards = true;
            SaveManager.SavePlayerActions();
            SaveManager.SavePlayerStats();
            SaveManager.SaveAllGameData();
            SuccessEnding();
            Garage()?.OnPurchase();
            MenuGlobals.UnblockButtons();
            ClosePanel(StorePromotion.StarterKit);
        }
        else if (id == TPIAPManager.premiumkitStr) BikeKit(60000, 60, MotorManager.indexS1000RR, ref PlayerStats.hasReceivedPremiumKitRewards);
        else if (id == TPIAPManager.bestofkitStr) BikeKit(250000, 250, MotorManager.indexH2R, ref PlayerStats.hasReceivedBestofKitRewards);
        else if (id == TPIAPManager.bikepromStr)
        {
            // Without the bike or the catalogue the received flag stays unset and the promotion
            // panel stays open.
            if (MotorManager.indexYamahaR1 >= 0 && CoreServices.Bikes != null)
            {
                BikeSteps(MotorManager.indexYamahaR1, true, true);
                PlayerStats.hasReceivedBikePromRewards = true;
                SaveManager.SavePlayerActions();
                MenuGlobals.UnblockButtons();
                ClosePanel(StorePromotion.BikeProm);
                SetInside(btnBikePromMover, false);
            }
        }
        else if (id == TPIAPManager.bike1Str || id == TPIAPManager.bike2Str || id == TPIAPManager.bike3Str)
        {
            // The catalogue is checked before the lookup; -1 skips the whole grant.
            int index = CoreServices.Bikes != null ? MotorManager.GetSelectionIndexBy_IAP_Id(id) : -1;
            if (index >= 0)
            {
                BikeSteps(index, true, true);
                // The results screen can be up while the state is Menu, so it is tested
                // separately: its upgrade panel is told of the purchase, and the thumbnails are
                // shown only without it.
                bool resultsUp = GarageHost.ResultsScreenUp();
                if (GameStateManager.gameState == GameState.Menu && !resultsUp) Thumbnails()?.ShowTween(true);
                if (resultsUp) ResultsUpgradePanel()?.BuySuccess();
            }
        }
        TPIAPManager.purchaseState = IAPPurchaseState.PurchaseAvailable;
    }

    // Premium and best-of kits: money, remove ads, their bike, their flag, the kit ending.
    private void BikeKit(int cash, int gold, int bikeIndex, ref bool received)
    {
        AddMoney(cash, gold);
        PlayerStats.hasPermanentRemoveAds = true;
        if (OwnsAt(bikeIndex) == false) BikeSteps(bikeIndex, true, false);
        // Written through the ref into the caller's PlayerStats field, before KitEnding saves.
        received = true;
        KitEnding();
    }

    private static void AddMoney(int cash, int gold)
    {
        // Changes memory only; the caller must save afterwards.
        PlayerStats.totalCash += cash;
        PlayerStats.lifetimeCash += cash;
        PlayerStats.totalGold += gold;
        PlayerStats.lifetimeGold += gold;
    }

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
        // Null, not false, marks an index outside the catalogue, so an owned bike still passes and
        // runs the steps again.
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
        // Bike stats are saved on each path; kits pass savedAndTold false and leave the player
        // save and the text to KitEnding.
        SaveManager.SaveMotorStats();
        if (savedAndTold)
        {
            SaveManager.SavePlayerStats();
            SaveManager.SaveAllGameData();
            SuccessEnding();
        }
        // The garage needs a refresh only when it is open on this very bike.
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
        // Stores what the kit rows have so far changed only in memory: money, flags and remove
        // ads.
        SaveManager.SavePlayerActions();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        SuccessEnding();
        MenuGlobals.UnblockButtons();
        ClosePanel(StorePromotion.StarterKit);
    }

    private static void SuccessEnding()
    {
        Box()?.SetMessage(LanguageHelper.GetMessagePurchaseSuccessText());
        BoxDone();
        TPIAPManager.purchaseState = IAPPurchaseState.PurchaseAvailable;
    }

    // The open box becomes a result box: OK shows, and it may be closed.
    private static void BoxDone()
    {
        var box = Box();
        if (box == null) return;
        // Undoes the waiting box, which was opened without an OK button and not closable; without
        // this the player could not leave it.
        box.SetOKButtonActive(true);
        box.SetCanBeClosed(true);
    }

    private static void PlayGiftSound()
    {
        if (CoreServices.HasAudio && CoreServices.Audio is AudioManager m) m.PlayBuyGiftMusic();
    }

    /// <summary>
    /// Searched anew on each call and null when no loaded scene has one, so callers use ?.
    /// </summary>
    private static MenuManager? Menu() => EngineObject.FindObjectOfType<MenuManager>(true);

    // Found among inactive objects too: during a run the menu's screens sit under its switched-off root.
    private static MenuGarageManager? Garage() => EngineObject.FindObjectOfType<MenuGarageManager>(true);
    private static MenuThumbnailManager? Thumbnails() => EngineObject.FindObjectOfType<MenuThumbnailManager>(true);

    // The upgrade panel the results screen shows (the HUD's), else any in the loaded scenes.
    private static PanelUpgradeManager? ResultsUpgradePanel()
    {
        var go = HudStoreLink.UpgradePanelObject();
        // A missing panel object and an object without the component both lead to the wider search
        // below.
        var panel = go != null ? go.GetComponent<PanelUpgradeManager>() : null;
        return panel ?? EngineObject.FindObjectOfType<PanelUpgradeManager>(true);
    }
}
