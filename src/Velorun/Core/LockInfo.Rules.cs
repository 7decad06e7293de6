/*
 * Answers what the player may ride, and at what level and price, from the player's level and the
 * requirement, price and owned values held as static fields of LockInfo. The methods only read
 * that state and cache nothing, so an answer changes as soon as a level, flag or price does. Game
 * modes and locations follow different rules: a mode opens by level or by ownership, while a
 * location opens by ownership alone, and its level and price are separate lookups for the caller
 * to apply before a purchase. The three location lookups switch on the same pairs of location and
 * time of day, so a new pair needs an arm in each of them.
 */
using Velorun.Core.Enums;

namespace Velorun.Core;

public static partial class LockInfo
{
    /// <summary>A game mode with a traffic direction is open from its level on, or once owned; the career is always open.</summary>
    public static bool IsGameModeOpen(GameMode mode, DifficultyMode direction)
    {
        // Each direction of a mode has its own level requirement and owned flag, so opening OneWay
        // does not by itself open TwoWay. Any value other than TwoWay is treated as OneWay.
        bool twoWay = direction == DifficultyMode.TwoWay;
        // The level test is inclusive and the owned flag bypasses it: with a requirement of 5,
        // level 5 opens the mode, while level 4 needs the flag. Career has no arm of its own and
        // is open through the last one, as would be a mode added to the enum without an arm here.
        // The location switch defaults the other way, to closed.
        return mode switch
        {
            GameMode.Endless => twoWay
                ? PlayerStats.level >= endlessTwoWayLevelRequirement || endlessTwoWayLevelOwned
                : PlayerStats.level >= endlessOneWayLevelRequirement || endlessOneWayLevelOwned,
            GameMode.TimeTrial => twoWay
                ? PlayerStats.level >= timeTrialTwoWayLevelRequirement || timeTrialTwoWayLevelOwned
                : PlayerStats.level >= timeTrialOneWayLevelRequirement || timeTrialOneWayLevelOwned,
            GameMode.Relax => twoWay
                ? PlayerStats.level >= relaxTwoWayLevelRequirement || relaxTwoWayLevelOwned
                : PlayerStats.level >= relaxOneWayLevelRequirement || relaxOneWayLevelOwned,
            _ => true,
        };
    }

    /// <summary>A location and time of day is open only once owned (bought with cash, or a key before its level); Highway at Noon always.</summary>
    public static bool IsLocationOpen(Location location, TimeOfDay timeOfDay) => (location, timeOfDay) switch
    {
        (Location.Highway, TimeOfDay.Noon) => true,
        (Location.Highway, TimeOfDay.Evening) => highwayEveningOwned,
        (Location.Highway, TimeOfDay.Night) => highwayNightOwned,
        (Location.Desert, TimeOfDay.Noon) => desertNoonOwned,
        (Location.Desert, TimeOfDay.Evening) => desertEveningOwned,
        (Location.Desert, TimeOfDay.Night) => desertNightOwned,
        (Location.City, TimeOfDay.Noon) => cityNoonOwned,
        (Location.City, TimeOfDay.Evening) => cityEveningOwned,
        (Location.City, TimeOfDay.Night) => cityNightOwned,
        (Location.Winter, TimeOfDay.Noon) => winterNoonOwned,
        (Location.Winter, TimeOfDay.Evening) => winterEveningOwned,
        (Location.Winter, TimeOfDay.Night) => winterNightOwned,
        _ => false,
    };

    /// <summary>Level from which a location and time of day may be bought; 0 for Highway at Noon.</summary>
    public static int GetLocationLevelRequirement(Location location, TimeOfDay timeOfDay) => (location, timeOfDay) switch
    {
        (Location.Highway, TimeOfDay.Evening) => highwayEveningLevelRequirement,
        (Location.Highway, TimeOfDay.Night) => highwayNightLevelRequirement,
        (Location.Desert, TimeOfDay.Noon) => desertNoonLevelRequirement,
        (Location.Desert, TimeOfDay.Evening) => desertEveningLevelRequirement,
        (Location.Desert, TimeOfDay.Night) => desertNightLevelRequirement,
        (Location.City, TimeOfDay.Noon) => cityNoonLevelRequirement,
        (Location.City, TimeOfDay.Evening) => cityEveningLevelRequirement,
        (Location.City, TimeOfDay.Night) => cityNightLevelRequirement,
        (Location.Winter, TimeOfDay.Noon) => winterNoonLevelRequirement,
        (Location.Winter, TimeOfDay.Evening) => winterEveningLevelRequirement,
        (Location.Winter, TimeOfDay.Night) => winterNightLevelRequirement,
        _ => 0,
    };

    /// <summary>Cash price of a location and time of day; 0 for Highway at Noon.</summary>
    public static int GetLocationPrice(Location location, TimeOfDay timeOfDay) => (location, timeOfDay) switch
    {
        (Location.Highway, TimeOfDay.Evening) => highwayEveningPrice,
        (Location.Highway, TimeOfDay.Night) => highwayNightPrice,
        (Location.Desert, TimeOfDay.Noon) => desertNoonPrice,
        (Location.Desert, TimeOfDay.Evening) => desertEveningPrice,
        (Location.Desert, TimeOfDay.Night) => desertNightPrice,
        (Location.City, TimeOfDay.Noon) => cityNoonPrice,
        (Location.City, TimeOfDay.Evening) => cityEveningPrice,
        (Location.City, TimeOfDay.Night) => cityNightPrice,
        (Location.Winter, TimeOfDay.Noon) => winterNoonPrice,
        (Location.Winter, TimeOfDay.Evening) => winterEveningPrice,
        (Location.Winter, TimeOfDay.Night) => winterNightPrice,
        _ => 0,
    };
}
