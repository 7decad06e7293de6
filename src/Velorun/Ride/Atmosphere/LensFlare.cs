using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// The lens flare: the sun's glow drawn by the sky camera in the direction of this object from the main camera.
/// The bike keeps this object far ahead, so the glow stays put as the ride goes on; being drawn behind the scene,
/// it sinks behind hills and buildings. "_SunColor" of the sky material colours it.
/// </summary>
[ExecutionOrder(RideOrder.Hud + 100)]
public sealed class LensFlare : Behaviour
{
    /// <summary>The glow (on the sky layer), a child of this object.</summary>
    public Transform? glow;
    public Camera? skyCamera;

    /// <summary>
    /// Metres from the sky camera: inside the nearest fog of any preset, so the fog never dims it (chosen).
    /// </summary>
    public float distance = 8.8f;

    private int skyId = int.MinValue;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (glow == null || skyCamera == null || cam == null) return;
        var d = transform.Position - cam.transform.Position;
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector3.Normalize(d);
        glow.Position = skyCamera.transform.Position + d * distance;
        glow.Rotation = Vec.LookRotation(d);
        var sky = RenderSettings.skybox;
        int id = sky?.Id ?? -1;
        if (id == skyId) return;
        skyId = id;
        var r = glow.gameObject.GetComponent<MeshRenderer>();
        var c = sky != null && sky.HasProperty("_SunColor") ? sky.GetColor("_SunColor") : RideTuning.Weather.DefaultSunGlow;
        if (r?.sharedMaterial != null) r.sharedMaterial.color = c;
    }
}
