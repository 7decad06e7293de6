using Velorun.Engine.Audio;

namespace Velorun.Engine.Host;

/// <summary>
/// Stand-in for the platform's video player: it keeps a clip, a playback time that advances in real (unscaled) time
/// while playing, and the current frame derived from it. Nothing is decoded or drawn; playback stops at the clip's end.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private VideoClip? clipValue;
    private bool playing;
    private readonly bool[] audioMute = new bool[1];

    /// <summary>The clip to play; changing it stops playback and rewinds.</summary>
    public VideoClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            Stop();
        }
    }

    /// <summary>The source the clip's first audio track would play through.</summary>
    public AudioSource? targetAudioSource;

    /// <summary>Playback position in seconds.</summary>
    public double time { get; set; }

    /// <summary>True between <see cref="Play"/> and a pause, a stop or the clip's end.</summary>
    public bool isPlaying => playing;

    /// <summary>Seconds of the clip (0 without one).</summary>
    public double length => clipValue?.length ?? 0;

    /// <summary>Frames of the clip (0 without one).</summary>
    public ulong frameCount => clipValue?.frameCount ?? 0;

    /// <summary>The frame at the playback position (0 without a clip).</summary>
    public long frame => clipValue == null || clipValue.length <= 0 || clipValue.frameCount == 0
        ? 0
        : Math.Min((long)clipValue.frameCount - 1, (long)(time / clipValue.length * clipValue.frameCount));

    /// <summary>Starts or resumes playback; without a clip it stays stopped.</summary>
    public void Play() => playing = clipValue != null;

    /// <summary>Holds the playback position.</summary>
    public void Pause() => playing = false;

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        playing = false;
        time = 0;
    }

    /// <summary>Whether an audio track of the clip is muted (the player has one track, 0).</summary>
    public bool GetDirectAudioMute(ushort track) => track < audioMute.Length && audioMute[track];

    /// <summary>Mutes or unmutes an audio track; track 0 mutes the target audio source with it.</summary>
    public void SetDirectAudioMute(ushort track, bool mute)
    {
        if (track < audioMute.Length) audioMute[track] = mute;
        if (track == 0 && targetAudioSource != null) targetAudioSource.mute = mute;
    }

    protected override void Update()
    {
        if (!playing || clipValue == null) return;
        time += Time.unscaledDeltaTime;
        if (time < clipValue.length) return;
        time = clipValue.length;
        playing = false;
    }
}
