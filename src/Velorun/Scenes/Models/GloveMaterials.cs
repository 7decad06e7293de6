using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// The glove materials by resource path, "_GloveMats/GloveMat" + number (1 to <see cref="Count"/>). The hand meshes
/// carry light vertex colours with darker knuckle and palm pads, so the material colour is the glove's colour.
/// </summary>
public static class GloveMaterials
{
    /// <summary>The resource path prefix the bike loads gloves from.</summary>
    public const string PathPrefix = "_GloveMats/GloveMat";

    /// <summary>Number of gloves in the shop.</summary>
    public const int Count = 10;

    // Black leather first (the glove every player owns), then the shop colours.
    private static readonly Color[] colors =
    {
        new(0.16f, 0.16f, 0.17f), new(0.78f, 0.1f, 0.1f), new(0.14f, 0.32f, 0.78f), new(0.92f, 0.92f, 0.9f),
        new(0.96f, 0.8f, 0.1f), new(0.16f, 0.6f, 0.26f), new(1f, 0.5f, 0.06f), new(0.46f, 0.22f, 0.68f),
        new(0.56f, 0.38f, 0.22f), new(0.96f, 0.42f, 0.66f),
    };

    private static readonly Material?[] materials = new Material?[Count];

    /// <summary>The glove colour of a number 1..<see cref="Count"/> (clamped).</summary>
    public static Color ColorOf(int number) => colors[Math.Clamp(number, 1, Count) - 1];

    /// <summary>The material of glove <paramref name="number"/> (1-based, clamped into range).</summary>
    public static Material Get(int number)
    {
        int i = Math.Clamp(number, 1, Count) - 1;
        return materials[i] ??= new Material(PathPrefix + (i + 1)) { color = colors[i] };
    }

    /// <summary>The material at a full path ("_GloveMats/GloveMat3"); null, with a log line, for an unknown path.</summary>
    public static Material? Load(string path)
    {
        if (path.StartsWith(PathPrefix, StringComparison.Ordinal)
            && int.TryParse(path.AsSpan(PathPrefix.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= Count)
            return Get(n);
        Log.Error("No glove material at resource path \"" + path + "\"");
        return null;
    }
}
