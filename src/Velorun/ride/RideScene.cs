using Velorun.Engine;

namespace Velorun;

/// <summary>
/// Scene objects of the ride that other parts own (the weather's holder of sky, sun and flare). Until the holder
/// exists the hooks answer what a plain lookup finds; the holder assigns its own when it starts.
/// </summary>
public static class RideScene
{
    /// <summary>Name of the lens flare object the plain lookup finds.</summary>
    public const string LensFlareName = "LensFlare";

    /// <summary>The scene's lens flare, or null.</summary>
    public static Func<Transform?> LensFlare = FindLensFlare;

    private static Transform? FindLensFlare() => GameObject.Find(LensFlareName)?.transform;

    public static void Reset() => LensFlare = FindLensFlare;
}
