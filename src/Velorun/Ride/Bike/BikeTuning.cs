using Velorun.Core.Catalog;

namespace Velorun.Ride.Bike;

/// <summary>
/// The bike's tuning record. This part derives a catalogue bike's drive from its stats; the drive model's numbers are
/// in BikeTuning.Drive.cs, those of the contacts, lamps, sound and template in BikeTuning.Equipment.cs. The top gear is set so that the bike reaches its top
/// speed with full power upgrades a little under the rev ceiling; the first gear sits where the engine's torque,
/// less the inertia of revving up, pulls hardest at low speed (a heavier bike gets less of it); the gears between
/// are spaced evenly on a log scale. Small bikes therefore get close ratios and a slow sprint, big ones wide ratios.
/// </summary>
public static partial class BikeTuning
{
    /// <summary>The engine's ceiling; the dials' red zone starts here (the game's rules).</summary>
    public const float MaxEngineRpm = 12000f;

    /// <summary>
    /// Share of the ceiling the engine turns at the top speed with full upgrades (chosen for feel: the top gear pulls
    /// to the end).
    /// </summary>
    public const float TopGearRpmShare = 0.97f;

    /// <summary>The final drive and the torque constants of the acceleration scale (the game's rules).</summary>
    public const float FinalDrive = 5.5f, EngineTorqueConstant = 30f, SpeedTorqueCoeff = 0.00017f, AccelerationScaleDivisor = 140f;

    /// <summary>
    /// Engine rev/min per displayed km/h and unit of gear ratio: wheel rev/min per km/h x final drive x the
    /// wheel-to-engine factor.
    /// </summary>
    public const float RpmPerKmhPerRatio = WheelRpmPerKmh * FinalDrive * WheelToEngineFactor;

    /// <summary>Top speed in km/h = power stat x TopSpeedPerPower + TopSpeedBaseKmh (the game's rules).</summary>
    public const float TopSpeedPerPower = 0.9f, TopSpeedBaseKmh = 84f;

    /// <summary>Handling = handling stat x HandlingPerStat + HandlingBase (the game's rules).</summary>
    public const float HandlingPerStat = 5f, HandlingBase = 300f;

    /// <summary>
    /// Braking in km/h per second = braking stat x BrakingPerStat + BrakingBaseKmh (the game's rules).
    /// </summary>
    public const float BrakingPerStat = 0.55f, BrakingBaseKmh = 12f;

    /// <summary>
    /// The first gear is at least this many times the top gear (chosen for feel: a launch gear even on the smallest
    /// bike).
    /// </summary>
    public const float FirstOverTopGear = 1.05f;

    /// <summary>Forward gears by family: five on the singles and cruisers, six on the rest (chosen for feel).</summary>
    public static int ForwardGears(BikeFamily family) => family is BikeFamily.Cruiser or BikeFamily.Supermoto ? 5 : 6;

    /// <summary>Top speed in displayed km/h for a power stat.</summary>
    public static float TopSpeedKmh(float power) => power * TopSpeedPerPower + TopSpeedBaseKmh;

    /// <summary>
    /// The gear box: index 0 unused, 1 neutral, 2 first gear up to the top gear, decreasing.
    /// </summary>
    public static float[] GearRatios(BikeFamily family, float powerBase, int powerUpgradeMax)
    {
        int n = ForwardGears(family);
        float fullTop = TopSpeedKmh(powerBase + powerUpgradeMax * MotorProperties.perUpgradeIncrement);
        float top = TopGearRpmShare * (MaxEngineRpm - CeilingHeadroomRpm) / (RpmPerKmhPerRatio * fullTop);
        float first = MathF.Max(top * FirstOverTopGear, BestLaunchRatio(family, powerBase));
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
        float k = maxSpeedMs * FinalDrive * EngineTorqueConstant * SpeedTorqueCoeff / AccelerationScaleDivisor;
        float inertiaPerRatio2 = RevInertiaTorque * MotorMover.RpmToRds * RpmPerKmhPerRatio * 2.5f / 60f * 0.9f;
        float b = inertiaPerRatio2 * k;
        // Tourers and cruisers are heavier: they launch on a taller first gear and pull less at the start.
        float heavy = family is BikeFamily.Touring or BikeFamily.Cruiser ? HeavyLaunchShare : 1f;
        return heavy / MathF.Sqrt(b);
    }

    /// <summary>Share of the best launch ratio a heavy bike's first gear gets (chosen for feel).</summary>
    public const float HeavyLaunchShare = 0.8f;

    /// <summary>Weakest and strongest power stat of the catalogue, the ends of the torque scale.</summary>
    public const float PowerLow = 25f, PowerHigh = 305f;

    /// <summary>
    /// Peak torque: LowTorque on the smallest bike, up by TorqueRange on the strongest (chosen for feel: the sprint
    /// from the base speed to 100 km/h runs from about 12 s to under 3 s; the component's 120 would give 16 s to 5.6
    /// s).
    /// </summary>
    public const float LowTorque = 160f, TorqueRange = 110f;

    /// <summary>
    /// Peak torque of a power stat, on the scale from <see cref="PowerLow"/> to <see cref="PowerHigh"/>.
    /// </summary>
    public static float EngineTorque(float powerBase) =>
        LowTorque + TorqueRange * Math.Clamp((powerBase - PowerLow) / (PowerHigh - PowerLow), 0f, 1f);

    /// <summary>Engine sound cylinders of a catalogue sound event.</summary>
    public static int CylindersOf(string soundEvent) => soundEvent switch
    {
        "Engine_Single" => 1,
        "Engine_Twin" or "Engine_VTwin" => 2,
        "Engine_Triple" => 3,
        _ => 4,
    };
}
