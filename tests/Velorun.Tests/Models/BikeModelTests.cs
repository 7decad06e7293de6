/*
 * Builds bikes of each family and measures them as the rest of the game meets them: by part name,
 * by size on the road and by what the rider sees from the saddle. BikeModels.Build returns a rig
 * whose fields point into the object tree, and ModelTestKit finds parts by name, computes world
 * bounds and projects points into the rider's view. The theories run once per family, while the
 * facts cover steering, gloves and shared materials on a single family. An engine harness lives as
 * long as each test and collects the errors logged meanwhile.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;


public class BikeModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// harness and an error list that earlier cases have not filled.
    /// </summary>
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    public static TheoryData<BikeFamily> Families => new() { BikeFamily.Sport, BikeFamily.Naked, BikeFamily.Touring, BikeFamily.Cruiser, BikeFamily.Supermoto };

    // Every child the ride, the camera, the effects and the garage look up by name.
    private static readonly string[] partNames =
    {
        BikePartNames.CameraAnchor, BikePartNames.SteeringHead, BikePartNames.Handlebar, BikePartNames.WheeliePos, BikePartNames.ScrapePos,
        BikePartNames.FrontWheel, BikePartNames.RearWheel, BikePartNames.HeadLamp, BikePartNames.SpeedNeedle, BikePartNames.RpmNeedle,
        BikePartNames.DigitalSpeed, BikePartNames.DigitalRpm, BikePartNames.DigitalGear, BikePartNames.LeftHand, BikePartNames.RightHand,
        BikePartNames.RightGrip, BikePartNames.LeftFingers, BikePartNames.RightFingers, BikePartNames.BrakeLever, BikePartNames.ClutchLever,
        BikePartNames.MirrorLeft, BikePartNames.MirrorRight, BikePartNames.Details, BikePartNames.Paint, BikePartNames.Frame,
        "Decal1", "Decal2", "Decal3", "Decal4",
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryNamedPartExistsAndTheRigPointsAtIt(BikeFamily family)
    {
        var rig = BikeModels.Build(family, Color.red, Color.white);
        // Named fails with the missing name itself, so the loop needs no assert of its own.
        foreach (var name in partNames) ModelTestKit.Named(rig.Root, name);
        Assert.Equal("Motor", rig.Root.tag);
        // Existence is not enough: a rig field could point at another object than the one a lookup
        // by name finds, and code using the one would then move a different part than code using
        // the other.
        Assert.Same(rig.Handlebar, ModelTestKit.Named(rig.Root, BikePartNames.Handlebar));
        Assert.Same(rig.SpeedNeedle, ModelTestKit.Named(rig.Root, BikePartNames.SpeedNeedle));
        Assert.Same(rig.RightHand, ModelTestKit.Named(rig.Root, BikePartNames.RightHand).gameObject);
        Assert.NotNull(rig.HeadLamp.GetComponent<Light>());
        Assert.Equal(LightType.Spot, rig.HeadLampLight.type);
        Assert.NotNull(rig.DigitalSpeed.GetComponent<TextMesh>());
        Assert.True(rig.Body.isKinematic);
        Assert.Same(rig.Trigger, rig.Root.GetComponent<BoxCollider>());
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void TheBikeIsBuiltToScaleWithItsRearContactOnTheRoad(BikeFamily family)
    {
        var rig = BikeModels.Build(family, Color.red, Color.white);
        // The lamp's glow meshes are left out, since they would count towards the bike's length
        // and height without being part of its body.
        var (lo, hi) = ModelTestKit.Bounds(rig.Root, r => !r.gameObject.name.StartsWith("HeadLampGlow", StringComparison.Ordinal));
        float length = hi.Z - lo.Z;
        Assert.InRange(length, 1.9f, 2.5f);
        Assert.InRange(hi.Y, 1.0f, 1.5f);
        // The model's origin lies at road level, so the lowest vertex may miss zero by a
        // centimetre at most. A bike placed at road height then neither floats nor sinks.
        Assert.InRange(lo.Y, -0.01f, 0.01f);
        Assert.InRange(rig.FrontWheelRadius * 2f, 0.55f, 0.7f);
        Assert.Equal(0f, rig.WheeliePos.Position.Y, 3);
        Assert.True(rig.WheeliePos.Position.Z < 0f, "the rear contact is behind the middle");
        Assert.InRange(rig.HalfWidth, 0.35f, 0.55f);
        Assert.InRange(rig.FrontLength, 0.95f, 1.25f);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void FromTheSaddleTheBarsSpanMostOfTheViewAndTheDialsSitBelowTheHorizon(BikeFamily family)
    {
        var rig = BikeModels.Build(family, Color.red, Color.white);
        var eye = rig.CameraAnchor;
        Assert.InRange(eye.Position.Y, 1.15f, 1.4f);
        var left = ModelTestKit.Project(eye, ModelTestKit.Named(rig.Root, BikePartNames.LeftHand).Position);
        var right = ModelTestKit.Project(eye, ModelTestKit.Named(rig.Root, BikePartNames.RightHand).Position);
        // The grips' centres: the gloves reach a little further out, to about 60 % of the width.
        Assert.InRange(right.X - left.X, 0.8f, 1.5f);
        Assert.Equal(-left.X, right.X, 2);
        Assert.True(left.Y < -0.2f && right.Y < -0.2f, "the hands are in the lower part of the view");
        foreach (var needle in new[] { rig.SpeedNeedle, rig.RpmNeedle })
        {
            var p = ModelTestKit.Project(eye, needle.Position);
            // Zero is the middle of the view, so a negative y puts the dials in its lower half,
            // and -0.9 keeps them clear of the bottom edge.
            Assert.InRange(p.Y, -0.9f, -0.05f);
            Assert.InRange(p.X, -0.5f, 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void NeedlesSweepClockwiseFromLowerLeftToLowerRightAsTheRiderSeesThem(BikeFamily family)
    {
        var rig = BikeModels.Build(family, Color.red, Color.white);
        var eye = rig.CameraAnchor;
        var needle = rig.SpeedNeedle;
        // Turns the needle and returns the direction on screen from its pivot to a point 3 cm
        // along it. The needle stays at the last angle asked for.
        Vector2 TipAt(float angle)
        {
            needle.LocalRotation = Vec.Euler(0, 0, angle);
            var centre = ModelTestKit.Project(eye, needle.Position);
            var tip = ModelTestKit.Project(eye, needle.TransformPoint(new Vector3(0, 0.03f, 0)));
            return tip - centre;
        }
        var zero = TipAt(rig.SpeedAngleAtZero);
        // The middle angle settles the way round: the two end positions alone would also fit a
        // needle that sweeps through the bottom of the dial.
        var half = TipAt((rig.SpeedAngleAtZero + rig.SpeedAngleAtMax) * 0.5f);
        var max = TipAt(rig.SpeedAngleAtMax);
        Assert.True(zero.X < 0f && zero.Y < 0f, "zero points lower left");
        // Being higher than it is wide keeps the direction within 45 degrees of upright.
        Assert.True(half.Y > 0f && MathF.Abs(half.X) < half.Y, "mid scale points up");
        Assert.True(max.X > 0f && max.Y < 0f, "full scale points lower right");
    }

    [Fact]
    public void TheHandlebarRestsUnturnedAndSteersAboutTheSteeringAxis()
    {
        var rig = BikeModels.Build(BikeFamily.Naked, Color.red, Color.white);
        Assert.Equal(Quaternion.Identity, rig.Handlebar.LocalRotation);
        var axis = rig.SteeringHead.TransformDirection(Vec.Up);
        // For a unit axis these limits allow a lean of roughly 17 to 37 degrees from the vertical.
        Assert.True(axis.Z < -0.3f && axis.Y > 0.8f, "the steering axis leans back by the rake");
        // The front of the tyre: turning the bars about the raked axis swings it sideways, barely up or down.
        var tyreFront = new Vector3(0, 0, rig.FrontWheelRadius);
        var before = rig.FrontWheel.TransformPoint(tyreFront);
        // The front wheel follows the handlebar. A radius of about 0.3 m times sin 10° (0.17)
        // moves the tyre's front some 5 cm sideways, inside the range below.
        rig.Handlebar.LocalRotation = Vec.Euler(0, 10f, 0);
        var after = rig.FrontWheel.TransformPoint(tyreFront);
        Assert.InRange(after.X - before.X, 0.03f, 0.06f);
        Assert.True(MathF.Abs(after.Y - before.Y) < 0.02f);
    }

    [Fact]
    public void GlovesLoadByPathAndTheHandsWearThem()
    {
        var names = new HashSet<string>();
        for (int n = 1; n <= GloveMaterials.Count; n++)
        {
            var m = GloveMaterials.Load(GloveMaterials.PathPrefix + n);
            Assert.NotNull(m);
            Assert.Equal("_GloveMats/GloveMat" + n, m!.name);
            names.Add(m.name);
        }
        // Ten distinct names show that no two numbers load the same material.
        Assert.Equal(10, names.Count);
        Assert.Null(GloveMaterials.Load("_GloveMats/GloveMat11"));
        Assert.Null(GloveMaterials.Load("_GloveMats/GloveMatX"));
        // One error for the number past the end and one for the suffix that is no number. The
        // total also proves that the ten good loads logged nothing.
        Assert.Equal(2, h.Errors.Count);

        var rig = BikeModels.Build(BikeFamily.Sport, Color.red, Color.white);
        var under = new List<MeshRenderer>();
        rig.LeftHand.GetComponentsInChildren(under, includeInactive: true);
        rig.RightHand.GetComponentsInChildren(under, includeInactive: true);
        Assert.Equal(under.Count, rig.HandRenderers.Count);
        Assert.All(rig.HandRenderers, r => Assert.Same(GloveMaterials.Get(1), r.sharedMaterial));
    }

    [Fact]
    public void BikesBuiltWithOnePaintKeyShareThePaintAndEveryBikeSharesTheDecalSlots()
    {
        // Family and colours are the same in all three builds, so only the paint key can decide
        // whether the material is shared.
        var ride = BikeModels.Build(BikeFamily.Touring, Color.blue, Color.white, "bike7");
        var stand = BikeModels.Build(BikeFamily.Touring, Color.blue, Color.white, "bike7");
        var other = BikeModels.Build(BikeFamily.Touring, Color.blue, Color.white, "bike8");
        Assert.Same(ride.PaintMaterial, stand.PaintMaterial);
        Assert.NotSame(ride.PaintMaterial, other.PaintMaterial);
        Assert.Equal(Color.blue, ride.PaintMaterial.color);
        var paintRenderer = ModelTestKit.Named(ride.Root, BikePartNames.Paint).GetComponent<MeshRenderer>()!;
        Assert.Same(ride.PaintMaterial, paintRenderer.sharedMaterial);
        for (int slot = 1; slot <= 4; slot++)
        {
            // Slots count from 1 in names and materials, while the list counts from 0.
            var objs = ride.DecalObjects[slot - 1];
            Assert.NotEmpty(objs);
            Assert.All(objs, o =>
            {
                // Decals start hidden. Since the slot's material is shared, a change to it shows
                // on each bike that uses the slot.
                Assert.False(o.activeSelf);
                Assert.Same(ModelMaterials.DecalSlot(slot), o.GetComponent<MeshRenderer>()!.sharedMaterial);
            });
        }
        Assert.NotEmpty(ride.LowGfxObjects);
    }
}
