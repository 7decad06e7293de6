namespace Velorun.Engine;

/// <summary>A loaded scene: a name and its root objects. Unloading destroys them.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public string name => Name;

    /// <summary>True while the scene is loaded and not being unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while its builder runs; its objects stay inactive until the build ends.</summary>
    public bool IsBuilding { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void DestroyAllRoots()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) World.DestroyNow(roots[i]);
        roots.Clear();
    }

    internal void ActivateRoots()
    {
        // A root's Awake may move it out of the scene (a manager that survives loads); walk a copy so none is skipped.
        var snapshot = roots.ToArray();
        for (int i = 0; i < snapshot.Length; i++) snapshot[i].RefreshActive();
    }

    public override string ToString() => Name;
}
