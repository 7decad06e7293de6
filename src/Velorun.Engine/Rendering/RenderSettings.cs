namespace Velorun.Engine.Rendering;

/// <summary>Scene-wide drawing settings: linear fog, ambient light and the sky material. Set by scenes and the weather.</summary>
public static class RenderSettings
{
    static RenderSettings() => StaticState.Register(Reset);

    public static bool fog { get; set; }
    public static Color fogColor { get; set; }

    /// <summary>Distance (metres from the camera) where linear fog starts.</summary>
    public static float fogStartDistance { get; set; }

    /// <summary>Distance where the fog is total.</summary>
    public static float fogEndDistance { get; set; }

    /// <summary>
    /// Leaves out what lies wholly beyond <see cref="fogEndDistance"/>: it would come out as flat fog colour. Only right
    /// where the fog colour is what shows behind it (a scene whose fog is its sky's horizon).
    /// </summary>
    public static bool fogHidesBeyondEnd { get; set; }

    public static Color ambientLight { get; set; }

    /// <summary>Drawn by cameras whose clear flags are <see cref="CameraClearFlags.Skybox"/>; null clears to the background colour.</summary>
    public static Material? skybox { get; set; }

    private static void Reset()
    {
        fog = false;
        fogColor = new Color(0.75f, 0.8f, 0.85f);
        fogStartDistance = 50f;
        fogEndDistance = 300f;
        fogHidesBeyondEnd = false;
        ambientLight = new Color(0.35f, 0.35f, 0.4f);
        skybox = null;
    }
}
