namespace Velorun.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit samples (interleaved when stereo), half the size of float samples; the mixer
/// turns them back into floats as it reads them. Clips are made once (synthesised by the game) and never change
/// afterwards, so the mixer can read them without copying. A clip may be made before its samples exist
/// (<see cref="FromJob"/>): they are taken in the first time anything needs them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample: float 1 is stored as this value.</summary>
    public const float FullScale = 32767f;

    private short[] data;
    private int frames;
    private BackgroundJob<short[]>? pendingData;

    private AudioClip(string name, short[] data, int channels, int sampleRate)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.sampleRate = sampleRate;
        frames = data.Length / channels;
    }

    /// <summary>The clip's name, as given at creation.</summary>
    public string name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left, right).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second of the data.</summary>
    public int sampleRate { get; }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int samples
    {
        get
        {
            if (pendingData != null) TakePendingData();
            return frames;
        }
    }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => samples / (float)sampleRate;

    /// <summary>True while the samples are still a background job's (not yet taken in).</summary>
    public bool HasPendingData => pendingData != null;

    /// <summary>The 16-bit samples, interleaved by channel.</summary>
    internal short[] RawData
    {
        get
        {
            if (pendingData != null) TakePendingData();
            return data;
        }
    }

    /// <summary>
    /// Makes a clip from float samples (-1..1), stored as 16-bit. Bad arguments are logged and replaced by safe values
    /// (no data: an empty clip; channels other than 1 or 2: mono; a non-positive rate: 44100 Hz; a trailing partial
    /// frame is dropped; samples that are not finite numbers become silence).
    /// </summary>
    public static AudioClip Create(string name, float[]? data, int channels, int sampleRate)
    {
        name ??= "";
        if (data == null)
        {
            Log.Error("AudioClip " + name + ": no sample data; the clip is empty");
            data = Array.Empty<float>();
        }
        Check(name, ref channels, ref sampleRate);
        int usable = data.Length - data.Length % channels;
        if (usable != data.Length) Log.Warning("AudioClip " + name + ": dropped a partial frame at the end of the data");
        var samples16 = ToSixteenBit(data.AsSpan(0, usable), out int bad);
        if (bad > 0) Log.Warning("AudioClip " + name + ": " + bad + " samples were not numbers and are silent");
        return new AudioClip(name, samples16, channels, sampleRate);
    }

    /// <summary>
    /// A clip whose 16-bit samples a background job makes: made at once, the samples taken in (waited for if need
    /// be) the first time the mixer or anything else needs them. A failed job leaves the clip empty, with a log line.
    /// </summary>
    public static AudioClip FromJob(string name, int channels, int sampleRate, BackgroundJob<short[]> job)
    {
        name ??= "";
        Check(name, ref channels, ref sampleRate);
        return new AudioClip(name, Array.Empty<short>(), channels, sampleRate) { pendingData = job };
    }

    /// <summary>Takes the background job's samples in now, waiting for it if need be (main thread).</summary>
    public void TakePendingData()
    {
        if (pendingData == null) return;
        var made = BackgroundJob<short[]>.TakeOnce(ref pendingData, "AudioClip " + name) ?? Array.Empty<short>();
        int usable = made.Length - made.Length % channels;
        if (usable != made.Length)
        {
            Log.Warning("AudioClip " + name + ": dropped a partial frame at the end of the data");
            made = made.AsSpan(0, usable).ToArray();
        }
        data = made;
        frames = made.Length / channels;
    }

    /// <summary>
    /// Float samples as 16-bit, rounded to the nearest step and clipped to full scale; samples that are not finite
    /// numbers become silence (counted in <paramref name="bad"/>). Safe on a worker thread.
    /// </summary>
    public static short[] ToSixteenBit(ReadOnlySpan<float> samples, out int bad)
    {
        var r = new short[samples.Length];
        bad = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float f = samples[i];
            if (!float.IsFinite(f)) { bad++; continue; }
            r[i] = (short)Math.Clamp(MathF.Round(f * FullScale), -FullScale, FullScale);
        }
        return r;
    }

    private static void Check(string name, ref int channels, ref int sampleRate)
    {
        if (channels != 1 && channels != 2)
        {
            Log.Error("AudioClip " + name + ": " + channels + " channels is not supported; read as mono");
            channels = 1;
        }
        if (sampleRate <= 0)
        {
            Log.Error("AudioClip " + name + ": sample rate " + sampleRate + " is not valid; using 44100 Hz");
            sampleRate = 44100;
        }
    }

    public override string ToString() => name + " (AudioClip " + channels + " ch, " + sampleRate + " Hz, " + frames + " frames)";
}
