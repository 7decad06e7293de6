/*
 * Keeps the player's progress as process-wide static state, so there is one set of values and no
 * instance to pass around. The static constructor hands SetInitialValues to StaticState, and that
 * method gives each mutable field its starting value. PlayerNumbers reaches many of the numeric
 * fields through getter and setter delegates and pairs each with a store key, a fallback and a
 * range. The fields check nothing themselves, so a direct write can leave a number outside its
 * range until it is held to it through that table.
 */
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The player's progress: currencies, experience and level, best scores, lifetime counters, purchase, social and
/// tutorial flags, the daily dates, the promotion timers and the ad counters. Plain fields, read and written directly;
/// the save groups load and save them.
/// </summary>
public static class PlayerStats
{
    /// <summary>Seconds each timed promotion runs before it is first shown (three hours).</summary>
    public const float PromotionSeconds = 10800f;

    public static int totalCash;
    public static int totalGold;
    public static int totalKeys;
    public static int extraLifeCount;
    public static int experience;
    public static int level;

    public static int localMaxScoreEndlessOneWay;
    public static int localMaxScoreEndlessTwoWay;
    public static int localMaxScoreTimeTrialOneWay;
    public static int localMaxScoreTimeTrialTwoWay;

    public static int lifetimeCash;
    public static int lifetimeGold;
    public static int lifetimePlayCount;
    public static int lifetimePlayTime;
    public static int lifetimeContinued;
    /// <summary>
    /// These four floats have entries in PlayerNumbers.Floats with fallback 0. FloatRange.Hold
    /// replaces NaN or an infinity with the fallback it is given, not with an end of the range.
    /// </summary>
    public static float lifetimeDistanceTraveled;
    public static float lifetimeOpposingLaneTimer;
    public static float lifetimeWheelieTimer;
    public static float lifetimeMaxSpeed;
    public static int lifetimeCrashes;
    public static int lifetimeOvertakes;
    /// <summary>
    /// Its entry in PlayerNumbers.Ints has a null cloud key, so unlike the other lifetime counts in
    /// that table it is not carried by the cloud payload.
    /// </summary>
    public static int lifetimePlayCountAboveMultistrada;

    public static bool hasAgreedTerms;

    public static bool hasPermanentDoubleCash;
    public static bool hasPermanentRemoveAds;
    public static bool everConnectedToFacebook;
    public static bool everLikedFacebook;
    public static bool everFollowedInstagram;
    public static bool everSubscribedYoutube;
    public static bool everRatedMe;
    public static bool everClickedRateMeButton;
    public static bool tryToConnectGPGSAtStart;

    public static DateTime firstTimeTheGameOpened;

    public static bool everOpenedProfileMenu;
    public static bool everOpenedCareerHelpMenu;
    public static bool everSavedToCloud;

    public static int lastTakenDailyBonusDay;
    public static DateTime nextDailyBonusTime;

    /// <summary>
    /// Remaining seconds as floats, not dates. They have no entry in PlayerNumbers.Floats, so the
    /// ranges there do not cover them.
    /// </summary>
    public static float starterKitTime;
    public static float cashPromTime;
    public static float goldPromTime;
    public static float bikePromTime;

    public static bool hasReceivedStarterKitRewards;
    public static bool hasReceivedHolidayKitRewards;
    public static bool hasReceivedPremiumKitRewards;
    public static bool hasReceivedBestofKitRewards;
    public static bool hasReceivedCashPromRewards;
    public static bool hasReceivedGoldPromRewards;
    public static bool hasReceivedBikePromRewards;

    public static bool everShownTutorialProfile;
    public static bool everShownTutorialCloud;
    public static bool everShownTutorialStarterKit;
    public static bool everShownTutorialCashProm;
    public static bool everShownTutorialGoldProm;
    public static bool everShownTutorialBikeProm;
    public static bool everShownTutorialPowerUpgradeOnMission;

    /// <summary>Shown in this application run only; not saved.</summary>
    public static bool everShownTutorialImpossibleMission;

    public static bool everShownTutorialCareer;
    public static bool everShownTutorialThrottle;
    public static bool everShownTutorialBrake;
    public static bool everShownTutorialTimeLeft;
    public static bool everShownTutorialHighSpeed;
    public static bool everShownTutorialWheelie;
    public static bool everShownTutorialOvertake;

    /// <summary>
    /// Not in PlayerNumbers.Ints despite the lifetime prefix, so that table gives it no range or
    /// cloud key.
    /// </summary>
    public static int lifetimeWatchedVideoCount;
    public static bool isDailyVideoAwardActive;
    public static DateTime timeForNextDailyVideoAward;
    public static int gamesPlayedAfterLastAd;
    public static int lastPlayCountWhenMoreAppsClicked;

    /// <summary>Failed career runs since the last completion or skip offer.</summary>
    public static int failCounts;

    /// <summary>
    /// Runs once, on the first access to a static field or method here. Reading the constant
    /// PromotionSeconds does not trigger it, because constants are compiled into the caller.
    /// </summary>
    static PlayerStats() => StaticState.Register(SetInitialValues);

    /// <summary>
    /// Must assign every mutable field: one left out would keep its old value through a reset.
    /// </summary>
    internal static void SetInitialValues()
    {
        totalCash = totalGold = totalKeys = extraLifeCount = experience = 0;
        // The one whole number that starts at 1. PlayerNumbers.Ints repeats this as the fallback
        // for level, so change both together.
        level = 1;
        localMaxScoreEndlessOneWay = localMaxScoreEndlessTwoWay = 0;
        localMaxScoreTimeTrialOneWay = localMaxScoreTimeTrialTwoWay = 0;
        lifetimeCash = lifetimeGold = lifetimePlayCount = lifetimePlayTime = lifetimeContinued = 0;
        lifetimeDistanceTraveled = lifetimeOpposingLaneTimer = lifetimeWheelieTimer = lifetimeMaxSpeed = 0f;
        lifetimeCrashes = lifetimeOvertakes = lifetimePlayCountAboveMultistrada = 0;
        hasAgreedTerms = false;
        hasPermanentDoubleCash = hasPermanentRemoveAds = false;
        everConnectedToFacebook = everLikedFacebook = everFollowedInstagram = everSubscribedYoutube = false;
        everRatedMe = everClickedRateMeButton = false;
        tryToConnectGPGSAtStart = true;
        // Read once so that the three dates set from it are identical; separate readings could
        // differ slightly.
        var now = GameClock.Now;
        firstTimeTheGameOpened = now;
        everOpenedProfileMenu = everOpenedCareerHelpMenu = everSavedToCloud = false;
        lastTakenDailyBonusDay = 0;
        nextDailyBonusTime = now;
        // The only floats that do not start at zero: each begins with the full 10800 seconds.
        starterKitTime = cashPromTime = goldPromTime = bikePromTime = PromotionSeconds;
        hasReceivedStarterKitRewards = hasReceivedHolidayKitRewards = hasReceivedPremiumKitRewards = false;
        hasReceivedBestofKitRewards = hasReceivedCashPromRewards = hasReceivedGoldPromRewards = false;
        hasReceivedBikePromRewards = false;
        everShownTutorialProfile = everShownTutorialCloud = everShownTutorialStarterKit = false;
        everShownTutorialCashProm = everShownTutorialGoldProm = everShownTutorialBikeProm = false;
        everShownTutorialPowerUpgradeOnMission = everShownTutorialImpossibleMission = false;
        everShownTutorialCareer = everShownTutorialThrottle = everShownTutorialBrake = false;
        everShownTutorialTimeLeft = everShownTutorialHighSpeed = everShownTutorialWheelie = false;
        everShownTutorialOvertake = false;
        lifetimeWatchedVideoCount = 0;
        // Starts true, as does tryToConnectGPGSAtStart; the other flags start false.
        isDailyVideoAwardActive = true;
        timeForNextDailyVideoAward = now;
        gamesPlayedAfterLastAd = lastPlayCountWhenMoreAppsClicked = 0;
        failCounts = 0;
    }
}
