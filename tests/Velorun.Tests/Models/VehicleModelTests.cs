/*
 * Builds vehicles through VehicleModels.Build and checks the returned rig against the object tree
 * under its Root: named children, lamp states, wheels, materials and overall size. The detail and
 * scale tests are theories, so they run once per data row, while the sharing and colour tests are
 * single facts. Scale is measured from the built geometry and then compared with the numbers the
 * rig reports, so a changed body has to be matched by its FrontLength and HalfWidth. The engine
 * harness is created for each test case and disposed after it, and its collected errors must stay
 * empty after a detail build.
 */
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;

public class VehicleModelTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    public static TheoryData<VehicleKind, bool> KindsAndDetail()
    {
        var d = new TheoryData<VehicleKind, bool>();
        // Walks the enum itself, so a new VehicleKind is tested in both detail levels without an
        // edit here.
        foreach (var k in Enum.GetValues<VehicleKind>()) { d.Add(k, true); d.Add(k, false); }
        return d;
    }

    // The traffic component finds these at creation (the middle stop lamp may be missing).
    private static readonly string[] lampNames =
    {
        "stop_left", "stop_right", "shortlight_left", "shortlight_right", "backlight_left", "backlight_right", "signal_left", "signal_right",
    };

    [Theory]
    [MemberData(nameof(KindsAndDetail))]
    public void EveryNamedChildExistsAndTheLampsStartOff(VehicleKind kind, bool high)
    {
        var rig = VehicleModels.Build(kind, VehicleModels.BodyColor(3), high);
        Assert.Equal("TrafficVehicle", rig.Root.tag);
        Assert.Same(rig.Collider, rig.Root.GetComponent<BoxCollider>());
        foreach (var name in lampNames)
        {
            // The lookup has to reach inactive objects too, because the lamps are expected to be
            // switched off.
            var lamp = ModelTestKit.Named(rig.Root, name);
            Assert.False(lamp.gameObject.activeSelf, name + " starts switched off");
            Assert.NotNull(lamp.GetComponent<MeshRenderer>());
        }
        ModelTestKit.Named(rig.Root, "shadow");
        ModelTestKit.Named(rig.Root, "shadowHigh");
        var ground = ModelTestKit.Named(rig.Root, "tr_light_ground");
        Assert.Same(rig.LightGroundMaterial, ground.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.True(rig.LightGroundMaterial.HasProperty("_Color"));
        Assert.Equal(3, rig.RainLights.Count);
        Assert.All(rig.RainLights, l => Assert.False(l.activeSelf));
        bool heavy = kind is VehicleKind.Bus or VehicleKind.Truck or VehicleKind.SemiTruck;
        // Compares two booleans, so it fails both when a heavy vehicle has a middle stop lamp and
        // when a lighter one lacks it.
        Assert.Equal(heavy, rig.StopMiddle == null);
        Assert.Equal(kind switch { VehicleKind.Bus => 1, VehicleKind.Truck or VehicleKind.SemiTruck => 2, _ => 0 }, rig.HornIndex);
        if (high)
        {
            Assert.True(rig.Wheels.Count >= 4);
            Assert.All(rig.Wheels, w => Assert.StartsWith("wheel_", w.gameObject.name));
            // A wheel centre one radius above zero means the tyre just touches the ground plane;
            // the match is to three decimals.
            Assert.All(rig.Wheels, w => Assert.Equal(rig.WheelRadius, w.Position.Y, 3));
        }
        else Assert.Empty(rig.Wheels);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(VehicleKind.Hatch, 3.8f, 4.8f, 1.35f, 1.6f)]
    [InlineData(VehicleKind.Saloon, 3.8f, 4.8f, 1.35f, 1.6f)]
    [InlineData(VehicleKind.Estate, 3.8f, 4.8f, 1.35f, 1.6f)]
    [InlineData(VehicleKind.Van, 4.8f, 5.3f, 2.1f, 2.5f)]
    [InlineData(VehicleKind.Pickup, 5f, 5.6f, 1.7f, 1.95f)]
    [InlineData(VehicleKind.Bus, 11.7f, 12.3f, 3f, 3.5f)]
    [InlineData(VehicleKind.Truck, 9.8f, 10.3f, 3.4f, 3.8f)]
    [InlineData(VehicleKind.SemiTruck, 15.8f, 16.6f, 3.8f, 4.2f)]
    public void VehiclesAreBuiltToScaleAndTheirTemplateValuesMatchTheBody(VehicleKind kind, float minLength, float maxLength, float minHeight, float maxHeight)
    {
        var rig = VehicleModels.Build(kind, VehicleModels.BodyColor(0), true);
        // Only the body and wheels are measured, so the shadow and ground light planes cannot
        // stretch the box.
        var (lo, hi) = ModelTestKit.Bounds(rig.Root, r => r.gameObject.name == "Body" || r.gameObject.name.StartsWith("wheel_", StringComparison.Ordinal));
        Assert.InRange(hi.Z - lo.Z, minLength, maxLength);
        Assert.InRange(hi.Y, minHeight, maxHeight);
        Assert.InRange(lo.Y, -0.005f, 0.005f);
        // The traffic's half width and front length are the body's, to a few centimetres (mirrors stick out).
        Assert.InRange(rig.FrontLength, (hi.Z - lo.Z) * 0.5f - 0.1f, (hi.Z - lo.Z) * 0.5f + 0.05f);
        // The wider side is taken, with more slack inward for mirrors: a reach of 1.3 accepts a
        // half width from 0.85 to 1.31.
        Assert.InRange(rig.HalfWidth, MathF.Max(-lo.X, hi.X) - 0.45f, MathF.Max(-lo.X, hi.X) + 0.01f);
        Assert.InRange(rig.HalfWidth * 2f, 1.7f, 2.6f);
        Assert.True(rig.HalfWidth * 2f < Velorun.Scenes.Models.RoadLayout.LaneWidth, "fits a lane");
    }

    [Fact]
    public void EachVehicleFadesItsOwnGroundLightAndAllBodiesShareTheWeatherTintedMaterial()
    {
        var a = VehicleModels.Build(VehicleKind.Saloon, VehicleModels.BodyColor(1));
        var b = VehicleModels.Build(VehicleKind.Saloon, VehicleModels.BodyColor(2));
        // Fading changes the material's alpha, so a shared one would fade the light of every
        // vehicle at once.
        Assert.NotSame(a.LightGroundMaterial, b.LightGroundMaterial);
        Assert.Equal(0f, a.LightGroundMaterial.color.a);
        Assert.Same(ModelMaterials.CarBody, ModelTestKit.Named(a.Root, "Body").GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(ModelMaterials.CarBody, ModelTestKit.Named(b.Root, "Body").GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.True(ModelMaterials.Shadow.doubleSided, "the traffic mirrors its shadow with a negative scale");
    }

    [Fact]
    public void BodyColoursAreMostlyMuted()
    {
        int bright = 0;
        for (int i = 0; i < VehicleModels.BodyColorCount; i++)
        {
            var c = VehicleModels.BodyColor(i);
            float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
            // The gap between the largest and smallest channel measures how vivid a colour is:
            // (0.8, 0.1, 0.1) gives 0.7 and counts, while any grey gives 0.
            if (max - min > 0.5f) bright++;
        }
        // Integer division rounds the limit down, so 10 colours would allow 3 bright ones; at
        // least one is required.
        Assert.InRange(bright, 1, VehicleModels.BodyColorCount / 3);
        // Indices wrap in both directions: one past a full round equals index 1, and -1 gives the
        // last colour.
        Assert.Equal(VehicleModels.BodyColor(1), VehicleModels.BodyColor(1 + VehicleModels.BodyColorCount));
        Assert.Equal(VehicleModels.BodyColor(VehicleModels.BodyColorCount - 1), VehicleModels.BodyColor(-1));
    }
}
