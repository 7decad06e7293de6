namespace Velorun.Engine;

/// <summary>A part attached to a game object. Behaviours add the callbacks; plain components carry data.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The game object this component is attached to.</summary>
    public GameObject gameObject => owner!;

    public Transform transform => owner!.transform;

    public override string name { get => owner?.name ?? GetType().Name; set { if (owner != null) owner.name = value; } }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called once when attached (before any callback); components override it to find siblings.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes active or inactive in the hierarchy, before behaviours hear of it.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    internal virtual void OnRemoved() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
}
