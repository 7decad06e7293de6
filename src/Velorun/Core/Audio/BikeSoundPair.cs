namespace Velorun.Core.Audio;

/// <summary>Which engine-sound object ("_BikeSounds/" + <see cref="prefabName"/>) plays a catalogue sound event.</summary>
public sealed class BikeSoundPair
{
    public string eventName = "";
    public string prefabName = "";

    public BikeSoundPair() { }

    public BikeSoundPair(string eventName, string prefabName)
    {
        this.eventName = eventName;
        this.prefabName = prefabName;
    }
}
