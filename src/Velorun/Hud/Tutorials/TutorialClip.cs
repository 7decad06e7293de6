namespace Velorun.Hud.Tutorials;

/// <summary>
/// A short silent clip for a tutorial panel: a fixed number of frames at a fixed rate, each painted on demand into
/// the player's frame texture (so a clip costs one frame of memory, not all of them).
/// </summary>
public abstract class TutorialClip
{
    /// <summary>Frame size in pixels.</summary>
    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Number of frames and frames per second.</summary>
    public abstract int FrameCount { get; }
    public abstract float FrameRate { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public float Length => FrameCount / FrameRate;

    /// <summary>Paints frame <paramref name="frame"/> (0 to <see cref="FrameCount"/> - 1) over the whole canvas.</summary>
    public abstract void RenderFrame(int frame, ClipCanvas canvas);
}
