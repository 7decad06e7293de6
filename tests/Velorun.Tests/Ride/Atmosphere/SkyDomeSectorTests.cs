/*
 * Builds the sky dome of a location for a slightly pitched camera and inspects its five parts:
 * stars, moon, clouds, backdrop and backdrop lights. One test walks their renderers to check
 * visibility, material, layer and sorting order; the other calls Refresh with different sky
 * materials and reads which part roots stay active. Both get the dome from Build and read it
 * straight away, without stepping the engine.
 */
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Scenes.Atmosphere;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Atmosphere;

/// <summary>The sky camera's scenery is cut into sectors round the horizon and blends in the order its radii give.</summary>
public class SkyDomeSectorTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    private static (SkyDome dome, Camera eye) Build(Location loc)
    {
        var go = new GameObject("SkyCam");
        go.transform.SetPositionAndRotation(new Vector3(0f, -500f, 0f), Vec.Euler(2f, 0f, 0f));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        return (SkyModels.BuildDome(loc, cam), cam);
    }

    /// <summary>
    /// Inactive children are included, so a sector counts even when its part is switched off.
    /// </summary>
    private static MeshRenderer[] Renderers(SkyPart part) => part.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.City)]
    [InlineData(Location.Winter)]
    public void TheViewDrawsAFewSectorsAndTheBlendedPassGoesFarToNear(Location loc)
    {
        var (dome, eye) = Build(loc);
        Span<Plane> planes = stackalloc Plane[6];
        eye.CalculateFrustumPlanes(planes);
        var parts = new[] { dome.stars!, dome.moon!, dome.clouds!, dome.backdrop!, dome.backdropLights! };
        int all = 0, seen = 0;
        foreach (var part in parts)
            foreach (var r in Renderers(part))
            {
                all++;
                if (Camera.TestPlanesAABB(planes, r.bounds)) seen++;
                Assert.Same(part.Material, r.sharedMaterial);
                Assert.Equal(WeatherLayers.Sky, r.gameObject.layer);
            }
        // Integer division sets the upper limit: of 41 renderers at most 20 may touch the frustum.
        // The lower limit of 1 fails a camera that sees no sky at all.
        Assert.InRange(seen, 1, all / 2);

        // Additive parts add up the same in any order; the blended ones follow each other run by run, as built, and
        // the silhouettes' lights come after the silhouettes they shine from.
        Assert.All(Renderers(dome.stars!).Concat(Renderers(dome.moon!)), r => Assert.Equal(0, r.sortingOrder));
        var clouds = Renderers(dome.clouds!).Select(r => r.sortingOrder).ToArray();
        var backdrop = Renderers(dome.backdrop!).Select(r => r.sortingOrder).ToArray();
        var lights = Renderers(dome.backdropLights!).Select(r => r.sortingOrder).Distinct().ToArray();
        // The orders must form an unbroken rising run in the sequence the renderers are returned:
        // four sectors starting at 1 have to read 1, 2, 3, 4. A gap, a duplicate or a swap fails.
        Assert.Equal(Enumerable.Range(clouds[0], clouds.Length), clouds);
        Assert.Equal(Enumerable.Range(backdrop[0], backdrop.Length), backdrop);
        Assert.True(clouds[0] > 0 && clouds[^1] < backdrop[0]);
        // Single throws unless all the light sectors share one sorting order, so this line demands
        // that as well as their place after the last backdrop sector.
        Assert.True(backdrop[^1] < lights.Single());
    }

    [Fact]
    public void ASkyWithoutCloudsHidesEverySectorOfThem()
    {
        var (dome, _) = Build(Location.Desert);
        var sky = new Material("TestSky");
        sky.SetColor("_CloudColor", new Color(1f, 1f, 1f, 0.8f));
        dome.Refresh(sky);
        Assert.True(dome.clouds!.Root.activeSelf);
        Assert.Equal(new Color(1f, 1f, 1f, 0.8f), dome.clouds.Material.color);
        // The material was given a cloud colour and no star colour, and the stars are expected to
        // be hidden.
        Assert.False(dome.stars!.Root.activeSelf);
        dome.Refresh(null);
        Assert.All(new[] { dome.stars, dome.moon, dome.clouds, dome.backdrop, dome.backdropLights }, p => Assert.False(p!.Root.activeSelf));
    }
}
