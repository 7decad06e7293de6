namespace Velorun.Ride.Bike;

/// <summary>Head lamp state: off, or long or short beam for daylight, darkness or a tunnel.</summary>
public enum SpotLightState
{
    Closed, LongInLight, ShortInDark, LongInDark, ShortInTunnel, LongInTunnel,
}
