using Velorun.Engine;

namespace Velorun.Ride;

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

    /// <summary>
    /// True while a menu shows over the ride (it holds the keyboard then); the menu sets it as it shows and hides
    /// (not the lens flare's reset: a ride unloaded under the menu leaves it as it is). A ride with no menu over it
    /// reads false.
    /// </summary>
    public static bool IsMenuShowing;

    private static Transform? FindLensFlare() => GameObject.Find(LensFlareName)?.transform;

    static RideScene() => StaticState.Register(() => { Reset(); IsMenuShowing = false; });

    public static void Reset() => LensFlare = FindLensFlare;
}
