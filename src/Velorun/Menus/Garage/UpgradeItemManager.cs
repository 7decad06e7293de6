using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>One row of an upgrade block (power, handling or braking): its widgets, set by the layout.</summary>
public sealed class UpgradeItemManager : Behaviour
{
    /// <summary>Shown while the player can afford the next level.</summary>
    public GameObject? RedDot;

    public UISprite? barMax, barNext, barCur;
    public UIButton? btnUpgrade;
    public GameObject? imgUpgradeThick;
    public UILabel? lblUpgradePrice;
    public GameObject? panelUpgradeBuy;

    /// <summary>Shown when the stat is at its maximum.</summary>
    public GameObject? maxObj;

    public UILabel? lblLevelCur, lblLevelMax;
    public UILabel? lblCurValue, lblMaxValue, lblMaxLevelValue;

    /// <summary>The arrow between the current and the next value.</summary>
    public GameObject? obj_jiantou;

    /// <summary>The sign shown instead of the arrow for a bike that is not owned.</summary>
    public GameObject? obj_gang;

    /// <summary>Fills the row for one stat of a bike.</summary>
    public void Refresh(MotorProperties m, BikeStat s)
    {
        if (barCur != null) barCur.width = BikeStats.BarWidth(BikeStats.Value(m, s));
        if (m.isOwned && !BikeStats.IsMaxed(m, s))
        {
            int price = BikeStats.Price(m, s);
            Show(btnUpgrade, true);
            if (btnUpgrade != null) btnUpgrade.isEnabled = true;
            maxObj?.SetActive(false);
            barNext?.gameObject.SetActive(false);
            panelUpgradeBuy?.SetActive(true);
            SetText(lblUpgradePrice, Utility.IntToStr(price));
            RedDot?.SetActive(PlayerStats.totalCash >= price);
            ShowLabel(lblCurValue, true);
            ShowLabel(lblMaxLevelValue, false);
            ShowLabel(lblMaxValue, true);
            obj_jiantou?.SetActive(true);
            obj_gang?.SetActive(false);
            SetText(lblCurValue, BikeStats.ValueText(BikeStats.Value(m, s)));
            SetText(lblMaxValue, BikeStats.ValueText(BikeStats.NextValue(m, s)));
        }
        else if (m.isOwned)
        {
            barNext?.gameObject.SetActive(false);
            panelUpgradeBuy?.SetActive(false);
            // The button stays: a press on a finished row tells the player to look at the next bike.
            Show(btnUpgrade, true);
            if (btnUpgrade != null) btnUpgrade.isEnabled = true;
            maxObj?.SetActive(true);
            RedDot?.SetActive(false);
            ShowLabel(lblCurValue, false);
            ShowLabel(lblMaxLevelValue, true);
            SetText(lblMaxLevelValue, BikeStats.ValueText(BikeStats.MaxValue(m, s)));
            // With one value left to show, the arrow and the next value go too.
            ShowLabel(lblMaxValue, false);
            obj_jiantou?.SetActive(false);
            obj_gang?.SetActive(false);
        }
        else
        {
            RedDot?.SetActive(false);
            Show(btnUpgrade, false);
            panelUpgradeBuy?.SetActive(false);
            maxObj?.SetActive(false);
            obj_jiantou?.SetActive(false);
            obj_gang?.SetActive(true);
            ShowLabel(lblCurValue, true);
            ShowLabel(lblMaxLevelValue, false);
            ShowLabel(lblMaxValue, true);
            SetText(lblCurValue, BikeStats.ValueText(BikeStats.Value(m, s)));
            SetText(lblMaxValue, BikeStats.ValueText(BikeStats.MaxValue(m, s)));
        }
        SetText(lblLevelCur, BikeStats.Digits(BikeStats.Level(m, s)));
        SetText(lblLevelMax, BikeStats.Digits(BikeStats.MaxLevel(m, s)));
        barMax?.gameObject.SetActive(false);
        imgUpgradeThick?.SetActive(false);
    }

    private static void Show(UIButton? b, bool on) => b?.gameObject.SetActive(on);

    private static void ShowLabel(UILabel? l, bool on) => l?.gameObject.SetActive(on);

    private static void SetText(UILabel? l, string text)
    {
        if (l != null) l.text = text;
    }
}
