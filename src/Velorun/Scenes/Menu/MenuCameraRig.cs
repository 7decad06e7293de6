using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The menu camera: a pivot at the ride's bike on its start mark, turned to see the bike from the front left and a
/// little above, and the camera on a boom behind the pivot that slides between the garage close-up, the menu view
/// (the bike left of centre, clear of the right-hand column) and the far view of the start screen.
/// </summary>
internal static class MenuCameraRig
{
    /// <summary>The bike's middle on its start mark (first lane right of the centre, seat height).</summary>
    public static readonly Vector3 PivotPosition = new(MotorMover.StartX, 0.72f, 0.3f);

    /// <summary>Seen from the front left and above: 13 degrees down, turned 158 degrees round.</summary>
    public const float PivotPitch = 13f, PivotYaw = 158f;

    public static readonly Vector3 ClosePosition = new(0.6f, 0.05f, -3.2f);
    public static readonly Vector3 NormalPosition = new(1.05f, 0.2f, -4.4f);
    public static readonly Vector3 FarPosition = new(-1.35f, 0.55f, -6.2f);

    public sealed class Rig
    {
        public GameObject Root = null!;
        public Camera Camera = null!;
        public CameraTweener Tweener = null!;
    }

    public static Rig Build()
    {
        var root = new GameObject("MenuCameraPivot");
        root.transform.Position = PivotPosition;
        root.transform.Rotation = Vec.Euler(PivotPitch, PivotYaw, 0f);
        var camGo = new GameObject("MenuCamera", root.transform);
        camGo.transform.LocalPosition = FarPosition;
        var cam = camGo.AddComponent<Camera>();
        cam.depth = 10f;
        cam.clearFlags = CameraClearFlags.Skybox;
        // The sky's dome and far silhouettes sit around the ride camera for the sky camera; seen from the menu
        // camera they would stand on the road, so this camera leaves their layers out.
        cam.cullingMask &= ~(WeatherLayers.Both | UIEffectsCamera.LayerBit);
        cam.fieldOfView = 46f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 420f;
        var tweener = camGo.AddComponent<CameraTweener>();
        tweener.closePosition = ClosePosition;
        tweener.normalPosition = NormalPosition;
        tweener.farPosition = FarPosition;
        return new Rig { Root = root, Camera = cam, Tweener = tweener };
    }
}
