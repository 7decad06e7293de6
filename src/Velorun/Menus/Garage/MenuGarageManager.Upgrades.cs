/*
 * Draws the power, handling and braking rows for the selected bike and sells their upgrades.
 * HandleUpgradesUI rebuilds all three rows from the bike's current stats; it runs when the physics
 * step sees another bike selected, when the upgrade tab opens or closes, and after a purchase. The
 * three click handlers share UpgradeClicked, which takes the cash, raises the stat, redraws and
 * then saves.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

// The garage's three upgrade rows and their purchase.
public sealed partial class MenuGarageManager
{
    /// <summary>The three rows for the selected bike: bars, prices, buttons, ticks, values, and the continues label.</summary>
    public void HandleUpgradesUI()
    {
        var m = SelectedMotor();
        SetWidth(barPowerCur, BikeStats.BarWidth(BikeStats.Value(m, BikeStat.Power)));
        SetWidth(barHandlingCur, BikeStats.BarWidth(BikeStats.Value(m, BikeStat.Handling)));
        SetWidth(barBrakingCur, BikeStats.BarWidth(BikeStats.Value(m, BikeStat.Braking)));
        HandleRow(m, BikeStat.Power, barPowerNext, barPowerMax, panelUpgradePowerBuy, btnUpgradePower, lblUpgradePowerPrice, imgUpgradePowerThick);
        HandleRow(m, BikeStat.Handling, barHandlingNext, barHandlingMax, panelUpgradeHandlingBuy, btnUpgradeHandling, lblUpgradeHandlingPrice, imgUpgradeHandlingThick);
        HandleRow(m, BikeStat.Braking, barBrakingNext, barBrakingMax, panelUpgradeBrakingBuy, btnUpgradeBraking, lblUpgradeBrakingPrice, imgUpgradeBrakingThick);
        SetText(lblPowerValue, BikeStats.ValueText(BikeStats.Value(m, BikeStat.Power)));
        SetText(lblHandlingValue, BikeStats.ValueText(BikeStats.Value(m, BikeStat.Handling)));
        SetText(lblBrakingValue, BikeStats.ValueText(BikeStats.Value(m, BikeStat.Braking)));
        SetText(lblPowerMax, BikeStats.ValueText(BikeStats.MaxValue(m, BikeStat.Power)));
        SetText(lblHandlingMax, BikeStats.ValueText(BikeStats.MaxValue(m, BikeStat.Handling)));
        SetText(lblBrakingMax, BikeStats.ValueText(BikeStats.MaxValue(m, BikeStat.Braking)));
        OnPurchase();
    }

    /// <summary>
    /// A row offers its purchase only when the bike is owned, the upgrade tab is open and the stat
    /// is below its maximum; the tick replaces the offer once the stat is maxed. With the tab
    /// closed both are hidden. The next and max bars are hidden in every case.
    /// </summary>
    private static void HandleRow(MotorProperties m, BikeStat s, UISprite? next, UISprite? max, GameObject? buy, UIButton? button, UILabel? price, GameObject? tick)
    {
        bool open = m.isOwned && MenuGlobals.isUpgradeActive;
        bool maxed = BikeStats.IsMaxed(m, s);
        next?.gameObject.SetActive(false);
        if (open && !maxed)
        {
            buy?.SetActive(true);
            SetEnabled(button, true);
            SetText(price, Utility.IntToStr(BikeStats.Price(m, s)));
        }
        else
        {
            buy?.SetActive(false);
            SetEnabled(button, false);
        }
        tick?.SetActive(open && maxed);
        max?.gameObject.SetActive(false);
    }

    /// <summary>The continues a run on this bike starts with (after a store grant of extra lives too).</summary>
    public void OnPurchase()
    {
        // The brackets add the two counts before the text is joined: 1 and 2 give "+3", where
        // without them the label would read "+12".
        if (lblContinueCount != null) lblContinueCount.text = "+" + (SelectedMotor().lifeCount + PlayerStats.extraLifeCount);
    }

    /// <summary>
    /// The text must match the name registered in RegisterRetries, since the offer popup finds the
    /// method to repeat by it.
    /// </summary>
    public void OnGarageUpgradePowerClicked() => UpgradeClicked(BikeStat.Power, "OnGarageUpgradePowerClicked");
    public void OnGarageUpgradeHandlingClicked() => UpgradeClicked(BikeStat.Handling, "OnGarageUpgradeHandlingClicked");
    public void OnGarageUpgradeBrakingClicked() => UpgradeClicked(BikeStat.Braking, "OnGarageUpgradeBrakingClicked");

    // No gate: the offer popup calls these again by name after a purchase.
    private void UpgradeClicked(BikeStat s, string retryName)
    {
        var m = SelectedMotor();
        // A maxed stat leaves before the sound and the spending, so a repeated call cannot charge
        // for it.
        if (BikeStats.IsMaxed(m, s)) return;
        GarageSounds.Click();
        int price = BikeStats.Price(m, s);
        // On a shortfall nothing has been raised or saved yet. The popup's retry runs this whole
        // method again, reading the stat and price afresh.
        if (!Wallet.TrySpend(Currency.Cash, price))
        {
            GarageHost.CashPopup(price, gameObject, ClassName, retryName);
            return;
        }
        // The raise comes before the redraw and the saves, so both the rows and the stored stats
        // hold the new level.
        BikeStats.Raise(m, s);
        HandleUpgradesUI();
        GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        GarageSounds.Buy();
        GarageHost.ResetMotor?.Invoke();
        StatisticsInfos.SendPlayerConsumeInfo(2);
        StatisticsInfos.SendPlayerCarInfo();
    }

    private static void SetWidth(UISprite? s, int w)
    {
        if (s != null) s.width = w;
    }

    private static void SetText(UILabel? l, string text)
    {
        if (l != null) l.text = text;
    }
}
