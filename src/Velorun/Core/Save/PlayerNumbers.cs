using Velorun.Store.Cloud;
using K = Velorun.Core.Save.SaveConstants;
using P = Velorun.Core.PlayerStats;
using R = Velorun.Core.Save.SavedRanges;

namespace Velorun.Core.Save;

/// <summary>
/// The numbers of the player-stats group, each once: its name, its store key, its cloud payload key (when the payload
/// carries it), its default and its range. The group's save and load and the payload's writing and applying all go
/// through these tables, so a number is held to the same range wherever it comes from.
/// </summary>
internal static class PlayerNumbers
{
    /// <summary>One number: <typeparamref name="TRange"/> is <see cref="IntRange"/> or <see cref="FloatRange"/>.</summary>
    internal sealed class Entry<TValue, TRange>
    {
        public Entry(string name, string storeKey, string? cloudKey, TValue fallback, TRange range, Func<TValue> get, Action<TValue> set)
        {
            Name = name;
            StoreKey = storeKey;
            CloudKey = cloudKey;
            Fallback = fallback;
            Range = range;
            Get = get;
            Set = set;
        }

        public string Name { get; }
        public string StoreKey { get; }

        /// <summary>Its key in a cloud payload; null when the payload does not carry it.</summary>
        public string? CloudKey { get; }
        public TValue Fallback { get; }
        public TRange Range { get; }
        public Func<TValue> Get { get; }
        public Action<TValue> Set { get; }
    }

    /// <summary>The whole numbers in the group's order; those with a payload key are in the payload's key order too.</summary>
    public static readonly Entry<int, IntRange>[] Ints =
    {
        new(nameof(P.failCounts), K.failCounts, null, 0, R.Tally, static () => P.failCounts, static v => P.failCounts = v),
        new(nameof(P.totalCash), K.totalCash, MenuCloudManager.TOTAL_CASH, 0, R.Balance, static () => P.totalCash, static v => P.totalCash = v),
        new(nameof(P.totalGold), K.totalGold, MenuCloudManager.TOTAL_GOLD, 0, R.Balance, static () => P.totalGold, static v => P.totalGold = v),
        new(nameof(P.totalKeys), K.totalKeys, MenuCloudManager.TOTAL_KEY, 0, R.Balance, static () => P.totalKeys, static v => P.totalKeys = v),
        new(nameof(P.extraLifeCount), K.extraLifeCount, MenuCloudManager.EXTRA_LIFE_COUNT, 0, R.ExtraLives, static () => P.extraLifeCount, static v => P.extraLifeCount = v),
        new(nameof(P.experience), K.experience, MenuCloudManager.EXPERIENCE, 0, R.Tally, static () => P.experience, static v => P.experience = v),
        new(nameof(P.level), K.level, MenuCloudManager.LEVEL, 1, R.Level, static () => P.level, static v => P.level = v),
        new(nameof(P.localMaxScoreEndlessOneWay), K.localMaxScoreEndlessOneWay, MenuCloudManager.MAX_SCORE_ENDLESS_ONE_WAY, 0, R.Tally,
            static () => P.localMaxScoreEndlessOneWay, static v => P.localMaxScoreEndlessOneWay = v),
        new(nameof(P.localMaxScoreEndlessTwoWay), K.localMaxScoreEndlessTwoWay, MenuCloudManager.MAX_SCORE_ENDLESS_TWO_WAY, 0, R.Tally,
            static () => P.localMaxScoreEndlessTwoWay, static v => P.localMaxScoreEndlessTwoWay = v),
        new(nameof(P.localMaxScoreTimeTrialOneWay), K.localMaxScoreTimeTrialOneWay, MenuCloudManager.MAX_SCORE_TIME_TRIAL_ONE_WAY, 0, R.Tally,
            static () => P.localMaxScoreTimeTrialOneWay, static v => P.localMaxScoreTimeTrialOneWay = v),
        new(nameof(P.localMaxScoreTimeTrialTwoWay), K.localMaxScoreTimeTrialTwoWay, MenuCloudManager.MAX_SCORE_TIME_TRIAL_TWO_WAY, 0, R.Tally,
            static () => P.localMaxScoreTimeTrialTwoWay, static v => P.localMaxScoreTimeTrialTwoWay = v),
        new(nameof(P.lifetimeCash), K.lifetimeCash, MenuCloudManager.LIFETIME_CASH, 0, R.Tally, static () => P.lifetimeCash, static v => P.lifetimeCash = v),
        new(nameof(P.lifetimeGold), K.lifetimeGold, MenuCloudManager.LIFETIME_GOLD, 0, R.Tally, static () => P.lifetimeGold, static v => P.lifetimeGold = v),
        new(nameof(P.lifetimePlayCount), K.lifetimePlayCount, MenuCloudManager.LIFETIME_PLAY_COUNT, 0, R.Tally, static () => P.lifetimePlayCount, static v => P.lifetimePlayCount = v),
        new(nameof(P.lifetimePlayTime), K.lifetimePlayTime, MenuCloudManager.LIFETIME_PLAY_TIME, 0, R.Tally, static () => P.lifetimePlayTime, static v => P.lifetimePlayTime = v),
        new(nameof(P.lifetimeContinued), K.lifetimeContinued, MenuCloudManager.LIFETIME_CONTINUED, 0, R.Tally, static () => P.lifetimeContinued, static v => P.lifetimeContinued = v),
        new(nameof(P.lifetimeCrashes), K.lifetimeCrashes, MenuCloudManager.LIFETIME_CRASHES, 0, R.Tally, static () => P.lifetimeCrashes, static v => P.lifetimeCrashes = v),
        new(nameof(P.lifetimeOvertakes), K.lifetimeOvertakes, MenuCloudManager.LIFETIME_OVERTAKES, 0, R.Tally, static () => P.lifetimeOvertakes, static v => P.lifetimeOvertakes = v),
        new(nameof(P.lifetimePlayCountAboveMultistrada), K.lifetimePlayCountAboveMultistrada, null, 0, R.Tally,
            static () => P.lifetimePlayCountAboveMultistrada, static v => P.lifetimePlayCountAboveMultistrada = v),
    };

    /// <summary>The lifetime floats (each starting at 0), carried by the payload in hundredths, in its key order.</summary>
    public static readonly Entry<float, FloatRange>[] Floats =
    {
        new(nameof(P.lifetimeDistanceTraveled), K.lifetimeDistanceTraveled, MenuCloudManager.LIFETIME_DISTANCE_TRAVELED, 0f, R.LifetimeFigure,
            static () => P.lifetimeDistanceTraveled, static v => P.lifetimeDistanceTraveled = v),
        new(nameof(P.lifetimeOpposingLaneTimer), K.lifetimeOpposingLaneTimer, MenuCloudManager.LIFETIME_OPPOSING_LANE_TIMER, 0f, R.LifetimeFigure,
            static () => P.lifetimeOpposingLaneTimer, static v => P.lifetimeOpposingLaneTimer = v),
        new(nameof(P.lifetimeWheelieTimer), K.lifetimeWheelieTimer, MenuCloudManager.LIFETIME_WHEELIE_TIMER, 0f, R.LifetimeFigure,
            static () => P.lifetimeWheelieTimer, static v => P.lifetimeWheelieTimer = v),
        new(nameof(P.lifetimeMaxSpeed), K.lifetimeMaxSpeed, MenuCloudManager.LIFETIME_MAX_SPEED, 0f, R.LifetimeFigure,
            static () => P.lifetimeMaxSpeed, static v => P.lifetimeMaxSpeed = v),
    };
}
