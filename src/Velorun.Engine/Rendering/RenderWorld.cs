namespace Velorun.Engine.Rendering;

/// <summary>
/// Everything the backend draws, as flat lists: components join when they become active and enabled and leave when
/// they are disabled or destroyed, so drawing a frame walks arrays and allocates nothing.
/// </summary>
public static class RenderWorld
{
    /// <summary>Active, enabled mesh renderers.</summary>
    public static RenderList<MeshRenderer> Renderers { get; } = new();

    /// <summary>Active, enabled cameras in no particular order (the backend sorts by <see cref="Camera.depth"/>).</summary>
    public static RenderList<Camera> Cameras { get; } = new();

    /// <summary>Active, enabled lights.</summary>
    public static RenderList<Light> Lights { get; } = new();

    /// <summary>Active particle systems (playing or with live particles).</summary>
    public static RenderList<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Active, enabled 3D texts.</summary>
    public static RenderList<TextMesh> Texts { get; } = new();

    /// <summary>Told what each frame draws, when a development report asks (null in play).</summary>
    public static IDrawObserver? Observer { get; set; }

    /// <summary>Bumped whenever a camera joins, leaves or changes its depth, so the backend re-sorts only then.</summary>
    [field: SurvivesReset("bumped, never put back: the backend compares it with the version it last sorted at")]
    public static int CameraOrderVersion { get; internal set; }

    static RenderWorld() => StaticState.Register(Reset);

    // Destroyed objects unlist themselves; this also forgets any a reset left listed.
    private static void Reset()
    {
        Renderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        ParticleSystems.Clear();
        Texts.Clear();
        Observer = null;
        CameraOrderVersion++;
    }
}
