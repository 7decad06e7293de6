using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// Plays a <see cref="TutorialClip"/> into a texture widget on the interface clock, so it runs while the ride is
/// paused under it. It plays once: at the end it holds the last frame and stops playing, and <see cref="Play"/>
/// starts it again from the first frame.
/// </summary>
public sealed class TutorialVideoPlayer : Behaviour
{
    /// <summary>The clip played.</summary>
    public TutorialClip? clip;

    /// <summary>The widget that shows the frames.</summary>
    public UITexture? target;

    /// <summary>True from <see cref="Play"/> until the last frame has been shown for its full time, or <see cref="Stop"/>.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Seconds played since the clip started.</summary>
    public float time { get; private set; }

    /// <summary>The frame on screen; -1 before the first.</summary>
    public int frame { get; private set; } = -1;

    private Texture2D? frameTexture;
    private readonly ClipCanvas canvas = new();

    /// <summary>Starts the clip from its first frame.</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning("Tutorial video: no clip to play");
            return;
        }
        time = 0f;
        isPlaying = true;
        ShowFrame(0);
    }

    /// <summary>Stops playing and keeps the frame on screen.</summary>
    public void Stop() => isPlaying = false;

    protected override void Update() => Advance(CoreServices.SmartRealTime());

    /// <summary>Moves the clip on by <paramref name="seconds"/> of interface time.</summary>
    internal void Advance(float seconds)
    {
        if (!isPlaying || clip == null) return;
        time += seconds;
        if (time >= clip.Length)
        {
            time = clip.Length;
            isPlaying = false;
            ShowFrame(clip.FrameCount - 1);
            return;
        }
        ShowFrame((int)(time * clip.FrameRate));
    }

    private void ShowFrame(int index)
    {
        var c = clip!;
        index = Math.Clamp(index, 0, c.FrameCount - 1);
        if (frameTexture == null || frameTexture.Width != c.Width || frameTexture.Height != c.Height)
        {
            frameTexture = new Texture2D("tutorial-video", c.Width, c.Height);
            frame = -1;
        }
        if (target != null && target.mainTexture != frameTexture) target.mainTexture = frameTexture;
        if (index == frame) return;
        frame = index;
        canvas.Begin(frameTexture);
        c.RenderFrame(index, canvas);
        canvas.End();
    }

    protected override void OnDestroy() => frameTexture?.Release();
}
