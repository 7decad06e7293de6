using Velorun.Engine;
using Velorun.Scenes.Models;

namespace Velorun.Ride.Traffic;

/// <summary>One traffic vehicle template: its name, body type and paint; sizes and horn come from the model.</summary>
public readonly struct VehicleEntry
{
    public readonly string name;
    public readonly VehicleKind kind;
    public readonly Color paint;

    public VehicleEntry(string name, VehicleKind kind, Color paint)
    {
        this.name = name;
        this.kind = kind;
        this.paint = paint;
    }
}
