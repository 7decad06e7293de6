using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Tests.Core.Audio;

/// <summary>A fresh core state with the mixer installed, and an audio manager built on cheap constant clips.</summary>
public abstract class AudioTestBase : CoreTestBase
{
    /// <summary>Level of every test clip, so what the mixer hears is easy to read.</summary>
    protected const float ClipLevel = 0.25f;

    protected AudioTestBase() => AudioSystem.Install();

    protected override void Restart()
    {
        base.Restart();
        AudioSystem.Install();
    }

    /// <summary>Two seconds of a constant level: long enough to still play a few frames after it started.</summary>
    protected static AudioClip TestClip(string name)
    {
        var data = new float[SoundSynthSampleRate * 2];
        Array.Fill(data, ClipLevel);
        return AudioClip.Create(name, data, 1, SoundSynthSampleRate);
    }

    private const int SoundSynthSampleRate = Velorun.Assets.Sounds.SoundSynth.SampleRate;

    protected static AudioManager CreateManager() => AudioManager.Create(TestClip);

    /// <summary>The loudest sample of the last mixed block.</summary>
    protected static float HeardPeak()
    {
        float peak = 0f;
        var block = AudioMixer.LastBlock;
        for (int i = 0; i < block.Length; i++) peak = MathF.Max(peak, MathF.Abs(block[i]));
        return peak;
    }

    protected static void Pause() => Time.timeScale = Utility.PausedTimeScale;
}
