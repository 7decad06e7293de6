namespace Velorun.Ride;

/// <summary>
/// Per-physics-step order across the ride ([ExecutionOrder], lower first): the bike moves first, traffic reacts to
/// it, the managers count what happened, the road and the effects follow the final positions, the HUD shows them.
/// </summary>
public static class RideOrder
{
    public const int Bike = 100;
    public const int TrafficVehicle = 200;
    public const int TrafficManager = 300;
    public const int RunManager = 400;
    public const int Road = 500;
    public const int Effects = 600;
    public const int Hud = 700;
}
