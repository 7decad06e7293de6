namespace Velorun.Engine.Rendering;

/// <summary>
/// The sky materials by resource path ("_Skybox/SkyboxMat_" + weather name). Each is a <see cref="Shading.Sky"/>
/// material with "_TopColor", "_HorizonColor" and "_BottomColor" (or a "_MainTex" panorama).
/// </summary>
public static class SkyMaterials
{
    /// <summary>The resource path prefix the weather uses.</summary>
    public const string PathPrefix = "_Skybox/SkyboxMat_";

    private static readonly Dictionary<string, Material> byPath = new();

    /// <summary>Registers a gradient sky under "_Skybox/SkyboxMat_" + <paramref name="name"/> and returns its material.</summary>
    public static Material Register(string name, Color top, Color horizon, Color bottom)
    {
        var m = new Material(PathPrefix + name) { shading = Shading.Sky };
        m.SetColor("_TopColor", top);
        m.SetColor("_HorizonColor", horizon);
        m.SetColor("_BottomColor", bottom);
        byPath[m.name] = m;
        return m;
    }

    /// <summary>Registers an existing material under "_Skybox/SkyboxMat_" + <paramref name="name"/>; it is drawn as a sky.</summary>
    public static void Register(string name, Material material)
    {
        material.shading = Shading.Sky;
        byPath[PathPrefix + name] = material;
    }

    /// <summary>The material at a full path ("_Skybox/SkyboxMat_Sunny"); null when there is none.</summary>
    public static Material? Load(string path) => byPath.TryGetValue(path, out var m) ? m : null;

    /// <summary>The material registered under a weather name; null when there is none.</summary>
    public static Material? Get(string name) => Load(PathPrefix + name);

    public static bool Exists(string path) => byPath.ContainsKey(path);

    public static void Clear() => byPath.Clear();
}
