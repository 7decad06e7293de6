using Velorun.Ride.Bike;
using Velorun.Ride.Road;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Ride;

/// <summary>
/// The ride's tuning numbers apart from the bike's (those are in <see cref="BikeTuning"/>): the cameras, the traffic,
/// the road and the weather, one nested class each. Each value says whether the game's rules give it or it was chosen
/// for feel. Constants a rule or a component is known by (<see cref="FollowRule"/>, <see cref="ClosePassRule"/>,
/// <see cref="RunScoring"/>, <see cref="TrafficSizing"/>, <see cref="RoadDimensions"/>, the run manager's clocks) stay
/// with it; the numbers inside the components' steps are here.
/// </summary>
public static partial class RideTuning
{
}
