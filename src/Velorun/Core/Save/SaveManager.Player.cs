/*
 * Copies player progress between the static fields of PlayerStats and the key-value store, in four
 * groups: numbers with the first-start date, one-time actions with the daily bonus, tutorials
 * already shown, and ad counters. Each group has a save and a load that use the same keys, so a
 * new field has to go into both. The first group walks the PlayerNumbers tables, while the other
 * three list their fields by hand. Loaded numbers pass through LoadHeld, which applies a range,
 * whereas flags and dates come straight from SaveHelper with a default.
 */
using K = Velorun.Core.Save.SaveConstants;
using P = Velorun.Core.PlayerStats;

namespace Velorun.Core.Save;

public static partial class SaveManager
{
    /// <summary>
    /// Writes the values as they stand in the holder and applies no range; limits act only when
    /// LoadPlayerStats reads them back.
    /// </summary>
    public static void SavePlayerStats()
    {
        // Each table entry supplies both the key and the getter, and LoadPlayerStats walks the
        // same table, so a number added there is saved and loaded without a change here.
        foreach (var n in PlayerNumbers.Ints) SaveHelper.SaveInt(n.StoreKey, n.Get());
        foreach (var n in PlayerNumbers.Floats) SaveHelper.SaveFloat(n.StoreKey, n.Get());
        // Kept with the group so a first-start date restored from the cloud survives the next start.
        SaveHelper.SaveDate(K.firstTimeTheGameOpened, P.firstTimeTheGameOpened);
    }

    /// <summary>Every number of the group, each held to its range (<see cref="SavedRanges"/>), then the first-start date.</summary>
    public static void LoadPlayerStats()
    {
        // The type of the fallback and range picks the LoadHeld overload, here the integer one.
        // The name serves only to label a warning; the store key finds the value.
        foreach (var n in PlayerNumbers.Ints) n.Set(LoadHeld(n.Name, n.StoreKey, n.Fallback, n.Range));
        // The float overload also hands the fallback to the range check, because a stored NaN or
        // infinity has no nearer end to be held at.
        foreach (var n in PlayerNumbers.Floats) n.Set(LoadHeld(n.Name, n.StoreKey, n.Fallback, n.Range));
        // Reads the count from the holder, not from the store, so this test has to stay after the
        // loops that fill the holder. With a count of 0 the date becomes the current time; with a
        // count of 5 the stored date is kept.
        if (P.lifetimePlayCount != 0)
        {
            // If the count is above zero but no date is stored, the current time stands in. This
            // branch does not write it back, so it becomes lasting only through a later
            // SavePlayerStats.
            P.firstTimeTheGameOpened = SaveHelper.LoadDate(K.firstTimeTheGameOpened, GameClock.Now);
        }
        else
        {
            // Until the first run is counted, every start counts as the first.
            P.firstTimeTheGameOpened = GameClock.Now;
            // A load that also writes: it replaces any date already stored, so that the store and
            // the holder agree while the count is still zero.
            SaveHelper.SaveDate(K.firstTimeTheGameOpened, P.firstTimeTheGameOpened);
        }
    }

    /// <summary>
    /// K and P use the same member names on purpose: K.x is the store key and P.x the live value.
    /// Every pair here has its counterpart in LoadPlayerActions; a flag missing there would fall
    /// back to its initial value on the next start.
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
        // The next bonus time and the last day taken describe one state, so they are written
        // together; saving one alone could pair a new time with an old day.
        SaveHelper.SaveDate(K.nextDailyBonusTime, P.nextDailyBonusTime);
        SaveHelper.SaveInt(K.lastTakenDailyBonusDay, P.lastTakenDailyBonusDay);
    }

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
        // The only flag in this group that defaults to true: a store without the key allows the
        // connection attempt, and only a saved false turns it off.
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
        // Without a stored time the default is worked out afresh on each load, since nothing is
        // written back here.
        P.nextDailyBonusTime = SaveHelper.LoadDate(K.nextDailyBonusTime, GameClock.TodayAtThree);
        // Tally limits the day to 0 .. Wallet.MaxBalance, so a stored -2 loads as 0 with a
        // warning. It knows nothing of how many bonus days exist.
        P.lastTakenDailyBonusDay = LoadHeld(nameof(P.lastTakenDailyBonusDay), K.lastTakenDailyBonusDay, 0, SavedRanges.Tally);
    }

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
    /// Each tutorial has its own key with a default of false, so one added later reads as not yet
    /// shown in an existing save and leaves the other flags untouched.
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
    /// The counters are stored unchecked: a count of -1 in the holder is written as -1 and becomes
    /// 0 only when LoadAdStats reads it.
    /// </summary>
    public static void SaveAdStats()
    {
        SaveHelper.SaveInt(K.lifetimeWatchedVideoCount, P.lifetimeWatchedVideoCount);
        SaveHelper.SaveBool(K.isDailyVideoAwardActive, P.isDailyVideoAwardActive);
        SaveHelper.SaveDate(K.timeForNextDailyVideoAward, P.timeForNextDailyVideoAward);
        SaveHelper.SaveInt(K.gamesPlayedAfterLastAd, P.gamesPlayedAfterLastAd);
        SaveHelper.SaveInt(K.lastPlayCountWhenMoreAppsClicked, P.lastPlayCountWhenMoreAppsClicked);
    }

    public static void LoadAdStats()
    {
        P.lifetimeWatchedVideoCount = LoadHeld(nameof(P.lifetimeWatchedVideoCount), K.lifetimeWatchedVideoCount, 0, SavedRanges.Tally);
        // Defaults to true, unlike the tutorial flags, so a fresh store starts with the daily
        // video award active.
        P.isDailyVideoAwardActive = SaveHelper.LoadBool(K.isDailyVideoAwardActive, true);
        P.timeForNextDailyVideoAward = SaveHelper.LoadDate(K.timeForNextDailyVideoAward, GameClock.TodayAtThree);
        P.gamesPlayedAfterLastAd = LoadHeld(nameof(P.gamesPlayedAfterLastAd), K.gamesPlayedAfterLastAd, 0, SavedRanges.Tally);
        // Holds a play count rather than a number of clicks, with 0 when nothing is stored; it is
        // limited by Tally like the counters above.
        P.lastPlayCountWhenMoreAppsClicked = LoadHeld(nameof(P.lastPlayCountWhenMoreAppsClicked), K.lastPlayCountWhenMoreAppsClicked, 0, SavedRanges.Tally);
    }
}
