using Velorun.Core;

namespace Velorun.Menus.Shell;

/// <summary>Which hint leaving the start screen starts: the first row of the table whose conditions all hold.</summary>
public static class MenuHintPicker
{
    /// <summary>Rides after which the starter-kit and profile hints apply (more than this).</summary>
    public const int StarterKitPlays = 4, ProfilePlays = 4;

    /// <summary>Rides after which the cash promotion applies; rides above the Multistrada for the bike promotion.</summary>
    public const int CashPromPlays = 35, BikePromPlays = 35;

    /// <summary>Rides after which the cloud-save hint applies.</summary>
    public const int CloudPlays = 12;

    /// <param name="world1SecondMissionCompleted">The second mission of world 1 is completed (the gold promotion's condition).</param>
    public static MenuHint Pick(bool world1SecondMissionCompleted)
    {
        int plays = PlayerStats.lifetimePlayCount;
        if (!PlayerStats.everShownTutorialStarterKit && Globals.starterKitAvailable && plays > StarterKitPlays) return MenuHint.StarterKit;
        if (!PlayerStats.everShownTutorialCashProm && Globals.cashPromAvailable && plays > CashPromPlays) return MenuHint.CashProm;
        if (!PlayerStats.everShownTutorialGoldProm && Globals.goldPromAvailable && world1SecondMissionCompleted) return MenuHint.GoldProm;
        if (!PlayerStats.everShownTutorialBikeProm && Globals.bikePromAvailable && PlayerStats.lifetimePlayCountAboveMultistrada > BikePromPlays)
            return MenuHint.BikeProm;
        if (!PlayerStats.everOpenedProfileMenu && !PlayerStats.everShownTutorialProfile && plays > ProfilePlays) return MenuHint.Profile;
        if (!PlayerStats.everSavedToCloud && !PlayerStats.everShownTutorialCloud && plays > CloudPlays) return MenuHint.Cloud;
        return MenuHint.None;
    }
}
