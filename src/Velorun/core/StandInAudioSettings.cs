namespace Velorun;

/// <summary>
/// Keeps the four audio settings until the audio manager exists, so a load or a save before it still round-trips;
/// the fades and the stop-all do nothing.
/// </summary>
public sealed class StandInAudioSettings : IAudioSettings
{
    public float MusicVolume { get; set; } = 0.7f;
    public float SfxVolume { get; set; } = 0.7f;
    public bool MusicMute { get; set; }
    public bool SfxMute { get; set; }

    public void FadeOut() { }
    public void FadeOutOnlySfx() { }
    public void FadeIn() { }
    public void FadeInOnlySfx() { }
    public void StopAll(bool stopSfx, bool stopMusic) { }
}
