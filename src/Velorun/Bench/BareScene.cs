using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Bench;

/// <summary>
/// The bare scene the ride's frame time is held against: what the backend costs with next to nothing to draw. A ground
/// plane, 30 cubes and one 3D text, all unlit, under one camera at the rider's eye height that clears to a flat colour;
/// nothing moves, there is no light, fog, sky, UI or sound.
/// </summary>
public static class BareScene
{
    public const string SceneName = "benchBare";
    public const string ScenarioName = "bare";

    /// <summary>Cubes in the scene: three rows of ten along the view.</summary>
    public const int Cubes = 30;

    public static void Register() => SceneRegistry.Register(SceneName, static _ => Build());

    public static BenchScenario Scenario() =>
        new(ScenarioName, BenchRole.Bare, static () => SceneManager.LoadScene(SceneName))
        {
            IsReady = static () => !SceneManager.IsBusy && SceneManager.IsLoaded(SceneName),
        };

    private static void Build()
    {
        RenderSettings.fog = false;
        RenderSettings.skybox = null;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.55f, 0.7f, 0.9f, 1f);
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.15f;
        cam.farClipPlane = 420f;
        camGo.transform.Position = new Vector3(0f, 1.25f, 0f);

        // The ground reaches the far plane, so it fills the lower half of the view as the ride's road and land do.
        Add("Ground", MeshKit.Plane(new Vector2(60f, 840f), new Color(0.35f, 0.36f, 0.38f)), Vector3.Zero, new Color(1f, 1f, 1f));
        var cube = MeshKit.Box(Vector3.One * 2f, Color.white, "BareCube");
        for (int i = 0; i < Cubes; i++)
        {
            int row = i / 3, column = i % 3;
            var at = new Vector3((column - 1) * 6f, 1f, 12f + row * 14f);
            Add("Cube " + i, cube, at, Color.HSVToRGB(i / (float)Cubes, 0.6f, 0.9f));
        }

        var text = new GameObject("Text").AddComponent<TextMesh>();
        text.text = "Velorun";
        text.fontSize = 48;
        text.characterSize = 1.5f;
        text.transform.Position = new Vector3(0f, 4f, 30f);
    }

    private static void Add(string name, Mesh mesh, Vector3 at, Color tint)
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(name) { shading = Shading.Unlit, color = tint };
    }
}
