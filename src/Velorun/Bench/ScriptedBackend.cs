using Velorun.Engine;
using Velorun.Engine.Backend;

namespace Velorun.Bench;

/// <summary>
/// Wraps the real backend so a scenario's input script runs right after the devices were read each frame: the
/// script's keys win over the keyboard's, and the rest of the backend is untouched.
/// </summary>
internal sealed class ScriptedBackend : IBackend, IInputSource
{
    private readonly IBackend device;
    private InputScript? script;
    private int frame;

    public ScriptedBackend(IBackend device) => this.device = device;

    public string Name => device.Name;
    public bool IsHeadless => device.IsHeadless;
    public IWindow Window => device.Window;
    public IRenderer Renderer => device.Renderer;
    public IAudioOut Audio => device.Audio;
    public IInputSource Input => this;

    /// <summary>Plays <paramref name="next"/> from its frame 0 on the next poll; null stops scripting (the keys it held are released).</summary>
    public void Play(InputScript? next)
    {
        if (script != null) Velorun.Engine.Input.Raw.Clear();
        script = next;
        frame = 0;
    }

    public void Poll(InputState raw)
    {
        device.Input.Poll(raw);
        script?.Invoke(raw, frame++);
    }

    public void WaitForNextFrame() => device.WaitForNextFrame();

    public void Dispose() => device.Dispose();
}
