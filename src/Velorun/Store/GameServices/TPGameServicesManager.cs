using System.Collections;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.Rendering;

namespace Velorun.Store.GameServices;

/// <summary>
/// The games service as the game sees it: sign-in and sign-out, the player's name and avatar picture for the menu,
/// scores, achievements and the service's own screens. Every operation first asks whether a player is signed in;
/// on a desktop nobody ever is, so the avatar stays the guest and nothing is posted.
/// </summary>
public static partial class TPGameServicesManager
{
    /// <summary>Seconds between choosing an avatar address and fetching it (the plugin needs the player's record settled).</summary>
    public const float AvatarFetchDelay = 0.5f;

    public static string avatarName = "Guest";
    public static bool isAvatarGuest;
    public static Texture2D? avatarTexture;

    // The app-lifetime component: the facade is static, so its timed steps run as that component's routines.
    private static Behaviour? mb;

    static TPGameServicesManager() => StaticState.Register(ResetStatics);

    /// <summary>Called once at start-up with the app-lifetime component; subscribes the plugin's answers and fetches the avatar.</summary>
    public static void Init(Behaviour owner)
    {
        mb = owner;
        // Taken off first, so a second start-up (a new app-lifetime component) does not answer each event twice.
        Unsubscribe();
        GamesServiceHost.AuthenticationSucceeded += OnGPGSAuthenticationSuccess;
        GamesServiceHost.AuthenticationFailed += OnGPGSAuthenticationFail;
        GamesServiceHost.PlayerLoaded += TryAgainToLoadMyImage;
        GamesServiceHost.ProfileImageLoaded += OnUriLoaded;
        FetchAvatarInfoForAndroid();
    }

    public static bool IsGameServiceAvailable() => GamesServiceHost.IsSignedIn;

    public static void AuthenticateGooglePlay()
    {
        Log.Info("Authenticating GPGS..");
        if (!IsGameServiceAvailable()) GamesServiceHost.Authenticate(false);
    }

    public static void AuthenticateGooglePlaySilently()
    {
        Log.Info("Authenticating GPGS silent..");
        if (!IsGameServiceAvailable()) GamesServiceHost.Authenticate(true);
    }

    public static void SignOutGooglePlay()
    {
        Log.Info("Sign Out GPGS..");
        if (IsGameServiceAvailable()) GamesServiceHost.SignOut();
        SetGuest(LanguageHelper.GetGuestText());
    }

    /// <summary>The guest state under a display name (the start-up gives it the localised "Guest" text).</summary>
    public static void SetGuest(string name)
    {
        isAvatarGuest = true;
        avatarName = name;
        avatarTexture = null;
    }

    /// <summary>The plugin's events are owned by the start-up subscription; there is nothing to clear.</summary>
    public static void ClearAllEvents() { }

    /// <summary>Another platform's service; nothing on this one.</summary>
    public static void AuthenticateGameCenter() { }

    private static void OnGPGSAuthenticationSuccess() => FetchAvatarInfoForAndroid();

    private static void OnGPGSAuthenticationFail(string reason) => Log.Info("OnGPGSAuthenticationFail");

    /// <summary>The player's name and picture: the guest unless signed in, then the first avatar address the service has.</summary>
    public static void FetchAvatarInfoForAndroid()
    {
        Log.Info("Fetching Avatar Info");
        avatarName = LanguageHelper.GetGuestText();
        isAvatarGuest = true;
        if (!IsGameServiceAvailable()) return;
        avatarName = GamesServiceHost.PlayerName;
        isAvatarGuest = false;
        if (!FetchFirstAvatarSource(true)) GamesServiceHost.LoadPlayer();
    }

    /// <summary>The player's record arrived (the avatar addresses may be there now); the argument is the error, null when none.</summary>
    public static void TryAgainToLoadMyImage(string? error)
    {
        Log.Info("Try Again To Load Image");
        if (error != null) return;
        avatarName = GamesServiceHost.PlayerName;
        // A record without any address ends here: asking for the record again would only repeat this answer.
        FetchFirstAvatarSource(false);
    }

    /// <summary>The plugin stored the profile image at a path: it becomes the avatar when it decodes.</summary>
    public static void OnUriLoaded(string path)
    {
        Log.Info("Fetching Avatar: Uri Loaded");
        var picture = GamesServiceHost.LoadImageFile(path);
        if (picture == null) Log.Info("Photo cant be read with uri");
        avatarTexture = picture;
    }

    // The web addresses first, then the plugin's own addresses; false when the service gave none.
    private static bool FetchFirstAvatarSource(bool readNameAgain)
    {
        string url = FirstNonEmpty(GamesServiceHost.AvatarUrl, GamesServiceHost.AvatarUrlHiRes);
        if (url.Length > 0)
        {
            Run(FetchFromWeb(url, readNameAgain));
            return true;
        }
        string uri = FirstNonEmpty(GamesServiceHost.AvatarUri, GamesServiceHost.AvatarUriHiRes);
        if (uri.Length > 0)
        {
            Run(FetchFromUri(uri, readNameAgain));
            return true;
        }
        return false;
    }

    private static string FirstNonEmpty(string a, string b) => !string.IsNullOrEmpty(a) ? a : b ?? "";

    private static IEnumerator FetchFromWeb(string url, bool readNameAgain)
    {
        yield return new WaitForSeconds(AvatarFetchDelay);
        Log.Info("Fetching Avatar Image");
        GamesServiceHost.FetchImage(url, (picture, error) =>
        {
            if (error == null) avatarTexture = picture;
            if (readNameAgain) avatarName = GamesServiceHost.PlayerName;
        });
    }

    private static IEnumerator FetchFromUri(string uri, bool readNameAgain)
    {
        yield return new WaitForSeconds(AvatarFetchDelay);
        Log.Info("Fetching Avatar From Uri");
        if (readNameAgain) avatarName = GamesServiceHost.PlayerName;
        GamesServiceHost.LoadProfileImage(uri);
    }

    private static void Run(IEnumerator routine)
    {
        if (mb != null) mb.StartCoroutine(routine);
        else Log.Warning("Games service: no start-up component to run the avatar fetch on");
    }

    private static void Unsubscribe()
    {
        GamesServiceHost.AuthenticationSucceeded -= OnGPGSAuthenticationSuccess;
        GamesServiceHost.AuthenticationFailed -= OnGPGSAuthenticationFail;
        GamesServiceHost.PlayerLoaded -= TryAgainToLoadMyImage;
        GamesServiceHost.ProfileImageLoaded -= OnUriLoaded;
    }

    private static void ResetStatics()
    {
        Unsubscribe();
        mb = null;
        avatarName = "Guest";
        isAvatarGuest = true;
        avatarTexture = null;
    }
}
