/*
 * Stands in for the audio manager in tests: method calls are added to one list in the order they
 * come, while volumes and mutes are plain settable properties that leave no entry.
 */
using Velorun.Core;

namespace Velorun.Tests.Core;

/// <summary>An audio manager that only records what it was asked to do.</summary>
internal sealed class RecordingAudio : IAudioSettings
{
    public readonly List<string> Calls = new();
    public float MusicVolume { get; set; } = 0.7f;
    public float SfxVolume { get; set; } = 0.7f;
    public bool MusicMute { get; set; }
    public bool SfxMute { get; set; }

    public void FadeOut() => Calls.Add("FadeOut");
    public void FadeOutOnlySfx() => Calls.Add("FadeOutOnlySfx");
    public void FadeIn() => Calls.Add("FadeIn");
    public void FadeInOnlySfx() => Calls.Add("FadeInOnlySfx");
    /// <summary>
    /// Both arguments become part of the entry, for example "StopAll True False".
    /// </summary>
    public void StopAll(bool stopSfx, bool stopMusic) => Calls.Add("StopAll " + stopSfx + " " + stopMusic);
}
