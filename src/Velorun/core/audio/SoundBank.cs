using Velorun.Assets.Sounds;
using Velorun.Engine.Audio;

namespace Velorun;

/// <summary>
/// The synthesised clips by name, each rendered the first time it is asked for and kept for the process: the whole
/// bank takes about a third of a second to render, so it is made once, not on every audio manager.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> clips = new();
    private static int prepared;

    /// <summary>True once every sound of the bank is rendered.</summary>
    public static bool IsPrepared => prepared >= SoundSynth.Names.Count;

    /// <summary>The clip of a sound name (an unknown name gives a short silence and a log line).</summary>
    public static AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = AudioClip.Create(name, SoundSynth.Generate(name), 1, SoundSynth.SampleRate);
            clips[name] = clip;
        }
        return clip;
    }

    /// <summary>
    /// Renders the next sound not yet made and answers whether any remain. A start-up screen can call it once a
    /// frame so the audio manager later finds every clip made, instead of rendering the whole bank in one frame.
    /// </summary>
    public static bool PrepareNext()
    {
        if (IsPrepared) return false;
        Get(SoundSynth.Names[prepared++]);
        return !IsPrepared;
    }

    /// <summary>True when the named sound is made to be played looped.</summary>
    public static bool IsLoop(string name) => SoundSynth.IsLoop(name);
}
