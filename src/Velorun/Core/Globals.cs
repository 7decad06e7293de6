using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// App-wide settings and values: graphics, units, driving side, effects, gloves, store links, notification
/// identifiers, the scene to load next and a few per-application-run counters. Plain fields, read and written directly.
/// The start-up load and the game-scene name are in the other half of this class.
/// </summary>
public static partial class Globals
{
    public static string googlePlayMarketLink = "";
    public static string googlePlayLink = "";
    public static string itunesLink = "";
    public static string amazonLink = "";
    public static string amazonWebLink = "";
    public static string wp8Link = "";
    public static string googlePlayLinkQuenbrill = "";
    public static string itunesLinkQuenbrill = "";
    public static string amazonLinkQuenbrill = "";
    public static string wp8LinkQuenbrill = "";
    public static string googlePlayLinkHolmestra = "";
    public static string itunesLinkHolmestra = "";
    public static string amazonLinkHolmestra = "";
    public static string wp8LinkHolmestra = "";

    public static bool hasNotch;
    public static float notchShiftValue;

    public static GraphicsQuality graphicsQuality;
    public static SpeedUnit speedUnit;
    public static bool isCriticallyLowDevice;
    public static bool driveOnLeft;
    public static bool showBloodEffects;
    public static bool showWeatherEffects;

    public static int gloveCount;

    /// <summary>Glove in use, 0-based; its material number is the index + 1.</summary>
    public static int selectedGloveIndex;

    /// <summary>One owned flag per glove; filled at start-up.</summary>
    public static readonly List<bool> gloveOwningList = new();

    /// <summary>Cash price of each glove by index.</summary>
    public static int[] glovePrices = null!;

    /// <summary>Scene that the loading scene loads next.</summary>
    public static string sceneToBeLoaded = "";
    public static bool showDriveSafelyLabel;
    public static int gamesPlayed;
    public static float timeElapsedSinceLastMenuAd;
    public static VideoAdLocation videoAdLocation;
    public static bool needToShowTutorialTimeLeft;
    public static bool needToShowTutorialBrake;
    public static bool hasNotificationsHandled;

    /// <summary>Identifier of a reminder notification; <see cref="NoNotificationId"/> when none.</summary>
    public static int notificationDailyBonusId;
    public static int notificationGettingRustyId;
    public static int notificationMissedYouId;

    public static bool starterKitAvailable;
    public static bool cashPromAvailable;
    public static bool goldPromAvailable;
    public static bool bikePromAvailable;

    public static bool isIOSControllerConnected;

    /// <summary>Key of the come-back timer's plain store entry.</summary>
    public static string LeftTime = "leftTime";

    /// <summary>Key of the come-back flag's plain store entry.</summary>
    public static string IsLeft = "isLeft";

    public static bool isGameSceneActive;

    /// <summary>Name of the game scene currently loaded or to be loaded.</summary>
    public static string LoadGameSceneName = "";

    /// <summary>The identifier a reminder notification has when none was requested.</summary>
    public const int NoNotificationId = -9999;

    static Globals() => StaticState.Register(SetInitialValues);

    internal static void SetInitialValues()
    {
        googlePlayMarketLink = googlePlayLink = itunesLink = amazonLink = amazonWebLink = wp8Link = "";
        googlePlayLinkQuenbrill = itunesLinkQuenbrill = amazonLinkQuenbrill = wp8LinkQuenbrill = "";
        googlePlayLinkHolmestra = itunesLinkHolmestra = amazonLinkHolmestra = wp8LinkHolmestra = "";
        hasNotch = false;
        notchShiftValue = 50f;
        graphicsQuality = GraphicsQuality.Medium;
        speedUnit = SpeedUnit.Kmh;
        isCriticallyLowDevice = false;
        driveOnLeft = false;
        showBloodEffects = false;
        showWeatherEffects = true;
        gloveCount = 10;
        selectedGloveIndex = 0;
        gloveOwningList.Clear();
        glovePrices = new[] { 0, 1000, 1500, 2000, 2500, 3500, 5000, 5000, 5000, 5000 };
        sceneToBeLoaded = "";
        showDriveSafelyLabel = true;
        gamesPlayed = 0;
        timeElapsedSinceLastMenuAd = 0f;
        videoAdLocation = VideoAdLocation.Menu;
        needToShowTutorialTimeLeft = false;
        needToShowTutorialBrake = false;
        hasNotificationsHandled = false;
        notificationDailyBonusId = NoNotificationId;
        notificationGettingRustyId = NoNotificationId;
        notificationMissedYouId = NoNotificationId;
        starterKitAvailable = cashPromAvailable = goldPromAvailable = bikePromAvailable = false;
        isIOSControllerConnected = false;
        LeftTime = "leftTime";
        IsLeft = "isLeft";
        isGameSceneActive = false;
        LoadGameSceneName = "";
    }
}
