using Velorun.Engine;

namespace Velorun;

/// <summary>One traffic vehicle template's data: its body, paint, horn and the sizes the traffic and the bike read.</summary>
public readonly struct VehicleSpec
{
    public readonly string name;
    public readonly VehicleBody body;
    public readonly Color paint;
    public readonly HornType horn;

    /// <summary>Half the width, half the length, the roof height and the wheel radius, metres.</summary>
    public readonly float halfWidth, frontLength, height, wheelRadius;

    public VehicleSpec(string name, VehicleBody body, Color paint, HornType horn, float halfWidth, float frontLength, float height, float wheelRadius)
    {
        this.name = name;
        this.body = body;
        this.paint = paint;
        this.horn = horn;
        this.halfWidth = halfWidth;
        this.frontLength = frontLength;
        this.height = height;
        this.wheelRadius = wheelRadius;
    }
}
