using System.Numerics;
using Velorun.Engine;

namespace Velorun.Core.Catalog;

/// <summary>
/// One bike of the catalogue: its fixed values (names, prices, base stats, store product) and its saved state
/// (ownership, upgrade levels, paint, decals). Lives on a child object of the catalogue, which survives scene loads.
/// </summary>
public sealed class MotorProperties : Component
{
    /// <summary>Full scale of a stat bar: bar width = (base + level x 5) x garage bar size / 330.</summary>
    public static readonly int maxUpgrade = 330;

    /// <summary>Stat points one upgrade level adds.</summary>
    public static readonly int perUpgradeIncrement = 5;

    public string nickName = "";
    public int uniqueId;
    public string prefabName = "";
    public string soundEventName = "";
    public string thumbnailName = "";
    public string iconName = "";
    public int requiredLevel;

    public bool isIAP;
    public string iapId_Android = "";
    public string iapId_IOS = "";
    public string iapId_WP8 = "";
    public bool isGold;
    public int price;

    public bool isOwned;
    public int lifeCount = 1;
    public int baseUpgradePrice = 500;

    public float powerBase = 50f;
    public float handlingBase = 50f;
    public float brakingBase = 50f;
    public int powerUpgradeMax = 3;
    public int handlingUpgradeMax = 3;
    public int brakingUpgradeMax = 3;
    public int powerUpgradeCur;
    public int handlingUpgradeCur;
    public int brakingUpgradeCur;

    public Vector3 defaultColorThumbPosition;
    public Vector3 selectedColorThumbPosition;
    public int paintPrice = 500;

    /// <summary>Decals the garage offers per slot; index 0 is none.</summary>
    public const int DecalCount = 10;

    public int decal1Index;
    public int decal2Index;
    public int decal3Index;
    public int decal4Index;
    public int decalPrice = 100;

    /// <summary>Body style the model makers build for this bike.</summary>
    public BikeFamily family;

    /// <summary>Factory paint colour: the spectrum's colour at <see cref="defaultColorThumbPosition"/>.</summary>
    public Color baseColor = Color.white;

    public int GetPowerUpgradePrice() => GetUpgradePrice(powerUpgradeCur);
    public int GetHandlingUpgradePrice() => GetUpgradePrice(handlingUpgradeCur);
    public int GetBrakingUpgradePrice() => GetUpgradePrice(brakingUpgradeCur);

    /// <summary>Cash price of the upgrade from <paramref name="level"/> to the next level.</summary>
    public int GetUpgradePrice(int level) => baseUpgradePrice + level * (baseUpgradePrice / 2);

    /// <summary>The bike's strength as the career compares it: power base plus the bought power levels.</summary>
    public float GetStrength() => powerBase + powerUpgradeCur * perUpgradeIncrement;

    /// <summary>Sets every field from a data-table line; the saved fields take their first-start values.</summary>
    public void Apply(BikeRow row)
    {
        nickName = row.nickName;
        uniqueId = row.uniqueId;
        prefabName = "Bike_" + row.key;
        soundEventName = row.soundEventName;
        thumbnailName = "thumb_" + row.key;
        iconName = "icon_" + row.key;
        requiredLevel = row.requiredLevel;
        isIAP = row.isIAP;
        iapId_Android = row.iapId_Android;
        iapId_IOS = "";
        iapId_WP8 = "";
        isGold = row.isGold;
        price = row.price;
        isOwned = row.isOwned;
        lifeCount = row.lifeCount;
        baseUpgradePrice = row.baseUpgradePrice;
        powerBase = row.powerBase;
        handlingBase = row.handlingBase;
        brakingBase = row.brakingBase;
        powerUpgradeMax = row.upgradeMax;
        handlingUpgradeMax = row.upgradeMax;
        brakingUpgradeMax = row.upgradeMax;
        powerUpgradeCur = 0;
        handlingUpgradeCur = 0;
        brakingUpgradeCur = 0;
        defaultColorThumbPosition = PaintSpectrum.PositionOf(row.paintHue, row.paintShade);
        selectedColorThumbPosition = defaultColorThumbPosition;
        baseColor = PaintSpectrum.ColorAtPosition(defaultColorThumbPosition);
        paintPrice = row.paintPrice;
        decal1Index = 0;
        decal2Index = 0;
        decal3Index = 0;
        decal4Index = 0;
        decalPrice = row.decalPrice;
        family = row.family;
    }
}
