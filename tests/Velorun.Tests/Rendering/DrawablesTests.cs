/*
 * Checks the things the renderer draws: mesh renderers and their bounds, materials, sky materials,
 * text images and screen overlays. Several of these live in static state, namely the renderer
 * list, the text rasterizer, the sky registry and the overlay list, so tests reset what they
 * install and count entries from a known start. Stepping the harness runs a frame, which is what
 * completes a destroy and ends an overlay's life.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Rendering;

public class DrawablesTests : IDisposable
{
    private readonly EngineHarness h = new();

    // A game scene built by an earlier test leaves its development rasterizer installed.
    public DrawablesTests() => TextMesh.Rasterizer = null;

    public void Dispose()
    {
        // The rasterizer is static and would outlive this test, so it is cleared here as well as
        // in the constructor.
        TextMesh.Rasterizer = null;
        h.Dispose();
    }

    private static MeshRenderer Renderer(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().mesh = MeshKit.Box(Vector3.One, Color.white);
        return go.AddComponent<MeshRenderer>();
    }

    private static bool Listed(MeshRenderer r)
    {
        var list = RenderWorld.Renderers;
        // Compares by reference, so an equality overload on engine objects cannot affect the
        // result.
        for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], r)) return true;
        return false;
    }

    [Fact]
    public void RenderersAreListedExactlyWhileActiveAndEnabled()
    {
        var root = new GameObject("root");
        var a = Renderer("a", root.transform);
        var b = Renderer("b", root.transform);
        var c = Renderer("c");
        Assert.Equal(3, RenderWorld.Renderers.Count);

        a.enabled = false;
        Assert.False(Listed(a));
        // Deactivating the parent must unlist b although b's own enabled flag stays true.
        root.SetActive(false);
        Assert.False(Listed(b));
        Assert.True(Listed(c));
        root.SetActive(true);
        Assert.True(Listed(b));
        Assert.False(Listed(a)); // still disabled itself

        EngineObject.Destroy(c.gameObject);
        h.Step();
        // Only b is left: c has been destroyed and a is still disabled.
        Assert.Equal(1, RenderWorld.Renderers.Count);
        Assert.True(Listed(b));
    }

    [Fact]
    public void WorldBoundsFollowTheTransformAndTheMesh()
    {
        var r = Renderer("r");
        r.transform.Position = new Vector3(10, 0, 0);
        r.transform.LocalScale = new Vector3(2, 2, 2);
        // The unit box reaches 0.5 from its centre, the scale doubles that to 1, and the position
        // moves the x minimum to 10 - 1 = 9.
        Assert.Equal(new Vector3(9, -1, -1), r.bounds.min);
        r.transform.Rotation = Vec.Euler(0, 45, 0);
        // Turned by 45 degrees, a half size of 1 on x and z reaches cos 45 + sin 45 = 1.414 along
        // x.
        Assert.Equal(MathF.Sqrt(2f), r.bounds.extents.X, 4);
        r.GetComponent<MeshFilter>()!.mesh = MeshKit.Box(new Vector3(4, 1, 1), Color.white);
        r.transform.Rotation = Quaternion.Identity;
        // The new mesh has a half length of 2, doubled by the scale to 4, so bounds kept from the
        // old mesh would fail here.
        Assert.Equal(4f, r.bounds.extents.X, 4);
    }

    [Fact]
    public void TheMaterialPropertyCopiesOnceAndSharedEditsStayShared()
    {
        var shared = new Material("body");
        shared.SetColor("_Color", Color.red);
        var a = Renderer("a");
        var b = Renderer("b");
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read of material makes a private copy and installs it on the renderer; later
        // reads return that same copy.
        var own = a.material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        own.color = Color.blue;
        Assert.Equal(Color.red, shared.color);

        // An edit to the shared material after the copy reaches b, which still uses it, but not a.
        shared.SetColor("_Color", Color.green);
        Assert.Equal(Color.green, b.sharedMaterial!.GetColor("_Color"));
        Assert.Equal(Color.blue, a.sharedMaterial.GetColor("_Color"));
    }

    [Fact]
    public void MaterialBagsKeepNamedValuesAndCopiesAreIndependent()
    {
        var m = new Material("lights") { blendMode = BlendMode.Additive };
        var tex = new Texture2D("decal", 2, 2);
        m.SetColor("_Color", new Color(1, 0.5f, 0, 0.25f));
        m.SetFloat("_EnvTimer", 3.5f);
        m.SetTexture("_TransparencyLM", tex);
        m.SetVector("_TintColor", new Vector4(0.85f, 0.85f, 0.85f, 1f));
        m.SetFloat("_Custom", 2f);

        var copy = new Material(m);
        copy.SetFloat("_EnvTimer", 0f);
        copy.SetFloat("_Custom", 9f);

        Assert.Equal(3.5f, m.GetFloat("_EnvTimer"));
        Assert.Equal(2f, m.GetFloat("_Custom"));
        Assert.Equal(9f, copy.GetFloat("_Custom"));
        // Copying a material duplicates its values but keeps the reference to the same texture.
        Assert.Same(tex, copy.GetTexture("_TransparencyLM"));
        // A vector reads back as a colour, with x, y, z, w becoming r, g, b, a.
        Assert.Equal(new Color(0.85f, 0.85f, 0.85f, 1f), m.GetColor("_TintColor"));
        Assert.True(copy.Transparent);
        // The additive blend mode set on the source makes the copy transparent, which puts it in
        // queue 3000 or later; clearing Transparent below returns the source to 2000.
        Assert.True(copy.renderQueue >= 3000);
        Assert.True(m.HasProperty("_Color"));
        Assert.True(m.HasProperty("_Custom"));
        Assert.False(m.HasProperty("_Nothing"));
        // Reading a float that was never set gives 0 and does not throw.
        Assert.Equal(0f, m.GetFloat("_Nothing"));

        m.Transparent = false;
        Assert.Equal(2000, m.renderQueue);
    }

    [Fact]
    public void SkyMaterialsAreFoundByTheirResourcePath()
    {
        // The registry is static, so it is emptied before and after to keep other tests' skies
        // apart from this one.
        SkyMaterials.Clear();
        var sunny = SkyMaterials.Register("Sunny", Color.blue, Color.white, Color.gray);
        Assert.Same(sunny, SkyMaterials.Load("_Skybox/SkyboxMat_Sunny"));
        Assert.Equal(Shading.Sky, sunny.shading);
        Assert.Equal(Color.white, sunny.GetColor("_HorizonColor"));
        Assert.Null(SkyMaterials.Load("_Skybox/SkyboxMat_Missing"));
        SkyMaterials.Clear();
    }

    [Fact]
    public void TextImagesComeFromTheRasterizerOncePerChangeAndOldOnesAreReleased()
    {
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.text = "GO";
        Assert.Null(text.Image); // no rasterizer: nothing to draw

        int calls = 0;
        // Each call returns a new texture, so getting the same image twice proves that it was
        // kept, and the counter shows how often painting ran.
        TextMesh.Rasterizer = (s, px, _) => { calls++; return new Texture2D(s, s.Length * px / 2, px); };
        // The text itself has not changed since the null image, so a refresh is requested
        // explicitly.
        text.Refresh();
        var first = text.Image;
        Assert.NotNull(first);
        Assert.Same(first, text.Image);
        Assert.Equal(1, calls);

        text.text = "GO!";
        // The changed text is painted again, and the image it replaces must be released or its
        // texture would leak.
        var second = text.Image;
        Assert.Equal(2, calls);
        Assert.True(first!.IsReleased);
        Assert.False(second!.IsReleased);

        text.fontSize = text.fontSize; // same size: no new image
        Assert.Same(second, text.Image);
        EngineObject.Destroy(text.gameObject);
        h.Step();
        Assert.True(second.IsReleased);
    }

    [Fact]
    public void ScreenOverlaysLastOnlyForTheFrameThatAsked()
    {
        ScreenOverlay.Draw(null, Color.red, 1);
        ScreenOverlay.Draw(null, Color.white, -1);
        Assert.True(ScreenOverlay.IsCurrent);
        Assert.Equal(2, ScreenOverlay.Count);
        h.Step();
        Assert.False(ScreenOverlay.IsCurrent);
        // The first draw after the step starts a new list, so the count is 1 and not 3.
        ScreenOverlay.Draw(null, Color.black);
        Assert.Equal(1, ScreenOverlay.Count);
    }
}
