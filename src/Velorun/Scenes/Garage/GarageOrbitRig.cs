using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Cameras;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The garage's camera: a pivot over the bike that the orbit turns, the camera under it looking at the pivot along
/// its own forward axis (no rotation of its own), its tweener sliding it between the close-up, the normal and the
/// far view, and the input component that feeds the drag samples.
/// </summary>
public static class GarageOrbitRig
{
    /// <summary>
    /// The three views in the pivot's space: behind it by the distance, and to the right of it and a little below, so
    /// the bike sits left of the middle (the right-hand column covers the right of the screen) and above the strip.
    /// </summary>
    public static readonly Vector3 ClosePosition = new(0.8f, -0.1f, -4.4f);
    public static readonly Vector3 NormalPosition = new(1.0f, -0.1f, -5.6f);
    public static readonly Vector3 FarPosition = new(1.6f, 0.2f, -9f);

    /// <summary>Height of the pivot over the bike's place: about the tank.</summary>
    public const float PivotHeight = 0.62f;

    /// <summary>The view the garage opens on: from the front right, a little above the tank.</summary>
    public const float StartYaw = -128f, StartPitch = 9f;

    public sealed class Rig
    {
        public GameObject Pivot = null!;
        public Camera Camera = null!;
        public CameraTweener Tweener = null!;
        public RTSCam Orbit = null!;
        public General Input = null!;
    }

    public static Rig Build(Vector3 bikePosition, Transform? parent = null)
    {
        var pivot = new GameObject("MenuCameraPivot", parent);
        pivot.transform.Position = bikePosition + new Vector3(0f, PivotHeight, 0f);
        pivot.transform.Rotation = Vec.Euler(StartPitch, StartYaw, 0f);
        var camGo = new GameObject("MenuCamera", pivot.transform) { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        // The ride's sky dome would stand in the garage view; the results' sparkles belong to the interface.
        cam.cullingMask &= ~(WeatherLayers.Both | UIEffectsCamera.LayerBit);
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 200f;
        var tw = camGo.AddComponent<CameraTweener>();
        tw.closePosition = ClosePosition;
        tw.normalPosition = NormalPosition;
        tw.farPosition = FarPosition;
        camGo.transform.LocalPosition = tw.farPosition;
        var orbit = camGo.AddComponent<RTSCam>();
        var input = pivot.AddComponent<General>();
        return new Rig { Pivot = pivot, Camera = cam, Tweener = tw, Orbit = orbit, Input = input };
    }
}
