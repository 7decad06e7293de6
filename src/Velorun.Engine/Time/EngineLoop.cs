using System.Diagnostics;
using Velorun.Engine.Backend;

namespace Velorun.Engine;

/// <summary>
/// Runs frames. One frame: input poll, host messages, physics steps (each: FixedUpdate, physics and trigger contacts,
/// routines waiting for the step), Update, routines and delayed calls, LateUpdate, late systems (tweens and UI),
/// end-of-frame routines, destroys and scene loads at the boundary, then drawing.
/// </summary>
public sealed class EngineLoop
{
    private readonly IBackend backend;
    private bool lastFocus = true;
    private bool quitBroadcast;

    /// <summary>Called after input, before physics: the host message queue pumps here.</summary>
    public static readonly List<Action> FrameStartSystems = new();

    /// <summary>Called after LateUpdate: tweens and the UI update here.</summary>
    public static readonly List<Action> LateSystems = new();

    /// <summary>Called after each physics step's FixedUpdate, before trigger contacts.</summary>
    public static readonly List<Action> FixedSystems = new();

    static EngineLoop() => StaticState.Register(Reset);

    public EngineLoop(IBackend backend)
    {
        this.backend = backend;
        Application.isHeadless = backend.IsHeadless;
        Screen.displayHeight = backend.Window.DisplayHeight;
        Current = this;
    }

    [field: SurvivesReset("the host's: the next loop the program or a test's harness makes takes its place")]
    public static EngineLoop? Current { get; private set; }

    public IBackend Backend => backend;

    /// <summary>Physics steps taken so far.</summary>
    public long FixedSteps { get; private set; }

    /// <summary>Runs one frame of logic (no drawing).</summary>
    public void Tick()
    {
        Time.BeginFrame();
        Log.WriteQueued();
        var w = backend.Window;
        Screen.width = w.Width; Screen.height = w.Height; Screen.fullScreen = w.IsFullscreen;
        Input.ScreenWidth = w.Width; Input.ScreenHeight = w.Height;
        backend.Input.Poll(Input.Raw);
        Input.BeginFrame(Time.unscaledDeltaTime);

        bool focus = w.IsFocused && !w.IsMinimized;
        if (focus != lastFocus)
        {
            lastFocus = focus;
            Application.isFocused = focus;
            World.BroadcastFocus(focus);
        }

        Host.HostActivity.Pump();
        Host.GamesServiceHost.Pump();
        RunSystems(FrameStartSystems);

        World.RunPendingStarts();
        while (Time.TryTakeFixedStep())
        {
            Time.InFixedStep = true;
            World.RunPendingStarts();
            World.RunFixedUpdate();
            RunSystems(FixedSystems);
            Physics.Step(Time.fixedDeltaTime);
            Time.InFixedStep = false;
            World.Routines.Run(RoutineScheduler.Phase.FixedStep);
            FixedSteps++;
        }

        World.RunPendingStarts();
        World.RunUpdate();
        World.Routines.Run(RoutineScheduler.Phase.Frame);
        World.RunLateUpdate();
        RunSystems(LateSystems);
        World.Routines.Run(RoutineScheduler.Phase.EndOfFrame);

        World.ProcessDestroyQueue();
        SceneManager.ProcessFrameBoundary();
        World.ProcessDestroyQueue();
    }

    private static void RunSystems(List<Action> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i](); }
            catch (Exception e) { Log.Error("Engine system failed: " + e); }
        }
    }

    /// <summary>Draws the current state through the backend.</summary>
    public void Draw() => backend.Renderer.DrawFrame();

    /// <summary>True once the window asked to close or the game asked to quit.</summary>
    public bool ShouldStop => Application.QuitRequested || backend.Window.ShouldClose;

    /// <summary>
    /// The real-time loop: logic ticks follow the wall clock at 60 per second (up to 4 per drawn frame when the machine
    /// is slow), then one draw, then the frame limiter. Ends after <paramref name="maxFrames"/> ticks when given.
    /// </summary>
    public void Run(int maxFrames = -1)
    {
        var clock = Stopwatch.StartNew();
        double due = 0;
        int frames = 0;
        while (!ShouldStop && (maxFrames < 0 || frames < maxFrames))
        {
            if (backend.IsHeadless)
            {
                Tick(); frames++;
                backend.Audio.Update();
                continue;
            }
            double now = clock.Elapsed.TotalSeconds;
            int ticks = 0;
            if (due < now - 0.25) due = now - Time.FrameTick; // after a stall, do not try to catch up seconds of logic
            while (due <= now && ticks < 4 && !ShouldStop && (maxFrames < 0 || frames < maxFrames))
            {
                Tick(); frames++; ticks++;
                due += Time.FrameTick;
            }
            backend.Audio.Update();
            if (ticks > 0) Draw();
            backend.WaitForNextFrame();
        }
        Shutdown();
    }

    /// <summary>The quit path: tells behaviours, then saves the store. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (quitBroadcast) return;
        quitBroadcast = true;
        World.BroadcastQuit();
        Prefs.Save();
    }

    // What a fresh start builds installs its systems again.
    private static void Reset()
    {
        FrameStartSystems.Clear();
        LateSystems.Clear();
        FixedSystems.Clear();
    }
}
