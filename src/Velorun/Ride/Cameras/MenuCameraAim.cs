using System.Numerics;
using Velorun.Engine;

namespace Velorun.Ride.Cameras;

/// <summary>Keeps the menu camera looking at a point while the tweener slides it.</summary>
public sealed class MenuCameraAim : Behaviour
{
    public Vector3 target;

    protected override void LateUpdate() => transform.LookAt(target);
}
