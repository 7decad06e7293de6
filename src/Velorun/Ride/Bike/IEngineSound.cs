namespace Velorun.Ride.Bike;

/// <summary>
/// The running engine voice of the ridden bike, as the bike drives it each frame: volume, revolutions (in the sound's
/// range), load and pitch. An engine-sound object ("_BikeSounds/" + name) carries one.
/// </summary>
public interface IEngineSound
{
    /// <summary>Starts the voice of a sound event.</summary>
    void StartEvent(string eventName);

    void Stop();

    float Volume { set; }
    float Rpm { set; }
    float Load { set; }
    float Pitch { set; }
}
