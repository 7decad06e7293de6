using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Scenes;

/// <summary>
/// Development scene for the drawing path: a lit, fogged bevelled box turned 45 degrees (its right face towards the
/// sun, its left face in shadow), a ground plane and boxes fading into the fog, a spot lamp, a spark fountain, a 3D
/// label, a blob shadow, two unlit markers (red at +x, blue at -x), two decal panels (plain and tinted), a small UI
/// panel with a clipped bar, top right a thumbnail drawn by a second camera into a render texture, and a box that
/// only a camera over the interface sees, behind the lit box. Its twin without the lamp (<see cref="SunOnlyName"/>)
/// takes the programs the day's ride takes, which work the whole colour out per vertex.
/// The window smoke test reads the screenshots of both.
/// </summary>
internal static class RenderTestScene
{
    public const string Name = "renderTestScene";

    /// <summary>The same scene lit by the sun alone.</summary>
    public const string SunOnlyName = "renderTestSceneSunOnly";

    public static readonly Color SkyTop = new(0.22f, 0.42f, 0.8f), SkyHorizon = new(0.78f, 0.84f, 0.9f), SkyBottom = new(0.5f, 0.52f, 0.5f);

    public static void Build(bool lamp = true)
    {
        var sky = SkyMaterials.Register("RenderTest", SkyTop, SkyHorizon, SkyBottom);
        RenderSettings.skybox = sky;
        RenderSettings.fog = true;
        RenderSettings.fogColor = SkyHorizon;
        // Close fog so the far boxes visibly fade within the view.
        RenderSettings.fogStartDistance = 8f;
        RenderSettings.fogEndDistance = 90f;
        RenderSettings.ambientLight = new Color(0.22f, 0.24f, 0.28f);
        TextMesh.Rasterizer ??= DevPixelFont.Rasterize;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 300f;
        cam.clearFlags = CameraClearFlags.Skybox;
        camGo.transform.Position = new Vector3(0f, 2.2f, -7f);
        camGo.transform.LookAt(new Vector3(0f, 1f, 0f));

        var sunGo = new GameObject("Sun");
        var sun = sunGo.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1.1f;
        // Shines towards -x and down: faces turned to +x are lit.
        sunGo.transform.Rotation = Vec.Euler(35f, -90f, 0f);

        if (lamp) AddLamp();

        var lit = new Material("RenderTestLit");
        var ground = new Material("RenderTestGround");
        Solid("Ground", MeshKit.Plane(new Vector2(80f, 400f), new Color(0.36f, 0.5f, 0.3f)), ground, new Vector3(0f, 0f, 150f), Quaternion.Identity);

        Solid("LitBox", MeshKit.BevelBox(new Vector3(2f, 2f, 2f), 0.15f, new Color(0.85f, 0.3f, 0.2f)), lit,
            new Vector3(0f, 1f, 0f), Vec.Euler(0f, 45f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float z = 15f + i * 20f;
            Solid("FarBox" + i, MeshKit.Box(new Vector3(1.8f, 1.45f, 4.3f), new Color(0.2f, 0.35f, 0.8f)), lit,
                new Vector3(i % 2 == 0 ? 3f : -3f, 0.73f, z), Quaternion.Identity);
        }

        var shadow = new Material("RenderTestShadow") { shading = Shading.Unlit, blendMode = BlendMode.Alpha, color = new Color(0f, 0f, 0f, 0.45f) };
        Solid("BlobShadow", MeshKit.Plane(new Vector2(3f, 3f), Color.white), shadow, new Vector3(0f, 0.02f, 0f), Vec.Euler(0f, 45f, 0f));

        var red = new Material("MarkerRight") { shading = Shading.Unlit, color = new Color(1f, 0f, 0f) };
        var blue = new Material("MarkerLeft") { shading = Shading.Unlit, color = new Color(0f, 0f, 1f) };
        Solid("MarkerRight", MeshKit.Box(new Vector3(0.6f, 0.6f, 0.6f), Color.white), red, new Vector3(3.2f, 1f, 0f), Quaternion.Identity);
        Solid("MarkerLeft", MeshKit.Box(new Vector3(0.6f, 0.6f, 0.6f), Color.white), blue, new Vector3(-3.2f, 1f, 0f), Quaternion.Identity);

        // Two green panels under an opaque white decal, their materials tinted half red: the plain decal shows white,
        // the tinted one takes the tint as the vertex colours would (the city's window grids).
        var decal = new Texture2D("RenderTestDecal", 1, 1) { Filter = FilterMode.Point };
        decal.SetPixel(0, 0, Color.white);
        decal.Apply();
        for (int i = 0; i < 2; i++)
        {
            var m = new Material(i == 0 ? "RenderTestPlainDecal" : "RenderTestTintedDecal") { shading = Shading.Unlit, color = new Color(0.5f, 1f, 1f) };
            m.SetTexture("_TransparencyLM", decal);
            if (i == 1) m.SetFloat("_DecalTinted", 1f);
            Solid(i == 0 ? "PlainDecal" : "TintedDecal", MeshKit.Quad(new Vector2(0.5f, 0.5f), new Color(0f, 1f, 0f)), m,
                new Vector3(1.9f + i * 0.7f, 2.5f, 0f), Quaternion.Identity);
        }

        var sparksGo = new GameObject("Sparks");
        sparksGo.transform.Position = new Vector3(-1.8f, 0.2f, -1.5f);
        sparksGo.transform.Rotation = Vec.Euler(-90f, 0f, 0f);
        var sparks = sparksGo.AddComponent<ParticleSystem>();
        sparks.emissionRate = 120f;
        sparks.startSpeed = 3f;
        sparks.startLifetime = 0.8f;
        sparks.startSize = 0.12f;
        sparks.startColor = new Color(1f, 0.7f, 0.2f);
        sparks.gravityModifier = 0.6f;
        sparks.shapeAngle = 20f;
        sparks.shapeRadius = 0.1f;
        sparks.simulationSpace = ParticleSimulationSpace.World;
        sparks.maxParticles = 200;
        sparks.material = new Material("Sparks") { shading = Shading.Unlit, blendMode = BlendMode.Additive };

        var labelGo = new GameObject("Label");
        labelGo.transform.Position = new Vector3(0f, 2.75f, 0f);
        var label = labelGo.AddComponent<TextMesh>();
        label.text = "VELORUN";
        label.fontSize = 36;
        label.characterSize = 0.5f;
        label.color = new Color(1f, 0.702f, 0f);
        label.anchor = TextAnchor.MiddleCenter;

        // A thumbnail camera drawing into a texture that the UI shows (the garage's bike thumbnails work this way).
        var thumbGo = new GameObject("Thumbnail Camera");
        var thumb = thumbGo.AddComponent<Camera>();
        thumb.depth = -1f;
        thumb.targetTexture = new RenderTexture(256, 144);
        thumbGo.transform.Position = new Vector3(0f, 1.6f, -9f);
        thumbGo.transform.LookAt(new Vector3(0f, 1.2f, 0f));

        new GameObject("RenderTestHud").AddComponent<RenderTestHud>().Thumbnail = thumb.targetTexture;

        // A camera over the interface that clears only the depth, as the effects over a menu do. It sees one magenta
        // box standing behind the lit box, so the box shows only if the depth was cleared, and the scene and the
        // interface around it only if the colour was not.
        cam.cullingMask = ~(1 << OverLayer);
        thumb.cullingMask = ~(1 << OverLayer);
        var overGo = new GameObject("Over Camera");
        var over = overGo.AddComponent<Camera>();
        over.fieldOfView = cam.fieldOfView;
        over.farClipPlane = cam.farClipPlane;
        over.clearFlags = CameraClearFlags.Depth;
        over.drawOverUI = true;
        over.cullingMask = 1 << OverLayer;
        overGo.transform.SetPositionAndRotation(camGo.transform.Position, camGo.transform.Rotation);
        var magenta = new Material("BehindBox") { shading = Shading.Unlit, color = new Color(1f, 0f, 1f) };
        Solid("BehindBox", MeshKit.Box(new Vector3(0.5f, 0.5f, 0.5f), Color.white), magenta, new Vector3(0f, 0.7f, 3f), Quaternion.Identity)
            .layer = OverLayer;
    }

    /// <summary>The layer only the camera over the interface sees.</summary>
    private const int OverLayer = 26;

    private static void AddLamp()
    {
        var lampGo = new GameObject("Lamp");
        var lamp = lampGo.AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.color = new Color(1f, 0.85f, 0.55f);
        lamp.intensity = 2f;
        lamp.range = 8f;
        lamp.spotAngle = 50f;
        lampGo.transform.Position = new Vector3(2.2f, 3f, -3f);
        lampGo.transform.Rotation = Vec.Euler(90f, 0f, 0f);
    }

    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, rotation);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
