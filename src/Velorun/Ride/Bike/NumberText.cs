namespace Velorun.Ride.Bike;

/// <summary>
/// Texts of whole numbers made once each, so readouts that change every frame allocate nothing. All are made at the
/// first use: the rev readout sweeps thousands of values, and making each on its first showing kept a ride
/// allocating for minutes.
/// </summary>
public static class NumberText
{
    /// <summary>Numbers from 0 up to this are cached (about 0.8 MB, above any rev counter); others are made each time.</summary>
    public const int CachedMax = 20000;

    private static readonly string[] cache = MakeAll();

    public static string Of(int value)
    {
        if (value < 0 || value > CachedMax) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cache[value];
    }

    private static string[] MakeAll()
    {
        var all = new string[CachedMax + 1];
        for (int i = 0; i <= CachedMax; i++) all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }
}
