using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Traffic;

/// <summary>
/// How many vehicles a run keeps on the road: bounds from the lane count, the bike's top speed, the game mode and, in
/// career only, the first two missions, the mission's own additions and the failed attempts at it. The numbers are
/// the game's rules.
/// </summary>
public static class TrafficSizing
{
    /// <summary>Vehicles kept beyond the lane count on a one-way road, where nothing comes the other way.</summary>
    public const int OneWayExtraMinimum = 3;

    /// <summary>Vehicles per lane at most.</summary>
    public const int MaximumPerLane = 3;

    /// <summary>Relax density points per vehicle.</summary>
    public const int RelaxDensityPerVehicle = 6;

    /// <summary>Failed attempts that still thin the traffic; more change nothing.</summary>
    public const int MaxFailReduction = 3;

    /// <summary>
    /// The first two career missions: min = mission x the first + the second, max = mission x the first + the third.
    /// </summary>
    public const int IntroPerMission = 2, IntroMin = 4, IntroMax = 6;

    /// <summary>
    /// Top speeds (km/h) below which the traffic grows by 3, 2 and 1, and above which it shrinks by 1.
    /// </summary>
    public const float SlowBikeKmh = 150f, MiddleBikeKmh = 200f, QuickBikeKmh = 250f, FastestBikeKmh = 299f;

    /// <summary>What the bounds depend on.</summary>
    public struct Inputs
    {
        public int laneCount;
        public bool hasOppositeLanes;
        public float bikeTopSpeedKmh;
        public GameMode mode;
        public int relaxDensity;
        public int careerWorld;
        public int careerMission;
        public int missionAddMin;
        public int missionAddMax;
        public int failTimes;
    }

    /// <summary>The minimum and maximum vehicle counts for a run.</summary>
    public static void Compute(in Inputs i, out int min, out int max)
    {
        int n = i.laneCount;
        max = MaximumPerLane * n;
        min = i.hasOppositeLanes ? n : n + OneWayExtraMinimum;

        int speedShift = SpeedShift(i.bikeTopSpeedKmh);
        min += speedShift;
        max += speedShift;

        if (i.mode == GameMode.Relax)
        {
            if (i.relaxDensity < 0) Log.Warning("Relax traffic density " + i.relaxDensity + " is negative; the road stays empty");
            min = max = Math.Max(0, i.relaxDensity) / RelaxDensityPerVehicle;
        }

        // The first two missions are the player's introduction, and the mission's additions and the failures belong to
        // the mission being ridden: a free ride keeps its mode's own traffic even with a career selection standing.
        if (i.mode == GameMode.Career)
        {
            if (i.careerWorld == 0 && (i.careerMission == 0 || i.careerMission == 1))
            {
                min = IntroPerMission * i.careerMission + IntroMin;
                max = IntroPerMission * i.careerMission + IntroMax;
            }
            min += i.missionAddMin;
            max += i.missionAddMax;
            int cut = Math.Min(Math.Max(0, i.failTimes), MaxFailReduction);
            min -= cut;
            max -= cut;
        }

        if (min < 0) min = 0;
        if (max < 0) max = 0;
    }

    /// <summary>Slow bikes meet more traffic, the fastest a little less: +3 below 150 km/h, +2 below 200, +1 below 250, -1 above 299.</summary>
    public static int SpeedShift(float topSpeedKmh)
    {
        if (topSpeedKmh < SlowBikeKmh) return 3;
        if (topSpeedKmh < MiddleBikeKmh) return 2;
        if (topSpeedKmh < QuickBikeKmh) return 1;
        if (topSpeedKmh > FastestBikeKmh) return -1;
        return 0;
    }
}
