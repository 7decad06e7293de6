using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Cameras;

/// <summary>
/// The menu camera's three places around the bike of the preloaded ride, which waits at the start (x = 1.48092,
/// z = 0): the garage close-up beside the front wheel, the main menu's three-quarter view, and the far view that
/// opens the menu. The camera keeps looking at the bike's tank while it slides. The places are chosen for the look.
/// </summary>
public static class MenuCameraRig
{
    /// <summary>Where the camera looks: the tank of the bike at the start.</summary>
    public static readonly Vector3 LookAt = new(MotorMover.StartX, 0.75f, 0.1f);

    /// <summary>Garage close-up: 2.3 m off the bike's right side, a little ahead, at knee-to-waist height.</summary>
    public static readonly Vector3 ClosePosition = new(MotorMover.StartX + 2.3f, 0.95f, 0.9f);

    /// <summary>Main menu: a three-quarter view from the front right, the whole bike and the road behind it.</summary>
    public static readonly Vector3 NormalPosition = new(MotorMover.StartX + 3.4f, 1.5f, 3.6f);

    /// <summary>Far: high and ahead, the bike small on the road, where the menu opens.</summary>
    public static readonly Vector3 FarPosition = new(MotorMover.StartX + 6f, 3.2f, 9f);

    /// <summary>A menu camera object with its tweener set to the three places.</summary>
    public static CameraTweener Build(string name = "MenuCamera")
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = RideTuning.Cameras.MenuFieldOfView;
        cam.nearClipPlane = RideTuning.Cameras.MenuNearClip;
        cam.farClipPlane = RideTuning.Cameras.MenuFarClip;
        var tw = go.AddComponent<CameraTweener>();
        tw.closePosition = ClosePosition;
        tw.normalPosition = NormalPosition;
        tw.farPosition = FarPosition;
        go.AddComponent<MenuCameraAim>().target = LookAt;
        go.transform.LocalPosition = FarPosition;
        return tw;
    }
}
