using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>Turns a wind turbine's rotor about its own y axis (the hub) at 150 degrees per second.</summary>
public sealed class WindMillRotator : Behaviour
{
    /// <summary>Degrees per second of the rotor (the game's rules).</summary>
    public const float DegreesPerSecond = 150f;

    public Transform? rotatorTrans;

    protected override void Update() => rotatorTrans?.Rotate(0f, DegreesPerSecond * Time.deltaTime, 0f);
}
