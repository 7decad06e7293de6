namespace Velorun.Engine.Audio;

/// <summary>Hooks the mixer into the frame: one mix per tick, after LateUpdate, so sounds started anywhere in a frame are heard in it.</summary>
public static class AudioSystem
{
    private static readonly Action tick = AudioMixer.Tick;

    /// <summary>True while the mixer's tick is registered in <see cref="EngineLoop.LateSystems"/>.</summary>
    public static bool IsInstalled => EngineLoop.LateSystems.Contains(tick);

    /// <summary>Registers the mixer tick once; after the engine was reset (tests) it installs afresh with a cleared mixer.</summary>
    public static void Install()
    {
        if (IsInstalled) return;
        AudioMixer.Reset();
        EngineLoop.LateSystems.Add(tick);
    }
}
