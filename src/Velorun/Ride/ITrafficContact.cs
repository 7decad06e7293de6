using System.Numerics;
using Velorun.Core.Enums;

namespace Velorun.Ride;

/// <summary>
/// What the bike's contact rule needs of a traffic vehicle it touches: its direction, size, speed and horn, and the
/// two things the bike does to it (mark it hit, or park it). The traffic vehicle component implements it.
/// </summary>
public interface ITrafficContact
{
    /// <summary>The vehicle is oncoming.</summary>
    bool IsOnOppositeLane { get; }

    /// <summary>Half the vehicle's length (its z extent either side of its position).</summary>
    float FrontLength { get; }

    float HalfWidth { get; }

    /// <summary>Speed in metres per second.</summary>
    float CurSpeed { get; }

    HornType HornType { get; }

    /// <summary>Position in the ride's space (the game scene's root space).</summary>
    Vector3 Position { get; }

    /// <summary>Set by a slow hit: the vehicle reacts (signals, slows).</summary>
    bool HasBeenHit { get; set; }

    /// <summary>Parks the vehicle; <paramref name="counted"/> lowers the traffic's active count.</summary>
    void Deactivate(bool counted);
}
