using Raylib_cs;
using Velorun.Engine.Audio;
using Velorun.Engine.Backend;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Sends the engine mixer's output to the sound device through one raylib audio stream (44100 Hz, 32-bit float,
/// stereo). The main thread polls it once per drawn frame: each stream buffer the device has finished is refilled
/// from <see cref="AudioMixer.Output"/>; no audio callback and no thread of ours. Without a sound device it logs one
/// line and stays silent while the mixer runs on as it does headless. From mix to speaker: the ring (about 23 ms),
/// raylib's two buffers (23 to 46 ms) and the system's own buffer (about 19 ms on PulseAudio), some 65 to 90 ms.
/// </summary>
public sealed class RaylibAudioOut : IAudioOut, IDisposable
{
    /// <summary>
    /// Frames per stream buffer (raylib keeps two): 1024 frames is 23 ms, so at 60 drawn frames a second a buffer is
    /// refilled well before the other one runs out, and the queue stays short (see <see cref="MaxQueuedFrames"/>).
    /// </summary>
    public const int BufferFrames = 1024;

    private const int TickFrames = AudioMixer.SampleRate / AudioMixer.TickRate;

    /// <summary>
    /// Most mixed frames left waiting in the mixer's ring (80 ms) before the oldest are dropped down to
    /// <see cref="QueueAfterDropFrames"/>. Measured under PulseAudio the ring holds about one buffer on average and
    /// two at most; the band is wide enough that the silent refill after an underrun does not trip it (simulated
    /// with frame jitter and clock drift).
    /// </summary>
    public const int MaxQueuedFrames = 2 * BufferFrames + 2 * TickFrames;

    /// <summary>What an overrun leaves queued: the middle of the steady-state band.</summary>
    public const int QueueAfterDropFrames = BufferFrames + TickFrames;

    /// <summary>
    /// raylib mixes a centred stream at 0.5 x 0.5 x (3 - 0.25) = 0.6875 per channel (its pan law; measured on the
    /// recorded output), so the stream volume undoes that and the device hears the mixer's levels unchanged.
    /// </summary>
    public const float PanLawCompensation = 16f / 11f;

    private readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    private AudioStream stream;
    private bool deviceOpen, streamOpen, disposed;

    /// <summary>True when the device and the stream are open and sound is being sent.</summary>
    public bool IsAvailable => streamOpen;

    /// <summary>Buffers filled with silence because the mixer had not produced enough (the game fell behind).</summary>
    public long Underruns { get; private set; }

    /// <summary>Stream buffers filled so far.</summary>
    public long BuffersFed { get; private set; }

    /// <summary>Opens the default sound device and the stream; on failure logs one line and leaves <see cref="IsAvailable"/> false.</summary>
    public void Init()
    {
        if (deviceOpen || disposed) return;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device could be opened; the game runs silent");
            return;
        }
        deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)AudioMixer.SampleRate, 32, (uint)AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound stream could not be created; the game runs silent");
            Raylib.CloseAudioDevice();
            deviceOpen = false;
            return;
        }
        streamOpen = true;
        Raylib.SetAudioStreamVolume(stream, PanLawCompensation);
        // Start on silence: the first refills come from the ring once the mixer has filled a buffer's worth.
        Array.Clear(buffer);
        Feed();
        Feed();
        Raylib.PlayAudioStream(stream);
        Log.Info("Sound device open: " + AudioMixer.SampleRate + " Hz stereo float, " + BufferFrames + " frames per buffer");
    }

    /// <summary>Refills every stream buffer the device has finished; called once per drawn frame.</summary>
    public void Update()
    {
        if (!streamOpen) return;
        var ring = AudioMixer.Output;
        // Overrun (the device ran slower than the ticks, or nothing was read for a while): drop the oldest so the
        // sound does not lag behind the picture.
        if (ring.AvailableFrames > MaxQueuedFrames) ring.Skip(ring.AvailableFrames - QueueAfterDropFrames);
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            if (ring.AvailableFrames >= BufferFrames)
            {
                ring.Read(buffer);
            }
            else
            {
                // Underrun: keep what the ring holds for the next buffer rather than splitting it with a gap.
                Array.Clear(buffer);
                Underruns++;
            }
            Feed();
        }
    }

    private unsafe void Feed()
    {
        fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        BuffersFed++;
    }

    /// <summary>Closes the stream and the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (streamOpen)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamOpen = false;
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
