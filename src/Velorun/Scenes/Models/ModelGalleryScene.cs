/*
 * Registers the gallery's bike scenes and holds the helpers that all gallery scenes share.
 * Register is the entry point: it stores one callback per scene name, then hands over to
 * RegisterMore for the rest. A callback runs a Build method, which sets the light, lays the
 * ground, gets painted bikes from Bike and ends up with one main camera. Lighting writes to the
 * global RenderSettings, so a scene that wants other values must set them after calling it.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Development scenes for looking at the models: "modelGallery" (the five bikes), "modelGallery.bike.Family[.view]",
/// "modelGallery.saddle.Family", and the traffic, road and ride views registered in the other part of this class.
/// Only for development runs (--scene).
/// </summary>
public static partial class ModelGalleryScene
{
    /// <summary>
    /// Prefix of every scene name in this class and, on its own, the name of the bike row.
    /// </summary>
    public const string Name = "modelGallery";

    /// <summary>Registers every gallery scene.</summary>
    public static void Register()
    {
        SceneRegistry.Register(Name, _ => BuildBikeRow());
        foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
        {
            var fam = f;
            // The empty suffix has no case of its own in BuildBikeClose and takes the default
            // three-quarter view.
            foreach (var view in new[] { "", ".side", ".front", ".rear", ".top", ".high" })
            {
                var v = view;
                SceneRegistry.Register(Name + ".bike." + fam + v, _ => BuildBikeClose(fam, v));
            }
            SceneRegistry.Register(Name + ".saddle." + fam, _ => BuildSaddle(fam, RoadLocation.Highway, "noon"));
        }
        RegisterMore();
    }

    /// <summary>
    /// Indexed by the number of the BikeFamily value, so the order must match the enum and a family
    /// without an entry here throws in Bike.
    /// </summary>
    private static readonly (Color primary, Color secondary)[] paints =
    {
        (new Color(0.1f, 0.25f, 0.75f), new Color(0.95f, 0.95f, 0.95f)),
        (new Color(0.9f, 0.45f, 0.05f), new Color(0.75f, 0.1f, 0.08f)),
        (new Color(0.55f, 0.57f, 0.6f), new Color(0.2f, 0.2f, 0.22f)),
        (new Color(0.45f, 0.05f, 0.07f), new Color(0.1f, 0.1f, 0.1f)),
        (new Color(0.95f, 0.95f, 0.95f), new Color(0.85f, 0.2f, 0.05f)),
    };

    /// <summary>
    /// Builds one family in its gallery paint, at the origin and with the lamp off. Callers that
    /// want it lit, such as BuildRide and BuildBench, switch the lamp on afterwards.
    /// </summary>
    private static BikeRig Bike(BikeFamily f)
    {
        var p = paints[(int)f];
        var rig = BikeModels.Build(f, p.primary, p.secondary, "gallery" + f);
        // The bike switches its lamp off when a ride starts; the gallery shows it lit only at night.
        rig.HeadLamp.SetActive(false);
        return rig;
    }

    private static void BuildBikeRow()
    {
        Lighting("noon");
        Ground(new Color(0.42f, 0.44f, 0.46f));
        int i = 0;
        foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
        {
            var rig = Bike(f);
            // Subtracting 2 centres a row of five on x = 0: the bikes stand at -4.4, -2.2, 0, 2.2
            // and 4.4.
            rig.Root.transform.SetPositionAndRotation(new Vector3((i - 2) * 2.2f, 0, 0), Vec.Euler(0, -70f, 0));
            i++;
        }
        Camera(new Vector3(-1.2f, 2.6f, -7.5f), new Vector3(0f, 0.6f, 0f), 50f);
    }

    private static void BuildBikeClose(BikeFamily f, string view)
    {
        Lighting("noon");
        Ground(new Color(0.42f, 0.44f, 0.46f));
        var rig = Bike(f);
        // The bike stays at the origin and only the camera moves. The ".top" eye is 0.01 off the
        // axis, since looking straight down would run parallel to the up direction and leave
        // LookAt without a defined heading.
        var (eye, at) = view switch
        {
            ".side" => (new Vector3(4.2f, 0.8f, 0f), new Vector3(0, 0.6f, 0)),
            ".front" => (new Vector3(0.9f, 1.1f, 3.4f), new Vector3(0, 0.7f, 0)),
            ".rear" => (new Vector3(-1.2f, 1.3f, -3.4f), new Vector3(0, 0.7f, 0)),
            ".top" => (new Vector3(0.01f, 4.5f, 0f), new Vector3(0, 0.6f, 0)),
            ".high" => (new Vector3(1.2f, 1.9f, -1.4f), new Vector3(0, 1.0f, 0.35f)),
            _ => (new Vector3(3.2f, 1.5f, 2.4f), new Vector3(0, 0.6f, 0)),
        };
        Camera(eye, at, 50f);
        _ = rig;
    }

    /// <summary>
    /// Puts the camera on a bike with a plain ground ahead, so the view over the handlebars can be
    /// judged without building a road.
    /// </summary>
    private static void BuildSaddle(BikeFamily f, RoadLocation loc, string time)
    {
        Lighting(time);
        Ground(new Color(0.3f, 0.31f, 0.33f));
        var rig = Bike(f);
        rig.Root.transform.Position = new Vector3(1.48092f, 0, 0);
        SaddleCamera(rig);
        // Twelve boxes give a sense of distance, from z = 10 to z = 142, alternating between x = 6
        // and x = -3. Centred at 0.6 and 1.2 high, they stand on the ground.
        for (int i = 0; i < 12; i++)
        {
            var post = new GameObject("Post" + i);
            post.transform.Position = new Vector3(i % 2 == 0 ? 6f : -3f, 0.6f, 10f + i * 12f);
            post.AddComponent<MeshFilter>().mesh = MeshKit.Box(new Vector3(1.8f, 1.2f, 4.3f), new Color(0.7f, 0.2f, 0.15f));
            post.AddComponent<MeshRenderer>().sharedMaterial = ModelMaterials.Lit;
        }
    }

    /// <summary>The main camera at the bike's eye point, as the ride camera puts it.</summary>
    private static void SaddleCamera(BikeRig rig)
    {
        // The pose is copied once and the camera is not parented to the bike, so moving the bike
        // later leaves the camera behind.
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.15f;
        cam.farClipPlane = 500f;
        camGo.transform.SetPositionAndRotation(rig.CameraAnchor.Position, rig.CameraAnchor.Rotation);
    }

    private static void Camera(Vector3 eye, Vector3 at, float fov)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 600f;
        // The position has to be set before LookAt, which works out the rotation from where the
        // camera stands.
        camGo.transform.Position = eye;
        camGo.transform.LookAt(at);
    }

    private static void Ground(Color c)
    {
        var g = new GameObject("Ground");
        g.AddComponent<MeshFilter>().mesh = MeshKit.Plane(new Vector2(200f, 600f), c);
        g.AddComponent<MeshRenderer>().sharedMaterial = ModelMaterials.Lit;
        // A millimetre below zero, so flat things at y = 0 do not share its plane and flicker
        // against it.
        g.transform.Position = new Vector3(0, -0.001f, 150f);
    }

    /// <summary>Sky, fog, ambient and sun for "noon", "evening" or "night" (a stand-in for the weather presets).</summary>
    private static void Lighting(string time, RoadLocation loc = RoadLocation.Highway)
    {
        Color top, horizon, bottom, ambient, sunColor;
        float sunPitch, intensity;
        switch (time)
        {
            case "evening":
                top = new(0.25f, 0.3f, 0.55f); horizon = new(0.95f, 0.6f, 0.35f); bottom = new(0.35f, 0.3f, 0.3f);
                ambient = new(0.35f, 0.3f, 0.32f); sunColor = new(1f, 0.7f, 0.45f); sunPitch = 12f; intensity = 0.8f;
                break;
            case "night":
                top = new(0.02f, 0.03f, 0.08f); horizon = new(0.08f, 0.1f, 0.2f); bottom = new(0.03f, 0.03f, 0.05f);
                ambient = new(0.1f, 0.11f, 0.16f); sunColor = new(0.26f, 0.28f, 0.36f); sunPitch = 40f; intensity = 0.3f;
                break;
            // Covers "noon" and also any unknown time, which therefore gets daylight rather than
            // an error.
            default:
                top = new(0.25f, 0.45f, 0.85f); horizon = new(0.78f, 0.85f, 0.92f); bottom = new(0.5f, 0.52f, 0.5f);
                ambient = new(0.42f, 0.44f, 0.48f); sunColor = new(1f, 0.97f, 0.9f); sunPitch = 50f; intensity = 1.1f;
                break;
        }
        // Locations change only the noon sky, and Highway keeps the default one; evening and night
        // look alike everywhere. These lines must come before the sky and fog below, which read
        // the final colours.
        if (loc == RoadLocation.Desert && time == "noon") { top = new(0.45f, 0.6f, 0.85f); horizon = new(0.92f, 0.86f, 0.72f); }
        if (loc == RoadLocation.Winter && time == "noon") { top = new(0.55f, 0.7f, 0.9f); horizon = new(0.86f, 0.9f, 0.96f); }
        if (loc == RoadLocation.City && time == "noon") { top = new(0.45f, 0.55f, 0.7f); horizon = new(0.75f, 0.78f, 0.82f); }
        // The name carries both time and location, as in "Gallery_noonDesert", because the colours
        // depend on both.
        RenderSettings.skybox = SkyMaterials.Register("Gallery_" + time + loc, top, horizon, bottom);
        RenderSettings.fog = true;
        // The fog takes the horizon's colour, so distant models fade into the sky between 60 and
        // 320 m instead of ending at a visible edge.
        RenderSettings.fogColor = horizon;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 320f;
        RenderSettings.ambientLight = ambient;
        // Fills in the development font only if no rasterizer is set yet. As the builders call
        // Lighting before creating models, it is in place by then.
        TextMesh.Rasterizer ??= DevPixelFont.Rasterize;
        var sunGo = new GameObject("Directional light");
        var sun = sunGo.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = sunColor;
        sun.intensity = intensity;
        // The pitch sets the sun's height, from 12 degrees in the evening to 50 at noon; the
        // heading is the same at all times.
        sunGo.transform.Rotation = Vec.Euler(sunPitch, -35f, 0f);
    }
}
