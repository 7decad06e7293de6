using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Ride.Atmosphere;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// The effect rigs: rain with its splashes (first child), the rain-lens rig with its own camera and drops (first
/// child), snow and the low-quality light cast as templates; the scrape sparks, the speed streaks and the results
/// screen's sparkles as scene objects. Particle counts are held down for software GL, which pays per pixel drawn.
/// The rain, splash, snow and streak materials take the weather's tint.
/// </summary>
public static class EffectTemplates
{
    public const string RainPath = "_Effects/Rain";
    public const string CameraRainLensPath = "_Effects/CameraRainLens";
    public const string SnowPath = "_Effects/Snow";
    public const string LightCastPath = "_Effects/LightCast";

    private static Material? rain, splash, snow, streak, lens, spark, lightCast, sparkle;

    // The weather tints these, so a fresh start makes them anew.
    static EffectTemplates() => StaticState.Register(() => rain = splash = snow = streak = lens = spark = lightCast = sparkle = null);

    public static Material RainMaterial => rain ??= Unlit("Effects/Rain", BlendMode.Alpha);
    public static Material SplashMaterial => splash ??= Unlit("Effects/Splash", BlendMode.Alpha);
    public static Material SnowMaterial => snow ??= Unlit("Effects/Snow", BlendMode.Alpha);
    public static Material StreakMaterial => streak ??= Unlit("Effects/SpeedStreak", BlendMode.Additive);
    public static Material LensMaterial => lens ??= Unlit("Effects/RainLens", BlendMode.Additive);
    public static Material SparkMaterial => spark ??= Unlit("Effects/Spark", BlendMode.Additive);
    public static Material LightCastMaterial => lightCast ??= Unlit("Effects/LightCast", BlendMode.Additive);
    public static Material SparkleMaterial => sparkle ??= Unlit("Effects/Sparkle", BlendMode.Additive);

    /// <summary>The materials the weather tints (the effects seen in the world's light).</summary>
    public static IEnumerable<Material> TintedMaterials()
    {
        yield return RainMaterial;
        yield return SplashMaterial;
        yield return SnowMaterial;
        yield return StreakMaterial;
    }

    private static Material Unlit(string name, BlendMode blend) => new(name) { shading = Shading.Unlit, blendMode = blend, doubleSided = true };

    public static void Register()
    {
        Templates.Register(RainPath, Rain);
        Templates.Register(CameraRainLensPath, CameraRainLens);
        Templates.Register(SnowPath, Snow);
        Templates.Register(LightCastPath, LightCast);
    }

    /// <summary>
    /// Rain over 26 m of road from 5 m behind the rider to 55 m ahead, falling from about 6 m under 1.6 g; its start
    /// speed (set each step from the bike's speed) blows it toward the rider. A sixth of the drops of a first cut
    /// (3,600 over 90 m, most of them specks in the far fog) drawn as streaks three times as long: the streaks cover
    /// about the screen the denser, shorter rain did, so it reads as heavy, and software GL sets up a sixth of the
    /// triangles on its one thread.
    /// </summary>
    private static GameObject Rain()
    {
        var go = new GameObject("Rain");
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = 600;
        ps.shape = ParticleShape.Box;
        ps.shapeBoxSize = new Vector3(26f, 3f, 60f);
        // The rig stands 40 m ahead of the bike (the effect manager's shift): the box reaches back to 5 m behind it.
        ps.shapeBoxCenter = new Vector3(0f, 0f, -15f);
        ps.emissionRate = 585f;
        ps.startLifetime = 0.95f;
        ps.startSpeed = 0f;
        ps.startSize = 0.035f;
        ps.randomness = 0.25f;
        ps.gravityModifier = 1.6f;
        ps.startColor = new Color(0.86f, 0.9f, 0.97f, 0.7f);
        ps.fadeOut = false;
        ps.renderMode = ParticleRenderMode.Stretched;
        ps.lengthScale = 6f;
        ps.velocityScale = 0.15f;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.material = RainMaterial;

        // Splashes on the road round the bike and ahead of it: the rig stands 6 m up and 40 m ahead. Soft blobs blend
        // over the road pixel by pixel, so they keep to the 24 m nearest the bike, where they read.
        var sp = new GameObject("Splashes", go.transform);
        sp.transform.LocalPosition = new Vector3(0f, -5.96f, -28f);
        sp.transform.LocalRotation = Vec.Euler(-90f, 0f, 0f);
        var s = sp.AddComponent<ParticleSystem>();
        s.maxParticles = 260;
        s.shape = ParticleShape.Box;
        s.shapeBoxSize = new Vector3(20f, 24f, 0.02f);
        s.emissionRate = 800f;
        s.startLifetime = 0.3f;
        s.startSpeed = 0.9f;
        s.startSize = 0.12f;
        s.endSizeScale = 2.8f;
        s.randomness = 0.35f;
        s.startColor = new Color(0.9f, 0.92f, 0.98f, 0.65f);
        s.simulationSpace = ParticleSimulationSpace.World;
        s.material = SplashMaterial;
        return go;
    }

    /// <summary>
    /// Drops on the lens: a camera of its own far from the road draws drops 0.25 m in front of it over the whole
    /// view, after the world and before the interface. They gather slowly and slide down.
    /// </summary>
    private static GameObject CameraRainLens()
    {
        var go = new GameObject("CameraRainLens");
        var cam = go.AddComponent<Camera>();
        cam.depth = 5f;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = 1 << WeatherLayers.RainLens;
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 2f;

        var drops = new GameObject("Drops", go.transform) { layer = WeatherLayers.RainLens };
        drops.transform.LocalPosition = new Vector3(0f, 0f, 0.25f);
        var ps = drops.AddComponent<ParticleSystem>();
        ps.maxParticles = 40;
        ps.shape = ParticleShape.Box;
        ps.shapeBoxSize = new Vector3(0.54f, 0.3f, 0.001f);
        ps.emissionRate = 7f;
        ps.startLifetime = 3f;
        ps.startSpeed = 0f;
        ps.startSize = 0.014f;
        ps.randomness = 0.45f;
        ps.gravityModifier = 0.003f;
        // Added light: a drop on the lens gathers the light behind it rather than darkening it.
        ps.startColor = new Color(0.55f, 0.6f, 0.68f, 0.35f);
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.material = LensMaterial;
        return go;
    }

    /// <summary>
    /// Snow over 34 m of width and 70 m of road from 5 m behind the rider, from the road to 9.5 m up, falling about
    /// 1.5 m/s. The flakes stay where they fall in the world, so the ride runs through them. The rig stands where the
    /// effect manager puts it (8 m up, 50 m ahead); its falling layer is a child placed back down over the road and
    /// turned so that the box's +z points down.
    /// </summary>
    private static GameObject Snow()
    {
        var go = new GameObject("Snow");
        var layer = new GameObject("Flakes", go.transform);
        layer.transform.LocalPosition = new Vector3(0f, -3f, -20f);
        layer.transform.LocalRotation = Vec.Euler(90f, 0f, 0f);
        var ps = layer.AddComponent<ParticleSystem>();
        ps.maxParticles = 10500;
        ps.shape = ParticleShape.Box;
        // Local x across, y along the road (after the turn), z the height.
        ps.shapeBoxSize = new Vector3(34f, 70f, 9f);
        ps.emissionRate = 1600f;
        ps.startLifetime = 6.3f;
        ps.startSpeed = 1.5f;
        ps.startSize = 0.09f;
        ps.randomness = 0.35f;
        ps.startColor = new Color(1f, 1f, 1f, 1f);
        ps.fadeOut = false;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.material = SnowMaterial;
        return go;
    }

    /// <summary>
    /// The head lamp's light on the road at low graphics quality (where the lamp itself is off): a soft warm oval,
    /// 5 m wide and 10 m long, lying on the road under the effect manager's turn of -90 degrees about x.
    /// </summary>
    private static GameObject LightCast()
    {
        var go = new GameObject("LightCast");
        var b = new MeshBuilder();
        // Built flat and turned back by the opposite of the effect manager's turn, so the two cancel.
        b.PushMatrix(Matrix4x4.CreateFromQuaternion(Vec.Euler(90f, 0f, 0f)));
        b.SoftBlob(Vector3.Zero, 2.5f, 5f, new Color(0.5f, 0.47f, 0.4f), 0.85f, 20);
        b.PopMatrix();
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Effects/LightCast");
        go.AddComponent<MeshRenderer>().sharedMaterial = LightCastMaterial;
        return go;
    }

    /// <summary>Sparks from a scraping footpeg: hot, fast, short-lived, falling; left behind in the world.</summary>
    public static GameObject BuildSparks()
    {
        var go = new GameObject("ScrapeSparks");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.maxParticles = 160;
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 28f;
        ps.shapeRadius = 0.04f;
        ps.emissionRate = 260f;
        ps.startLifetime = 0.35f;
        ps.startSpeed = 7f;
        ps.startSize = 0.035f;
        ps.randomness = 0.4f;
        ps.gravityModifier = 1.2f;
        ps.startColor = new Color(1f, 0.72f, 0.28f, 1f);
        ps.renderMode = ParticleRenderMode.Stretched;
        ps.lengthScale = 1f;
        ps.velocityScale = 0.035f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.material = SparkMaterial;
        return go;
    }

    /// <summary>
    /// Speed streaks: thin lines from a disc of 8 m round a point 50 m ahead, rushing at the rider at 90 m/s, so they
    /// pass either side of the view; their number follows the speed.
    /// </summary>
    public static GameObject BuildSpeedStreaks()
    {
        var go = new GameObject("SpeedStreaks");
        go.transform.Rotation = Vec.Euler(0f, 180f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = 120;
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 0f;
        ps.shapeRadius = 8f;
        ps.emissionRate = 0f;
        ps.startLifetime = 0.6f;
        ps.startSpeed = 90f;
        ps.startSize = 0.018f;
        ps.randomness = 0.15f;
        ps.startColor = new Color(1f, 1f, 1f, 0.3f);
        ps.fadeOut = false;
        ps.renderMode = ParticleRenderMode.Stretched;
        ps.lengthScale = 1f;
        ps.velocityScale = 0.04f;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.material = StreakMaterial;
        return go;
    }

    /// <summary>Gold sparkles the results screen bursts over its labels.</summary>
    public static GameObject BuildMenuSparkle()
    {
        // Shown by the results' own camera over the interface only.
        var go = new GameObject("MenuSparkle") { layer = UIEffectsCamera.Layer };
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.maxParticles = 80;
        ps.shape = ParticleShape.Sphere;
        // In the results' space (360 interface units a world unit): a burst of about forty sparks in a fifth of a
        // second from a ring round the label, flying about a quarter of the panel out.
        ps.shapeRadius = 0.2f;
        ps.duration = 0.2f;
        ps.emissionRate = 200f;
        ps.startLifetime = 0.8f;
        ps.startSpeed = 0.9f;
        ps.startSize = 0.06f;
        ps.endSizeScale = 0.2f;
        ps.startColor = new Color(1f, 0.85f, 0.3f, 1f);
        ps.material = SparkleMaterial;
        return go;
    }
}
