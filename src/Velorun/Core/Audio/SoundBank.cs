using Velorun.Assets.Sounds;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Core.Audio;

/// <summary>
/// The synthesised clips by name. The whole bank takes about a fifth of a second to render, so it is rendered on
/// worker threads (or read from the generated cache of an earlier start) while the start-up goes on: each clip
/// exists at once for the audio manager's sources and gets its samples when they are done, or the first time it is
/// played, whichever comes first. Clips are kept for the process.
/// </summary>
public static class SoundBank
{
    /// <summary>Version of the recipes' output; raise it with any change to a recipe (the code's build is in the key too).</summary>
    public const int GeneratorVersion = 1;

    // The menu's first sounds are started first, so they are the first done.
    private static readonly string[] firstNeeded = { "menuMusic", "buttonClick" };

    private static readonly Dictionary<string, AudioClip> clips = new();

    /// <summary>The clip of a sound name, its rendering started if it was not (an unknown name gives a short silence and a log line).</summary>
    public static AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            if (!SoundSynth.Knows(name))
            {
                Log.Warning("SoundBank: no sound named '" + name + "', using 0.1 s of silence");
                clips[name] = clip = AudioClip.Create(name, new float[SoundSynth.SampleRate / 10], 1, SoundSynth.SampleRate);
                return clip;
            }
            clip = AudioClip.FromJob(name, 1, SoundSynth.SampleRate, new BackgroundJob<short[]>(() => Make(name)));
            clips[name] = clip;
        }
        return clip;
    }

    /// <summary>Starts rendering every sound of the bank, the menu's first.</summary>
    public static void PrepareAll()
    {
        foreach (var n in firstNeeded) Get(n);
        foreach (var n in SoundSynth.Names) Get(n);
    }

    /// <summary>True once every clip of the bank has its samples.</summary>
    public static bool IsPrepared
    {
        get
        {
            if (clips.Count < SoundSynth.Names.Count) return false;
            foreach (var c in clips.Values)
                if (c.HasPendingData) return false;
            return true;
        }
    }

    /// <summary>Takes in the samples of every clip asked for so far, waiting for the workers if need be: before a ride, so no sound of it waits.</summary>
    public static void FinishAll()
    {
        foreach (var c in clips.Values) c.TakePendingData();
    }

    /// <summary>Forgets every clip, so the next use makes them again (tests).</summary>
    internal static void Reset() => clips.Clear();

    /// <summary>True when the named sound is made to be played looped.</summary>
    public static bool IsLoop(string name) => SoundSynth.IsLoop(name);

    /// <summary>One clip's 16-bit samples: from the generated cache, else rendered (and cached). Runs on a worker.</summary>
    internal static short[] Make(string name)
    {
        var key = GeneratedCache.Key(typeof(SoundSynth), GeneratorVersion, name + "@" + SoundSynth.SampleRate);
        return GeneratedCache.ReadOrMake("sound-" + name, key, () => AudioClip.ToSixteenBit(SoundSynth.Generate(name), out _));
    }
}
