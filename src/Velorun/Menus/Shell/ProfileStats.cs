using Velorun.Core;

namespace Velorun.Menus.Shell;

/// <summary>The profile's derived values: the average speed over the player's riding time and the driving grade it earns.</summary>
public static class ProfileStats
{
    /// <summary>Below this many seconds of riding the average is not worth showing (it is 0).</summary>
    public const int MinPlaySeconds = 10;

    /// <summary>Rides needed before a grade is given ("-" until then).</summary>
    public const int MinPlaysForGrade = 3;

    // Lower bounds (exclusive) of the displayed km/h average and the grade each earns, best first.
    private static readonly int[] gradeBounds = { 260, 240, 220, 200, 180, 160, 140, 125, 110, 90, 75, 60 };
    private static readonly string[] gradeNames = { "A+", "A", "A-", "B+", "B", "B-", "C+", "C", "C-", "D+", "D", "D-" };

    /// <summary>Average displayed km/h: distance (km) over riding time, on the displayed speed scale; 0 for 10 s or less.</summary>
    public static float AverageSpeedKmh(float distanceKm, int playSeconds) =>
        playSeconds > MinPlaySeconds ? GameStateManager.msToKmhFactor * 1000f * distanceKm / playSeconds : 0f;

    /// <summary>"-" under 3 rides; otherwise the first grade whose bound the average exceeds, else "F".</summary>
    public static string Grade(int playCount, float averageKmh)
    {
        if (playCount < MinPlaysForGrade) return "-";
        for (int i = 0; i < gradeBounds.Length; i++)
            if (averageKmh > gradeBounds[i]) return gradeNames[i];
        return "F";
    }
}
