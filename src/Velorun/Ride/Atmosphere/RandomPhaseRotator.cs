using System.Numerics;
using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// Turns its object by <see cref="speed"/> degrees per second about its own axes, starting from a random phase so
/// that several copies never turn in step.
/// </summary>
public sealed class RandomPhaseRotator : Behaviour
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 speed;

    protected override void Start() => transform.Rotate(speed * Rand.Value);

    protected override void Update() => transform.Rotate(speed * Time.deltaTime);
}
