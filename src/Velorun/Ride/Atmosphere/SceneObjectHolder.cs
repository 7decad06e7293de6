using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// The game scene's sky camera, sky renderer, sun, lens flare and the results screen's sparkles, for the weather, the
/// bike and the HUD. When it wakes it becomes the ride's source of the lens flare.
/// </summary>
public sealed class SceneObjectHolder : SceneSingleton<SceneObjectHolder>
{
    public Camera? skyCamera;

    /// <summary>Renderer of the sky; null when the sky is drawn by the sky camera from the scene's sky material alone.</summary>
    public MeshRenderer? skyObject;
    public Light? directionalLight;
    public GameObject? lensFlare;
    public GameObject? menuSparkle;

    private Func<Transform?>? flareHook;

    protected override void Awake()
    {
        flareHook = FlareTransform;
        RideScene.LensFlare = flareHook;
    }

    private Transform? FlareTransform() => lensFlare != null ? lensFlare.transform : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (RideScene.LensFlare == flareHook) RideScene.Reset();
    }
}
