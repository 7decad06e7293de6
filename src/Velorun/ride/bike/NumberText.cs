namespace Velorun;

/// <summary>Texts of whole numbers made once each, so readouts that change every frame allocate nothing after warming up.</summary>
public static class NumberText
{
    /// <summary>Numbers from 0 up to this are cached; others are made each time.</summary>
    public const int CachedMax = 20000;

    private static readonly string?[] cache = new string?[CachedMax + 1];

    public static string Of(int value)
    {
        if (value < 0 || value > CachedMax) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cache[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
