/*
 * Searches and counts objects by walking depth first from the root objects of the loaded scenes,
 * then the persistent roots. Every walk starts from one shared list, which the caller must empty
 * afterwards, so a second walk must not begin while the first still reads it. Searches for one
 * result read that list directly and stop at the first hit; those that gather all matches walk a
 * copy.
 */
namespace Velorun.Engine;

public static partial class World
{
    private static readonly List<GameObject> walkRoots = new(64);

    /// <summary>
    /// Roots of every loaded scene in load order, then the persistent roots. The list is reused: a caller empties it
    /// when done, so it keeps no scene alive after the scene is left.
    /// </summary>
    internal static List<GameObject> AllRoots()
    {
        walkRoots.Clear();
        var scenes = SceneManager.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++) walkRoots.AddRange(scenes[i].Roots);
        // Persistent objects have a null Scene, so no scene's root list supplies them.
        walkRoots.AddRange(persistentRoots);
        return walkRoots;
    }

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        var roots = AllRoots();
        T? found = null;
        for (int i = 0; i < roots.Count && found == null; i++) found = roots[i].GetComponentInChildren<T>(includeInactive);
        roots.Clear();
        return found;
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        var roots = AllRoots().ToArray();
        // The array holds the roots from here on, so the shared list can be emptied before the
        // walk.
        walkRoots.Clear();
        for (int i = 0; i < roots.Length; i++) roots[i].GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal static GameObject? FindByName(string name)
    {
        var roots = AllRoots();
        GameObject? found = null;
        // The null tag switches off the tag test in FindIn, leaving only the name to match.
        for (int i = 0; i < roots.Count && found == null; i++) found = FindIn(roots[i], name, null);
        roots.Clear();
        return found;
    }

    internal static GameObject? FindByTag(string tag)
    {
        var roots = AllRoots();
        GameObject? found = null;
        for (int i = 0; i < roots.Count && found == null; i++) found = FindIn(roots[i], null, tag);
        roots.Clear();
        return found;
    }

    internal static GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        var roots = AllRoots().ToArray();
        walkRoots.Clear();
        for (int i = 0; i < roots.Length; i++) CollectTag(roots[i], tag, list);
        return list.ToArray();
    }

    private static GameObject? FindIn(GameObject go, string? name, string? tag)
    {
        // A child is active only under an active parent, so the whole branch can be skipped.
        if (!go.activeInHierarchy) return null;
        if ((name != null && go.name == name) || (tag != null && go.tag == tag)) return go;
        var ch = go.transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindIn(ch[i].gameObject, name, tag);
            if (r != null) return r;
        }
        return null;
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeInHierarchy) return;
        // A match does not end the descent: tagged objects below a tagged parent are collected
        // too, after it.
        if (go.tag == tag) list.Add(go);
        var ch = go.transform.Children;
        for (int i = 0; i < ch.Count; i++) CollectTag(ch[i].gameObject, tag, list);
    }

    /// <summary>Counts every live object in the loaded scenes and the persistent roots (soak tests watch it).</summary>
    public static int CountLiveObjects()
    {
        int n = 0;
        var roots = AllRoots();
        // There is no active check here, so inactive objects count as well.
        for (int i = 0; i < roots.Count; i++) n += CountTree(roots[i]);
        roots.Clear();
        return n;
    }

    private static int CountTree(GameObject go)
    {
        // Starts at 1 for the object itself: a root with two children, one having a child of its
        // own, gives 1 + 1 + 2 = 4.
        int n = 1;
        var ch = go.transform.Children;
        for (int i = 0; i < ch.Count; i++) n += CountTree(ch[i].gameObject);
        return n;
    }
}
