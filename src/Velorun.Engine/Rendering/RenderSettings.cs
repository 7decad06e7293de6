namespace Velorun.Engine.Rendering;

/// <summary>Scene-wide drawing settings: linear fog, ambient light and the sky material. Set by scenes and the weather.</summary>
public static class RenderSettings
{
    public static bool fog { get; set; }
    public static Color fogColor { get; set; } = new(0.75f, 0.8f, 0.85f);

    /// <summary>Distance (metres from the camera) where linear fog starts.</summary>
    public static float fogStartDistance { get; set; } = 50f;

    /// <summary>Distance where the fog is total.</summary>
    public static float fogEndDistance { get; set; } = 300f;

    /// <summary>
    /// Leaves out what lies wholly beyond <see cref="fogEndDistance"/>: it would come out as flat fog colour. Only right
    /// where the fog colour is what shows behind it (a scene whose fog is its sky's horizon).
    /// </summary>
    public static bool fogHidesBeyondEnd { get; set; }

    public static Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Drawn by cameras whose clear flags are <see cref="CameraClearFlags.Skybox"/>; null clears to the background colour.</summary>
    public static Material? skybox { get; set; }

    /// <summary>Back to the start-up values (tests).</summary>
    public static void Reset()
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
