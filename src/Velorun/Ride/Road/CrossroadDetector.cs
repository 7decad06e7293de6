using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Ride.Road;

/// <summary>The trigger over a crossroad: while the bike is inside, the ride counts as in a crossroad.</summary>
public sealed class CrossroadDetector : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => GameStateManager.isInCrossroad = true;

    protected override void OnTriggerExit(Collider other) => GameStateManager.isInCrossroad = false;
}
