namespace Velorun;

/// <summary>
/// What the store reaches of the house ads: the starter-kit offer's gift banner while it is open and the menu banner
/// after it closes when the pacing allows one; the cooldown restart after a closed full-screen ad and the music mute
/// given back after a phone host's video (the host's video results). The house-ad facade assigns its own; until then
/// nothing shows, no banner is allowed and nothing restarts.
/// </summary>
public static class StoreHouseAds
{
    /// <summary>Shows the house-ad banner of a placement.</summary>
    public static Action<AdTool.AdShowType> ShowFakeBanner = NoBanner;

    /// <summary>Hides the house-ad banner.</summary>
    public static Action HideFakeBanner = Nothing;

    /// <summary>True when the house-ad pacing allows a banner now.</summary>
    public static Func<bool> GetCanShowBanner = No;

    /// <summary>Restarts the house-ad cooldown (a full-screen ad was closed).</summary>
    public static Action SetLastShowTime = Nothing;

    /// <summary>Mutes the music (true) or gives its mute back (false) around a phone host's video.</summary>
    public static Action<bool> SetMusicMute = NothingBool;

    private static void NoBanner(AdTool.AdShowType _) { }
    private static void Nothing() { }
    private static bool No() => false;
    private static void NothingBool(bool _) { }

    /// <summary>Every hook back to its stand-in (tests).</summary>
    public static void Reset()
    {
        ShowFakeBanner = NoBanner;
        HideFakeBanner = Nothing;
        GetCanShowBanner = No;
        SetLastShowTime = Nothing;
        SetMusicMute = NothingBool;
    }
}
