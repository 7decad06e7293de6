using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// What the menu reaches of the store, the offer popups, the ad wrappers and the games service. Each owner assigns
/// its entries when it starts; an entry left unassigned is skipped, and the menu falls back to its own safe answer
/// (no campaign, no signed-in player, the avatar named as a guest). The offers' fallback is a message box that says
/// what is missing, so a press on a locked choice never passes without a word.
/// </summary>
public static class MenuServices
{
    /// <summary>Offer for a cash shortfall: amount, the caller's object, its class name and the handler to call again by name.</summary>
    public static Action<int, GameObject, string, string>? HandleCashPopup;

    /// <summary>Offer for an unlock (a key, or a key and cash): amount, the caller's object, class name and handler name.</summary>
    public static Action<int, GameObject, string, string>? HandleUnlockCashPopup;

    public static Func<bool>? HasStarterKitCampaign, HasCashPromCampaign, HasGoldPromCampaign, HasBikePromCampaign;

    /// <summary>The store's promotion buttons are on screen (their movers are inside).</summary>
    public static Func<bool>? IsStarterKitButtonInside, IsCashPromButtonInside, IsGoldPromButtonInside, IsBikePromButtonInside;

    /// <summary>Top banner (true in the menu).</summary>
    public static Action<bool>? ShowTopBanner;
    public static Action? HideBanner;

    /// <summary>The interstitial gate's menu placement.</summary>
    public static Action? ShowMenuPopupAd;
    public static Action? CacheInterstitial;

    /// <summary>Asks the host for an interstitial (true) or a panel interstitial (false).</summary>
    public static Action<bool>? ShowHostInterstitial;

    /// <summary>The house-ad facade's settings banner, and hiding its banner.</summary>
    public static Action? ShowSettingsBanner;
    public static Action? HideHouseBanner;

    /// <summary>The free-cash screen refreshes itself when the menu starts.</summary>
    public static Action? CheckForInternet;

    public static Func<bool>? IsGameServiceAvailable;
    public static Func<bool>? IsAvatarGuest;
    public static Func<string>? AvatarName;
    public static Action<string>? SetAvatarName;
    public static Action? ClearGameServiceEvents, AuthenticateInteractive, AuthenticateSilently, SignOut;
    public static Action? ShowLeaderboards, ShowAchievements, FetchAvatarInfo;

    /// <summary>True when no games service reports a signed-in player (its absence counts as a guest).</summary>
    public static bool AvatarIsGuest() => IsAvatarGuest?.Invoke() ?? true;

    /// <summary>The games service's avatar name; the "Guest" text while there is none.</summary>
    public static string GetAvatarName()
    {
        string? name = AvatarName?.Invoke();
        return string.IsNullOrEmpty(name) ? LanguageHelper.GetGuestText() : name;
    }

    public static bool GameServiceAvailable() => IsGameServiceAvailable?.Invoke() ?? false;

    static MenuServices() => StaticState.Register(Reset);

    private static void Reset()
    {
        HandleCashPopup = HandleUnlockCashPopup = null;
        HasStarterKitCampaign = HasCashPromCampaign = HasGoldPromCampaign = HasBikePromCampaign = null;
        IsStarterKitButtonInside = IsCashPromButtonInside = IsGoldPromButtonInside = IsBikePromButtonInside = null;
        ShowTopBanner = null;
        HideBanner = ShowMenuPopupAd = CacheInterstitial = ShowSettingsBanner = HideHouseBanner = CheckForInternet = null;
        ShowHostInterstitial = null;
        IsGameServiceAvailable = IsAvatarGuest = null;
        AvatarName = null;
        SetAvatarName = null;
        ClearGameServiceEvents = AuthenticateInteractive = AuthenticateSilently = SignOut = null;
        ShowLeaderboards = ShowAchievements = FetchAvatarInfo = null;
    }
}
