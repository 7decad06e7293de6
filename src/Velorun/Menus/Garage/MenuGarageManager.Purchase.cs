/*
 * Handles the two purchase buttons for the selected bike. Both take the price first, in gold or
 * cash as the bike asks, then share OwnSelectedBike for ownership, screen updates and saving, and
 * write the save out afterwards. A store bike leaves early through GarageHost, without being
 * marked as owned here.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

// Buying the bike on show: with cash or gold, from the store, or (never shown) with a key.
public sealed partial class MenuGarageManager
{
    /// <summary>The lock panel's buy button.</summary>
    public void OnGarageBuyBikeClicked()
    {
        if (!PassGate()) return;
        var m = SelectedMotor();
        if (m.isIAP)
        {
            GarageHost.BuyStoreBike(m, "Garage");
            return;
        }
        // A failed payment opens the store screen and changes nothing on the bike; there is no
        // retry handler, so the player presses again.
        if (!Wallet.TrySpend(m.isGold ? Currency.Gold : Currency.Cash, m.price))
        {
            if (!m.isGold) Log.Info("钱不够打开商店");
            GarageHost.OpenStore();
            return;
        }
        OwnSelectedBike(true);
        SaveManager.SaveAllGameData();
        GarageSounds.BuyMotorMusic();
        if (GameStateManager.gameState == GameState.Menu)
        {
            MenuThumbnailManager.Current?.ShowTween(true);
            if (!LogoManager._loadAllMotor)
            {
                int s = GameStateManager.selectedMotorIndex;
                // The ride gets an instance of the bike before it is told to change to it, and the
                // garage's view is refreshed last. The first false loads it without making it the
                // ridden one; the second says that s is a catalogue index, not a step.
                GarageHost.AddMotorToList?.Invoke(s, false);
                GarageHost.LoadChangeMotor?.Invoke(s, false);
                RefreshBikeOnShow();
            }
        }
        StatisticsInfos.SendPlayerConsumeInfo(1);
        StatisticsInfos.SendPlayerCarInfo();
    }

    /// <summary>The key unlock (its button is hidden by every lock panel refresh).</summary>
    public void OnGarageUnlockBikeClicked()
    {
        if (!PassGate()) return;
        var m = SelectedMotor();
        if (!Wallet.TrySpendWithKey(m.isGold ? Currency.Gold : Currency.Cash, m.price))
        {
            // The popup gets this handler's name for a retry, which passes the gate and tries the
            // payment again.
            if (m.isGold) GarageHost.UnlockGoldPopup(m.price, gameObject, ClassName, "OnGarageUnlockBikeClicked");
            else GarageHost.UnlockCashPopup(m.price, gameObject, ClassName, "OnGarageUnlockBikeClicked");
            return;
        }
        OwnSelectedBike(true);
        SaveManager.SaveAllGameData();
        GarageSounds.Buy();
        StatisticsInfos.SendPlayerConsumeInfo(1);
        StatisticsInfos.SendPlayerCarInfo();
    }

    // Steps shared by both purchases: ownership, the page, the strip, the tabs, and the saved groups (not flushed here).
    private void OwnSelectedBike(bool isMenu)
    {
        var m = SelectedMotor();
        // Set first, so that the refreshes below already find the bike owned.
        m.isOwned = true;
        MotorManager.UpdateMotorOwningStates();
        AdjustGarageLock();
        HandleUpgradesUI();
        GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        int s = GameStateManager.selectedMotorIndex;
        MenuThumbnailManager.Current?.UnlockThumbnail(s, isMenu);
        GarageHost.SetBackMaskShown?.Invoke(false);
        GarageHost.PostMenuAchievements?.Invoke();
        ClearTabs();
        lastSelectableMotorIndex = s;
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveSelectedMotorIndex();
    }
}
