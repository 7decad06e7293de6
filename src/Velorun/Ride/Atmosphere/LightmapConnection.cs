using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// Gives a renderer the baked-lighting index and scale-offset of another object or renderer, or its own stored
/// values, when it starts. The renderer draws without baked lighting, so these values are kept on the renderer's
/// <see cref="LightmapInfo"/> for whatever reads them; nothing in the ride does.
/// </summary>
public sealed class LightmapConnection : Behaviour
{
    public bool useoverrideObject;
    public GameObject? overrideObject;
    public MeshRenderer? connectedRenderer;
    public int lightmapIndex = -1;
    public Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);

    protected override void Start()
    {
        var own = Info(gameObject);
        LightmapInfo? from = null;
        if (useoverrideObject) from = overrideObject?.GetComponent<LightmapInfo>();
        else if (connectedRenderer != null) from = connectedRenderer.gameObject.GetComponent<LightmapInfo>();
        if (from != null)
        {
            own.lightmapIndex = from.lightmapIndex;
            own.lightmapScaleOffset = from.lightmapScaleOffset;
        }
        else if (!useoverrideObject && connectedRenderer == null)
        {
            own.lightmapIndex = lightmapIndex;
            own.lightmapScaleOffset = lightmapScaleOffset;
        }
    }

    /// <summary>Stores an index and scale-offset (kept for the scene's tools; nothing calls it in a run).</summary>
    public void AddData(int index, Vector4 scaleOffset)
    {
        lightmapIndex = index;
        lightmapScaleOffset = scaleOffset;
    }

    /// <summary>Stores the renderer to copy from (kept for the scene's tools; nothing calls it in a run).</summary>
    public void AddRendererConnection(MeshRenderer r) => connectedRenderer = r;

    private static LightmapInfo Info(GameObject go) => go.GetComponent<LightmapInfo>() ?? go.AddComponent<LightmapInfo>();
}
