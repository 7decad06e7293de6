using System.Globalization;
using Velorun.Core;
using Velorun.Core.Catalog;

namespace Velorun.Menus.Garage;

/// <summary>
/// A bike's stat values as the garage and the upgrade rows show them: value = base + level x 5, the bar's width on
/// the garage's 346-unit scale against the 330 maximum, the price of the next level, and the texts.
/// </summary>
public static class BikeStats
{
    public static int Level(MotorProperties m, BikeStat s) => s switch
    {
        BikeStat.Power => m.powerUpgradeCur,
        BikeStat.Handling => m.handlingUpgradeCur,
        _ => m.brakingUpgradeCur,
    };

    public static int MaxLevel(MotorProperties m, BikeStat s) => s switch
    {
        BikeStat.Power => m.powerUpgradeMax,
        BikeStat.Handling => m.handlingUpgradeMax,
        _ => m.brakingUpgradeMax,
    };

    public static float Base(MotorProperties m, BikeStat s) => s switch
    {
        BikeStat.Power => m.powerBase,
        BikeStat.Handling => m.handlingBase,
        _ => m.brakingBase,
    };

    /// <summary>Cash price of the next level of the stat.</summary>
    public static int Price(MotorProperties m, BikeStat s) => s switch
    {
        BikeStat.Power => m.GetPowerUpgradePrice(),
        BikeStat.Handling => m.GetHandlingUpgradePrice(),
        _ => m.GetBrakingUpgradePrice(),
    };

    /// <summary>One level more of the stat.</summary>
    public static void Raise(MotorProperties m, BikeStat s)
    {
        switch (s)
        {
            case BikeStat.Power: m.powerUpgradeCur++; break;
            case BikeStat.Handling: m.handlingUpgradeCur++; break;
            default: m.brakingUpgradeCur++; break;
        }
    }

    public static bool IsMaxed(MotorProperties m, BikeStat s) => Level(m, s) >= MaxLevel(m, s);

    public static float Value(MotorProperties m, BikeStat s) => ValueAt(m, s, Level(m, s));

    public static float NextValue(MotorProperties m, BikeStat s) => ValueAt(m, s, Level(m, s) + 1);

    public static float MaxValue(MotorProperties m, BikeStat s) => ValueAt(m, s, MaxLevel(m, s));

    private static float ValueAt(MotorProperties m, BikeStat s, int level) => Base(m, s) + level * MotorProperties.perUpgradeIncrement;

    /// <summary>Bar width in UI units for a stat value: value x 346 / 330, truncated toward zero.</summary>
    public static int BarWidth(float value) => (int)(value * MenuGlobals.garageUiBarSize / MotorProperties.maxUpgrade);

    /// <summary>A value as the rows print it: the number's own text form (a whole number without decimals).</summary>
    public static string ValueText(float value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Levels and plain prices: decimal digits.</summary>
    public static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool AllMaxed(MotorProperties m) =>
        IsMaxed(m, BikeStat.Power) && IsMaxed(m, BikeStat.Handling) && IsMaxed(m, BikeStat.Braking);
}
