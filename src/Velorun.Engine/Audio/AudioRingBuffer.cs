namespace Velorun.Engine.Audio;

/// <summary>
/// A fixed ring of interleaved sample frames between the mixer (writer, once per frame tick) and the device output
/// (reader, once per drawn frame). When the writer laps the reader the oldest frames are dropped, so with no reader
/// (headless) it simply keeps the newest. Main thread only.
/// </summary>
public sealed class AudioRingBuffer
{
    private readonly float[] buffer;
    private long written, read; // in frames since the last clear

    public AudioRingBuffer(int capacityFrames, int channels)
    {
        CapacityFrames = capacityFrames;
        Channels = channels;
        buffer = new float[capacityFrames * channels];
    }

    public int CapacityFrames { get; }
    public int Channels { get; }

    /// <summary>Frames written and not yet read.</summary>
    public int AvailableFrames => (int)(written - read);

    /// <summary>Frames lost because the reader fell more than the capacity behind.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Appends interleaved frames; the oldest unread frames give way when the ring is full.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        int frames = interleaved.Length / Channels;
        if (frames > CapacityFrames)
        {
            int skip = frames - CapacityFrames;
            interleaved = interleaved.Slice(skip * Channels);
            written += skip;
            frames = CapacityFrames;
        }
        int start = (int)(written % CapacityFrames);
        int first = Math.Min(frames, CapacityFrames - start);
        interleaved.Slice(0, first * Channels).CopyTo(buffer.AsSpan(start * Channels));
        if (first < frames) interleaved.Slice(first * Channels, (frames - first) * Channels).CopyTo(buffer);
        written += frames;
        if (written - read > CapacityFrames)
        {
            DroppedFrames += written - read - CapacityFrames;
            read = written - CapacityFrames;
        }
    }

    /// <summary>Takes up to <paramref name="destination"/>'s length in frames, oldest first; returns the frames taken.</summary>
    public int Read(Span<float> destination)
    {
        int frames = Math.Min(destination.Length / Channels, AvailableFrames);
        int start = (int)(read % CapacityFrames);
        int first = Math.Min(frames, CapacityFrames - start);
        buffer.AsSpan(start * Channels, first * Channels).CopyTo(destination);
        if (first < frames) buffer.AsSpan(0, (frames - first) * Channels).CopyTo(destination.Slice(first * Channels));
        read += frames;
        return frames;
    }

    /// <summary>Discards up to <paramref name="frames"/> of the oldest unread frames (the reader catching up).</summary>
    public void Skip(int frames)
    {
        int n = Math.Clamp(frames, 0, AvailableFrames);
        read += n;
        DroppedFrames += n;
    }

    public void Clear()
    {
        written = read = 0;
        DroppedFrames = 0;
    }
}
