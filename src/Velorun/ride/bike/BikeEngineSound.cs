using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The engine-sound object's voice: keeps what the bike sets (volume, revolutions, load, pitch) for the synthesiser
/// that renders it. Until the audio layer is in the game this is where the voice ends: it plays nothing.
/// </summary>
public sealed class BikeEngineSound : Behaviour, IEngineSound
{
    /// <summary>Cylinders of the engine the voice imitates (firing pulses per revolution follow from it).</summary>
    public int cylinders = 4;

    public string EventName { get; private set; } = "";
    public bool IsPlaying { get; private set; }
    public float Volume { get; set; }
    public float Rpm { get; set; }
    public float Load { get; set; }
    public float Pitch { get; set; } = 1f;

    public void StartEvent(string eventName)
    {
        EventName = eventName;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnDisable() => IsPlaying = false;
}
