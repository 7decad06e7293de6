/*
 * Shapes the outer parts of a bike from the dimensions in k.S, choosing them by the bike's family.
 * BuildBodywork runs it all: tank, tail and fenders, then either a fairing or a lamp on the fork,
 * and last the four decal slots, whose places depend on the steps before. Parts fixed to the body
 * go to builders such as Paint, Frame and Lens; parts that turn with the bars go to the Bars
 * builders or hang under Steer. Positions are in bike space, with x to the right, y up and z
 * forward. The head lamp and decal objects are also recorded on the Rig.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class BikeModels
{
    /// <summary>Tank, fairings, screen, tail, fenders, cases, lamps and the decal slots.</summary>
    private static void BuildBodywork(Kit k)
    {
        var s = k.S;
        var fam = k.Rig.Family;
        // The tank comes first because its shape decides where decal 1 goes; the out values carry
        // that spot down to the AddDecal calls.
        BuildTank(k, out float tankDecalZ, out float tankDecalY, out float tankDecalX);
        BuildTail(k);
        BuildFenders(k);
        // These defaults for decal 2 suit the plain side panels below: the boxes are centred at x
        // 0.13 and 0.06 wide, so their outer face is at 0.16 and the decal at 0.17 stands clear of
        // it. Families with other side parts overwrite all three values.
        float sideDecalZ = -0.3f, sideDecalY = s.SeatY - 0.12f, sideDecalX = 0.17f;
        switch (fam)
        {
            case BikeFamily.Sport:
                BuildFairing(k, wide: false);
                sideDecalZ = 0.1f; sideDecalY = 0.5f; sideDecalX = 0.25f;
                break;
            case BikeFamily.Touring:
                BuildFairing(k, wide: true);
                BuildCases(k);
                sideDecalZ = 0.1f; sideDecalY = 0.5f; sideDecalX = 0.27f;
                break;
            default:
                BuildRoundLamp(k);
                for (int side = -1; side <= 1; side += 2)
                    k.Paint.Box(new Vector3(side * 0.13f, s.SeatY - 0.12f, -0.3f), new Vector3(0.06f, 0.16f, 0.3f), Quaternion.Identity, White, 0.02f);
                if (fam == BikeFamily.Supermoto)
                {
                    // Radiator shrouds that flare forward beside the narrow tank.
                    for (int side = -1; side <= 1; side += 2)
                        k.Paint.Prism(new[] { new Vector2(0.02f, 0.98f), new Vector2(0.34f, 0.96f), new Vector2(0.4f, 0.7f), new Vector2(0.1f, 0.62f) },
                            0.02f, 0.02f, White, side * 0.15f);
                    // Moves decal 2 forward from the side panels to the shrouds, which are set at
                    // x 0.15.
                    sideDecalZ = 0.2f; sideDecalY = 0.82f; sideDecalX = 0.171f;
                }
                break;
        }

        AddDecal(k, 1, k.Root, new Vector3(tankDecalX, tankDecalY, tankDecalZ), 0.16f, 0.08f);
        AddDecal(k, 2, k.Root, new Vector3(sideDecalX, sideDecalY, sideDecalZ), 0.18f, 0.1f);
        AddDecal(k, 3, k.Root, new Vector3(0.105f, s.TailY - 0.08f, s.TailRearZ + 0.22f), 0.14f, 0.05f);
        // Follows the widths BuildFenders gives its front bands, so change both together: the
        // cruiser repeats that method's 0.095, and a tyre 0.12 wide gives 0.072 + 0.005 = 0.077.
        // The decal hangs under Steer, so it turns with the bars.
        float fenderHalf = fam == BikeFamily.Cruiser ? 0.095f : s.FrontTyre * 0.6f + 0.005f;
        AddDecal(k, 4, k.Steer, new Vector3(fenderHalf + 0.002f, s.FrontRadius * 2f + 0.02f, s.FrontAxleZ + 0.05f), 0.1f, 0.03f);
    }

    /// <summary>
    /// Lofts the tank through four cross sections from back to front and returns a point on its
    /// right flank for the decal; AddDecal mirrors that point to the left.
    /// </summary>
    private static void BuildTank(Kit k, out float decalZ, out float decalY, out float decalX)
    {
        var s = k.S;
        float len = s.TankFrontZ - s.TankRearZ;
        float hw = s.TankHalfWidth;
        // The sections are centred 0.1 below the tank top, the same 0.1 that the widest section
        // has as its fourth value. The filler cap and the cruiser's console are placed from
        // TankTopY itself, so a change here can leave them floating or sunk.
        float cy = s.TankTopY - 0.1f;
        var sections = new[]
        {
            new LoftSection(s.TankRearZ, cy - 0.01f, hw * 0.68f, 0.08f, 0.07f, 3f),
            new LoftSection(s.TankRearZ + len * 0.3f, cy, hw, 0.1f, 0.13f, 3.2f),
            new LoftSection(s.TankRearZ + len * 0.72f, cy, hw * 0.96f, 0.095f, 0.13f, 3.2f),
            new LoftSection(s.TankFrontZ, cy - 0.01f, hw * 0.55f, 0.06f, 0.1f, 3f),
        };
        // The cruiser's tank goes to Frame, coloured by ChromeBands, and not to Paint like the
        // others. Its console takes the place of the filler cap.
        if (k.Rig.Family == BikeFamily.Cruiser)
        {
            // The big chrome teardrop, with the dash console along its top.
            k.Frame.Loft(sections, 20, ChromeBands(cy, 0.12f, hw));
            k.Frame.Box(new Vector3(0, s.TankTopY - 0.005f, s.Dash.Z + 0.02f), new Vector3(0.09f, 0.03f, 0.34f), Quaternion.Identity, Black, 0.012f);
        }
        else k.Paint.Loft(sections, 18, White);
        // Filler cap.
        if (k.Rig.Family != BikeFamily.Cruiser)
            k.Frame.Cylinder(new Vector3(0, s.TankTopY - 0.012f, s.TankRearZ + len * 0.62f), new Vector3(0, s.TankTopY + 0.002f, s.TankRearZ + len * 0.62f), 0.02f, 10, DarkMetal);
        // The spot lies 45 percent along the tank, between the section at full width (30 percent)
        // and the one at 0.96 of it (72 percent). The flank is slightly narrower than hw there, so
        // hw + 0.004 keeps the decal outside the surface.
        decalZ = s.TankRearZ + len * 0.45f;
        decalY = cy;
        decalX = hw + 0.004f;
    }

    private static void BuildTail(Kit k)
    {
        var s = k.S;
        var fam = k.Rig.Family;
        if (fam == BikeFamily.Cruiser)
        {
            // The cruiser has no tail unit, only this lamp, and leaves before the plate and
            // indicators are made; its rear band comes from BuildFenders.
            k.Lens.Box(new Vector3(0, s.TailY + 0.05f, s.TailRearZ + 0.02f), new Vector3(0.08f, 0.035f, 0.03f), TailLens);
            return;
        }
        // The tail begins 0.06 ahead of the seat's rear end, so the two overlap without a gap. Its
        // middle section is the average of the seat and tail positions, lowered by 0.05, and so
        // follows when either of them moves.
        var tail = new[]
        {
            new LoftSection(s.SeatRearZ + 0.06f, s.SeatY - 0.06f, s.SeatHalfWidth * 1.02f, 0.07f, 0.1f, 3f),
            new LoftSection((s.SeatRearZ + s.TailRearZ) * 0.5f, (s.SeatY + s.TailY) * 0.5f - 0.05f, s.SeatHalfWidth * 0.8f, 0.06f, 0.08f, 3f),
            new LoftSection(s.TailRearZ, s.TailY - 0.04f, 0.05f, 0.03f, 0.04f, 3f),
        };
        k.Paint.Loft(tail, 14, White);
        // The lens is 0.02 deep and centred 0.005 ahead of the tail's end, so half a centimetre of
        // it shows behind the paint.
        k.Lens.Box(new Vector3(0, s.TailY - 0.04f, s.TailRearZ + 0.005f), new Vector3(0.09f, 0.035f, 0.02f), TailLens);
        // Number plate hanger with its indicators.
        var plate = new Vector3(0, s.TailY - 0.2f, s.TailRearZ + 0.04f);
        k.Frame.Box(plate, new Vector3(0.18f, 0.13f, 0.01f), Vec.Euler(-15f, 0, 0), Plastic);
        k.Frame.Beam(new Vector3(0, s.TailY - 0.08f, s.TailRearZ + 0.12f), plate, 0.05f, 0.01f, Plastic);
        // The plate reaches 0.09 to each side and the indicators start at about 0.10, so they
        // stand just beside it.
        for (int side = -1; side <= 1; side += 2)
            k.Lens.Box(plate + new Vector3(side * 0.12f, 0.06f, 0.01f), new Vector3(0.035f, 0.02f, 0.03f), Amber);
    }

    private static void BuildFenders(Kit k)
    {
        var s = k.S;
        switch (k.Rig.Family)
        {
            case BikeFamily.Supermoto:
            {
                // Takes the height 0.2 down the steering axis, just under the lower yoke that
                // BuildFork sets at 0.16, so the high beak clears the yoke. It goes to BarsPaint
                // because it has to turn with the fork.
                float y = s.HeadTop.Y + s.SteerDown.Y * 0.2f - 0.02f;
                var beak = new[]
                {
                    new LoftSection(s.FrontAxleZ - 0.28f, y + 0.01f, 0.07f, 0.015f, 0.015f, 4f),
                    new LoftSection(s.FrontAxleZ - 0.05f, y, 0.085f, 0.02f, 0.015f, 4f),
                    new LoftSection(s.FrontAxleZ + 0.22f, y - 0.02f, 0.08f, 0.02f, 0.015f, 4f),
                    new LoftSection(s.FrontAxleZ + 0.36f, y - 0.01f, 0.05f, 0.01f, 0.01f, 4f),
                };
                k.BarsPaint.Loft(beak, 12, White);
                break;
            }
            case BikeFamily.Cruiser:
                // The front band steers and so goes to BarsPaint, while the rear one stays with
                // the body in Paint. Both stand 0.04 off the wheel radius and cover long arcs, 155
                // degrees in front and 135 behind.
                k.BarsPaint.Band(s.FrontAxle, s.FrontRadius + 0.04f, 0.095f, -70f, 85f, 14, White);
                k.Paint.Band(s.RearAxle, s.RearRadius + 0.04f, 0.12f, -120f, 15f, 14, White);
                break;
            default:
                k.BarsPaint.Band(s.FrontAxle, s.FrontRadius + 0.03f, s.FrontTyre * 0.6f, -45f, 60f, 10, White);
                // The rear wheel gets only a short plastic band here, put in Frame so that it
                // stays out of the painted mesh.
                k.Frame.Band(s.RearAxle, s.RearRadius + 0.03f, s.RearTyre * 0.55f, 0f, 60f, 6, Plastic);
                break;
        }
    }

    /// <summary>The sport and touring fairings: upper with the nose lamps, lower round the engine, and the screen.</summary>
    private static void BuildFairing(Kit k, bool wide)
    {
        var s = k.S;
        float w = wide ? 1.38f : 1f;
        // Axle plus wheel radius is the front wheel's foremost point, so the nose ends 0.01 ahead
        // of it, or 0.06 on the wide fairing. The lamps, the screen's foot and the front of the
        // silhouette are counted back from this value.
        float nose = s.FrontAxleZ + s.FrontRadius + (wide ? 0.06f : 0.01f);
        float topY = wide ? 1.0f : 0.92f;
        // The last section is only 0.01 to each side, which closes the nose almost to a point. The
        // factor w widens the others without raising them: 0.29 becomes about 0.40 on the wide
        // fairing, whose height comes from topY.
        var upper = new[]
        {
            new LoftSection(s.TankFrontZ - 0.06f, topY - 0.12f, 0.29f * w, 0.12f, 0.24f, 3.5f),
            new LoftSection(s.FrontAxleZ - 0.1f, topY - 0.12f, 0.26f * w, 0.11f, 0.14f, 3.5f),
            new LoftSection(nose - 0.18f, topY - 0.15f, 0.17f * w, 0.08f, 0.1f, 3f),
            new LoftSection(nose - 0.03f, topY - 0.16f, 0.06f * w, 0.035f, 0.04f, 3f),
            new LoftSection(nose, topY - 0.16f, 0.01f, 0.005f, 0.005f, 3f),
        };
        k.Paint.Loft(upper, 20, White);
        // The side fairing: one silhouette round the engine, cut back behind the front wheel and at the knees.
        float fy = wide ? 1.08f : 1f;
        // Each point is (z, y) as seen from the side, listed in order round the outline. The
        // factor fy lifts just the two points at the knees, on the wide fairing from 0.5 to 0.54
        // and from 0.7 to 0.756.
        var silhouette = new[]
        {
            new Vector2(nose - 0.05f, topY - 0.17f), new Vector2(s.FrontAxleZ - 0.08f, s.FrontRadius * 2f + 0.05f),
            new Vector2(s.FrontAxleZ - 0.28f, 0.58f), new Vector2(s.FrontAxleZ - 0.34f, 0.4f), new Vector2(0.3f, 0.24f),
            new Vector2(0.05f, 0.2f), new Vector2(-0.14f, 0.3f), new Vector2(-0.1f, 0.5f * fy), new Vector2(0.1f, 0.7f * fy),
            new Vector2(s.TankFrontZ - 0.06f, (topY - 0.06f)), new Vector2(s.FrontAxleZ - 0.15f, topY - 0.02f), new Vector2(nose - 0.15f, topY - 0.08f),
        };
        // Extrude works on a flat x, y outline, so this quarter turn lays the outline's x along
        // the bike's z and its thickness across the bike: the point (0.3, 0.24) ends at z 0.3, y
        // 0.24. The matrix must be popped again, or later paint shapes would be turned too.
        k.Paint.PushMatrix(Matrix4x4.CreateRotationY(-MathF.PI / 2f));
        k.Paint.Extrude(silhouette, (wide ? 0.3f : 0.235f) * 2f, White);
        k.Paint.PopMatrix();
        k.Frame.Box(new Vector3(0, 0.22f, 0.08f), new Vector3(0.3f, 0.06f, 0.5f), Quaternion.Identity, k.Accent, 0.02f);
        // Twin nose lamps and their light.
        float lampY = topY - 0.16f;
        var glows = new Vector3[2];
        for (int side = -1; side <= 1; side += 2)
        {
            var p = new Vector3(side * 0.075f * w, lampY + 0.01f, nose - 0.06f);
            k.Lens.Box(p, new Vector3(0.1f * w, 0.04f, 0.05f), Vec.Euler(0, side * 25f, 0), Lens);
            // Side -1 fills index 0 and side 1 index 1. The lens reaches 0.025 ahead of its
            // centre, so 0.035 puts the glow 0.01 in front of it, where the lens does not cover
            // it.
            glows[(side + 1) / 2] = p + new Vector3(0, 0, 0.035f);
        }
        AddHeadLamp(k, new Vector3(0, lampY, nose), k.Root, glows, 0.08f);
        // Screen: a bent pane rising back from the fairing's top.
        var bottom = new Vector3(0, topY - 0.05f, nose - 0.2f);
        // Both tops are placed from the dash, so the screen's slope follows when the dash or the
        // nose moves. The wide screen ends at 1.42, the other at 1.11.
        var top = wide ? new Vector3(0, 1.42f, s.Dash.Z - 0.02f) : new Vector3(0, 1.11f, s.Dash.Z + 0.07f);
        float hwBottom = (wide ? 0.24f : 0.15f), hwTop = wide ? 0.27f : 0.12f;
        Pane(k.Glass, bottom, top, hwBottom, hwTop, 0.05f, new Color(0.4f, 0.46f, 0.54f, 0.42f));
        k.Frame.Beam(bottom + new Vector3(-hwBottom, 0, 0), bottom + new Vector3(hwBottom, 0, 0), 0.02f, 0.012f, Black);
        // The dark inner panel round the dash.
        k.Frame.Box(new Vector3(0, topY - 0.03f, s.Dash.Z - 0.05f), new Vector3(0.36f * w, 0.04f, 0.22f), Quaternion.Identity, Plastic, 0.01f);
    }

    /// <summary>Naked, cruiser and supermoto lamps ride on the fork.</summary>
    private static void BuildRoundLamp(Kit k)
    {
        var s = k.S;
        var fam = k.Rig.Family;
        var c = s.Lamp;
        float r = s.LampRadius;
        if (fam == BikeFamily.Supermoto)
        {
            // A number-plate style lamp mask.
            k.BarsPaint.Prism(new[] { new Vector2(c.Z - 0.02f, c.Y + 0.14f), new Vector2(c.Z + 0.05f, c.Y + 0.12f), new Vector2(c.Z + 0.06f, c.Y - 0.12f), new Vector2(c.Z - 0.01f, c.Y - 0.14f) },
                0.1f, 0.12f, White);
            // The lens front is at 0.064 + 0.005 = 0.069 and the glow at 0.072, so the glow lies
            // just before it. This branch then returns: the mask gets no round shell, brackets or
            // indicators.
            k.BarsLens.Box(c + new Vector3(0, 0, 0.064f), new Vector3(0.08f, 0.05f, 0.01f), Lens);
            AddHeadLamp(k, c + new Vector3(0, 0, 0.08f), k.Steer, new[] { c + new Vector3(0, 0, 0.072f) }, 0.08f);
            return;
        }
        // Profile of the shell as (radius, distance along the axis), from the small back at -0.09
        // to the front rim at 0.018. All but the first radius scale with the lamp.
        var shell = new[] { new Vector2(0.015f, -0.09f), new Vector2(r * 0.75f, -0.06f), new Vector2(r, -0.015f), new Vector2(r * 1.03f, 0.012f), new Vector2(r * 0.96f, 0.018f) };
        // The lathe turns its profile about y, so the shape is first tipped to make that axis
        // point forward and only then moved to the lamp's centre. In the other order the rotation
        // would swing the lamp away from c.
        k.Bars.PushMatrix(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(c));
        k.Bars.Lathe(shell, 18, fam == BikeFamily.Cruiser ? Chrome : Black, smooth: true);
        k.Bars.PopMatrix();
        // At 0.014 the lens sits just inside the rim at 0.018, and the glow passed to AddHeadLamp
        // at 0.02 lies just ahead of both.
        k.BarsLens.Disc(c + new Vector3(0, 0, 0.014f), Vec.Forward, r * 0.93f, 18, Lens);
        for (int side = -1; side <= 1; side += 2)
            k.Bars.Beam(c + new Vector3(side * r * 0.9f, 0, -0.03f), new Vector3(side * s.ForkHalfSpacing, c.Y + 0.02f, c.Z - 0.12f), 0.02f, 0.012f, Black);
        AddHeadLamp(k, c + new Vector3(0, 0, 0.03f), k.Steer, new[] { c + new Vector3(0, 0, 0.02f) }, r * 1.5f);
        // Indicators on stalks.
        for (int side = -1; side <= 1; side += 2)
        {
            // Measured from the lamp's radius, so a larger lamp pushes the indicators outwards;
            // the stalks still start at the fork legs.
            var p = new Vector3(side * (r + 0.09f), c.Y + 0.03f, c.Z - 0.05f);
            k.Bars.Cylinder(new Vector3(side * s.ForkHalfSpacing, p.Y, p.Z - 0.02f), p, 0.008f, 6, Black);
            k.BarsLens.Box(p, new Vector3(0.03f, 0.025f, 0.045f), Amber);
        }
    }

    /// <summary>
    /// These boxes use fixed positions and not k.S, so they do not follow a changed tail or seat.
    /// </summary>
    private static void BuildCases(Kit k)
    {
        var s = k.S;
        for (int side = -1; side <= 1; side += 2)
        {
            k.Paint.Box(new Vector3(side * 0.36f, 0.6f, -0.72f), new Vector3(0.2f, 0.38f, 0.54f), Quaternion.Identity, White, 0.05f);
            // The case ends at 0.36 + 0.1 = 0.46. The strip runs from 0.459 to 0.471, so it is set
            // slightly into the case and leaves no gap.
            k.Frame.Box(new Vector3(side * 0.465f, 0.62f, -0.72f), new Vector3(0.012f, 0.05f, 0.4f), Quaternion.Identity, Chrome);
        }
        k.Paint.Box(new Vector3(0, 1.02f, -0.98f), new Vector3(0.44f, 0.3f, 0.4f), Quaternion.Identity, White, 0.06f);
        k.Lens.Box(new Vector3(0, 0.98f, -1.185f), new Vector3(0.3f, 0.04f, 0.01f), TailLens);
        // The rack's upper face is at 0.87, exactly where the top box begins (1.02 - 0.15), so the
        // two heights must change together.
        k.Frame.Box(new Vector3(0, 0.86f, -0.92f), new Vector3(0.36f, 0.02f, 0.42f), Quaternion.Identity, Black);
    }

    /// <summary>A slightly bent pane from a bottom edge to a top edge (both centred on x = 0).</summary>
    private static void Pane(MeshBuilder b, Vector3 bottom, Vector3 top, float hwBottom, float hwTop, float bend, Color color)
    {
        const int cols = 4;
        for (int i = 0; i < cols; i++)
        {
            // The four strips meet at u = -1, -0.5, 0, 0.5 and 1. With a bend of 0.05 those
            // columns stand 0, 0.0375, 0.05, 0.0375 and 0 forward, so neighbouring strips share
            // their corners.
            float u0 = -1f + 2f * i / cols, u1 = -1f + 2f * (i + 1) / cols;
            // The middle stands forward of the edges, as a real screen curves round the rider.
            Vector3 P(float u, Vector3 edge, float hw) => edge + new Vector3(u * hw, 0, bend * (1f - u * u));
            var p0 = P(u0, bottom, hwBottom); var p1 = P(u1, bottom, hwBottom);
            var p2 = P(u1, top, hwTop); var p3 = P(u0, top, hwTop);
            // The cross product's sign depends on the corner order, so it is flipped where needed
            // to make the normal face forward.
            var outward = Vector3.Cross(p1 - p0, p3 - p0);
            if (outward.Z < 0f) outward = -outward;
            b.Quad(p0, p1, p2, p3, outward, color);
        }
    }

    /// <summary>
    /// The head lamp object with its spot light pointing down the road (switched off at the start of a ride) and the
    /// glow over its lenses, which switches with it.
    /// </summary>
    private static void AddHeadLamp(Kit k, Vector3 position, Transform parent, Vector3[] glowAt, float glowRadius)
    {
        var go = ModelParts.Child(parent, BikePartNames.HeadLamp, position, Vec.Euler(4f, 0, 0));
        // Gets the same position as its parent because Child takes bike space positions, not
        // offsets from the parent. As a child of the lamp object, the glow goes on and off with
        // it.
        var glowGo = ModelParts.Child(go.transform, "HeadLampGlow", position);
        var gb = ModelParts.BuilderFor(glowGo.transform);
        foreach (var p in glowAt) gb.Glow(p, Vec.Forward, glowRadius, new Color(0.55f, 0.52f, 0.42f, 1f), 12);
        ModelParts.Attach(glowGo, gb, ModelMaterials.Glow);
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.96f, 0.86f);
        // The bike sets intensity, cone and range per lamp state; these match its short beam.
        light.intensity = 4.2f;
        light.spotAngle = 65f;
        light.range = 60f;
        // The rig has room for one head lamp, and each family reaches this method once, through
        // either BuildFairing or BuildRoundLamp. A second call would replace the first lamp here.
        k.Rig.HeadLamp = go;
        k.Rig.HeadLampLight = light;
    }

    /// <summary>A decal slot: one object with a quad on each side at <paramref name="rightSide"/> and its mirror.</summary>
    private static void AddDecal(Kit k, int slot, Transform parent, Vector3 rightSide, float length, float height)
    {
        var go = new GameObject(BikePartNames.DecalPrefix + slot, parent);
        var b = ModelParts.BuilderFor(go.transform);
        for (int side = -1; side <= 1; side += 2)
        {
            // Only x changes sign, so one object carries both sides and a single switch shows or
            // hides the pair.
            var c = new Vector3(side * rightSide.X, rightSide.Y, rightSide.Z);
            float hz = length * 0.5f, hy = height * 0.5f;
            var front = c + new Vector3(0, 0, hz); var back = c - new Vector3(0, 0, hz);
            // Corners from the image's bottom left as the viewer of that side sees it, so the image reads unmirrored.
            if (side > 0) b.Quad(back - new Vector3(0, hy, 0), front - new Vector3(0, hy, 0), front + new Vector3(0, hy, 0), back + new Vector3(0, hy, 0), Vec.Right, White);
            else b.Quad(front - new Vector3(0, hy, 0), back - new Vector3(0, hy, 0), back + new Vector3(0, hy, 0), front + new Vector3(0, hy, 0), Vec.Left, White);
        }
        ModelParts.Attach(go, b, ModelMaterials.DecalSlot(slot));
        // Slot empty (decal 0) until the garage applies one.
        go.SetActive(false);
        // Slots count from 1 in names and materials, but the rig's lists start at 0, so slot 4
        // goes to index 3.
        k.Rig.DecalObjects[slot - 1].Add(go);
    }
}
