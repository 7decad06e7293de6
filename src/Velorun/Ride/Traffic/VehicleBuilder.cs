using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Scenes.Models;

namespace Velorun.Ride.Traffic;

/// <summary>
/// Builds a traffic vehicle template from its model (lamps, shadows, ground light, rain lights, wheels and contact
/// box come with it) and adds the traffic mover with the model's sizes and horn. The High list gets the detailed
/// model with wheel children to spin and the rain lights; the Medium and Low list the light model.
/// </summary>
public static class VehicleBuilder
{
    public static GameObject Build(VehicleEntry entry, bool highGfx)
    {
        var rig = VehicleModels.Build(entry.kind, entry.paint, highGfx);
        var root = rig.Root;
        root.name = entry.name;
        root.tag = TrafficMover.Tag;
        rig.Collider.isTrigger = true;

        var mover = root.AddComponent<TrafficMover>();
        mover.hornType = (HornType)Math.Clamp(rig.HornIndex, 0, (int)HornType.Truck);
        mover.halfWidth = rig.HalfWidth;
        mover.frontLength = rig.FrontLength;
        mover.wheelRadiusForHighGfx = rig.WheelRadius;
        if (highGfx)
        {
            mover.wheelsForHighGfx.AddRange(rig.Wheels);
            mover.lightsForHighGfx.AddRange(rig.RainLights);
        }
        return root;
    }
}
