using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>Turns its object about the world's up axis by <see cref="speed"/> degrees every frame.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Degrees per frame, not per second: the turn follows the frame rate (the game's rules).</summary>
    public float speed = 2f;

    protected override void Update() => transform.Rotate(0f, speed, 0f, worldSpace: true);
}
