using System.Numerics;

namespace Velorun.Engine.Audio;

/// <summary>
/// Mixes every playing source into stereo float, once per engine frame tick, independent of any device: each tick
/// renders exactly that tick's share of <see cref="SampleRate"/> frames, limits it, keeps it as <see cref="LastBlock"/>
/// and appends it to <see cref="Output"/>, which a device backend drains. Runs headless too, so playback positions
/// and <see cref="AudioSource.isPlaying"/> follow the same ticks with or without a sound card. Main thread only;
/// a tick allocates nothing.
/// </summary>
public static partial class AudioMixer
{
    /// <summary>Output frames per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>Output channels (interleaved left, right).</summary>
    public const int Channels = 2;

    /// <summary>Mixer blocks per second: one per engine frame tick (<see cref="Time.FrameTick"/>).</summary>
    public const int TickRate = 60;

    /// <summary>Largest block a tick can produce.</summary>
    public const int MaxBlockFrames = (SampleRate + TickRate - 1) / TickRate;

    /// <summary>Ring capacity in frames: about 0.19 s, several times what the device backend keeps queued.</summary>
    public const int OutputCapacityFrames = 8192;

    private static readonly List<AudioSource> sources = new(64);
    private static readonly float[] block = new float[MaxBlockFrames * Channels];
    private static readonly float[] mono = new float[MaxBlockFrames];
    private static readonly SoftLimiter limiter = new(SampleRate);
    private static float lastMaster;
    private static int lastFrames;

    static AudioMixer() => StaticState.Register(Reset);

    /// <summary>The mixed frames waiting for the device, newest last.</summary>
    public static AudioRingBuffer Output { get; } = new(OutputCapacityFrames, Channels);

    /// <summary>The block mixed by the last tick, interleaved stereo (what a listener heard in that tick).</summary>
    public static ReadOnlySpan<float> LastBlock => block.AsSpan(0, lastFrames * Channels);

    /// <summary>Frames in <see cref="LastBlock"/>.</summary>
    public static int LastBlockFrames => lastFrames;

    /// <summary>Largest absolute sample of <see cref="LastBlock"/>.</summary>
    public static float LastBlockPeak { get; private set; }

    /// <summary>Ticks mixed since the last reset.</summary>
    public static long TickCount { get; private set; }

    /// <summary>Frames mixed since the last reset.</summary>
    public static long FramesMixed { get; private set; }

    /// <summary>Sources currently enabled (registered for mixing).</summary>
    public static int SourceCount => sources.Count;

    /// <summary>Frames of the block of tick number <paramref name="tick"/>, spreading any fraction of SampleRate / TickRate exactly.</summary>
    public static int FramesForTick(long tick) => (int)((tick + 1) * SampleRate / TickRate - tick * SampleRate / TickRate);

    /// <summary>Mixes one frame tick. Registered in the late systems by <see cref="AudioSystem.Install"/>.</summary>
    public static void Tick()
    {
        int frames = FramesForTick(TickCount);
        if (Application.presentationSkipped)
        {
            AdvanceUnheard(frames);
            return;
        }
        var mix = block.AsSpan(0, frames * Channels);
        mix.Clear();
        float master = AudioListener.volume;
        if (!AudioListener.pause)
        {
            bool hasEar = AudioListener.TryGetPosition(out var ear);
            for (int i = 0; i < sources.Count; i++) MixSource(sources[i], mix, frames, hasEar, ear);
            MixVoices(mix, frames, hasEar, ear);
            ApplyMaster(mix, frames, lastMaster, master);
        }
        lastMaster = master;
        limiter.Process(mix);
        float peak = 0f;
        for (int k = 0; k < mix.Length; k++) peak = MathF.Max(peak, MathF.Abs(mix[k]));
        LastBlockPeak = peak;
        lastFrames = frames;
        Output.Write(mix);
        TickCount++;
        FramesMixed += frames;
    }

    private static void MixSource(AudioSource s, Span<float> mix, int frames, bool hasEar, Vector3 ear)
    {
        if (!s.playing || s.paused) return;
        float target = s.mute ? 0f : s.volume * SpatialGain(s, hasEar, ear);
        float from = s.hasLastGain ? s.lastGain : target;
        s.lastGain = target;
        s.hasLastGain = true;
        var gen = s.generator;
        if (gen != null)
        {
            var buf = mono.AsSpan(0, frames);
            try { gen.Render(buf, SampleRate); }
            catch (Exception e)
            {
                // stop it so a broken generator logs once instead of every tick
                s.playing = false;
                Log.Error("AudioSource " + s.name + ": the generator failed and was stopped: " + e);
                return;
            }
            ClipRenderer.AddMono(buf, mix, from, target);
            return;
        }
        var clip = s.clip;
        if (clip == null) { s.playing = false; return; }
        double step = s.pitch * (double)clip.sampleRate / SampleRate;
        if (ClipRenderer.Mix(clip, ref s.position, step, s.loop, mix, frames, from, target))
        {
            s.playing = false;
            s.position = 0;
        }
    }

    /// <summary>1 for a 2D source; for a spatial one, blended towards minDistance / distance (silent beyond maxDistance).</summary>
    internal static float SpatialGain(AudioSource s, bool hasEar, Vector3 ear)
    {
        float blend = s.spatialBlend;
        if (blend <= 0f || !hasEar) return 1f;
        float d = Vector3.Distance(s.transform.Position, ear);
        float min = MathF.Max(s.minDistance, 1e-3f);
        float att = d <= min ? 1f : d >= s.maxDistance ? 0f : min / d;
        return 1f - blend + blend * att;
    }

    private static void ApplyMaster(Span<float> mix, int frames, float from, float to)
    {
        if (from == 1f && to == 1f) return;
        float dg = (to - from) / frames, g = from;
        for (int f = 0; f < frames; f++)
        {
            g += dg;
            mix[2 * f] *= g;
            mix[2 * f + 1] *= g;
        }
    }

    internal static void Register(AudioSource s)
    {
        if (s.mixerIndex >= 0) return;
        s.mixerIndex = sources.Count;
        sources.Add(s);
    }

    internal static void Unregister(AudioSource s)
    {
        int i = s.mixerIndex;
        if (i < 0 || i >= sources.Count || !ReferenceEquals(sources[i], s)) return;
        int last = sources.Count - 1;
        if (i != last)
        {
            sources[i] = sources[last];
            sources[i].mixerIndex = i;
        }
        sources.RemoveAt(last);
        s.mixerIndex = -1;
    }

    /// <summary>
    /// Clears the mixer's state for a fresh world: counters, output, one-shots, limiter and the listener's master
    /// volume and pause. Enabled sources stay registered (they unregister themselves when disabled).
    /// </summary>
    public static void Reset()
    {
        TickCount = 0;
        FramesMixed = 0;
        lastFrames = 0;
        LastBlockPeak = 0f;
        lastMaster = 1f;
        Array.Clear(block);
        Output.Clear();
        limiter.Reset();
        ClearVoices();
        AudioListener.ResetGlobals();
    }
}
