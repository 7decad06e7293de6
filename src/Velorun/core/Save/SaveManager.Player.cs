/*
 * Copies the player's own values between the static fields of PlayerStats and SaveHelper's store,
 * in four independent groups: statistics, actions and rewards, tutorials, and ad counters. Each
 * group has a save and a load that must use the same key and the same type for a field, since the
 * store holds only text. A load overwrites its whole group, taking a fixed default or one from
 * GameClock where no usable entry exists. LoadPlayerStats can also write to the store, when no run
 * has been counted. Nothing here flushes, so SaveAllGameData has to follow a save.
 */
using K = Velorun.SaveConstants;
using P = Velorun.PlayerStats;

namespace Velorun;

public static partial class SaveManager
{
    /// <summary>
    /// Writes the whole group each time, whichever field changed, so the fields should be loaded
    /// before the first save; otherwise their initial values replace the stored progress.
    /// </summary>
    public static void SavePlayerStats()
    {
        SaveHelper.SaveInt(K.failCounts, P.failCounts);
        SaveHelper.SaveInt(K.totalCash, P.totalCash);
        SaveHelper.SaveInt(K.totalGold, P.totalGold);
        SaveHelper.SaveInt(K.totalKeys, P.totalKeys);
        SaveHelper.SaveInt(K.extraLifeCount, P.extraLifeCount);
        SaveHelper.SaveInt(K.experience, P.experience);
        SaveHelper.SaveInt(K.level, P.level);
        SaveHelper.SaveInt(K.localMaxScoreEndlessOneWay, P.localMaxScoreEndlessOneWay);
        SaveHelper.SaveInt(K.localMaxScoreEndlessTwoWay, P.localMaxScoreEndlessTwoWay);
        SaveHelper.SaveInt(K.localMaxScoreTimeTrialOneWay, P.localMaxScoreTimeTrialOneWay);
        SaveHelper.SaveInt(K.localMaxScoreTimeTrialTwoWay, P.localMaxScoreTimeTrialTwoWay);
        SaveHelper.SaveInt(K.lifetimeCash, P.lifetimeCash);
        SaveHelper.SaveInt(K.lifetimeGold, P.lifetimeGold);
        SaveHelper.SaveInt(K.lifetimePlayCount, P.lifetimePlayCount);
        SaveHelper.SaveInt(K.lifetimePlayTime, P.lifetimePlayTime);
        SaveHelper.SaveInt(K.lifetimeContinued, P.lifetimeContinued);
        // SaveFloat writes the round-trip form, so these running totals load back as the same
        // float and do not drift over repeated saves and loads.
        SaveHelper.SaveFloat(K.lifetimeDistanceTraveled, P.lifetimeDistanceTraveled);
        SaveHelper.SaveFloat(K.lifetimeOpposingLaneTimer, P.lifetimeOpposingLaneTimer);
        SaveHelper.SaveFloat(K.lifetimeWheelieTimer, P.lifetimeWheelieTimer);
        SaveHelper.SaveFloat(K.lifetimeMaxSpeed, P.lifetimeMaxSpeed);
        SaveHelper.SaveInt(K.lifetimeCrashes, P.lifetimeCrashes);
        SaveHelper.SaveInt(K.lifetimeOvertakes, P.lifetimeOvertakes);
        SaveHelper.SaveInt(K.lifetimePlayCountAboveMultistrada, P.lifetimePlayCountAboveMultistrada);
        // Kept with the group so a first-start date restored from the cloud survives the next start.
        SaveHelper.SaveDate(K.firstTimeTheGameOpened, P.firstTimeTheGameOpened);
    }

    /// <summary>
    /// Replaces the statistics in memory, so changes not yet passed through SavePlayerStats are
    /// lost. After the store has been emptied, this is also what brings the fields back to their
    /// starting values.
    /// </summary>
    public static void LoadPlayerStats()
    {
        P.failCounts = SaveHelper.LoadInt(K.failCounts, 0);
        P.totalCash = SaveHelper.LoadInt(K.totalCash, 0);
        P.totalGold = SaveHelper.LoadInt(K.totalGold, 0);
        P.totalKeys = SaveHelper.LoadInt(K.totalKeys, 0);
        P.extraLifeCount = SaveHelper.LoadInt(K.extraLifeCount, 0);
        P.experience = SaveHelper.LoadInt(K.experience, 0);
        // Levels start at 1, unlike the counters around it, which start at 0.
        P.level = SaveHelper.LoadInt(K.level, 1);
        P.localMaxScoreEndlessOneWay = SaveHelper.LoadInt(K.localMaxScoreEndlessOneWay, 0);
        P.localMaxScoreEndlessTwoWay = SaveHelper.LoadInt(K.localMaxScoreEndlessTwoWay, 0);
        P.localMaxScoreTimeTrialOneWay = SaveHelper.LoadInt(K.localMaxScoreTimeTrialOneWay, 0);
        P.localMaxScoreTimeTrialTwoWay = SaveHelper.LoadInt(K.localMaxScoreTimeTrialTwoWay, 0);
        P.lifetimeCash = SaveHelper.LoadInt(K.lifetimeCash, 0);
        P.lifetimeGold = SaveHelper.LoadInt(K.lifetimeGold, 0);
        P.lifetimePlayCount = SaveHelper.LoadInt(K.lifetimePlayCount, 0);
        P.lifetimePlayTime = SaveHelper.LoadInt(K.lifetimePlayTime, 0);
        P.lifetimeContinued = SaveHelper.LoadInt(K.lifetimeContinued, 0);
        // Has to stay a float load: text such as "12.5" does not parse as an integer, so LoadInt
        // would quietly give its default.
        P.lifetimeDistanceTraveled = SaveHelper.LoadFloat(K.lifetimeDistanceTraveled, 0f);
        P.lifetimeOpposingLaneTimer = SaveHelper.LoadFloat(K.lifetimeOpposingLaneTimer, 0f);
        P.lifetimeWheelieTimer = SaveHelper.LoadFloat(K.lifetimeWheelieTimer, 0f);
        P.lifetimeMaxSpeed = SaveHelper.LoadFloat(K.lifetimeMaxSpeed, 0f);
        P.lifetimeCrashes = SaveHelper.LoadInt(K.lifetimeCrashes, 0);
        P.lifetimeOvertakes = SaveHelper.LoadInt(K.lifetimeOvertakes, 0);
        P.lifetimePlayCountAboveMultistrada = SaveHelper.LoadInt(K.lifetimePlayCountAboveMultistrada, 0);
        // Relies on lifetimePlayCount having been loaded above; testing it earlier would look at
        // the value from before the load. With a count of 0 the date is set to now, and with a
        // count of 5 the stored date is read.
        if (P.lifetimePlayCount != 0)
        {
            // If runs are counted but the date is missing or invalid, the current time stands in
            // for it. That value is only in memory here and enters the store with the next
            // SavePlayerStats.
            P.firstTimeTheGameOpened = SaveHelper.LoadDate(K.firstTimeTheGameOpened, GameClock.Now);
        }
        else
        {
            // Until the first run is counted, every start counts as the first.
            P.firstTimeTheGameOpened = GameClock.Now;
            // Written at once, although this is a load, so that the store agrees with the field.
            // It still needs a flush to reach the disk.
            SaveHelper.SaveDate(K.firstTimeTheGameOpened, P.firstTimeTheGameOpened);
        }
    }

    /// <summary>
    /// Covers one-time facts about the player: permanent purchases, social actions, menus opened,
    /// rewards received and the daily bonus. They are stored apart from the statistics, so a change
    /// to one of them needs this call and not SavePlayerStats.
    /// </summary>
    public static void SavePlayerActions()
    {
        SaveHelper.SaveBool(K.hasPermanentDoubleCash, P.hasPermanentDoubleCash);
        SaveHelper.SaveBool(K.hasPermanentRemoveAds, P.hasPermanentRemoveAds);
        SaveHelper.SaveBool(K.everConnectedToFacebook, P.everConnectedToFacebook);
        SaveHelper.SaveBool(K.everLikedFacebook, P.everLikedFacebook);
        SaveHelper.SaveBool(K.everFollowedInstagram, P.everFollowedInstagram);
        SaveHelper.SaveBool(K.everSubscribedYoutube, P.everSubscribedYoutube);
        SaveHelper.SaveBool(K.everRatedMe, P.everRatedMe);
        SaveHelper.SaveBool(K.everClickedRateMeButton, P.everClickedRateMeButton);
        SaveHelper.SaveBool(K.tryToConnectGPGSAtStart, P.tryToConnectGPGSAtStart);
        SaveHelper.SaveBool(K.everOpenedProfileMenu, P.everOpenedProfileMenu);
        SaveHelper.SaveBool(K.everOpenedCareerHelpMenu, P.everOpenedCareerHelpMenu);
        SaveHelper.SaveBool(K.everSavedToCloud, P.everSavedToCloud);
        SaveHelper.SaveBool(K.hasReceivedStarterKitRewards, P.hasReceivedStarterKitRewards);
        SaveHelper.SaveBool(K.hasReceivedHolidayKitRewards, P.hasReceivedHolidayKitRewards);
        SaveHelper.SaveBool(K.hasReceivedPremiumKitRewards, P.hasReceivedPremiumKitRewards);
        SaveHelper.SaveBool(K.hasReceivedBestofKitRewards, P.hasReceivedBestofKitRewards);
        SaveHelper.SaveBool(K.hasReceivedCashPromRewards, P.hasReceivedCashPromRewards);
        SaveHelper.SaveBool(K.hasReceivedGoldPromRewards, P.hasReceivedGoldPromRewards);
        SaveHelper.SaveBool(K.hasReceivedBikePromRewards, P.hasReceivedBikePromRewards);
        // The time and the day number below describe the same bonus and are saved together;
        // writing just one would leave the next load with a pair that does not match.
        SaveHelper.SaveDate(K.nextDailyBonusTime, P.nextDailyBonusTime);
        SaveHelper.SaveInt(K.lastTakenDailyBonusDay, P.lastTakenDailyBonusDay);
    }

    /// <summary>
    /// Apart from tryToConnectGPGSAtStart, the flags fall back to false, so a lost entry reads as
    /// not bought, not done or not received.
    /// </summary>
    public static void LoadPlayerActions()
    {
        P.hasPermanentDoubleCash = SaveHelper.LoadBool(K.hasPermanentDoubleCash, false);
        P.hasPermanentRemoveAds = SaveHelper.LoadBool(K.hasPermanentRemoveAds, false);
        P.everConnectedToFacebook = SaveHelper.LoadBool(K.everConnectedToFacebook, false);
        P.everLikedFacebook = SaveHelper.LoadBool(K.everLikedFacebook, false);
        P.everFollowedInstagram = SaveHelper.LoadBool(K.everFollowedInstagram, false);
        P.everSubscribedYoutube = SaveHelper.LoadBool(K.everSubscribedYoutube, false);
        P.everRatedMe = SaveHelper.LoadBool(K.everRatedMe, false);
        P.everClickedRateMeButton = SaveHelper.LoadBool(K.everClickedRateMeButton, false);
        // Defaults to true, so a fresh store allows the attempt at start and only a saved false
        // turns it off.
        P.tryToConnectGPGSAtStart = SaveHelper.LoadBool(K.tryToConnectGPGSAtStart, true);
        P.everOpenedProfileMenu = SaveHelper.LoadBool(K.everOpenedProfileMenu, false);
        P.everOpenedCareerHelpMenu = SaveHelper.LoadBool(K.everOpenedCareerHelpMenu, false);
        P.everSavedToCloud = SaveHelper.LoadBool(K.everSavedToCloud, false);
        P.hasReceivedStarterKitRewards = SaveHelper.LoadBool(K.hasReceivedStarterKitRewards, false);
        P.hasReceivedHolidayKitRewards = SaveHelper.LoadBool(K.hasReceivedHolidayKitRewards, false);
        P.hasReceivedPremiumKitRewards = SaveHelper.LoadBool(K.hasReceivedPremiumKitRewards, false);
        P.hasReceivedBestofKitRewards = SaveHelper.LoadBool(K.hasReceivedBestofKitRewards, false);
        P.hasReceivedCashPromRewards = SaveHelper.LoadBool(K.hasReceivedCashPromRewards, false);
        P.hasReceivedGoldPromRewards = SaveHelper.LoadBool(K.hasReceivedGoldPromRewards, false);
        P.hasReceivedBikePromRewards = SaveHelper.LoadBool(K.hasReceivedBikePromRewards, false);
        // Without a usable entry the time comes from GameClock, evaluated at this load, so it
        // depends on the day the load runs. A missing entry falls back silently, while text that
        // is no date is also logged by LoadDate.
        P.nextDailyBonusTime = SaveHelper.LoadDate(K.nextDailyBonusTime, GameClock.TodayAtThree);
        P.lastTakenDailyBonusDay = SaveHelper.LoadInt(K.lastTakenDailyBonusDay, 0);
    }

    /// <summary>
    /// One flag for each tutorial, so that showing one does not mark another as shown. A new
    /// tutorial flag needs a line here and its counterpart in LoadTutorials, or it is forgotten at
    /// the next load.
    /// </summary>
    public static void SaveTutorials()
    {
        SaveHelper.SaveBool(K.everShownTutorialProfile, P.everShownTutorialProfile);
        SaveHelper.SaveBool(K.everShownTutorialCloud, P.everShownTutorialCloud);
        SaveHelper.SaveBool(K.everShownTutorialStarterKit, P.everShownTutorialStarterKit);
        SaveHelper.SaveBool(K.everShownTutorialCashProm, P.everShownTutorialCashProm);
        SaveHelper.SaveBool(K.everShownTutorialGoldProm, P.everShownTutorialGoldProm);
        SaveHelper.SaveBool(K.everShownTutorialBikeProm, P.everShownTutorialBikeProm);
        SaveHelper.SaveBool(K.everShownTutorialPowerUpgradeOnMission, P.everShownTutorialPowerUpgradeOnMission);
        SaveHelper.SaveBool(K.everShownTutorialCareer, P.everShownTutorialCareer);
        SaveHelper.SaveBool(K.everShownTutorialThrottle, P.everShownTutorialThrottle);
        SaveHelper.SaveBool(K.everShownTutorialBrake, P.everShownTutorialBrake);
        SaveHelper.SaveBool(K.everShownTutorialTimeLeft, P.everShownTutorialTimeLeft);
        SaveHelper.SaveBool(K.everShownTutorialHighSpeed, P.everShownTutorialHighSpeed);
        SaveHelper.SaveBool(K.everShownTutorialWheelie, P.everShownTutorialWheelie);
        SaveHelper.SaveBool(K.everShownTutorialOvertake, P.everShownTutorialOvertake);
    }

    /// <summary>
    /// A missing flag means not shown yet, so a tutorial added after a save was made starts as
    /// unshown for that player too.
    /// </summary>
    public static void LoadTutorials()
    {
        P.everShownTutorialProfile = SaveHelper.LoadBool(K.everShownTutorialProfile, false);
        P.everShownTutorialCloud = SaveHelper.LoadBool(K.everShownTutorialCloud, false);
        P.everShownTutorialStarterKit = SaveHelper.LoadBool(K.everShownTutorialStarterKit, false);
        P.everShownTutorialCashProm = SaveHelper.LoadBool(K.everShownTutorialCashProm, false);
        P.everShownTutorialGoldProm = SaveHelper.LoadBool(K.everShownTutorialGoldProm, false);
        P.everShownTutorialBikeProm = SaveHelper.LoadBool(K.everShownTutorialBikeProm, false);
        P.everShownTutorialPowerUpgradeOnMission = SaveHelper.LoadBool(K.everShownTutorialPowerUpgradeOnMission, false);
        P.everShownTutorialCareer = SaveHelper.LoadBool(K.everShownTutorialCareer, false);
        P.everShownTutorialThrottle = SaveHelper.LoadBool(K.everShownTutorialThrottle, false);
        P.everShownTutorialBrake = SaveHelper.LoadBool(K.everShownTutorialBrake, false);
        P.everShownTutorialTimeLeft = SaveHelper.LoadBool(K.everShownTutorialTimeLeft, false);
        P.everShownTutorialHighSpeed = SaveHelper.LoadBool(K.everShownTutorialHighSpeed, false);
        P.everShownTutorialWheelie = SaveHelper.LoadBool(K.everShownTutorialWheelie, false);
        P.everShownTutorialOvertake = SaveHelper.LoadBool(K.everShownTutorialOvertake, false);
    }

    /// <summary>
    /// Holds the video award state and the counters measured against ads and plays. The active flag
    /// and the time for the next award are written in the same call, so that they load as a
    /// matching pair.
    /// </summary>
    public static void SaveAdStats()
    {
        SaveHelper.SaveInt(K.lifetimeWatchedVideoCount, P.lifetimeWatchedVideoCount);
        SaveHelper.SaveBool(K.isDailyVideoAwardActive, P.isDailyVideoAwardActive);
        SaveHelper.SaveDate(K.timeForNextDailyVideoAward, P.timeForNextDailyVideoAward);
        SaveHelper.SaveInt(K.gamesPlayedAfterLastAd, P.gamesPlayedAfterLastAd);
        SaveHelper.SaveInt(K.lastPlayCountWhenMoreAppsClicked, P.lastPlayCountWhenMoreAppsClicked);
    }

    /// <summary>
    /// On an empty store the daily video award comes out active and the counters at 0.
    /// </summary>
    public static void LoadAdStats()
    {
        P.lifetimeWatchedVideoCount = SaveHelper.LoadInt(K.lifetimeWatchedVideoCount, 0);
        // True is the starting state, so only a saved false makes the award inactive after a load.
        P.isDailyVideoAwardActive = SaveHelper.LoadBool(K.isDailyVideoAwardActive, true);
        // Uses the same GameClock fallback as the daily bonus, but under its own key, so the two
        // times move independently once saved.
        P.timeForNextDailyVideoAward = SaveHelper.LoadDate(K.timeForNextDailyVideoAward, GameClock.TodayAtThree);
        P.gamesPlayedAfterLastAd = SaveHelper.LoadInt(K.gamesPlayedAfterLastAd, 0);
        P.lastPlayCountWhenMoreAppsClicked = SaveHelper.LoadInt(K.lastPlayCountWhenMoreAppsClicked, 0);
    }
}
