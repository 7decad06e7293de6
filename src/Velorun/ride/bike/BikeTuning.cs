namespace Velorun;

/// <summary>
/// Drive tuning of a catalogue bike, derived from its stats. The top gear is set so that the bike reaches its top
/// speed with full power upgrades a little under the rev ceiling; the first gear sits where the engine's torque,
/// less the inertia of revving up, pulls hardest at low speed (a heavier bike gets less of it); the gears between
/// are spaced evenly on a log scale. Small bikes therefore get close ratios and a slow sprint, big ones wide ratios.
/// </summary>
public static class BikeTuning
{
    /// <summary>The engine's ceiling; the dials' red zone starts here.</summary>
    public const float MaxEngineRpm = 12000f;

    /// <summary>Share of the ceiling the engine turns at the top speed with full upgrades.</summary>
    public const float TopGearRpmShare = 0.97f;

    /// <summary>Engine rev/min per displayed km/h and unit of gear ratio: 6 wheel rev/min per km/h x final 5.5 x 0.5.</summary>
    public const float RpmPerKmhPerRatio = 6f * 5.5f * 0.5f;

    /// <summary>Forward gears by family: five on the singles and cruisers, six on the rest.</summary>
    public static int ForwardGears(BikeFamily family) => family is BikeFamily.Cruiser or BikeFamily.Supermoto ? 5 : 6;

    /// <summary>Top speed in displayed km/h for a power stat.</summary>
    public static float TopSpeedKmh(float power) => power * 0.9f + 84f;

    /// <summary>
    /// The gear box: index 0 unused, 1 neutral, 2 first gear up to the top gear, decreasing.
    /// </summary>
    public static float[] GearRatios(BikeFamily family, float powerBase, int powerUpgradeMax)
    {
        int n = ForwardGears(family);
        float fullTop = TopSpeedKmh(powerBase + powerUpgradeMax * MotorProperties.perUpgradeIncrement);
        float top = TopGearRpmShare * (MaxEngineRpm - 100f) / (RpmPerKmhPerRatio * fullTop);
        float first = MathF.Max(top * 1.05f, BestLaunchRatio(family, powerBase));
        var ratios = new float[n + 2];
        ratios[0] = 0f;
        ratios[1] = 0f;
        for (int g = 0; g < n; g++)
            ratios[g + 2] = first * MathF.Pow(top / first, g / (float)(n - 1));
        return ratios;
    }

    // Acceleration goes as r / (1 + B r^2) (torque times ratio, less the inertia term, which grows with the
    // ratio squared); it peaks at r = 1 / sqrt(B). B follows from the acceleration scale of the bike's top speed.
    private static float BestLaunchRatio(BikeFamily family, float powerBase)
    {
        float maxSpeedMs = TopSpeedKmh(powerBase) * 0.4f;
        float k = maxSpeedMs * 5.5f * 30f * 0.00017f / 140f;
        float inertiaPerRatio2 = 30f * 0.1047197f * RpmPerKmhPerRatio * 2.5f / 60f * 0.9f;
        float b = inertiaPerRatio2 * k;
        // Tourers and cruisers are heavier: they launch on a taller first gear and pull less at the start.
        float heavy = family is BikeFamily.Touring or BikeFamily.Cruiser ? 0.8f : 1f;
        return heavy / MathF.Sqrt(b);
    }

    /// <summary>Weakest and strongest power stat of the catalogue, the ends of the torque scale.</summary>
    public const float PowerLow = 25f, PowerHigh = 305f;

    /// <summary>
    /// Peak torque: 160 on the smallest bike up to 270 on the strongest, so the sprint from the base speed to
    /// 100 km/h runs from about 12 s to under 3 s (the component's 120 would give 16 s to 5.6 s).
    /// </summary>
    public static float EngineTorque(float powerBase) =>
        160f + 110f * Math.Clamp((powerBase - PowerLow) / (PowerHigh - PowerLow), 0f, 1f);

    /// <summary>Engine sound cylinders of a catalogue sound event.</summary>
    public static int CylindersOf(string soundEvent) => soundEvent switch
    {
        "Engine_Single" => 1,
        "Engine_Twin" or "Engine_VTwin" => 2,
        "Engine_Triple" => 3,
        _ => 4,
    };
}
