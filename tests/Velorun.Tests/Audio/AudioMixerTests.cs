/*
 * Drives the audio mixer one game tick at a time without a sound device and checks the exact
 * samples it leaves in its last block. A test builds clips of known content, plays them through
 * sources, steps the harness and compares the interleaved stereo block, the source's time or the
 * mixer's counters. The arithmetic rests on one tick mixing 735 frames, which is 44100 / 60. The
 * mixer and the listener's volume and pause are static, so the tests share them, while the harness
 * is created and disposed around each test.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Audio;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Audio;

public class AudioMixerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the harness exists by the time the
    /// audio system is installed on it.
    /// </summary>
    private readonly EngineHarness h = new();

    /// <summary>One step of a 16-bit sample: clips are held as 16-bit, so a mixed level is exact within it.</summary>
    private const float Step16 = 1f / AudioClip.FullScale;

    public AudioMixerTests() => AudioSystem.Install();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A constant level makes the mix easy to predict: volume, mute and distance only scale it, and
    /// resampling between equal samples leaves it unchanged. The array holds frames * channels
    /// values, so the clip lasts frames / rate seconds whatever the channel count.
    /// </summary>
    private static AudioClip Dc(int frames, float level, int rate = 44100, int channels = 1)
    {
        var d = new float[frames * channels];
        Array.Fill(d, level);
        return AudioClip.Create("dc", d, channels, rate);
    }

    /// <summary>
    /// At 44100 frames a whole number of hertz completes whole cycles, so such a clip loops without
    /// a jump at the seam.
    /// </summary>
    private static AudioClip Sine(int frames, float hz, float amplitude = 1f)
    {
        var d = new float[frames];
        for (int i = 0; i < frames; i++) d[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / 44100f);
        return AudioClip.Create("sine", d, 1, 44100);
    }

    /// <summary>
    /// A null clip is for sources that a generator feeds.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, string name = "src")
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>
    /// Counts the frames of the last block in which either channel is not exactly zero. It suits
    /// constant clips; a sine would lose the frames where it crosses zero.
    /// </summary>
    private static int AudibleFrames()
    {
        var b = AudioMixer.LastBlock;
        int n = 0;
        for (int f = 0; f < AudioMixer.LastBlockFrames; f++) if (b[2 * f] != 0f || b[2 * f + 1] != 0f) n++;
        return n;
    }

    /// <summary>
    /// Checks both channels of the whole last block, so a level that is still ramping fails even if
    /// it ends at the expected value.
    /// </summary>
    private static void AssertBlockLevel(float expected, float tolerance = Step16)
    {
        var b = AudioMixer.LastBlock;
        Assert.Equal(AudioMixer.LastBlockFrames * 2, b.Length);
        for (int k = 0; k < b.Length; k++) Assert.InRange(b[k], expected - tolerance, expected + tolerance);
    }

    /// <summary>
    /// The end tick follows from the output length, frames * 44100 / (rate * pitch), cut into
    /// blocks of 735. 1000 frames fill tick 1 and leave 265 for tick 2; 44100 frames at pitch 2
    /// last 22050 output frames, or 30 ticks. A clip of exactly 735 frames must end in tick 1, not
    /// at the start of tick 2.
    /// </summary>
    [Theory]
    // frames, clip rate, pitch -> the tick in which the end is heard, and how many frames of that tick still sound
    [InlineData(735, 44100, 1f, 1, 735)]
    [InlineData(736, 44100, 1f, 2, 1)]
    [InlineData(1000, 44100, 1f, 2, 265)]
    [InlineData(44100, 44100, 1f, 60, 735)]
    [InlineData(44100, 44100, 2f, 30, 735)]
    [InlineData(44100, 44100, 0.5f, 120, 735)]
    [InlineData(22050, 22050, 1f, 60, 735)]
    public void AClipStopsInTheTickThatHoldsItsEnd(int frames, int rate, float pitch, int endTick, int audibleInEndTick)
    {
        var s = Source(Dc(frames, 0.5f, rate));
        s.pitch = pitch;
        s.Play();
        for (int tick = 1; tick < endTick; tick++)
        {
            h.Step();
            Assert.True(s.isPlaying, "stopped early, at tick " + tick);
            Assert.Equal(735, AudibleFrames());
        }
        h.Step();
        Assert.False(s.isPlaying);
        Assert.Equal(audibleInEndTick, AudibleFrames());
        // One tick past the end must be silent, so no tail of the clip is left in the block.
        h.Step();
        Assert.Equal(0, AudibleFrames());
    }

    /// <summary>
    /// 1000 is no multiple of 735, so the loop seam falls inside blocks; a full 735 audible frames
    /// in each tick shows that no gap opens there.
    /// </summary>
    [Fact]
    public void ALoopingClipKeepsPlayingAndWrapsItsTime()
    {
        var s = Source(Dc(1000, 0.5f));
        s.loop = true;
        s.Play();
        for (int i = 0; i < 120; i++)
        {
            h.Step();
            Assert.Equal(735, AudibleFrames());
        }
        Assert.True(s.isPlaying);
        // 120 ticks advance 88200 frames, which is 88 loops and 200 frames, so the time is 200 /
        // 44100 s.
        Assert.Equal(120 * 735 % 1000 / 44100f, s.time, 5);
        s.Play(); // from the beginning again
        Assert.Equal(0f, s.time);
    }

    /// <summary>
    /// On a straight ramp linear interpolation gives exactly position * 1e-4. At pitch 1.5 output
    /// frame 1 lies halfway between samples 1 and 2 and must read 1.5e-4; picking a neighbouring
    /// sample would miss by 0.5e-4, more than one 16-bit step.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3.25f)]
    public void PitchResamplesTheClipWithLinearInterpolation(float pitch)
    {
        var ramp = new float[4000];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i * 1e-4f;
        var s = Source(AudioClip.Create("ramp", ramp, 1, 44100));
        s.pitch = pitch;
        s.Play();
        h.Step();
        var b = AudioMixer.LastBlock;
        // The furthest position read is 199 * 3.25 = 646.75, well inside the 4000 samples, so the
        // clip's end plays no part.
        for (int f = 0; f < 200; f++) Assert.Equal(f * pitch * 1e-4f, b[2 * f], Step16);
    }

    /// <summary>
    /// The expected level is 0.5 * volume * master, or 0 when muted. A silent source must still
    /// advance by 3 * 735 frames, so it is in the right place when it becomes audible again.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 0.5f)]
    [InlineData(0.5f, false, 1f, 0.25f)]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(1f, true, 1f, 0f)]
    [InlineData(1f, false, 0.5f, 0.25f)]
    public void VolumeMuteAndMasterVolumeScaleTheMixWhileTimeRunsOn(float volume, bool mute, float master, float expected)
    {
        var s = Source(Dc(44100, 0.5f));
        s.volume = volume;
        s.mute = mute;
        AudioListener.volume = master;
        s.Play();
        h.Step(3);
        AssertBlockLevel(expected);
        Assert.Equal(3 * 735 / 44100f, s.time, 5);
    }

    /// <summary>
    /// The block after the change starts near the old level 0.5, reaches 0.25 at its last sample
    /// and does not rise between; the block after that is flat. A jump in level would be heard as a
    /// click.
    /// </summary>
    [Fact]
    public void AVolumeChangeRampsOverOneBlockInsteadOfJumping()
    {
        var s = Source(Dc(44100, 0.5f));
        s.Play();
        h.Step();
        s.volume = 0.5f;
        h.Step();
        var b = AudioMixer.LastBlock;
        Assert.InRange(b[0], 0.499f, 0.5f + Step16);
        Assert.Equal(0.25f, b[^1], Step16);
        // Steps by two to follow the left channel alone.
        for (int k = 2; k < b.Length; k += 2) Assert.True(b[k] <= b[k - 2] + 1e-6f, "the ramp goes back up at " + k);
        h.Step();
        AssertBlockLevel(0.25f);
    }

    /// <summary>
    /// The levels add up per tick: 0.1 + 0.2 = 0.3, then 0.1 + 0.2 + 0.2 * 0.5 = 0.4, then 0.1 +
    /// 0.1 = 0.2 once the first shot has ended. The active voice count covers the one-shots and
    /// leaves out the source's own clip.
    /// </summary>
    [Fact]
    public void OneShotsOverlapEachOtherAndTheClipAndStopWithTheSource()
    {
        var s = Source(Dc(44100, 0.1f));
        s.loop = true;
        var shot = Dc(1470, 0.2f); // two ticks long
        s.Play();
        s.PlayOneShot(shot);
        h.Step();
        AssertBlockLevel(0.3f);
        s.PlayOneShot(shot, 0.5f);
        Assert.Equal(2, AudioMixer.ActiveVoiceCount);
        h.Step();
        AssertBlockLevel(0.4f);
        Assert.Equal(1, AudioMixer.ActiveVoiceCount); // the first shot ended with this tick
        h.Step();
        AssertBlockLevel(0.2f);
        // This shot is started just before the stop, so the silence that follows proves that Stop
        // also ends one-shots that have not been mixed yet.
        s.PlayOneShot(shot);
        s.Stop();
        h.Step();
        AssertBlockLevel(0f);
        Assert.Equal(0, AudioMixer.ActiveVoiceCount);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// Writes a counting ramp that repeats after 1000 samples, so a skipped or repeated render
    /// shows up as a wrong value. In NaN mode the counter does not advance.
    /// </summary>
    private sealed class Counter : IAudioGenerator
    {
        public long Next;
        public int Calls, LastLength, LastRate;
        public bool EmitNaN;

        public void Render(Span<float> output, int sampleRate)
        {
            Calls++;
            LastLength = output.Length;
            LastRate = sampleRate;
            for (int i = 0; i < output.Length; i++) output[i] = EmitNaN ? float.NaN : (Next++ % 1000) * 1e-4f;
        }
    }

    [Fact]
    public void AGeneratorsSamplesReachBothChannelsAtTheSourceVolume()
    {
        var gen = new Counter();
        var s = Source(null);
        s.generator = gen;
        s.volume = 0.5f;
        s.Play();
        h.Step(2);
        Assert.Equal(2, gen.Calls);
        // The generator is asked for one value per frame, not per channel; the mixer copies it to
        // both sides.
        Assert.Equal(735, gen.LastLength);
        Assert.Equal(AudioMixer.SampleRate, gen.LastRate);
        var b = AudioMixer.LastBlock;
        for (int f = 0; f < 735; f++)
        {
            // The second tick starts at count 735, so the ramp wraps to 0 at frame 265.
            float expected = ((735 + f) % 1000) * 1e-4f * 0.5f;
            Assert.Equal(expected, b[2 * f], 6);
            Assert.Equal(expected, b[2 * f + 1], 6);
        }
        Assert.True(s.isPlaying);
        s.Stop();
        h.Step();
        // A stopped source must no longer call its generator.
        Assert.Equal(2, gen.Calls);
        AssertBlockLevel(0f);
    }

    /// <summary>
    /// 24 full-scale sines of 110 to 550 Hz add up far beyond 1, and one more source yields only
    /// NaN. The output must stay finite and within -1 to 1, yet its peak must pass 0.85, so
    /// silencing the mix does not count as limiting.
    /// </summary>
    [Fact]
    public void TheLimiterKeepsManyLoudSourcesInsideFullScaleAndDropsBadSamples()
    {
        for (int i = 0; i < 24; i++)
        {
            var s = Source(Sine(44100, 110f * (1 + i % 5)));
            s.loop = true;
            s.Play();
        }
        var bad = Source(null, "bad");
        bad.generator = new Counter { EmitNaN = true };
        bad.Play();
        float loudest = 0f;
        for (int t = 0; t < 90; t++)
        {
            h.Step();
            var b = AudioMixer.LastBlock;
            for (int k = 0; k < b.Length; k++)
            {
                Assert.True(float.IsFinite(b[k]));
                Assert.InRange(b[k], -1f, 1f);
            }
            loudest = MathF.Max(loudest, AudioMixer.LastBlockPeak);
        }
        Assert.True(loudest > 0.85f, "the limiter crushed the mix to " + loudest);
    }

    /// <summary>
    /// The expected gain mixes the flat and the distance part: (1 - blend) + blend / distance, with
    /// the distance part held at 1 below distance 1. Blend 0.5 at distance 4 gives 0.5 + 0.125 =
    /// 0.625. At 600 the row expects full silence, not 1 / 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 1f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(0.5f, 4f, 0.625f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 600f, 0f)]
    public void SpatialSourcesFallOffWithDistanceToTheListener(float blend, float distance, float gain)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var s = Source(Dc(44100, 0.5f));
        s.spatialBlend = blend;
        s.transform.Position = new Vector3(0, 0, distance);
        s.Play();
        h.Step(2);
        AssertBlockLevel(0.5f * gain);
    }

    [Fact]
    public void PausesHoldThePositionAndDisablingStopsTheSource()
    {
        var s = Source(Dc(44100, 0.5f));
        s.Play();
        h.Step();
        s.Pause();
        h.Step(5);
        Assert.False(s.isPlaying);
        Assert.Equal(735 / 44100f, s.time, 6);
        AssertBlockLevel(0f);
        s.UnPause();
        // The source itself is playing again here, so only the listener's pause can be holding its
        // time.
        AudioListener.pause = true;
        h.Step(5);
        Assert.Equal(735 / 44100f, s.time, 6);
        AssertBlockLevel(0f);
        AudioListener.pause = false;
        h.Step();
        AssertBlockLevel(0.5f);

        // Disabling takes the source out of the mixer's list; enabling it with playOnAwake set
        // starts it from 0, not from where it was.
        int registered = AudioMixer.SourceCount;
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        Assert.Equal(registered - 1, AudioMixer.SourceCount);
        s.playOnAwake = true;
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void InstallingTwiceMixesOncePerFrameAndTheRingKeepsTheNewest()
    {
        // The constructor has already installed the system. A second hook would mix twice per step
        // and give 20 ticks instead of 10.
        AudioSystem.Install();
        h.Step(10);
        Assert.Equal(10, AudioMixer.TickCount);
        Assert.Equal(7350, AudioMixer.FramesMixed);
        Assert.Equal(7350, AudioMixer.Output.AvailableFrames);
        // headless nothing reads: past its capacity the ring drops the oldest and holds the newest frames
        var s = Source(Dc(44100, 0.5f));
        s.Play();
        h.Step(20);
        Assert.Equal(AudioMixer.OutputCapacityFrames, AudioMixer.Output.AvailableFrames);
        var all = new float[AudioMixer.OutputCapacityFrames * 2];
        Assert.Equal(AudioMixer.OutputCapacityFrames, AudioMixer.Output.Read(all));
        // Holds only if the 20 ticks with sound, 14700 frames, fill the ring and push out the
        // silence of the first 10.
        Assert.All(all, v => Assert.Equal(0.5f, v, Step16));
        Assert.Equal(0, AudioMixer.Output.AvailableFrames);
    }

    /// <summary>
    /// At most 3 frames are written per round and up to 3 are read, so the ring of 5 never
    /// overflows. The third write starts at frame 3 and runs over the end, which tests a write and
    /// a read split in two.
    /// </summary>
    [Fact]
    public void TheRingWrapsAroundInOrder()
    {
        var ring = new AudioRingBuffer(5, 2);
        var tmp = new float[6];
        float next = 0, expect = 0;
        for (int round = 0; round < 20; round++)
        {
            var frames = new float[2 * (1 + round % 3)];
            for (int k = 0; k < frames.Length; k++) frames[k] = next++;
            ring.Write(frames);
            int got = ring.Read(tmp);
            for (int k = 0; k < got * 2; k++) Assert.Equal(expect++, tmp[k]);
        }
        Assert.Equal(0, ring.DroppedFrames);
    }

    /// <summary>
    /// Covers the costlier paths together: a resampled, spatial loop with one-shots, a stereo clip
    /// at another rate and a generator.
    /// </summary>
    [Fact]
    public void MixingAllocatesNothing()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var shot = Dc(900, 0.1f);
        var looped = Source(Sine(30000, 220f, 0.3f));
        looped.loop = true;
        looped.pitch = 1.37f;
        looped.spatialBlend = 1f;
        looped.transform.Position = new Vector3(3, 0, 0);
        looped.Play();
        var stereo = Source(Dc(5000, 0.2f, 22050, 2));
        stereo.loop = true;
        stereo.Play();
        var engine = Source(null);
        engine.generator = new Counter();
        engine.Play();
        // Warms up before measuring, so that storage which grows on first use is not counted.
        for (int i = 0; i < 50; i++) { looped.PlayOneShot(shot); AudioMixer.Tick(); }
        Assert.Equal(0, SteadyAllocations.Least(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                if (i % 7 == 0) looped.PlayOneShot(shot, 0.5f);
                // Alternates between 0.5 and 1, so the volume ramp runs in each tick.
                looped.volume = 0.5f + 0.5f * (i % 2);
                AudioMixer.Tick();
            }
        }));
        Assert.True(looped.isPlaying && stereo.isPlaying && engine.isPlaying);
    }
}
