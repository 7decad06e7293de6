namespace Velorun.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so game code can skip
/// references to objects that are gone with a plain null check (note: `is null` does not see this; use `== null`).
/// </summary>
public abstract class EngineObject
{
    [SurvivesReset("identities stay unique for the process: callback order breaks ties by them")]
    private static int nextId;

    /// <summary>A unique, increasing identifier; creation order breaks ties in callback order.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the object was destroyed (at the frame boundary, or at once by DestroyImmediate).</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string name { get; set; }

    /// <summary>True when the reference is null or the object was destroyed.</summary>
    public static bool IsNullOrDestroyed(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool an = a is null || a.IsDestroyed, bn = b is null || b.IsDestroyed;
        if (an || bn) return an && bn;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => InstanceId;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => World.Destroy(obj, delay);

    /// <summary>Destroys at once. Meant for scene unloading and tests; game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.DestroyNow(obj);

    /// <summary>Keeps a root game object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        go.transform.Root.gameObject.MoveToPersistent();
    }

    /// <summary>First active component of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : Component => World.FindObjectOfType<T>(false);

    /// <summary>First component of type T, optionally including inactive objects.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive) where T : Component => World.FindObjectOfType<T>(includeInactive);

    /// <summary>All active components of type T in scene order. Allocates: not for per-frame use.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component => World.FindObjectsOfType<T>(includeInactive);

    /// <summary>Builds a fresh object tree from the template registered under <paramref name="path"/>; null (logged) if unknown.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => Templates.Instantiate(path, parent);

    public override string ToString() => name + " (" + GetType().Name + ")";
}
