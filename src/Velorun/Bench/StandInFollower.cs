using System.Numerics;
using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>The stand-in camera: follows the rider after everything moved (LateUpdate).</summary>
internal sealed class StandInFollower : Behaviour
{
    internal StandInRider? Target;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var p = Target.transform.Position;
        transform.Position = new Vector3(p.X * 0.8f, p.Y + 1.6f, p.Z - 4f);
    }
}
