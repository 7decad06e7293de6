using Velorun.Core.Save;

namespace Velorun.Core;

/// <summary>
/// Keeps the four audio settings until the audio manager exists, so a load before it is not lost (they are handed
/// over when it registers); the fades and the stop-all do nothing.
/// </summary>
public sealed class StandInAudioSettings : IAudioSettings
{
    private float musicVolume = SaveManager.DefaultVolume;
    private float sfxVolume = SaveManager.DefaultVolume;
    private bool musicMute;
    private bool sfxMute;

    /// <summary>True once any setting was written (only then is there something to hand over).</summary>
    public bool WasWritten { get; private set; }

    public float MusicVolume { get => musicVolume; set { musicVolume = value; WasWritten = true; } }
    public float SfxVolume { get => sfxVolume; set { sfxVolume = value; WasWritten = true; } }
    public bool MusicMute { get => musicMute; set { musicMute = value; WasWritten = true; } }
    public bool SfxMute { get => sfxMute; set { sfxMute = value; WasWritten = true; } }

    public void FadeOut() { }
    public void FadeOutOnlySfx() { }
    public void FadeIn() { }
    public void FadeInOnlySfx() { }
    public void StopAll(bool stopSfx, bool stopMusic) { }

    internal void Reset()
    {
        musicVolume = sfxVolume = SaveManager.DefaultVolume;
        musicMute = sfxMute = false;
        WasWritten = false;
    }
}
