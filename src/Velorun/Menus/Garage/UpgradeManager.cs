using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

/// <summary>
/// A three-row upgrade block (power, handling, braking) of one bike: each row shows level, values, bar and price,
/// a red dot when the next level is affordable, and buys it. The menu has one and the results screen's upgrade
/// panel another. A click acts on the bike the block was last refreshed for (the selected bike until then).
/// </summary>
public sealed class UpgradeManager : Behaviour
{
    public UpgradeItemManager? power, handling, braking;

    /// <summary>The bike shown last, or none.</summary>
    public MotorProperties? motor;

    /// <summary>The results-screen panel that owns this block, or none.</summary>
    public PanelUpgradeManager? panelUpgradeManager;

    private bool bound;

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (bound) return;
        bound = true;
        power?.btnUpgrade?.onClick.Add(OnUpgradePowerClicked);
        handling?.btnUpgrade?.onClick.Add(OnUpgradeHandlingClicked);
        braking?.btnUpgrade?.onClick.Add(OnUpgradeBrakingClicked);
    }

    /// <summary>Shows a bike (and, when given, the panel that owns the block from now on).</summary>
    public void HandleUpgradesUI(MotorProperties m, PanelUpgradeManager? p)
    {
        motor = m;
        if (p != null) panelUpgradeManager = p;
        HandlePowerUpgradesUI(m);
        HandleHandlingUpgradesUI(m);
        HandleBrakingUpgradesUI(m);
    }

    public void HandlePowerUpgradesUI(MotorProperties m) => power?.Refresh(m, BikeStat.Power);
    public void HandleHandlingUpgradesUI(MotorProperties m) => handling?.Refresh(m, BikeStat.Handling);
    public void HandleBrakingUpgradesUI(MotorProperties m) => braking?.Refresh(m, BikeStat.Braking);

    public void OnUpgradePowerClicked() => UpgradeClicked(BikeStat.Power);
    public void OnUpgradeHandlingClicked() => UpgradeClicked(BikeStat.Handling);
    public void OnUpgradeBrakingClicked() => UpgradeClicked(BikeStat.Braking);

    // No button gate here: the results screen's panel works while the game is paused.
    private void UpgradeClicked(BikeStat s)
    {
        var m = motor ?? MotorManager.GetSelectedMotor();
        if (BikeStats.IsMaxed(m, s))
        {
            CheckShowToastMotor(m);
            return;
        }
        GarageSounds.Click();
        int price = BikeStats.Price(m, s);
        if (!Wallet.TrySpend(Currency.Cash, price))
        {
            if (s == BikeStat.Power) Log.Info("钱不够打开商店");
            // The store screen belongs to the menu, hidden under a run: opened from the results' panel it would show
            // nothing now and wait over the menu afterwards. There the run's cash offer opens instead.
            if (panelUpgradeManager != null && GarageHost.ResultsScreenUp())
                GarageHost.CashPopup(price, panelUpgradeManager.gameObject, PanelUpgradeManager.ClassName, nameof(PanelUpgradeManager.NullFunction));
            else GarageHost.OpenStore();
            return;
        }
        BikeStats.Raise(m, s);
        HandleUpgradesUI(m, null);
        GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        GarageSounds.UpgradeMotorMusic();
        bool resultsUp = GarageHost.ResultsScreenUp();
        if (GameStateManager.gameState == GameState.Menu && !resultsUp)
        {
            MenuThumbnailManager.Current?.ShowTween(false);
            StatisticsInfos.SendPlayerConsumeInfo(2);
        }
        if (panelUpgradeManager != null && resultsUp)
        {
            panelUpgradeManager.ShowTweenParticle(false);
            StatisticsInfos.SendPlayerConsumeInfo(4);
        }
        GarageHost.ResetMotor?.Invoke();
        StatisticsInfos.SendPlayerCarInfo();
    }

    /// <summary>When every stat of the bike is at its maximum and a later bike exists: the message to look at it, and the right arrow's hint.</summary>
    public void CheckShowToastMotor(MotorProperties m)
    {
        if (!BikeStats.AllMaxed(m)) return;
        if (GetMotorId(m) + 1 == MotorManager.GetMotorCount()) return;
        GarageMessages.ShowInfo(LanguageHelper.GetBikelevelmaxText(), true);
        MenuGarageManager.Current?.ShowOrHideRightBtnTween(true);
    }

    /// <summary>Catalogue index of the bike, 0 when it is not in the catalogue.</summary>
    public static int GetMotorId(MotorProperties m)
    {
        int count = MotorManager.GetMotorCount();
        for (int i = 0; i < count; i++)
            if (ReferenceEquals(MotorManager.GetMotor(i), m)) return i;
        return 0;
    }
}
