namespace Velorun.Engine.Rendering;

/// <summary>
/// Immediate full-screen images (crash overlays, flashes): game code calls <see cref="Draw"/> every frame it wants
/// one shown; the backend draws that frame's requests over the 3D view, ordered by depth. Requests from an earlier
/// frame are dropped, so nothing stays on screen by accident.
/// </summary>
public static class ScreenOverlay
{
    private static ScreenOverlayRequest[] requests = new ScreenOverlayRequest[8];
    private static int frame;

    static ScreenOverlay() => StaticState.Register(Clear);

    /// <summary>The frame the requests belong to (<see cref="Time.frameCount"/>).</summary>
    public static int Frame => frame;

    /// <summary>Requests made in the current frame.</summary>
    public static int Count { get; private set; }

    public static ref readonly ScreenOverlayRequest Get(int index) => ref requests[index];

    /// <summary>Shows <paramref name="texture"/> (stretched, tinted) over the whole window this frame.</summary>
    public static void Draw(Texture? texture, Color tint, int depth = 0)
    {
        if (frame != Time.frameCount)
        {
            frame = Time.frameCount;
            Count = 0;
        }
        if (Count == requests.Length) Array.Resize(ref requests, requests.Length * 2);
        requests[Count++] = new ScreenOverlayRequest { Texture = texture, Tint = tint, Depth = depth };
    }

    /// <summary>True when the requests are for the frame being drawn now.</summary>
    public static bool IsCurrent => frame == Time.frameCount && Count > 0;

    private static void Clear()
    {
        Array.Clear(requests);
        Count = 0;
        frame = -1;
    }
}
