namespace Velorun;

/// <summary>
/// The house-ad banner calls of the starter-kit offer: its gift banner while the offer is open, and the menu banner
/// after it closes when the house-ad pacing allows one. The house-ad facade assigns its own; until then nothing shows
/// and no banner is allowed.
/// </summary>
public static class StoreHouseAds
{
    /// <summary>Shows the house-ad banner of a placement.</summary>
    public static Action<AdTool.AdShowType> ShowFakeBanner = NoBanner;

    /// <summary>Hides the house-ad banner.</summary>
    public static Action HideFakeBanner = Nothing;

    /// <summary>True when the house-ad pacing allows a banner now.</summary>
    public static Func<bool> GetCanShowBanner = No;

    private static void NoBanner(AdTool.AdShowType _) { }
    private static void Nothing() { }
    private static bool No() => false;

    /// <summary>Every hook back to its stand-in (tests).</summary>
    public static void Reset()
    {
        ShowFakeBanner = NoBanner;
        HideFakeBanner = Nothing;
        GetCanShowBanner = No;
    }
}
