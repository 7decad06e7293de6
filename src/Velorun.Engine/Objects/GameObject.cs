namespace Velorun.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and a list of components.
/// Root objects belong to a scene; children belong to their root's scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new(4);
    private bool selfActive = true;
    private bool hierarchyActive;
    private string objName;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        objName = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        Scene = World.SceneForNewObjects;
        if (parent != null)
        {
            transform.SetParent(parent, false);
        }
        else
        {
            Scene?.AddRoot(this);
            RefreshActive();
        }
    }

    public override string name { get => objName; set => objName = value ?? ""; }

    public Transform transform { get; }

    /// <summary>A free-form tag ("TrafficVehicle", "Motor", "Head", ...); "Untagged" by default.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, matched against cameras' culling masks.</summary>
    public int layer { get; set; }

    /// <summary>The scene this object (or its root) belongs to; null for a persistent object.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True when the object survives single scene loads.</summary>
    public bool IsPersistent { get; private set; }

    public bool activeSelf => selfActive;
    public bool activeInHierarchy => hierarchyActive;
    internal List<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    /// <summary>Sets the own active flag; the change cascades to children and fires OnEnable/OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        selfActive = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var p = transform.Parent;
        bool now = selfActive && !IsDestroyed && (p == null ? ((Scene != null && Scene.IsLoaded && !Scene.IsBuilding) || IsPersistent) : p.gameObject.hierarchyActive);
        if (now == hierarchyActive) return;
        hierarchyActive = now;
        for (int i = 0; i < components.Count; i++) components[i].OnHierarchyActiveChanged(now);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) b.HierarchyActiveChanged(now);
        var ch = transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.RefreshActive();
    }

    /// <summary>
    /// Runs after the transform changed its parent. A new child joins its parent's scene (or the persistent set); an
    /// object un-parented keeps the scene it was in (or stays persistent) and becomes one of that scene's roots, so
    /// it is unloaded with that scene and not with whichever scene happens to be active. Only an object that had no
    /// scene at all goes to the scene for new objects.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        var p = transform.Parent;
        if (p != null)
        {
            Scene?.RemoveRoot(this);
            if (IsPersistent) World.RemovePersistentRoot(this);
            SetSceneRecursive(p.gameObject.Scene, p.gameObject.IsPersistent);
        }
        else if (IsPersistent)
        {
            World.AddPersistentRoot(this);
        }
        else
        {
            if (Scene == null || !Scene.IsLoaded) SetSceneRecursive(World.SceneForNewObjects, false);
            Scene?.AddRoot(this);
        }
        RefreshActive();
    }

    private void SetSceneRecursive(Scene? s, bool persistent)
    {
        Scene = s;
        IsPersistent = persistent;
        var ch = transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.SetSceneRecursive(s, persistent);
    }

    internal void MoveToPersistent()
    {
        Scene?.RemoveRoot(this);
        SetSceneRecursive(null, true);
        World.AddPersistentRoot(this);
        RefreshActive();
    }

    internal int RootIndex() => Scene?.RootIndexOf(this) ?? -1;

    /// <summary>Adds a component; a behaviour's Awake and OnEnable run now, or when the surrounding build ends.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (IsDestroyed) { Log.Error("AddComponent on destroyed object " + name); return c; }
        c.Attach(this);
        components.Add(c);
        c.OnAttached();
        if (activeInHierarchy) c.OnHierarchyActiveChanged(true);
        if (c is Behaviour b) World.OnBehaviourAdded(b);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? result) where T : class
    {
        result = GetComponent<T>();
        return result != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Appends every component of type T in this subtree (depth first) to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
        var ch = transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>First active object with this name in the loaded scenes (roots and children), or null.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    /// <summary>First active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => World.FindByTag(tag);

    /// <summary>All active objects with this tag. Allocates: not for per-frame use.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllByTag(tag);

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void MarkDestroyedTree()
    {
        if (hierarchyActive)
        {
            selfActive = false;
            RefreshActive();
        }
        var ch = transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--) ch[i].gameObject.MarkDestroyedTree();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) b.CallDestroy();
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnRemoved();
            components[i].IsDestroyed = true;
        }
        IsDestroyed = true;
    }
}
