namespace Velorun.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Loads and unloads scenes by name. Loads take effect at the frame boundary: a plain load builds in one go at the end
/// of the frame, an asynchronous one runs one builder step per frame (at least three frames, so progress shows), then
/// activates. A single load destroys every scene's objects except the persistent ones.
/// </summary>
public static class SceneManager
{
    private sealed class Pending
    {
        public string Name = "";
        public LoadSceneMode Mode;
        public AsyncOperation Op = new();
        public Scene? Scene;
        public IEnumerator<float>? Steps;
        public int Frames;
        public bool IsUnload;
        public bool Sync;
    }

    private static readonly List<Scene> loaded = new();
    private static readonly List<Pending> pending = new();
    private static Scene? active;
    private static Scene? building;
    private static Scene? fallback;

    static SceneManager() => StaticState.Register(Reset);

    /// <summary>Frames an asynchronous load takes at the least, so a loading screen can show its progress.</summary>
    public const int MinAsyncFrames = 3;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    internal static List<Scene> LoadedScenes => loaded;

    public static int sceneCount => loaded.Count;

    public static Scene GetSceneAt(int index) => loaded[index];

    public static Scene? GetActiveScene() => active;

    public static void SetActiveScene(Scene s)
    {
        if (loaded.Contains(s)) active = s;
    }

    public static Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < loaded.Count; i++) if (loaded[i].Name == name) return loaded[i];
        return null;
    }

    public static bool IsLoaded(string name) => GetSceneByName(name) != null;

    /// <summary>True while any load or unload is queued or in progress.</summary>
    public static bool IsBusy => pending.Count > 0;

    internal static Scene SceneForNewObjects
    {
        get
        {
            if (building != null) return building;
            if (active != null) return active;
            if (fallback == null)
            {
                fallback = new Scene("Untitled") { IsLoaded = true };
                loaded.Add(fallback);
                active = fallback;
            }
            return fallback;
        }
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(name, mode, sync: true);

    /// <summary>Starts an asynchronous load; watch the operation's progress and done flag.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(name, mode, sync: false).Op;

    /// <summary>Unloads a loaded scene at the next frame boundary, destroying its objects.</summary>
    public static AsyncOperation UnloadSceneAsync(string name)
    {
        var p = new Pending { Name = name, IsUnload = true };
        pending.Add(p);
        return p.Op;
    }

    public static AsyncOperation UnloadSceneAsync(Scene s) => UnloadSceneAsync(s.Name);

    private static Pending Enqueue(string name, LoadSceneMode mode, bool sync)
    {
        var p = new Pending { Name = name, Mode = mode, Sync = sync };
        pending.Add(p);
        return p;
    }

    /// <summary>Advances queued loads and unloads; the loop calls it at each frame boundary.</summary>
    internal static void ProcessFrameBoundary()
    {
        if (pending.Count == 0) return;
        // Loads run one after another, in the order asked; unloads run as soon as they reach the front.
        var p = pending[0];
        if (p.IsUnload)
        {
            pending.RemoveAt(0);
            var s = GetSceneByName(p.Name);
            if (s == null) Log.Warning("UnloadScene: \"" + p.Name + "\" is not loaded");
            else Unload(s);
            p.Op.Complete();
            return;
        }
        if (p.Scene == null && !Begin(p))
        {
            pending.RemoveAt(0);
            p.Op.Complete();
            return;
        }
        bool finished;
        if (p.Sync)
        {
            while (Step(p)) { }
            finished = true;
        }
        else
        {
            p.Frames++;
            bool more = Step(p);
            float shown = Math.Min(p.Op.progress, (float)p.Frames / (MinAsyncFrames + 1));
            p.Op.progress = Math.Min(shown, 0.9f);
            finished = !more && p.Frames >= MinAsyncFrames && p.Op.allowSceneActivation;
        }
        if (!finished) return;
        pending.RemoveAt(0);
        Activate(p);
        p.Op.Complete();
    }

    private static bool Begin(Pending p)
    {
        var builder = SceneRegistry.Get(p.Name);
        if (builder == null)
        {
            Log.Error("LoadScene: no scene named \"" + p.Name + "\" is registered");
            return false;
        }
        p.Scene = new Scene(p.Name) { IsBuilding = true, IsLoaded = true };
        if (p.Mode == LoadSceneMode.Single && p.Sync) UnloadAllExcept(null);
        loaded.Add(p.Scene);
        p.Steps = builder(p.Scene).GetEnumerator();
        return true;
    }

    /// <summary>Runs one builder step; false when the builder has finished.</summary>
    private static bool Step(Pending p)
    {
        if (p.Steps == null) return false;
        var previous = building;
        building = p.Scene;
        bool more;
        try
        {
            more = p.Steps.MoveNext();
            if (more) p.Op.progress = Math.Clamp(p.Steps.Current, 0f, 1f);
        }
        catch (Exception e)
        {
            Log.Error("Building scene \"" + p.Name + "\" failed: " + e);
            more = false;
        }
        finally
        {
            building = previous;
        }
        if (!more)
        {
            p.Steps.Dispose();
            p.Steps = null;
        }
        return more;
    }

    private static void Activate(Pending p)
    {
        var s = p.Scene!;
        if (p.Mode == LoadSceneMode.Single && !p.Sync) UnloadAllExcept(s);
        if (p.Mode == LoadSceneMode.Single || active == null || active == fallback) active = s;
        s.IsBuilding = false;
        StartupTrace.Mark(s.Name);
        s.ActivateRoots();
        World.FlushPendingAwakes();
        sceneLoaded?.Invoke(s, p.Mode);
    }

    private static void UnloadAllExcept(Scene? keep)
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var s = loaded[i];
            if (s == keep || s.IsBuilding) continue;
            Unload(s);
        }
    }

    private static void Unload(Scene s)
    {
        s.DestroyAllRoots();
        s.IsLoaded = false;
        loaded.Remove(s);
        if (fallback == s) fallback = null;
        if (active == s) active = loaded.Count > 0 ? loaded[0] : null;
        sceneUnloaded?.Invoke(s);
    }

    internal static void DestroyAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) loaded[i].DestroyAllRoots();
    }

    private static void Reset()
    {
        loaded.Clear();
        pending.Clear();
        active = null;
        building = null;
        fallback = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}
