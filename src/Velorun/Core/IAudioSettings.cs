namespace Velorun.Core;

/// <summary>
/// The audio manager as the save groups, pause and resume and the run start see it: the four global settings, the
/// fades and the stop-all. The audio manager registers itself in <see cref="CoreServices.Audio"/> when it is created.
/// </summary>
public interface IAudioSettings
{
    float MusicVolume { get; set; }
    float SfxVolume { get; set; }
    bool MusicMute { get; set; }
    bool SfxMute { get; set; }

    /// <summary>Fades music and effects out.</summary>
    void FadeOut();

    void FadeOutOnlySfx();

    /// <summary>Fades music and effects in.</summary>
    void FadeIn();

    void FadeInOnlySfx();

    void StopAll(bool stopSfx, bool stopMusic);
}
