using System.Globalization;
using System.Numerics;
using Velorun.Core.Catalog;

namespace Velorun.Core.Save;

/// <summary>
/// The valid range of every value the game takes in from its store or from a cloud snapshot. The store's loads and
/// the cloud payload's apply hold each value to its range here before it reaches a holder: a value outside is held
/// at the nearer end (an amount) or replaced by its default (an index, a code, a number that is not finite), with
/// one warning that names the value and what was read, so it never reaches a label or the arithmetic.
/// </summary>
public static class SavedRanges
{
    /// <summary>Highest player level taken in; far above what experience reaches (level 100 already takes some 160 million points).</summary>
    public const int MaxLevel = 999;

    /// <summary>
    /// Largest lifetime float taken in (kilometres ridden, seconds on the opposite lane or on one wheel, top speed):
    /// ten million is beyond any player's, and its hundredths still fit the whole numbers of a cloud payload.
    /// </summary>
    public const float MaxLifetimeFigure = 1e7f;

    /// <summary>Cash, gold and keys: the wallet's own range.</summary>
    public static readonly IntRange Balance = new(0, Wallet.MaxBalance);

    /// <summary>
    /// Experience, best scores, lifetime counters and the other tallies: never negative, and held at the wallet's
    /// ceiling, which every label can show and which leaves a run's additions room below the integer limit.
    /// </summary>
    public static readonly IntRange Tally = new(0, Wallet.MaxBalance);

    public static readonly IntRange Level = new(1, MaxLevel);

    /// <summary>Continues bought on top of every bike's own: the extra-life product sets 1, nothing sets more.</summary>
    public static readonly IntRange ExtraLives = new(0, 1);

    /// <summary>Relax mode's traffic density in whole percent (its slider's range).</summary>
    public static readonly IntRange RelaxDensity = new(0, 100);

    public static readonly FloatRange Volume = new(0f, 1f);

    /// <summary>Tilt sensitivity (its slider's range).</summary>
    public static readonly FloatRange Sensitivity = new(0f, 1f);

    public static readonly FloatRange CalibrationOffset = new(-ControllerStates.MaxCalibrationOffset, ControllerStates.MaxCalibrationOffset);

    /// <summary>Seconds left of a timed promotion: it only counts down from its full run.</summary>
    public static readonly FloatRange PromotionTime = new(0f, PlayerStats.PromotionSeconds);

    public static readonly FloatRange LifetimeFigure = new(0f, MaxLifetimeFigure);

    /// <summary>The colour picker's thumb: inside the pick area, measured from its centre.</summary>
    public static readonly FloatRange PaintX = new(-PaintSpectrum.Width * 0.5f, PaintSpectrum.Width * 0.5f);
    public static readonly FloatRange PaintY = new(-PaintSpectrum.Height * 0.5f, PaintSpectrum.Height * 0.5f);

    /// <summary>A decal slot's index into the garage's decals (0 is none).</summary>
    public static readonly IntRange Decal = Index(MotorProperties.DecalCount);

    /// <summary>Positions 0 .. count - 1 of a table.</summary>
    public static IntRange Index(int count) => new(0, count - 1);

    /// <summary>Levels 0 .. the bike's maximum of one upgrade.</summary>
    public static IntRange UpgradeLevel(int max) => new(0, Math.Max(0, max));

    /// <summary>How a warning names a value read from the store: its field and its key.</summary>
    public static string StoreLabel(string name, string key) => "Saved " + name + " (key " + key + ")";

    /// <summary>How a warning names a value read from a cloud payload: its field and its key.</summary>
    public static string CloudLabel(string name, string key) => "Cloud " + name + " (key " + key + ")";

    /// <summary>An enumeration read as its number: a number the enumeration does not have gives <paramref name="fallback"/> (logged).</summary>
    public static T HoldEnum<T>(string key, int value, T fallback) where T : struct, Enum
    {
        var v = (T)Enum.ToObject(typeof(T), value);
        if (Enum.IsDefined(v)) return v;
        Engine.Log.Warning(key + " = " + value.ToString(CultureInfo.InvariantCulture) + " is not a known " + typeof(T).Name + "; using " + fallback);
        return fallback;
    }

    /// <summary>
    /// Every saved field of one bike held to its range: upgrade levels to 0 .. the bike's maxima, decals into the
    /// decal table (else none), the paint position into the pick area (else the factory's). <paramref name="source"/>
    /// starts each warning ("Saved", "Cloud").
    /// </summary>
    public static void HoldBike(string source, ref BikeSaveState b)
    {
        b.powerUpgradeCur = HoldLevel(source, b.uniqueId, nameof(b.powerUpgradeCur), b.powerUpgradeCur, b.powerUpgradeMax);
        b.handlingUpgradeCur = HoldLevel(source, b.uniqueId, nameof(b.handlingUpgradeCur), b.handlingUpgradeCur, b.handlingUpgradeMax);
        b.brakingUpgradeCur = HoldLevel(source, b.uniqueId, nameof(b.brakingUpgradeCur), b.brakingUpgradeCur, b.brakingUpgradeMax);
        b.decal1Index = HoldDecal(source, b.uniqueId, nameof(b.decal1Index), b.decal1Index);
        b.decal2Index = HoldDecal(source, b.uniqueId, nameof(b.decal2Index), b.decal2Index);
        b.decal3Index = HoldDecal(source, b.uniqueId, nameof(b.decal3Index), b.decal3Index);
        b.decal4Index = HoldDecal(source, b.uniqueId, nameof(b.decal4Index), b.decal4Index);
        b.selectedColorThumbPosition = HoldPaint(source, b.uniqueId, b.selectedColorThumbPosition, b.defaultColorThumbPosition);
    }

    private static int HoldLevel(string source, int id, string field, int level, int max)
    {
        var range = UpgradeLevel(max);
        return range.Contains(level) ? level : range.Hold(BikeLabel(source, id, field), level);
    }

    private static int HoldDecal(string source, int id, string field, int index) =>
        Decal.Contains(index) ? index : Decal.HoldOrDefault(BikeLabel(source, id, field), index, 0);

    // The picker only ever puts its thumb in the plane of the pick area, so the third coordinate is 0.
    private static Vector3 HoldPaint(string source, int id, Vector3 p, Vector3 factory)
    {
        if (PaintX.Contains(p.X) && PaintY.Contains(p.Y) && p.Z == 0f) return p;
        string label = BikeLabel(source, id, "selectedColorThumbPosition");
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
        {
            Engine.Log.Warning(label + " = " + p + " is not a position; using the factory paint " + factory);
            return factory;
        }
        return new Vector3(PaintX.Hold(label + ".x", p.X, factory.X), PaintY.Hold(label + ".y", p.Y, factory.Y), 0f);
    }

    private static string BikeLabel(string source, int id, string field) =>
        source + " bike " + id.ToString(CultureInfo.InvariantCulture) + " " + field;
}
