using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// The sky camera's scenery: stars, the moon, clouds, the far silhouettes of the location and their lit windows.
/// Each part takes its colour from the scene's sky material ("_Stars" brightness, "_MoonColor", "_CloudColor",
/// "_BackdropColor", "_BackdropLights"; a part whose colour is clear is hidden), so the weather's choice of sky
/// decides them. It looks again whenever the sky material changes.
/// </summary>
public sealed class SkyDome : Behaviour
{
    public SkyPart? stars, moon, clouds, backdrop, backdropLights;

    private int skyId = int.MinValue;

    protected override void LateUpdate()
    {
        var sky = RenderSettings.skybox;
        int id = sky?.Id ?? -1;
        if (id == skyId) return;
        skyId = id;
        Refresh(sky);
    }

    /// <summary>Takes each part's colour from <paramref name="sky"/>; with no sky every part hides.</summary>
    public void Refresh(Material? sky)
    {
        float s = sky?.GetFloat("_Stars") ?? 0f;
        Show(stars, new Color(s, s, s, s > 0f ? 1f : 0f));
        Show(moon, sky?.GetColor("_MoonColor") ?? Color.clear);
        Show(clouds, sky?.GetColor("_CloudColor") ?? Color.clear);
        Show(backdrop, sky?.GetColor("_BackdropColor") ?? Color.clear);
        Show(backdropLights, sky?.GetColor("_BackdropLights") ?? Color.clear);
    }

    private static void Show(SkyPart? part, Color c)
    {
        if (part == null) return;
        bool on = c.a > 0f;
        part.Root.SetActive(on);
        if (on) part.Material.color = c;
    }
}

/// <summary>
/// One part of the sky dome: a root whose children hold its mesh cut into sectors round the horizon (so what lies
/// outside the view is not drawn), all with one material.
/// </summary>
public sealed class SkyPart
{
    public SkyPart(GameObject root, Material material)
    {
        Root = root;
        Material = material;
    }

    public GameObject Root { get; }
    public Material Material { get; }
}
