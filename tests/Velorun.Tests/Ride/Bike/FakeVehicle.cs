/*
 * Holds plain settable values for a contact check to read and only counts Deactivate calls, so a
 * test can see how often the vehicle was told to go.
 */
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Ride;

namespace Velorun.Tests.Ride.Bike;

/// <summary>A traffic vehicle as the bike's contact rule sees it.</summary>
public sealed class FakeVehicle : ITrafficContact
{
    public bool IsOnOppositeLane { get; set; }
    public float FrontLength { get; set; } = 2.2f;
    public float HalfWidth { get; set; } = 0.9f;
    public float CurSpeed { get; set; }
    public HornType HornType { get; set; } = HornType.Car;
    public Vector3 Position { get; set; }
    public bool HasBeenHit { get; set; }
    public int Deactivations { get; private set; }

    /// <summary>
    /// The argument is ignored: both kinds of call raise the same count.
    /// </summary>
    public void Deactivate(bool counted) => Deactivations++;
}
