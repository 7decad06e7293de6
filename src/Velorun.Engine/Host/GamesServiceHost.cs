using Velorun.Engine.Rendering;

namespace Velorun.Engine.Host;

/// <summary>
/// Stand-in for a phone's games-service plugin: sign-in, the player and avatar, scores, achievements, the service's
/// own screens and saved-game snapshots. A desktop has no such service, so by default nobody is ever signed in and
/// every call has no effect. Tests switch <see cref="AcceptSignIn"/> on to sign a player in; the stand-in then keeps
/// posted scores, unlocked achievements and snapshots in memory. Answers that the plugin would send later (sign-in,
/// snapshot save and load, the avatar fetch) are queued and delivered at the start of a later frame, on the main thread.
/// </summary>
public static class GamesServiceHost
{
    private static readonly Queue<Action> answers = new();
    private static readonly Dictionary<string, (byte[] data, string description)> snapshots = new(StringComparer.Ordinal);

    static GamesServiceHost() => StaticState.Register(Reset);

    /// <summary>True while a player is signed in; false on a desktop unless a test signs one in.</summary>
    public static bool IsSignedIn { get; private set; }

    /// <summary>Lets a sign-in request succeed (tests); off by default, so a request goes unanswered.</summary>
    public static bool AcceptSignIn { get; set; }

    /// <summary>Lets snapshot saves and loads fail with an error (tests of the failure paths).</summary>
    public static bool FailSnapshots { get; set; }

    /// <summary>The signed-in player's display name.</summary>
    public static string PlayerName { get; set; } = "";

    /// <summary>The player's avatar addresses: web addresses and the plugin's own image addresses (all empty here).</summary>
    public static string AvatarUrl { get; set; } = "";
    public static string AvatarUrlHiRes { get; set; } = "";
    public static string AvatarUri { get; set; } = "";
    public static string AvatarUriHiRes { get; set; } = "";

    /// <summary>Turns an address or a file into a picture (tests); without it there is no network and no decoder, so nothing loads.</summary>
    public static Func<string, Texture2D?>? ImageLoader { get; set; }

    /// <summary>Every call made, in order, with its main argument (tests read it).</summary>
    public static List<string> CallLog { get; } = new();

    /// <summary>Scores posted while signed in: board, value.</summary>
    public static List<(string board, long value)> PostedScores { get; } = new();

    /// <summary>Achievements unlocked while signed in, in order.</summary>
    public static List<string> UnlockedAchievements { get; } = new();

    /// <summary>Names of the stored snapshots.</summary>
    public static IReadOnlyCollection<string> SnapshotNames => snapshots.Keys;

    public static event Action? AuthenticationSucceeded;
    public static event Action<string>? AuthenticationFailed;

    /// <summary>The player's record was loaded; the argument is the error, null when it loaded.</summary>
    public static event Action<string?>? PlayerLoaded;

    /// <summary>A profile image was stored; the argument is its file path.</summary>
    public static event Action<string>? ProfileImageLoaded;

    public static event Action<string>? SnapshotListUserSelected;
    public static event Action? SnapshotListUserRequestedNew;
    public static event Action? SnapshotListCanceled;
    public static event Action<byte[]>? LoadSnapshotSucceeded;
    public static event Action<string>? LoadSnapshotFailed;
    public static event Action? SaveSnapshotSucceeded;
    public static event Action<string>? SaveSnapshotFailed;

    /// <summary>Asks for a sign-in (interactive, or silent without any prompt).</summary>
    public static void Authenticate(bool silent)
    {
        CallLog.Add(silent ? "AuthenticateSilent" : "Authenticate");
        if (!AcceptSignIn) return;
        answers.Enqueue(static () =>
        {
            IsSignedIn = true;
            AuthenticationSucceeded?.Invoke();
        });
    }

    /// <summary>Reports a failed sign-in, as the plugin does when the player backs out (tests).</summary>
    public static void ReportSignInFailure(string reason) => answers.Enqueue(() => AuthenticationFailed?.Invoke(reason));

    public static void SignOut()
    {
        CallLog.Add("SignOut");
        IsSignedIn = false;
    }

    /// <summary>Asks the plugin to load the player's record; answered by <see cref="PlayerLoaded"/>.</summary>
    public static void LoadPlayer()
    {
        CallLog.Add("LoadPlayer");
        if (!IsSignedIn) return;
        answers.Enqueue(static () => PlayerLoaded?.Invoke(null));
    }

    /// <summary>Asks the plugin to store the image at an address of its own; answered by <see cref="ProfileImageLoaded"/>.</summary>
    public static void LoadProfileImage(string uri)
    {
        CallLog.Add("LoadProfileImage " + uri);
        if (!IsSignedIn) return;
        answers.Enqueue(() => ProfileImageLoaded?.Invoke(uri));
    }

    /// <summary>Fetches a picture from a web address; the callback gets the picture, or null and an error.</summary>
    public static void FetchImage(string url, Action<Texture2D?, string?> done)
    {
        CallLog.Add("FetchImage " + url);
        answers.Enqueue(() =>
        {
            var picture = ImageLoader?.Invoke(url);
            done(picture, picture == null ? "No network on this device" : null);
        });
    }

    /// <summary>Decodes an image file; null when the file is missing or cannot be decoded.</summary>
    public static Texture2D? LoadImageFile(string path) => File.Exists(path) ? ImageLoader?.Invoke(path) : null;

    public static void ReportScore(string board, long value, string tag)
    {
        CallLog.Add("ReportScore " + board);
        if (IsSignedIn) PostedScores.Add((board, value));
    }

    /// <summary>Unlocks an achievement; the service shows its completion notice when asked.</summary>
    public static void UnlockAchievement(string id, bool showNotice)
    {
        CallLog.Add("UnlockAchievement " + id);
        if (IsSignedIn && !UnlockedAchievements.Contains(id)) UnlockedAchievements.Add(id);
    }

    public static void ShowAchievementsUI() => CallLog.Add("ShowAchievementsUI");

    /// <summary>The service's leaderboard screen: one board, or every board when the id is empty.</summary>
    public static void ShowLeaderboardUI(string board) => CallLog.Add("ShowLeaderboardUI " + board);

    /// <summary>The service's list of saved games; the player's choice comes back as a list event.</summary>
    public static void ShowSavedGamesUI(string title, int maxEntries, bool allowAdd, bool allowDelete) =>
        CallLog.Add("ShowSavedGamesUI " + title + " " + maxEntries + (allowAdd ? " add" : "") + (allowDelete ? " delete" : ""));

    /// <summary>The player picks a snapshot in the list (tests play the player).</summary>
    public static void ChooseInList(string name) => SnapshotListUserSelected?.Invoke(name);

    /// <summary>The player asks the list for a new snapshot.</summary>
    public static void RequestNewInList() => SnapshotListUserRequestedNew?.Invoke();

    /// <summary>The player leaves the list.</summary>
    public static void CancelList() => SnapshotListCanceled?.Invoke();

    /// <summary>
    /// Saves a snapshot, created when missing; a newer save wins a conflict. Played time and progress are passed as
    /// the plugin takes them and not kept.
    /// </summary>
    public static void SaveSnapshot(string name, byte[] data, string description, long playedTimeMs, long progress)
    {
        CallLog.Add("SaveSnapshot " + name);
        string? error = !IsSignedIn ? "Not signed in" : FailSnapshots ? "Snapshot store refused the save" : null;
        if (error == null) snapshots[name] = ((byte[])data.Clone(), description);
        answers.Enqueue(() =>
        {
            if (error == null) SaveSnapshotSucceeded?.Invoke();
            else SaveSnapshotFailed?.Invoke(error);
        });
    }

    public static void LoadSnapshot(string name)
    {
        CallLog.Add("LoadSnapshot " + name);
        string? error = !IsSignedIn ? "Not signed in" : FailSnapshots ? "Snapshot store refused the load" : null;
        byte[]? data = null;
        if (error == null)
        {
            if (snapshots.TryGetValue(name, out var s)) data = (byte[])s.data.Clone();
            else error = "No snapshot named " + name;
        }
        answers.Enqueue(() =>
        {
            if (data != null) LoadSnapshotSucceeded?.Invoke(data);
            else LoadSnapshotFailed?.Invoke(error!);
        });
    }

    public static void DeleteSnapshot(string name)
    {
        CallLog.Add("DeleteSnapshot " + name);
        if (IsSignedIn) snapshots.Remove(name);
    }

    /// <summary>A stored snapshot's bytes and description (tests).</summary>
    public static bool TryGetSnapshot(string name, out byte[] data, out string description)
    {
        bool found = snapshots.TryGetValue(name, out var s);
        data = found ? s.data : Array.Empty<byte>();
        description = found ? s.description : "";
        return found;
    }

    /// <summary>Stores a snapshot directly, as another device would have saved it (tests).</summary>
    public static void PutSnapshot(string name, byte[] data, string description = "") => snapshots[name] = (data, description);

    /// <summary>Delivers the answers queued before this frame; the loop calls it once per frame, after input.</summary>
    internal static void Pump()
    {
        int n = answers.Count;
        for (int i = 0; i < n; i++)
        {
            var answer = answers.Dequeue();
            try { answer(); }
            catch (Exception e) { Log.Error("Games-service answer failed: " + e); }
        }
    }

    private static void Reset()
    {
        answers.Clear();
        snapshots.Clear();
        IsSignedIn = false;
        AcceptSignIn = false;
        FailSnapshots = false;
        PlayerName = "";
        AvatarUrl = AvatarUrlHiRes = AvatarUri = AvatarUriHiRes = "";
        ImageLoader = null;
        CallLog.Clear();
        PostedScores.Clear();
        UnlockedAchievements.Clear();
        AuthenticationSucceeded = null;
        AuthenticationFailed = null;
        PlayerLoaded = null;
        ProfileImageLoaded = null;
        SnapshotListUserSelected = null;
        SnapshotListUserRequestedNew = null;
        SnapshotListCanceled = null;
        LoadSnapshotSucceeded = null;
        LoadSnapshotFailed = null;
        SaveSnapshotSucceeded = null;
        SaveSnapshotFailed = null;
    }
}
