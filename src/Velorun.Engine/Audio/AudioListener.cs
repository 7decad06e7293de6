using System.Numerics;

namespace Velorun.Engine.Audio;

/// <summary>
/// The ears of the scene: spatial sources are attenuated by their distance to the most recently enabled listener.
/// The master volume and the global pause are static, as there is one output.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> enabledListeners = new(2);
    private static float masterVolume;

    static AudioListener() => StaticState.Register(ResetGlobals);

    /// <summary>Master volume 0..1 applied to the whole mix.</summary>
    public static float volume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds its position and the mix is silent.</summary>
    public static bool pause { get; set; }

    /// <summary>The listener spatial sources are heard from; null when none is enabled.</summary>
    public static AudioListener? Current => enabledListeners.Count > 0 ? enabledListeners[^1] : null;

    /// <summary>World position of the current listener, or false when there is none.</summary>
    internal static bool TryGetPosition(out Vector3 position)
    {
        var l = Current;
        if (l == null) { position = default; return false; }
        position = l.transform.Position;
        return true;
    }

    protected override void OnEnable() => enabledListeners.Add(this);

    protected override void OnDisable() => enabledListeners.Remove(this);

    /// <summary>Back to full volume, unpaused (a fresh world).</summary>
    internal static void ResetGlobals()
    {
        masterVolume = 1f;
        pause = false;
    }
}
