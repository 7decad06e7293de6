using System.Diagnostics;
using Raylib_cs;
using Velorun.Engine.Backend;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The backend over an open raylib window: renderer, input, window, audio and the frame limiter.</summary>
internal sealed class WindowBackend : IBackend
{
    private readonly RaylibWindow window = new();
    private readonly RaylibInput input;
    private readonly RaylibRenderer renderer;
    private readonly IAudioOut audio;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;
    private int drawnAtLastWait;
    private bool disposed;

    public WindowBackend(IAudioOut audio)
    {
        this.audio = audio;
        input = new RaylibInput(window);
        renderer = new RaylibRenderer(input);
        renderer.Init();
        StartupTrace.Mark("GL init");
        Log.Info("Window open: " + window.Width + " x " + window.Height + ", OpenGL " + Rlgl.GetVersion());
        RaylibLog.KeepToWarnings();
    }

    public string Name => "raylib";
    public bool IsHeadless => false;
    public IWindow Window => window;
    public IRenderer Renderer => renderer;
    public IAudioOut Audio => audio;
    public IInputSource Input => input;

    /// <summary>The frame limiter: waits for the next 1 / <see cref="Application.targetFrameRate"/> slot; pumps window events when nothing was drawn.</summary>
    public void WaitForNextFrame()
    {
        if (renderer.FramesPresented == drawnAtLastWait)
        {
            // No draw this iteration, so no EndDrawing polled the window: do it here to stay responsive.
            Raylib.PollInputEvents();
            input.AfterEventPoll();
        }
        drawnAtLastWait = renderer.FramesPresented;
        int fps = Math.Clamp(Application.targetFrameRate, 10, 1000);
        double period = 1.0 / fps;
        double now = clock.Elapsed.TotalSeconds;
        if (nextFrame < now - period) nextFrame = now; // fell behind: do not try to catch up
        nextFrame += period;
        double wait = nextFrame - now;
        if (wait > 0) Raylib.WaitTime(wait);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (audio is IDisposable d)
        {
            try { d.Dispose(); }
            catch (Exception e) { Log.Error("Audio shutdown failed: " + e.Message); }
        }
        renderer.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
        Log.Info("Window closed");
    }
}
