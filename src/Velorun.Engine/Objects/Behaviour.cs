using System.Collections;

namespace Velorun.Engine;

/// <summary>
/// A component with callbacks. The engine calls each overridden callback only (a per-type table), in this order within
/// a frame: physics steps (FixedUpdate, then trigger contacts, then routines waiting for the step), Update, routines,
/// LateUpdate. Awake runs once when the object is first active; OnEnable/OnDisable follow the enabled flag and the
/// object's activity; Start runs once before the first FixedUpdate or Update after the first enable; OnDestroy runs
/// when the object or the component is destroyed (after OnDisable).
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal bool awoken, started, registered, pendingAwake;
    internal BehaviourTypeInfo? typeInfo;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    private Dictionary<string, Func<IEnumerator>>? routineTable;
    private Dictionary<string, Action>? methodTable;
    private Dictionary<string, Coroutine>? namedRoutines;

    internal BehaviourTypeInfo TypeInfo => typeInfo ??= BehaviourTypeInfo.Get(GetType());

    /// <summary>Enabled flag; toggling it on an active object calls OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awoken || IsDestroyed || !gameObject.activeInHierarchy) return;
            if (value) DoEnable(); else DoDisable();
        }
    }

    public bool isActiveAndEnabled => enabledFlag && registered && !IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallTriggerEnter(Collider c) => OnTriggerEnter(c);
    internal void CallTriggerExit(Collider c) => OnTriggerExit(c);
    internal void CallApplicationPause(bool p) => OnApplicationPause(p);
    internal void CallApplicationFocus(bool f) => OnApplicationFocus(f);
    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallStart()
    {
        if (started) return;
        started = true;
        Start();
    }

    /// <summary>Runs Awake (once) and OnEnable when the object is active; used when a build ends or the object activates.</summary>
    internal void AwakeAndEnable()
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (enabledFlag && !registered) DoEnable();
    }

    internal void HierarchyActiveChanged(bool active)
    {
        if (pendingAwake) return;
        if (active) AwakeAndEnable();
        else
        {
            if (registered) DoDisable();
            World.Routines.StopAllOf(this);
        }
    }

    private void DoEnable()
    {
        registered = true;
        World.Register(this);
        OnEnable();
    }

    private void DoDisable()
    {
        registered = false;
        World.Unregister(this);
        OnDisable();
    }

    internal void CallDestroy()
    {
        if (registered) DoDisable();
        World.Routines.StopAllOf(this);
        if (awoken) OnDestroy();
        pendingAwake = false;
    }

    internal override void OnRemoved() => World.Routines.StopAllOf(this);

    // --- Routines -------------------------------------------------------------------------------------------

    /// <summary>Starts a resumable routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAllOf(this);

    /// <summary>Registers a routine under a name so it can be started and stopped by name.</summary>
    protected void RegisterRoutine(string routineName, Func<IEnumerator> factory) => (routineTable ??= new())[routineName] = factory;

    /// <summary>Starts the routine registered under <paramref name="routineName"/>; logs and returns null when unknown.</summary>
    public Coroutine? StartCoroutine(string routineName)
    {
        if (routineTable == null || !routineTable.TryGetValue(routineName, out var f))
        {
            Log.Error(GetType().Name + ": no routine named " + routineName);
            return null;
        }
        var c = StartCoroutine(f());
        (namedRoutines ??= new())[routineName] = c;
        return c;
    }

    /// <summary>Stops the last routine started under this name.</summary>
    public void StopCoroutine(string routineName)
    {
        if (namedRoutines != null && namedRoutines.Remove(routineName, out var c)) StopCoroutine(c);
    }

    /// <summary>Registers a method under a name for <see cref="Invoke(string, float)"/> and callers that name it.</summary>
    protected void RegisterMethod(string methodName, Action method) => (methodTable ??= new())[methodName] = method;

    /// <summary>Calls the method registered under a name; false (logged) when there is none.</summary>
    public bool CallMethod(string methodName)
    {
        if (methodTable != null && methodTable.TryGetValue(methodName, out var m)) { m(); return true; }
        Log.Error(GetType().Name + ": no method named " + methodName);
        return false;
    }

    public bool HasMethod(string methodName) => methodTable != null && methodTable.ContainsKey(methodName);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> game seconds (stands still under pause).</summary>
    public void Invoke(Action method, float delay) => World.Routines.AddDelayedCall(this, method, delay, -1f);

    /// <summary>Calls the registered method after a delay.</summary>
    public void Invoke(string methodName, float delay)
    {
        if (methodTable != null && methodTable.TryGetValue(methodName, out var m)) Invoke(m, delay);
        else Log.Error(GetType().Name + ": no method named " + methodName);
    }

    public void InvokeRepeating(Action method, float delay, float rate) => World.Routines.AddDelayedCall(this, method, delay, rate);

    public void CancelInvoke(Action method) => World.Routines.CancelDelayedCalls(this, method);

    public void CancelInvoke() => World.Routines.CancelDelayedCalls(this, null);

    public bool IsInvoking(Action method) => World.Routines.HasDelayedCall(this, method);
}
