/*
 * Checks generated audio by measurement rather than against stored recordings. Named clips from
 * SoundSynth.Generate are tested for length, peak, loudness, repeatability and clean looping. The
 * engine and wind synths are tested on blocks they render, after Start in the engine's case. Small
 * helpers turn samples into numbers to compare: Rms for level, Goertzel for the power at one
 * frequency, ZeroCrossingRate for rough pitch, CountDips for engine cuts and PredictorFor for loop
 * seams. Synth objects carry state from one Render call to the next, so the order of setting
 * parameters, rendering and measuring matters.
 */
using Velorun.Assets.Sounds;
using Velorun.Engine.Audio;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Audio;

public class SoundSynthTests
{
    private const int Rate = SoundSynth.SampleRate;

    // The audio manager looks every one of its sources up by these names.
    private static readonly string[] managerSources =
    [
        "carCrash1", "carCrash2", "carCrash3", "carCrash4", "carImpact1", "carImpact2", "carImpact3",
        "trafficPass1", "trafficPass2", "trafficPass3", "carHorn1", "carHorn2", "busHorn1", "busHorn2",
        "truckHorn1", "truckHorn2", "metalScrapeLoop", "coinLoop", "explosion", "hit", "levelUp",
        "featureUnlock", "missionReward", "buy1", "buy2", "clockTick", "buttonClick", "motorHorn",
        "wheelieEnd", "rain", "thunder1", "thunder2", "thunder3", "upgradeMotor", "buyGift", "buyMotor",
        "collectCash", "overtakesWin", "overtakesFail", "checkPoint", "revive", "countDown",
        "countDownPause", "highSpeed", "menuMusic",
    ];

    public static TheoryData<string> AllNames() => new(SoundSynth.Names);

    public static TheoryData<string> LoopNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundSynth.Names) if (SoundSynth.IsLoop(n)) data.Add(n);
        return data;
    }

    [Fact]
    public void BankHoldsExactlyTheAudioManagerSourcesWithTheRightLoops()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
        Assert.Equal(managerSources.OrderBy(n => n), SoundSynth.Names.OrderBy(n => n));
        string[] loops = ["metalScrapeLoop", "coinLoop", "motorHorn", "rain", "menuMusic", "clockTick"];
        Assert.Equal(loops.OrderBy(n => n), SoundSynth.Names.Where(SoundSynth.IsLoop).OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleFiniteUnclippedSensiblyLongAndDeterministic(string name)
    {
        // Generated twice so that the last assertion can compare the two arrays sample by sample;
        // a clip built on unseeded randomness would fail there.
        float[] a = SoundSynth.Generate(name);
        float[] b = SoundSynth.Generate(name);

        Assert.InRange(a.Length, Rate / 20, Rate * 45);
        double sum = 0;
        float peak = 0f;
        foreach (float x in a)
        {
            Assert.True(float.IsFinite(x));
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }
        // The peak has a floor as well as a ceiling, so a clip must be scaled close to full level
        // yet stay below 1, where it would clip.
        Assert.InRange(peak, 0.85f, 0.95f);
        Assert.True(Math.Sqrt(sum / a.Length) > 0.005, "too quiet to hear");
        Assert.Equal(a, b);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopsJoinEndToStartWithoutAClick(string name)
    {
        float[] b = SoundSynth.Generate(name);
        int n = b.Length;
        Assert.True(n >= Rate / 4, "a loop this short would buzz");

        // Predict each sample from the 16 before it, round the loop (linear prediction fitted to the loop itself).
        // Where the loop joins badly the prediction fails far worse at the seam than anywhere inside.
        const int order = 16;
        double[] a = PredictorFor(b, order);
        var error = new double[n];
        for (int i = 0; i < n; i++)
        {
            double guess = 0;
            // Adding n before the modulo keeps the index from going negative: for i = 0 and k = 16
            // it reads b[n - 16], a sample from the end of the loop. The length check above
            // guarantees that n exceeds the order.
            for (int k = 1; k <= order; k++) guess += a[k] * b[(i - k + n) % n];
            error[i] = Math.Abs(b[i] - guess);
        }
        // Predictions for samples 0 to 15 draw on samples from the end of the loop, so a bad join
        // shows up there; eight more samples are included as a margin. This must be read before
        // the sort below, which loses the positions.
        double seam = error.AsSpan(0, order + 8).ToArray().Max();
        Array.Sort(error);
        // The 99.9th percentile stands for the worst ordinary error. With 100000 samples it is
        // entry 99900, so the 99 larger errors do not raise the limit.
        double worstInside = error[(int)(n * 0.999)];
        Assert.True(seam <= worstInside, $"seam error {seam:G3} against {worstInside:G3} inside the loop");
    }

    /// <summary>
    /// Returns the weights that best predict a sample from the ones before it, with a[k] applying
    /// to the sample k steps back. They come from the autocorrelation r, solved one order at a
    /// time. Entry a[0] is only a placeholder, since the caller sums from k = 1.
    /// </summary>
    private static double[] PredictorFor(float[] b, int order)
    {
        int n = b.Length;
        var r = new double[order + 1];
        for (int k = 0; k <= order; k++)
        {
            double sum = 0;
            // The index wraps, so the fit treats the clip as an endless loop, just as the caller
            // does when it predicts.
            for (int i = 0; i < n; i++) sum += (double)b[i] * b[(i + k) % n];
            r[k] = sum;
        }
        // Levinson-Durbin recursion.
        var a = new double[order + 1];
        var previous = new double[order + 1];
        a[0] = 1;
        // The tiny addition keeps the division by err defined for a silent clip, where r[0] is 0.
        double err = r[0] + 1e-12;
        for (int i = 1; i <= order; i++)
        {
            double acc = r[i];
            for (int j = 1; j < i; j++) acc -= a[j] * r[i - j];
            double k = acc / err;
            // The update below needs the coefficients of the previous order, and a[j] is
            // overwritten while a[i - j] is still to be read, hence the copy.
            Array.Copy(a, previous, order + 1);
            a[i] = k;
            for (int j = 1; j < i; j++) a[j] = previous[j] - k * previous[i - j];
            err *= 1 - k * k;
        }
        return a;
    }

    [Fact]
    public void CountdownBeepsOnTheLabelChangesAndEndsOnAHigherGo()
    {
        float[] b = SoundSynth.Generate("countDown");
        var onsets = new List<float>();
        bool sounding = false;
        // A window is 1/200 of a second, 5 ms, which sets how finely an onset can be timed.
        int w = Rate / 200;
        for (int s = 0; s + w <= b.Length; s += w)
        {
            double e = 0;
            for (int i = s; i < s + w; i++) e += b[i] * b[i];
            double rms = Math.Sqrt(e / w);
            // Two thresholds give hysteresis: a beep starts above 0.1 and counts as over only
            // below 0.02. A level wavering between them keeps the current state, so one beep is
            // not counted twice.
            if (!sounding && rms > 0.1) onsets.Add((float)s / Rate);
            if (rms > 0.1) sounding = true;
            else if (rms < 0.02) sounding = false;
        }
        Assert.Equal(4, onsets.Count);
        for (int k = 1; k < 4; k++) Assert.InRange(onsets[k] - onsets[k - 1], 0.93f, 1.03f);
        Assert.InRange(b.Length / (float)Rate, 3.3f, 3.7f);
        // Measuring starts 50 ms after the onset to skip the attack. A pure tone crosses zero
        // twice per cycle, so 1.5 times the crossings means roughly 1.5 times the pitch.
        Assert.True(ZeroCrossingRate(b, onsets[3] + 0.05f, 0.1f) > 1.5 * ZeroCrossingRate(b, onsets[0] + 0.05f, 0.1f));
    }

    private static double ZeroCrossingRate(float[] b, float start, float length)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate), crossings = 0;
        for (int i = s0 + 1; i < s0 + n; i++) if ((b[i - 1] < 0f) != (b[i] < 0f)) crossings++;
        return crossings / (double)length;
    }

    [Fact]
    public void UnknownNameGivesShortSilenceInsteadOfThrowing()
    {
        float[] b = SoundSynth.Generate("noSuchSound");
        Assert.NotEmpty(b);
        Assert.All(b, x => Assert.Equal(0f, x));
    }

    /// <summary>
    /// Fills the buffer in blocks, the last one shorter if the length does not divide evenly.
    /// Calling it again on the same voice continues the sound, which tests use to let a level
    /// settle or to follow a parameter change.
    /// </summary>
    private static float[] Render(EngineVoiceSynth voice, float seconds, int block = 512)
    {
        var buf = new float[(int)(seconds * Rate)];
        for (int s = 0; s < buf.Length; s += block) voice.Render(buf.AsSpan(s, Math.Min(block, buf.Length - s)), Rate);
        return buf;
    }

    private static double Rms(ReadOnlySpan<float> x)
    {
        double e = 0;
        foreach (float v in x) e += v * v;
        return Math.Sqrt(e / x.Length);
    }

    [Theory]
    [InlineData(4, 3000f)]
    [InlineData(4, 9000f)]
    [InlineData(3, 2000f)]
    [InlineData(3, 11000f)]
    [InlineData(2, 1500f)]
    [InlineData(2, 7000f)]
    public void EngineNoteIsStrongestAtTheFiringFrequency(int cylinders, float rpm)
    {
        var voice = new EngineVoiceSynth { Cylinders = cylinders, Rpm = rpm, Load = 0.5f };
        voice.Start();
        float[] buf = Render(voice, 1f);
        // The first half second is dropped so that the start-up does not colour the spectrum.
        var steady = buf.AsSpan(Rate / 2);
        // Four strokes: each cylinder fires once every second revolution.
        float firing = rpm / 60f * cylinders / 2f;
        float best = 0f;
        double bestPower = 0;
        // For 4 cylinders at 3000 rpm the firing frequency is 50 * 4 / 2 = 100 Hz, and the search
        // runs from 30 to 145 Hz. Stopping short of 200 Hz keeps the second harmonic out of the
        // comparison.
        for (float f = firing * 0.3f; f <= firing * 1.45f; f += 0.5f)
        {
            double p = Goertzel(steady, f);
            if (p > bestPower) { bestPower = p; best = f; }
        }
        Assert.InRange(best / firing, 0.97f, 1.03f);
    }

    /// <summary>
    /// Goertzel algorithm: the squared magnitude at one frequency, without a full transform. The
    /// result grows with the length of the span, so compare only values taken from equally long
    /// spans.
    /// </summary>
    private static double Goertzel(ReadOnlySpan<float> x, float f)
    {
        double c = 2 * Math.Cos(2 * Math.PI * f / Rate), s1 = 0, s2 = 0;
        foreach (float v in x)
        {
            double s0 = v + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - c * s1 * s2;
    }

    [Fact]
    public void EngineIsLouderOnThrottleThanOnOverrun()
    {
        var on = new EngineVoiceSynth { Rpm = 6000f, Load = 1f };
        var off = new EngineVoiceSynth { Rpm = 6000f, Load = 0f };
        on.Start();
        off.Start();
        Assert.True(Rms(Render(on, 0.5f)) > 2.0 * Rms(Render(off, 0.5f)));
    }

    [Fact]
    public void EngineStuttersOnTheLimiterAndRunsSmoothlyBelowIt()
    {
        var voice = new EngineVoiceSynth { Rpm = 11500f, Load = 1f, LimiterRpm = 12000f };
        voice.Start();
        // This render is thrown away, because the rise after Start would otherwise look like a
        // dip.
        Render(voice, 0.2f);
        Assert.Equal(0, CountDips(Render(voice, 1f)));
        voice.Rpm = 12000f;
        // Fires about 55 ms, cuts about 35 ms: some ten cuts a second.
        Assert.InRange(CountDips(Render(voice, 1f)), 7, 14);
    }

    /// <summary>
    /// Counts drops in level over 5 ms windows, relative to the median window. The median stays at
    /// the firing level as long as cuts fill less than half the time. A dip begins below 0.3 of it
    /// and ends above 0.6, so a ragged cut counts once.
    /// </summary>
    private static int CountDips(float[] b)
    {
        int w = Rate / 200, n = b.Length / w, dips = 0;
        var rms = new double[n];
        for (int k = 0; k < n; k++) rms[k] = Rms(b.AsSpan(k * w, w));
        double median = rms.Order().ElementAt(n / 2);
        bool low = false;
        foreach (double r in rms)
        {
            if (!low && r < 0.3 * median) { dips++; low = true; }
            else if (r > 0.6 * median) low = false;
        }
        return dips;
    }

    [Fact]
    public void EngineParameterJumpsAndStopDoNotClick()
    {
        var voice = new EngineVoiceSynth { Rpm = 4000f, Load = 0.5f, Volume = 1f };
        voice.Start();
        float steadyPeak = Render(voice, 0.5f).Max(MathF.Abs);

        // Volume is first brought to silence and given 0.3 s to settle; then volume, rpm and load
        // jump together before the next render, so the block that follows shows the smoothing
        // alone.
        voice.Volume = 0f;
        Render(voice, 0.3f);
        voice.Volume = 1f;
        voice.Rpm = 10000f;
        voice.Load = 1f;
        float[] after = Render(voice, 0.3f);
        // A millisecond after the jump the level has only begun to rise.
        Assert.True(after.AsSpan(0, Rate / 1000).ToArray().Max(MathF.Abs) < 0.25f * steadyPeak);

        voice.Stop();
        float[] tail = Render(voice, 0.3f);
        Assert.True(tail.AsSpan(0, Rate / 1000).ToArray().Max(MathF.Abs) > 0.05f * steadyPeak, "stop must fade, not cut");
        // From 0.2 s after Stop the output must be exactly zero, not merely quiet.
        Assert.All(tail.AsSpan(Rate / 5).ToArray(), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void EngineAndWindRenderWithoutAllocating()
    {
        var voice = new EngineVoiceSynth();
        var wind = new WindNoiseSynth();
        // The buffer and both synths are created outside the measured delegate, so only the work
        // inside Drive counts.
        var block = new float[256];
        voice.Start();
        Assert.Equal(0, SteadyAllocations.Least(() => Drive(voice, wind, block)));
    }

    /// <summary>
    /// Sweeps the parameters while rendering: rpm from 1200 to 12699, load and volume from 0 to 1,
    /// and 2, 3, 4, then 2 cylinders, changing every 1000 blocks. The voice stops every 900 blocks
    /// and restarts 50 blocks later, so fades and silence are covered too.
    /// </summary>
    private static void Drive(EngineVoiceSynth voice, WindNoiseSynth wind, float[] block)
    {
        for (int i = 0; i < 4000; i++)
        {
            voice.Rpm = 1200f + (i * 37 % 11500);
            voice.Load = (i % 7) / 6f;
            voice.Volume = (i % 5) / 4f;
            voice.Cylinders = 2 + i / 1000 % 3;
            if (i % 900 == 0) voice.Stop();
            if (i % 900 == 50) voice.Start();
            wind.Speed01 = (i % 100) / 100f;
            voice.Render(block, Rate);
            wind.Render(block, Rate);
        }
    }

    [Fact]
    public void WindGrowsLouderAndBrighterWithSpeed()
    {
        double[] level = new double[3], brightness = new double[3];
        float[] speeds = [0.2f, 0.5f, 1f];
        for (int k = 0; k < 3; k++)
        {
            var wind = new WindNoiseSynth { Speed01 = speeds[k] };
            var buf = new float[Rate];
            for (int s = 0; s < buf.Length; s += 512) wind.Render(buf.AsSpan(s, Math.Min(512, buf.Length - s)), Rate);
            var steady = buf.AsSpan(Rate / 2);
            var diff = new float[steady.Length - 1];
            // Differences between neighbouring samples emphasise high frequencies. Dividing their
            // RMS by the level cancels loudness, leaving a measure of brightness alone.
            for (int i = 0; i < diff.Length; i++) diff[i] = steady[i + 1] - steady[i];
            level[k] = Rms(steady);
            brightness[k] = Rms(diff) / level[k];
        }
        Assert.True(level[0] < level[1] && level[1] < level[2]);
        Assert.True(brightness[0] < brightness[2]);

        var still = new WindNoiseSynth { Speed01 = 0f };
        var quiet = new float[4096];
        still.Render(quiet, Rate);
        Assert.True(Rms(quiet) < 1e-4);
    }
}
