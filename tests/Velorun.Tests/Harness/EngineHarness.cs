using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Backend;

namespace Velorun.Tests.Harness;

/// <summary>
/// Drives the engine headless: a fresh world per test, frames stepped by hand, keys pressed, conditions waited for.
/// Error log lines are collected so a test can assert that none happened.
/// </summary>
public class EngineHarness : IDisposable
{
    public NullBackend Backend { get; } = new();
    public EngineLoop Loop { get; }
    public List<string> Errors { get; } = new();
    public List<string> Lines { get; } = new();

    public EngineHarness()
    {
        StaticState.ResetAll();
        Log.ToConsole = false;
        Log.Message += OnLog;
        Prefs.Open(null);
        Rand.Seed(1);
        Loop = new EngineLoop(Backend);
    }

    /// <summary>
    /// An application restart inside the test: the engine and the game back to a fresh process, with what stands for
    /// the outside world kept (the store for the disk, the date of the game's clock) and this harness's log listener
    /// and random seed. The holders take their first dates from the clock, so a test that sets the date and then
    /// restarts starts on that date.
    /// </summary>
    public void Restart()
    {
        var clock = GameClock.Source;
        StaticState.ResetAll();
        GameClock.Set(clock);
        CoreState.ResetHolders();
        Rand.Seed(1);
    }

    private void OnLog(LogLevel level, string text)
    {
        Lines.Add(text);
        if (level == LogLevel.Error) Errors.Add(text);
    }

    /// <summary>Runs <paramref name="frames"/> frames of logic.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.Tick();
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Loop.Tick();
        }
        if (condition()) return maxFrames;
        throw new Xunit.Sdk.XunitException("Condition not met within " + maxFrames + " frames");
    }

    /// <summary>Runs for a number of real seconds of frame ticks.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public void Hold(KeyCode key) => Input.Raw.Keys[(int)key] = true;
    public void Release(KeyCode key) => Input.Raw.Keys[(int)key] = false;

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void Tap(KeyCode key)
    {
        Hold(key);
        Step();
        Release(key);
        Step();
    }

    public void Tap(GamepadButton button)
    {
        Input.Raw.PadConnected = true;
        Input.Raw.PadButtons[(int)button] = true;
        Step();
        Input.Raw.PadButtons[(int)button] = false;
        Step();
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Step();
    }

    public virtual void Dispose()
    {
        Log.Message -= OnLog;
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
