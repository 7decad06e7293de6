namespace Velorun.Engine;

/// <summary>
/// The persistent key-value store of strings, integers and floats. Reads and writes are in memory; <see cref="Save"/>
/// flushes atomically to disk. A value read with another type than it was stored with gives the default.
/// </summary>
public static class Prefs
{
    [SurvivesReset("the store stands for the disk: a restart reads the same saves; a test's harness opens a fresh one")]
    private static PrefsStore store = new(null);

    /// <summary>The store in use; start-up opens the file in the data folder, tests use an in-memory one.</summary>
    public static PrefsStore Store => store;

    /// <summary>Opens (and loads) the store saved at <paramref name="path"/>; null keeps an in-memory store.</summary>
    public static void Open(string? path)
    {
        store = new PrefsStore(path);
        store.Load();
    }

    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <summary>
    /// Raised at the start of every <see cref="Save"/>, before the dirty check: owners of values that change every
    /// frame keep them in memory and put them into the store here, so the hot path never formats a number.
    /// </summary>
    [field: SurvivesReset("static owners join once, from their static constructors")]
    public static event Action? BeforeSave;

    /// <summary>Writes the store to disk if anything changed; false when the disk refused (logged).</summary>
    public static bool Save()
    {
        // A failing owner must not cost the player the rest of the save.
        try { BeforeSave?.Invoke(); }
        catch (Exception e) { Log.Error("Store: a before-save step failed: " + e); }
        return !store.IsDirty || store.Save();
    }
}
