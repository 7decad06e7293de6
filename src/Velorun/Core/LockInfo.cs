/*
 * Holds the unlock tables as plain mutable static fields, with the numbers written in one method
 * instead of in field initializers. The static constructor hands that method to StaticState the
 * first time the class is touched, so the same method defines the starting state whenever it is
 * run. Nothing here compares a level, takes cash or grants ownership: code that reads the fields
 * must do that and set the owned flags itself.
 */
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// Feature and content locks: the player level that opens the horn, wheelie and look-back controls and each game mode
/// by traffic direction, and the level and cash price of each location and time of day (Highway at Noon is always
/// open). Only the owned flags are saved.
/// </summary>
public static partial class LockInfo
{
    /// <summary>
    /// The three controls have a level but no owned flag or price, so nothing about them is stored
    /// here beyond the threshold.
    /// </summary>
    public static int hornLevelRequirement;
    public static int wheelieLevelRequirement;
    public static int lookLevelRequirement;

    /// <summary>
    /// Modes pair a level with an owned flag and have no price, unlike the locations below.
    /// </summary>
    public static int endlessOneWayLevelRequirement;
    public static int endlessTwoWayLevelRequirement;
    public static int timeTrialOneWayLevelRequirement;
    public static int timeTrialTwoWayLevelRequirement;
    public static int relaxOneWayLevelRequirement;
    public static int relaxTwoWayLevelRequirement;
    public static bool endlessOneWayLevelOwned;
    public static bool endlessTwoWayLevelOwned;
    public static bool timeTrialOneWayLevelOwned;
    public static bool timeTrialTwoWayLevelOwned;
    public static bool relaxOneWayLevelOwned;
    public static bool relaxTwoWayLevelOwned;

    /// <summary>
    /// Each location and time needs three fields kept in step: level, price and the matching owned
    /// flag further down.
    /// </summary>
    public static int highwayEveningLevelRequirement, highwayEveningPrice;
    public static int highwayNightLevelRequirement, highwayNightPrice;
    public static int desertNoonLevelRequirement, desertNoonPrice;
    public static int desertEveningLevelRequirement, desertEveningPrice;
    public static int desertNightLevelRequirement, desertNightPrice;
    public static int cityNoonLevelRequirement, cityNoonPrice;
    public static int cityEveningLevelRequirement, cityEveningPrice;
    public static int cityNightLevelRequirement, cityNightPrice;
    public static int winterNoonLevelRequirement, winterNoonPrice;
    public static int winterEveningLevelRequirement, winterEveningPrice;
    public static int winterNightLevelRequirement, winterNightPrice;

    public static bool highwayEveningOwned;
    public static bool highwayNightOwned;
    public static bool desertNoonOwned;
    public static bool desertEveningOwned;
    public static bool desertNightOwned;
    public static bool cityNoonOwned;
    public static bool cityEveningOwned;
    public static bool cityNightOwned;
    public static bool winterNoonOwned;
    public static bool winterEveningOwned;
    public static bool winterNightOwned;

    /// <summary>
    /// An explicit static constructor runs just before the first access to any static member, so
    /// registration cannot come after a first read or write.
    /// </summary>
    static LockInfo() => StaticState.Register(SetInitialValues);

    /// <summary>
    /// Assigns every field declared above; a new field left out would keep its old value when this
    /// runs again.
    /// </summary>
    internal static void SetInitialValues()
    {
        // Across controls, modes and locations, the levels use each even number from 2 to 40
        // exactly once, so moving one leaves a gap or doubles up another level.
        hornLevelRequirement = 4;
        wheelieLevelRequirement = 8;
        lookLevelRequirement = 26;
        endlessOneWayLevelRequirement = 2;
        endlessTwoWayLevelRequirement = 20;
        timeTrialOneWayLevelRequirement = 6;
        timeTrialTwoWayLevelRequirement = 24;
        relaxOneWayLevelRequirement = 14;
        relaxTwoWayLevelRequirement = 32;
        // Prices rise within a location but not strictly with level: winter noon at level 34 costs
        // 20000, less than city evening at level 30 for 25000.
        highwayEveningLevelRequirement = 10; highwayEveningPrice = 3000;
        highwayNightLevelRequirement = 16; highwayNightPrice = 10000;
        desertNoonLevelRequirement = 12; desertNoonPrice = 5000;
        desertEveningLevelRequirement = 18; desertEveningPrice = 10000;
        desertNightLevelRequirement = 28; desertNightPrice = 20000;
        cityNoonLevelRequirement = 22; cityNoonPrice = 12000;
        cityEveningLevelRequirement = 30; cityEveningPrice = 25000;
        cityNightLevelRequirement = 36; cityNightPrice = 50000;
        winterNoonLevelRequirement = 34; winterNoonPrice = 20000;
        winterEveningLevelRequirement = 38; winterEveningPrice = 40000;
        winterNightLevelRequirement = 40; winterNightPrice = 80000;
        // Clears ownership too, so saved flags must be loaded after this runs or they are lost
        // from memory.
        endlessOneWayLevelOwned = endlessTwoWayLevelOwned = false;
        timeTrialOneWayLevelOwned = timeTrialTwoWayLevelOwned = false;
        relaxOneWayLevelOwned = relaxTwoWayLevelOwned = false;
        highwayEveningOwned = highwayNightOwned = false;
        desertNoonOwned = desertEveningOwned = desertNightOwned = false;
        cityNoonOwned = cityEveningOwned = cityNightOwned = false;
        winterNoonOwned = winterEveningOwned = winterNightOwned = false;
    }
}
