namespace Velorun.Engine;

/// <summary>
/// Scenes by name. A builder makes the scene's objects; a stepped builder yields its progress (0..1) between steps so
/// an asynchronous load spreads over several frames.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers a scene built in one go (an asynchronous load still spreads its progress over a few frames).</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = s => Once(s, build);

    /// <summary>Registers a scene built in steps; each yielded value is the progress reached.</summary>
    public static void Register(string name, Func<Scene, IEnumerable<float>> buildSteps) => builders[name] = buildSteps;

    public static bool Exists(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> Names => builders.Keys;

    internal static Func<Scene, IEnumerable<float>>? Get(string name) => builders.TryGetValue(name, out var b) ? b : null;

    private static IEnumerable<float> Once(Scene s, Action<Scene> build)
    {
        build(s);
        yield return 1f;
    }
}
