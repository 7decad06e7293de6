using System.Numerics;

namespace Velorun.Core;

/// <summary>The saved part of one catalogue bike, plus the values its load falls back to and the limits it is held to.</summary>
public struct BikeSaveState
{
    /// <summary>Continues of a bike whose catalogue entry leaves them unset.</summary>
    public const int DefaultLifeCount = 1;

    public int uniqueId;
    public bool isOwned;
    public int powerUpgradeCur;
    public int handlingUpgradeCur;
    public int brakingUpgradeCur;

    /// <summary>Highest level of each upgrade: the catalogue entry's; never saved.</summary>
    public int powerUpgradeMax;
    public int handlingUpgradeMax;
    public int brakingUpgradeMax;
    public Vector3 selectedColorThumbPosition;

    /// <summary>Factory paint position: the load default of <see cref="selectedColorThumbPosition"/>; never saved.</summary>
    public Vector3 defaultColorThumbPosition;

    public int decal1Index;
    public int decal2Index;
    public int decal3Index;
    public int decal4Index;
}
