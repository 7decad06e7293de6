namespace Velorun.Engine;

/// <summary>
/// Everything alive: loaded scenes, persistent roots, the ordered callback lists, the destroy queue and the routines.
/// One instance per process; tests reset it between cases.
/// </summary>
public static partial class World
{
    private static readonly CallbackList updates = new(), fixedUpdates = new(), lateUpdates = new();
    private static readonly List<Behaviour> startQueue = new(64);
    private static readonly List<Behaviour> pendingAwakes = new(256);
    private static readonly List<EngineObject> destroyQueue = new(64);
    private static readonly List<(EngineObject obj, double due)> delayedDestroys = new(16);
    private static readonly List<GameObject> persistentRoots = new();
    private static readonly List<Behaviour> appListeners = new();
    private static int deferDepth;

    internal static readonly RoutineScheduler Routines = new();

    static World() => StaticState.Register(Reset);

    /// <summary>Number of live behaviours registered for callbacks (soak tests watch it).</summary>
    public static int RegisteredBehaviourCount => appListeners.Count;

    /// <summary>Live routines and delayed calls (soak tests watch it).</summary>
    public static int RoutineCount => Routines.Count + Routines.DelayedCallCount;

    internal static List<GameObject> PersistentRoots => persistentRoots;

    /// <summary>The scene that new root objects go to: the scene being built, else the active scene.</summary>
    internal static Scene? SceneForNewObjects => SceneManager.SceneForNewObjects;

    internal static void AddPersistentRoot(GameObject go)
    {
        if (!persistentRoots.Contains(go)) persistentRoots.Add(go);
    }

    internal static void RemovePersistentRoot(GameObject go) => persistentRoots.Remove(go);

    /// <summary>Defers Awake/OnEnable of components added until the matching <see cref="EndBuild"/>, so a template can wire itself first.</summary>
    public static void BeginBuild() => deferDepth++;

    /// <summary>Ends a build; at the outermost end every deferred behaviour gets Awake and OnEnable in creation order.</summary>
    public static void EndBuild()
    {
        if (deferDepth == 0) return;
        if (--deferDepth > 0) return;
        FlushPendingAwakes();
    }

    internal static void FlushPendingAwakes()
    {
        // Awake may add more components; they join the same pass.
        for (int i = 0; i < pendingAwakes.Count; i++)
        {
            var b = pendingAwakes[i];
            b.pendingAwake = false;
            b.AwakeAndEnable();
        }
        pendingAwakes.Clear();
    }

    internal static void OnBehaviourAdded(Behaviour b)
    {
        var info = b.TypeInfo;
        if (info.HasPause || info.HasFocus || info.HasQuit) appListeners.Add(b);
        if (deferDepth > 0 || (b.gameObject.Scene?.IsBuilding ?? false))
        {
            b.pendingAwake = true;
            pendingAwakes.Add(b);
            return;
        }
        b.AwakeAndEnable();
    }

    internal static void Register(Behaviour b)
    {
        var info = b.TypeInfo;
        if (info.HasUpdate) updates.Add(b, info.Order);
        if (info.HasFixedUpdate) fixedUpdates.Add(b, info.Order);
        if (info.HasLateUpdate) lateUpdates.Add(b, info.Order);
        if (!b.started) startQueue.Add(b);
    }

    internal static void Unregister(Behaviour b)
    {
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
    }

    internal static void RunPendingStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.IsDestroyed || !b.registered || b.started) continue;
            try { b.CallStart(); }
            catch (Exception e) { Log.Error(b.GetType().Name + ".Start failed: " + e); }
        }
        startQueue.Clear();
    }

    internal static void RunFixedUpdate() => fixedUpdates.Run(CallbackList.Kind.Fixed);
    internal static void RunUpdate() => updates.Run(CallbackList.Kind.Update);
    internal static void RunLateUpdate() => lateUpdates.Run(CallbackList.Kind.Late);

    internal static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((obj, Time.timeAsDouble + delay));
        else if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    /// <summary>Carries out the destroys queued this frame (and delayed ones that are due); runs at the frame boundary.</summary>
    internal static void ProcessDestroyQueue()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due <= Time.timeAsDouble)
            {
                destroyQueue.Add(delayedDestroys[i].obj);
                delayedDestroys.RemoveAt(i);
            }
        }
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                if (go.transform.Parent == null)
                {
                    go.Scene?.RemoveRoot(go);
                    persistentRoots.Remove(go);
                }
                go.MarkDestroyedTree();
                go.transform.DetachForDestroy();
                ForgetTree(go);
                break;
            case Transform t:
                Log.Error("A transform cannot be destroyed on its own: " + t.name);
                break;
            case Component c:
                if (c is Behaviour b) { b.CallDestroy(); appListeners.Remove(b); }
                c.OnRemoved();
                c.IsDestroyed = true;
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    private static void ForgetTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) appListeners.Remove(b);
        var ch = go.transform.Children;
        for (int i = 0; i < ch.Count; i++) ForgetTree(ch[i].gameObject);
    }

    /// <summary>Tells every behaviour that overrides it that the application lost or regained focus (a loss also pauses).</summary>
    public static void BroadcastFocus(bool focused)
    {
        for (int i = 0; i < appListeners.Count; i++)
        {
            var b = appListeners[i];
            if (b.IsDestroyed || !b.gameObject.activeInHierarchy) continue;
            try
            {
                if (b.TypeInfo.HasFocus) b.CallApplicationFocus(focused);
                if (b.TypeInfo.HasPause) b.CallApplicationPause(!focused);
            }
            catch (Exception e) { Log.Error(b.GetType().Name + " focus handler failed: " + e); }
        }
    }

    /// <summary>Tells every behaviour that overrides OnApplicationQuit that the game is closing.</summary>
    public static void BroadcastQuit()
    {
        for (int i = 0; i < appListeners.Count; i++)
        {
            var b = appListeners[i];
            if (b.IsDestroyed || !b.TypeInfo.HasQuit) continue;
            try { b.CallApplicationQuit(); }
            catch (Exception e) { Log.Error(b.GetType().Name + ".OnApplicationQuit failed: " + e); }
        }
    }

    /// <summary>Destroys every object of every scene and every persistent one at once (the first step of a reset).</summary>
    internal static void DestroyAll()
    {
        SceneManager.DestroyAll();
        for (int i = persistentRoots.Count - 1; i >= 0; i--) DestroyNow(persistentRoots[i]);
    }

    private static void Reset()
    {
        persistentRoots.Clear();
        updates.Clear(); fixedUpdates.Clear(); lateUpdates.Clear();
        startQueue.Clear(); pendingAwakes.Clear(); destroyQueue.Clear(); delayedDestroys.Clear();
        appListeners.Clear();
        deferDepth = 0;
        Routines.Clear();
    }
}
