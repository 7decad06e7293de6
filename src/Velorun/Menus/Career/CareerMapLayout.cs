using System.Numerics;
using Velorun.Core.Career;

namespace Velorun.Menus.Career;

/// <summary>
/// Where things are on the two career maps, in UI units with the map's centre at the origin, y up: the map sizes, the
/// road (a smooth curve through hand-placed bends, left to right) and one pin per mission spaced evenly along it.
/// The road keeps clear of the top of each map so the info card of a pin near the top stays on the map.
/// </summary>
public static class CareerMapLayout
{
    /// <summary>Pins per world, the mission table's world sizes.</summary>
    public static readonly int[] PinCounts = { MissionTable.World0Count, MissionTable.World1Count };

    /// <summary>Map sizes: about 120 units of road per pin at the bends below, and room to scroll either way.</summary>
    public static readonly int[] MapWidths = { 2400, 2100 };
    public static readonly int[] MapHeights = { 960, 960 };

    /// <summary>Road length left free before the first pin and after the last one.</summary>
    private const float EndMargin = 40f;

    // Bends of each world's road: a wandering line that climbs and falls across the map.
    private static readonly Vector2[][] bends =
    {
        new Vector2[]
        {
            new(-1110, -300), new(-900, -150), new(-980, 60), new(-780, 190), new(-560, 80), new(-640, -150),
            new(-420, -320), new(-190, -210), new(-230, 30), new(-40, 185), new(180, 90), new(130, -150),
            new(340, -320), new(570, -190), new(520, 50), new(720, 190), new(930, 60), new(880, -170), new(1100, -300),
        },
        new Vector2[]
        {
            new(-990, -310), new(-800, -180), new(-880, 20), new(-700, 180), new(-470, 110), new(-500, -120),
            new(-300, -300), new(-80, -230), new(-120, -10), new(40, 170), new(260, 150), new(300, -60),
            new(180, -250), new(420, -330), new(640, -210), new(600, 20), new(760, 180), new(960, 80), new(920, -160),
        },
    };

    private static readonly Vector2[]?[] roadCache = new Vector2[]?[2];
    private static readonly Vector2[]?[] pinCache = new Vector2[]?[2];

    /// <summary>The road as a dense polyline (about one point per 8 units).</summary>
    public static Vector2[] Road(int world) => roadCache[Check(world)] ??= Smooth(bends[world], 8f);

    /// <summary>Pin positions of a world, in mission order.</summary>
    public static Vector2[] Pins(int world) => pinCache[Check(world)] ??= PlaceEvenly(Road(world), PinCounts[world]);

    private static int Check(int world)
    {
        if (world < 0 || world > 1) throw new ArgumentOutOfRangeException(nameof(world), "career worlds are 0 and 1");
        return world;
    }

    /// <summary>A Catmull-Rom curve through the points (end points repeated), about one point per <paramref name="step"/> units.</summary>
    internal static Vector2[] Smooth(Vector2[] p, float step)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < p.Length - 1; i++)
        {
            var p0 = p[Math.Max(0, i - 1)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(p.Length - 1, i + 2)];
            int n = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / step));
            for (int k = 0; k < n; k++) points.Add(CatmullRom(p0, p1, p2, p3, k / (float)n));
        }
        points.Add(p[^1]);
        return points.ToArray();
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Vector2[] PlaceEvenly(Vector2[] road, int count)
    {
        float total = 0f;
        for (int i = 1; i < road.Length; i++) total += Vector2.Distance(road[i - 1], road[i]);
        var pins = new Vector2[count];
        float spacing = (total - 2f * EndMargin) / (count - 1);
        int seg = 1;
        float walked = 0f;
        for (int k = 0; k < count; k++)
        {
            float want = EndMargin + k * spacing;
            while (seg < road.Length - 1 && walked + Vector2.Distance(road[seg - 1], road[seg]) < want)
            {
                walked += Vector2.Distance(road[seg - 1], road[seg]);
                seg++;
            }
            float len = Vector2.Distance(road[seg - 1], road[seg]);
            float f = len > 0f ? Math.Clamp((want - walked) / len, 0f, 1f) : 0f;
            var p = Vector2.Lerp(road[seg - 1], road[seg], f);
            pins[k] = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        }
        return pins;
    }
}
