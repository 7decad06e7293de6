using Velorun.Engine.Rendering;

namespace Velorun.Engine.Backend;

/// <summary>
/// The headless backend: a fixed 1280 x 720 "window" that never closes by itself, no drawing, no sound. Tests and
/// the soak run drive input by writing <see cref="Input.Raw"/> and focus through <see cref="Focused"/>.
/// </summary>
public sealed class NullBackend : IBackend, IWindow, IRenderer, IAudioOut, IInputSource
{
    /// <summary>
    /// The backend of a process that never shows a frame (the headless game): images count as uploaded the way a
    /// window uploads them, so the CPU copies a window drops afterwards (final images, the sprite atlases' pixels) are
    /// dropped here too (<see cref="Texture2D.DropWithoutUpload"/>). Tests use the plain backend and read every image.
    /// </summary>
    public static NullBackend ForHeadlessGame()
    {
        Texture2D.DropWithoutUpload = true;
        return new NullBackend();
    }

    public string Name => "null";
    public bool IsHeadless => true;
    public IWindow Window => this;
    public IRenderer Renderer => this;
    public IAudioOut Audio => this;
    public IInputSource Input => this;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool ShouldClose { get; set; }
    public bool Focused { get; set; } = true;
    public bool IsFocused => Focused;
    public bool IsMinimized => false;
    public bool IsFullscreen { get; private set; }

    /// <summary>A 720-pixel display unless a test sets another.</summary>
    public int DisplayHeight { get; set; } = 720;
    public int FramesDrawn { get; private set; }

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    public void SetTitle(string title) { }
    public void DrawFrame() => FramesDrawn++;
    public void FreeUnused() { }

    public bool SaveScreenshot(string path)
    {
        Log.Warning("Screenshot skipped: the headless backend draws nothing (" + path + ")");
        return false;
    }

    bool IAudioOut.IsAvailable => false;
    void IAudioOut.Update() { }
    void IInputSource.Poll(InputState raw) { }
    public void WaitForNextFrame() { }
    public void Dispose() { }
}
