namespace Velorun.Engine.Audio;

/// <summary>
/// A sound held in memory as float samples (interleaved when stereo). Clips are made once at start-up
/// (synthesised by the game) and never change afterwards, so the mixer can read them without copying.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.sampleRate = sampleRate;
        samples = data.Length / channels;
    }

    /// <summary>The clip's name, as given at creation.</summary>
    public string name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left, right).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second of the data.</summary>
    public int sampleRate { get; }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int samples { get; }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => samples / (float)sampleRate;

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlySpan<float> Data => data;

    internal float[] RawData => data;

    /// <summary>
    /// Makes a clip from a copy of <paramref name="data"/>. Bad arguments are logged and replaced by safe values
    /// (no data: an empty clip; channels other than 1 or 2: mono; a non-positive rate: 44100 Hz; a trailing
    /// partial frame is dropped; samples that are not finite numbers become silence).
    /// </summary>
    public static AudioClip Create(string name, float[]? data, int channels, int sampleRate)
    {
        name ??= "";
        if (data == null)
        {
            Log.Error("AudioClip " + name + ": no sample data; the clip is empty");
            data = Array.Empty<float>();
        }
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
        int usable = data.Length - data.Length % channels;
        if (usable != data.Length) Log.Warning("AudioClip " + name + ": dropped a partial frame at the end of the data");
        var copy = new float[usable];
        Array.Copy(data, copy, usable);
        int bad = 0;
        for (int i = 0; i < copy.Length; i++)
            if (!float.IsFinite(copy[i])) { copy[i] = 0f; bad++; }
        if (bad > 0) Log.Warning("AudioClip " + name + ": " + bad + " samples were not numbers and are silent");
        return new AudioClip(name, copy, channels, sampleRate);
    }

    public override string ToString() => name + " (AudioClip " + channels + " ch, " + sampleRate + " Hz, " + samples + " frames)";
}
