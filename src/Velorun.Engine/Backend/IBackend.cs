namespace Velorun.Engine.Backend;

/// <summary>The window: size, focus, close requests and the full-screen toggle.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    bool ShouldClose { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }
    bool IsFullscreen { get; }

    /// <summary>Height in pixels of the display the window opened on (asked once, when the loop starts).</summary>
    int DisplayHeight { get; }

    void ToggleFullscreen();
    void SetTitle(string title);
}

/// <summary>Draws what the engine holds: the cameras' views of the scenes, then the UI. Runs after the frame's logic.</summary>
public interface IRenderer
{
    void DrawFrame();

    /// <summary>Saves the last drawn frame as a PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);

    /// <summary>
    /// Frees at once (not at the next periodic sweep) the GPU copies of meshes and textures that were released or
    /// collected, and gives the memory freed back to the system: after a load's collection. Nothing to do headless.
    /// </summary>
    void FreeUnused();

    /// <summary>
    /// Stopwatch ticks the last drawn frame spent presenting: waiting for the GL to finish the picture, then showing
    /// it. What the frame spent before that went on handing the picture over. 0 headless.
    /// </summary>
    long LastPresentTicks => 0;
}

/// <summary>Sends the engine's mixed sound to the device; called once per frame.</summary>
public interface IAudioOut
{
    bool IsAvailable { get; }
    void Update();
}

/// <summary>Reads the devices into <see cref="Input.Raw"/>; called at the start of each frame.</summary>
public interface IInputSource
{
    void Poll(InputState raw);
}

/// <summary>A complete backend: the null one for headless runs and tests, the raylib one for the window.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }
    bool IsHeadless { get; }
    IWindow Window { get; }
    IRenderer Renderer { get; }
    IAudioOut Audio { get; }
    IInputSource Input { get; }

    /// <summary>Waits until the next frame is due (the frame limiter); the null backend returns at once.</summary>
    void WaitForNextFrame();
}
