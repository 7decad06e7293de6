namespace Velorun.Engine;

/// <summary>
/// Object templates by resource path ("_Bikes/Ingame/" + name, "_BikeSounds/" + name, ...): each path maps to a
/// builder that makes a fresh object tree. Awake runs after the whole tree is built, so templates can wire themselves.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedMissing = new();

    public static void Register(string path, Func<GameObject> builder) => builders[path] = builder;

    public static bool Exists(string path) => builders.ContainsKey(path);

    public static IEnumerable<string> Paths => builders.Keys;

    /// <summary>Builds the template under <paramref name="parent"/>; an unknown path logs once and returns null.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            if (reportedMissing.Add(path)) Log.Error("No template at resource path \"" + path + "\"");
            return null;
        }
        World.BeginBuild();
        GameObject go;
        try
        {
            go = build();
            if (parent != null) go.transform.SetParent(parent, false);
        }
        finally
        {
            World.EndBuild();
        }
        return go;
    }
}
