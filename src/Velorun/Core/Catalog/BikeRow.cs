namespace Velorun.Core.Catalog;

/// <summary>
/// One line of the bike catalogue's data table: everything a <see cref="MotorProperties"/> starts with. The saved
/// fields (ownership, upgrade levels, paint, decals) start from here and are then replaced by the bike-stats load.
/// </summary>
public sealed record BikeRow
{
    public int uniqueId { get; init; }
    public string nickName { get; init; } = "";

    /// <summary>Short lowercase name the model, sound, thumbnail and icon names are made from.</summary>
    public string key { get; init; } = "";

    public BikeFamily family { get; init; }
    public string soundEventName { get; init; } = "";
    public int requiredLevel { get; init; }
    public bool isOwned { get; init; }
    public bool isIAP { get; init; }
    public string iapId_Android { get; init; } = "";
    public bool isGold { get; init; }
    public int price { get; init; }
    public int lifeCount { get; init; } = 1;
    public int baseUpgradePrice { get; init; } = 500;
    public float powerBase { get; init; } = 50f;
    public float handlingBase { get; init; } = 50f;
    public float brakingBase { get; init; } = 50f;

    /// <summary>Highest upgrade level of each of the three stats.</summary>
    public int upgradeMax { get; init; } = 3;

    /// <summary>Factory paint as a hue in degrees and a shade (-1 black, 0 full colour, 1 white) of the spectrum.</summary>
    public float paintHue { get; init; }
    public float paintShade { get; init; }

    public int paintPrice { get; init; } = 500;
    public int decalPrice { get; init; } = 100;
}
