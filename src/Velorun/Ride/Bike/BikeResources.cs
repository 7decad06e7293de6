using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Bike;

/// <summary>
/// Materials loaded by resource path ("_GloveMats/GloveMat" + number, ...): each path maps to a builder called once;
/// later loads answer the same material. An unknown path logs once and answers null.
/// </summary>
public static class BikeResources
{
    private static readonly Dictionary<string, Func<Material>> builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> loaded = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedMissing = new();

    /// <summary>Prefix of the glove materials; the number runs from 1.</summary>
    public const string GloveMaterialPrefix = "_GloveMats/GloveMat";

    public static void RegisterMaterial(string path, Func<Material> builder)
    {
        builders[path] = builder;
        loaded.Remove(path);
    }

    public static bool Exists(string path) => builders.ContainsKey(path);

    public static Material? LoadMaterial(string path)
    {
        if (loaded.TryGetValue(path, out var m)) return m;
        if (!builders.TryGetValue(path, out var build))
        {
            if (reportedMissing.Add(path)) Log.Error("No material at resource path \"" + path + "\"");
            return null;
        }
        m = build();
        loaded[path] = m;
        return m;
    }
}
