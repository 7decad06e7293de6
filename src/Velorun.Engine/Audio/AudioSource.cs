namespace Velorun.Engine.Audio;

/// <summary>
/// Plays a clip, or a real-time <see cref="generator"/>, through the mixer. Registered with the mixer while enabled;
/// disabling or destroying it stops it. Playback advances with the mixer's frame ticks in real time (the time scale
/// does not slow sound), so <see cref="isPlaying"/> turns false in the tick whose block holds the clip's end.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipValue;
    private float volumeValue = 1f, pitchValue = 1f, blendValue;
    internal bool playing, paused;
    internal double position;     // in clip frames
    internal float lastGain;      // gain at the end of the last mixed block, so gain changes ramp instead of clicking
    internal bool hasLastGain;
    internal int mixerIndex = -1;

    /// <summary>Lowest pitch accepted; below it a clip would practically never end.</summary>
    public const float MinPitch = 0.01f;

    /// <summary>Highest pitch accepted (the usual range of sound tools).</summary>
    public const float MaxPitch = 4f;

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops the current playback.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            if (generator == null) StopMain();
        }
    }

    /// <summary>A real-time sound played instead of <see cref="clip"/> when set; it plays until stopped (pitch and loop do not apply).</summary>
    public IAudioGenerator? generator { get; set; }

    /// <summary>Volume 0..1 (out-of-range values are clamped).</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed of the clip (resampled, so the pitch follows); kept within <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            if (!(value >= MinPitch && value <= MaxPitch))
            {
                float safe = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
                Log.Warning("AudioSource " + name + ": pitch " + value + " is out of range; using " + safe);
                value = safe;
            }
            pitchValue = value;
        }
    }

    /// <summary>Start again from the beginning when the clip ends.</summary>
    public bool loop { get; set; }

    /// <summary>Silences the source; it keeps playing (its position advances).</summary>
    public bool mute { get; set; }

    /// <summary>Starts playing each time the source is enabled (off by default: sources built in code start when told).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>0 = heard at full volume wherever it is (2D); 1 = fully attenuated by the distance to the listener.</summary>
    public float spatialBlend
    {
        get => blendValue;
        set => blendValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance (world units) a spatial source is at full volume; beyond it the gain falls as minDistance / distance.</summary>
    public float minDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a spatial source is silent.</summary>
    public float maxDistance { get; set; } = 500f;

    /// <summary>True while the clip or generator plays (false when stopped, paused, or after a non-looping clip ended).</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Playback position in seconds within the clip; setting it seeks (clamped to the clip).</summary>
    public float time
    {
        get => clipValue == null ? 0f : (float)(position / clipValue.sampleRate);
        set
        {
            if (clipValue == null) return;
            double p = (float.IsNaN(value) ? 0f : value) * (double)clipValue.sampleRate;
            position = Math.Clamp(p, 0, Math.Max(0, clipValue.samples - 1));
        }
    }

    /// <summary>Starts the clip (or generator) from the beginning.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Log.Warning("AudioSource " + name + ": cannot play while disabled or inactive");
            return;
        }
        if (generator == null && clipValue == null)
        {
            Log.Warning("AudioSource " + name + ": Play without a clip");
            return;
        }
        position = 0;
        playing = true;
        paused = false;
        hasLastGain = false;
    }

    /// <summary>Stops the clip or generator and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        paused = false;
        AudioMixer.StopVoicesOf(this);
    }

    /// <summary>Holds the playback (one-shots too) where it is; <see cref="UnPause"/> continues.</summary>
    public void Pause()
    {
        if (playing) paused = true;
    }

    /// <summary>Continues after <see cref="Pause"/>.</summary>
    public void UnPause() => paused = false;

    /// <summary>Plays <paramref name="oneShotClip"/> once on top of whatever this source plays, at volume x <paramref name="volumeScale"/> and the source's pitch.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null) { Log.Warning("AudioSource " + name + ": PlayOneShot without a clip"); return; }
        if (!isActiveAndEnabled) { Log.Warning("AudioSource " + name + ": cannot play while disabled or inactive"); return; }
        AudioMixer.StartVoice(this, oneShotClip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
    }

    protected override void OnEnable()
    {
        AudioMixer.Register(this);
        if (playOnAwake && (generator != null || clipValue != null)) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioMixer.Unregister(this);
    }

    private void StopMain()
    {
        playing = false;
        position = 0;
    }
}
