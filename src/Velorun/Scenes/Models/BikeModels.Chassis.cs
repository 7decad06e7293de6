/*
 * Builds the bike's running gear from the dimensions in k.S, with shapes and colours chosen by
 * family. BuildChassis makes the wheels as objects of their own, because they must spin, then
 * calls the fork, frame, engine, exhaust and seat builders and ends with pegs, chain and brakes.
 * Those helpers return nothing and only add shapes to the kit's shared builders: Bars and
 * BarsDetails for what steers, Frame and Details for what stays with the body. Many points are
 * fixed numbers chosen to meet a neighbouring part, so moving one part can mean moving those it
 * touches.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class BikeModels
{
    /// <summary>Wheels, fork, frame, swingarm, engine, exhaust, seat, pegs, chain and discs.</summary>
    private static void BuildChassis(Kit k)
    {
        var s = k.S;
        var fam = k.Rig.Family;
        // Decides the look of both wheels: wire ones get a black rim and 18 thin chrome spokes
        // (0.03), the others 5 broad metal spokes (0.16) and a rim in the family's colour.
        bool wire = fam is BikeFamily.Cruiser or BikeFamily.Supermoto;
        var rimColor = fam switch
        {
            BikeFamily.Cruiser => Chrome,
            BikeFamily.Touring => Alloy,
            BikeFamily.Supermoto => Alloy,
            _ => k.Accent,
        };

        // Wheels turn about their own x: their rest rotation is the bike's.
        var front = ModelParts.Child(k.Steer, BikePartNames.FrontWheel, s.FrontAxle, Quaternion.Identity);
        // The builder belongs to the wheel's transform but takes bike space positions, here
        // FrontAxle, so the finished mesh lies round the axle and spins in place. The wheel hangs
        // under Steer, which lets it spin and steer at once.
        var fb = ModelParts.BuilderFor(front.transform);
        fb.Wheel(s.FrontAxle, s.FrontRadius, s.FrontTyre, s.FrontRadius - 0.085f, 20, Tyre, wire ? Black : rimColor,
            wire ? Chrome : Metal, wire ? 18 : 5, round: true, spokeWidth: wire ? 0.03f : 0.16f);
        ModelParts.Attach(front, fb, ModelMaterials.Lit);
        k.Rig.FrontWheel = front.transform;
        // The rear wheel hangs under Root, so the bars do not turn it.
        var rear = ModelParts.Child(k.Root, BikePartNames.RearWheel, s.RearAxle, Quaternion.Identity);
        var rb = ModelParts.BuilderFor(rear.transform);
        rb.Wheel(s.RearAxle, s.RearRadius, s.RearTyre, s.RearRadius - 0.09f, 20, Tyre, wire ? Black : rimColor,
            wire ? Chrome : Metal, wire ? 18 : 5, round: true, spokeWidth: wire ? 0.03f : 0.16f);
        ModelParts.Attach(rear, rb, ModelMaterials.Lit);
        k.Rig.RearWheel = rear.transform;

        BuildFork(k);
        BuildFrame(k);
        BuildEngine(k);
        BuildExhaust(k);
        BuildSeat(k);

        // Pegs, chain, discs.
        var f = k.Frame;
        for (int side = -1; side <= 1; side += 2)
        {
            // The peg starts at x 0.16, the outer face of the plate below it (0.15 + 0.01), and
            // drops by 0.02 towards its tip.
            f.Cylinder(new Vector3(side * 0.16f, 0.33f, -0.2f), new Vector3(side * 0.27f, 0.31f, -0.2f), 0.014f, 6, Metal);
            f.Box(new Vector3(side * 0.15f, 0.38f, -0.18f), new Vector3(0.02f, 0.12f, 0.08f), DarkMetal);
        }
        var d = k.Details;
        // The chain runs on the left; the rear disc further down sits at x 0.1 on the right, so
        // the two never meet.
        float chainX = -0.11f;
        var sprocketF = new Vector3(chainX, 0.36f, -0.04f);
        var sprocketR = new Vector3(chainX, s.RearRadius, s.RearAxleZ);
        d.Cylinder(sprocketF - new Vector3(0.006f, 0, 0), sprocketF + new Vector3(0.006f, 0, 0), 0.045f, 10, DarkMetal);
        d.Cylinder(sprocketR - new Vector3(0.006f, 0, 0), sprocketR + new Vector3(0.006f, 0, 0), 0.1f, 14, Metal);
        // The chain is two straight beams from sprocket top to top and bottom to bottom. Their
        // offsets repeat the sprocket radii, 0.045 in front and 0.1 behind, and must change with
        // them.
        d.Beam(sprocketF + new Vector3(0, 0.045f, 0), sprocketR + new Vector3(0, 0.1f, 0), 0.014f, 0.01f, DarkMetal);
        d.Beam(sprocketF - new Vector3(0, 0.045f, 0), sprocketR - new Vector3(0, 0.1f, 0), 0.014f, 0.01f, DarkMetal);
        var rearDisc = new Vector3(0.1f, s.RearRadius, s.RearAxleZ);
        d.Cylinder(rearDisc - new Vector3(0.003f, 0, 0), rearDisc + new Vector3(0.003f, 0, 0), 0.11f, 16, Metal);
        int discs = fam is BikeFamily.Supermoto or BikeFamily.Cruiser ? 1 : 2;
        for (int i = 0; i < discs; i++)
        {
            // A single disc sits on the right at 0.075; a pair takes -0.075 first, then 0.075.
            float x = discs == 1 ? 0.075f : (i == 0 ? -0.075f : 0.075f);
            var c = s.FrontAxle + new Vector3(x, 0, 0);
            k.BarsDetails.Cylinder(c - new Vector3(0.003f, 0, 0), c + new Vector3(0.003f, 0, 0), fam == BikeFamily.Supermoto ? 0.15f : 0.16f, 18, Metal);
            // Sign(x) moves the caliper 0.01 outwards on either side, and it sits behind and above
            // the axle. Disc and caliper go to BarsDetails, not to the wheel's mesh, so they steer
            // with the fork but do not spin.
            k.BarsDetails.Box(c + new Vector3(MathF.Sign(x) * 0.01f, 0.1f, -0.11f), new Vector3(0.04f, 0.09f, 0.05f), Gold);
        }
    }

    private static void BuildFork(Kit k)
    {
        var s = k.S;
        var b = k.Bars;
        var top = s.HeadTop;
        var down = s.SteerDown;
        // Half this length, measured down the steering axis, gives the point where the upper and
        // lower tubes meet. That fits an axle lying on the axis through HeadTop; one set off it
        // would put a bend in each leg.
        float forkLen = Vector3.Distance(top, s.FrontAxle);
        bool chrome = k.Rig.Family == BikeFamily.Cruiser;
        for (int side = -1; side <= 1; side += 2)
        {
            var off = new Vector3(side * s.ForkHalfSpacing, 0, 0);
            var upper0 = top - down * 0.015f + off;
            var split = top + down * (forkLen * 0.5f) + off;
            // The leg stops 0.02 short of the axle, inside the axle block drawn below, which hides
            // its end.
            var bottom = s.FrontAxle + off - down * 0.02f;
            b.Cylinder(upper0, split, s.ForkRadius, 10, chrome ? Chrome : (k.Rig.Family == BikeFamily.Sport ? Gold : Alloy));
            // The lower tube is 1.3 times as thick and starts 0.03 above the split, so it sleeves
            // over the upper one and hides the joint.
            b.Cylinder(split - down * 0.03f, bottom, s.ForkRadius * 1.3f, 10, chrome ? Chrome : Black);
            b.Box(s.FrontAxle + off, new Vector3(0.03f, 0.05f, 0.05f), DarkMetal);
        }
        // Yokes and stem.
        var yokeRot = Vec.Euler(-s.Rake, 0, 0);
        // Polished yokes on the sport bike; dark ones elsewhere, so the view over the bars is not dazzled.
        var yoke = k.Rig.Family == BikeFamily.Sport ? Alloy : k.Rig.Family == BikeFamily.Cruiser ? Chrome : DarkMetal;
        // The extra 0.07 carries the yoke 0.035 past the centre of each leg, so it wraps round
        // them at any fork spacing.
        b.Box(top, new Vector3(s.ForkHalfSpacing * 2f + 0.07f, 0.025f, 0.08f), yokeRot, yoke, 0.008f);
        b.Box(top + down * 0.16f, new Vector3(s.ForkHalfSpacing * 2f + 0.07f, 0.035f, 0.08f), yokeRot, yoke, 0.008f);
        // The stem runs from just above the upper yoke to 0.02 below the centre of the lower one,
        // which joins the two.
        b.Cylinder(top + down * 0.18f, top - down * 0.005f, 0.016f, 8, Black);
        // The axle.
        b.Cylinder(s.FrontAxle - new Vector3(s.ForkHalfSpacing + 0.02f, 0, 0), s.FrontAxle + new Vector3(s.ForkHalfSpacing + 0.02f, 0, 0), 0.012f, 6, Metal);
    }

    private static void BuildFrame(Kit k)
    {
        var s = k.S;
        var f = k.Frame;
        var head = s.HeadTop;
        // Lower joint for the frame tubes, 0.2 down the steering axis. The head tube below runs
        // from 0.02 above the head to 0.22 down, so it covers both joints.
        var headLow = head + s.SteerDown * 0.2f;
        // Swingarm pivot, shared by the main frame, the swingarm and its bolt, which keeps them
        // joined when it moves. The x is 0 because each user sets its own width.
        var pivot = new Vector3(0, 0.44f, -0.17f);
        // Steering head tube, on every frame.
        f.Cylinder(head + s.SteerDown * 0.22f, head - s.SteerDown * 0.02f, 0.04f, 10, k.Rig.Family == BikeFamily.Naked ? k.Accent : DarkMetal);
        switch (k.Rig.Family)
        {
            case BikeFamily.Naked:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Points are written for the right side and multiplied by this vector: (0.16,
                    // 0.78, 0.1) becomes (-0.16, 0.78, 0.1) on the left, with height and length
                    // untouched.
                    var x = new Vector3(side, 1, 1);
                    var a = new Vector3(0.05f, head.Y - 0.03f, head.Z) * x;
                    var bl = new Vector3(0.05f, headLow.Y, headLow.Z) * x;
                    var c = new Vector3(0.16f, 0.78f, 0.1f) * x;
                    var dd = new Vector3(0.16f, 0.52f, 0.16f) * x;
                    var e = new Vector3(0.16f, 0.74f, -0.14f) * x;
                    var p = new Vector3(0.15f, pivot.Y, pivot.Z) * x;
                    var sub = new Vector3(0.1f, 0.84f, -0.7f) * x;
                    // The upper rail runs from the head over c and e to the pivot, the lower one
                    // from headLow over dd to the same pivot. The braces after them reuse these
                    // named points, so the lattice stays joined if one is moved.
                    f.Tube(new[] { a, c, e, p }, 0.014f, 6, k.Accent, joints: true);
                    f.Tube(new[] { bl, dd, p }, 0.014f, 6, k.Accent, joints: true);
                    f.Cylinder(bl, c, 0.012f, 6, k.Accent);
                    f.Cylinder(dd, e, 0.012f, 6, k.Accent);
                    f.Cylinder(c, dd, 0.012f, 6, k.Accent);
                    f.Cylinder(e, sub, 0.011f, 6, Black);
                    f.Cylinder(p, sub, 0.011f, 6, Black);
                }
                break;
            case BikeFamily.Cruiser:
                // One backbone on the centre line, drawn outside the loop because mirroring it
                // would only draw it twice.
                f.Tube(new[] { head, new Vector3(0, 0.86f, 0.05f), new Vector3(0, 0.66f, -0.45f), new Vector3(0, 0.55f, s.RearAxleZ + 0.1f) }, 0.024f, 8, Black);
                for (int side = -1; side <= 1; side += 2)
                {
                    var x = new Vector3(side, 1, 1);
                    // Each cradle tube drops from the head, passes under the engine at 0.16 and
                    // rises to the rear axle, whose height is the wheel radius.
                    f.Tube(new[] { new Vector3(0.04f, headLow.Y, headLow.Z) * x, new Vector3(0.1f, 0.24f, 0.36f) * x,
                        new Vector3(0.1f, 0.16f, -0.1f) * x, new Vector3(0.11f, 0.42f, -0.3f) * x, new Vector3(0.12f, s.RearRadius, s.RearAxleZ) * x }, 0.018f, 8, Black, joints: true);
                    // Twin rear shocks.
                    var lo = new Vector3(0.17f * side, s.RearRadius + 0.03f, s.RearAxleZ + 0.06f);
                    // Both ends of the shock are measured from the rear axle, so it follows the
                    // wheelbase; the upper end is 0.3 further forward, which gives it its lean.
                    var hi = new Vector3(0.15f * side, 0.66f, s.RearAxleZ + 0.36f);
                    f.Cylinder(lo, hi, 0.022f, 8, Chrome);
                }
                break;
            case BikeFamily.Supermoto:
                for (int side = -1; side <= 1; side += 2)
                {
                    var x = new Vector3(side, 1, 1);
                    f.Tube(new[] { new Vector3(0.04f, head.Y - 0.04f, head.Z) * x, new Vector3(0.12f, 0.86f, 0.18f) * x,
                        new Vector3(0.12f, 0.72f, -0.12f) * x, new Vector3(0.12f, pivot.Y, pivot.Z) * x }, 0.016f, 6, Alloy, joints: true);
                    // The down tube ends below the engine and is not tied to the pivot; the
                    // cylinder after it is the rail that carries the seat.
                    f.Cylinder(new Vector3(0.04f, headLow.Y, headLow.Z) * x, new Vector3(0.08f, 0.22f, 0.1f) * x, 0.014f, 6, Alloy);
                    f.Cylinder(new Vector3(0.12f, 0.82f, -0.12f) * x, new Vector3(0.08f, 0.92f, -0.75f) * x, 0.011f, 6, Alloy);
                }
                break;
            default:
                // Twin aluminium spars round the engine.
                for (int side = -1; side <= 1; side += 2)
                {
                    var x = new Vector3(side, 1, 1);
                    var pts = new[]
                    {
                        new Vector3(0.05f, head.Y - 0.07f, head.Z + 0.02f) * x, new Vector3(0.17f, 0.76f, 0.2f) * x,
                        new Vector3(0.17f, 0.66f, -0.08f) * x, new Vector3(0.15f, pivot.Y, pivot.Z) * x,
                    };
                    // Four points make three beams, hence Length - 1. Beams give the flat, deep
                    // spars of this frame where the others use round tubes.
                    for (int i = 0; i < pts.Length - 1; i++) f.Beam(pts[i], pts[i + 1], 0.045f, 0.1f, Alloy);
                    f.Cylinder(new Vector3(0.12f, 0.7f, -0.1f) * x, new Vector3(0.09f, 0.86f, -0.78f) * x, 0.012f, 6, Black);
                }
                break;
        }
        // Swingarm to the rear axle and the mono shock (the cruiser has its twin shocks above).
        for (int side = -1; side <= 1; side += 2)
        {
            var x = new Vector3(side, 1, 1);
            var armColor = k.Rig.Family == BikeFamily.Cruiser ? Black : Alloy;
            f.Beam(new Vector3(0.13f, pivot.Y, pivot.Z) * x, new Vector3(0.12f, s.RearRadius, s.RearAxleZ) * x, 0.035f,
                k.Rig.Family == BikeFamily.Cruiser ? 0.04f : 0.07f, armColor);
        }
        f.Cylinder(new Vector3(0.14f, s.RearRadius, s.RearAxleZ), new Vector3(-0.14f, s.RearRadius, s.RearAxleZ), 0.014f, 6, Metal);
        // The pivot bolt reaches 0.17 to each side, past the spar ends that meet the pivot at 0.12
        // or 0.15, so its ends show.
        f.Cylinder(new Vector3(0.17f, pivot.Y, pivot.Z), new Vector3(-0.17f, pivot.Y, pivot.Z), 0.02f, 6, Metal);
        // The cruiser is left out because its own case has already drawn a pair of shocks.
        if (k.Rig.Family != BikeFamily.Cruiser)
        {
            f.Cylinder(new Vector3(0, 0.42f, -0.36f), new Vector3(0, 0.72f, -0.2f), 0.03f, 8, k.Rig.Family == BikeFamily.Naked ? Gold : k.Accent);
        }
    }

    private static void BuildEngine(Kit k)
    {
        var f = k.Frame;
        var d = k.Details;
        switch (k.Rig.Family)
        {
            case BikeFamily.Cruiser:
                f.Box(new Vector3(0, 0.33f, 0.06f), new Vector3(0.22f, 0.22f, 0.42f), Quaternion.Identity, DarkMetal, 0.03f);
                for (int c = 0; c < 2; c++)
                {
                    float lean = c == 0 ? 30f : -30f;
                    var baseP = new Vector3(0, 0.42f, c == 0 ? 0.16f : -0.02f);
                    // Direction of the cylinder, tilted about x. At 30 degrees it is (0, 0.87,
                    // 0.5), leaning forward, and at -30 it leans back, so the pair forms a V of 60
                    // degrees. The front barrel rises from z 0.16 to 0.30.
                    var axis = new Vector3(0, MathF.Cos(lean * Mathf.Deg2Rad), MathF.Sin(lean * Mathf.Deg2Rad));
                    f.Cylinder(baseP, baseP + axis * 0.28f, 0.07f, 12, Metal);
                    for (int fin = 0; fin < 6; fin++)
                    {
                        // Six fins sit from 0.05 to 0.225 along a barrel 0.28 long, so none
                        // reaches the head. At a radius of 0.092 against 0.07 they stand 0.022
                        // proud.
                        var fp = baseP + axis * (0.05f + fin * 0.035f);
                        d.Cylinder(fp - axis * 0.006f, fp + axis * 0.006f, 0.092f, 12, Metal);
                    }
                    // The cover is centred at 0.31 and 0.07 thick, so it starts at 0.275 and
                    // closes over the barrel's end at 0.28. It takes the same lean as the barrel.
                    f.Box(baseP + axis * 0.31f, new Vector3(0.16f, 0.07f, 0.15f), Vec.Euler(lean, 0, 0), Chrome, 0.02f);
                }
                // Air cleaner and primary cover: the chrome that makes a cruiser from the side.
                f.Cylinder(new Vector3(0.12f, 0.56f, 0.08f), new Vector3(0.17f, 0.56f, 0.08f), 0.1f, 16, Chrome);
                f.Box(new Vector3(-0.13f, 0.32f, -0.1f), new Vector3(0.05f, 0.16f, 0.42f), Quaternion.Identity, Chrome, 0.03f);
                break;
            case BikeFamily.Supermoto:
                f.Box(new Vector3(0, 0.38f, 0.08f), new Vector3(0.24f, 0.26f, 0.32f), Quaternion.Identity, Metal, 0.03f);
                f.Box(new Vector3(0, 0.6f, 0.16f), new Vector3(0.15f, 0.22f, 0.15f), Vec.Euler(15f, 0, 0), Metal, 0.02f);
                // The fins are 0.19 wide on a barrel of 0.15, so 0.02 shows on each side. Each
                // moves 0.01 forward for 0.04 up, which follows the barrel's tilt of 15 degrees.
                for (int fin = 0; fin < 4; fin++)
                    d.Box(new Vector3(0, 0.55f + fin * 0.04f, 0.17f + fin * 0.01f), new Vector3(0.19f, 0.01f, 0.18f), Vec.Euler(15f, 0, 0), Metal);
                break;
            default:
            {
                // Sport and touring share this engine, but their fairings cover much of it, so
                // they get dark colours and go without the fins and header pipes at the end of the
                // case.
                bool exposed = k.Rig.Family == BikeFamily.Naked;
                f.Box(new Vector3(0, 0.36f, 0.06f), new Vector3(0.38f, 0.24f, 0.42f), Quaternion.Identity, DarkMetal, 0.03f);
                f.Box(new Vector3(0, 0.58f, 0.18f), new Vector3(0.34f, 0.22f, 0.2f), Vec.Euler(28f, 0, 0), exposed ? Metal : DarkMetal, 0.02f);
                f.Box(new Vector3(0, 0.71f, 0.25f), new Vector3(0.3f, 0.06f, 0.15f), Vec.Euler(28f, 0, 0), exposed ? k.Accent : Black, 0.015f);
                // The crankcase reaches 0.19 to each side; the round covers at 0.195 lie just
                // outside it, so the two surfaces do not coincide.
                f.Disc(new Vector3(-0.195f, 0.36f, -0.02f), Vec.Left, 0.085f, 14, Metal);
                f.Disc(new Vector3(0.195f, 0.36f, 0.1f), Vec.Right, 0.07f, 14, Metal);
                // Radiator, with fins for the close view.
                f.Box(new Vector3(0, 0.6f, 0.38f), new Vector3(0.4f, 0.3f, 0.05f), Vec.Euler(-12f, 0, 0), Black);
                // Seven fins 0.06 apart run from -0.18 to 0.18, inside the radiator's half width
                // of 0.2.
                for (int fin = 0; fin < 7; fin++)
                    d.Box(new Vector3(-0.18f + fin * 0.06f, 0.6f, 0.41f), new Vector3(0.006f, 0.28f, 0.012f), Vec.Euler(-12f, 0, 0), Metal);
                if (exposed)
                {
                    // A step of 0.018 forward for 0.035 up matches the block's 28 degree tilt. A
                    // changed tilt needs new steps, or the fins drift out of the block.
                    for (int fin = 0; fin < 4; fin++)
                        d.Box(new Vector3(0, 0.52f + fin * 0.035f, 0.15f + fin * 0.018f), new Vector3(0.36f, 0.008f, 0.21f), Vec.Euler(28f, 0, 0), Metal);
                    // The four header pipes start at -0.12, -0.04, 0.04 and 0.12 and draw together
                    // to -0.09, -0.03, 0.03 and 0.09 at the bottom.
                    for (int p = 0; p < 4; p++)
                        f.Cylinder(new Vector3(-0.12f + p * 0.08f, 0.5f, 0.3f), new Vector3(-0.09f + p * 0.06f, 0.2f, 0.3f), 0.018f, 6, Metal);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Each layout is a bent pipe with a thicker silencer whose start overlaps the pipe's last
    /// stretch, so no gap shows at the joint. Move both ends together.
    /// </summary>
    private static void BuildExhaust(Kit k)
    {
        var f = k.Frame;
        var s = k.S;
        switch (k.Rig.Family)
        {
            case BikeFamily.Cruiser:
                // The first pipe leaves the front cylinder, the second the rear one. Only their
                // last points follow the rear axle, so a longer wheelbase stretches just the final
                // run.
                f.Tube(new[] { new Vector3(0.06f, 0.62f, 0.24f), new Vector3(0.15f, 0.4f, 0.32f), new Vector3(0.18f, 0.2f, 0.1f), new Vector3(0.2f, 0.22f, s.RearAxleZ - 0.25f) }, 0.028f, 8, Chrome, joints: true);
                f.Tube(new[] { new Vector3(0.06f, 0.6f, -0.12f), new Vector3(0.15f, 0.34f, -0.2f), new Vector3(0.2f, 0.32f, s.RearAxleZ - 0.25f) }, 0.028f, 8, Chrome, joints: true);
                // The silencer begins 0.32 ahead of the axle and the pipe ends 0.25 ahead, an
                // overlap of 0.07. The two silencers are 0.1 apart in height with a radius of at
                // most 0.045, so they do not touch.
                f.Cylinder(new Vector3(0.2f, 0.22f, s.RearAxleZ + 0.05f), new Vector3(0.2f, 0.23f, s.RearAxleZ - 0.32f), 0.045f, 0.04f, 12, Chrome);
                f.Cylinder(new Vector3(0.2f, 0.32f, s.RearAxleZ + 0.05f), new Vector3(0.2f, 0.33f, s.RearAxleZ - 0.32f), 0.045f, 0.04f, 12, Chrome);
                break;
            case BikeFamily.Supermoto:
                f.Tube(new[] { new Vector3(0, 0.62f, 0.26f), new Vector3(0.1f, 0.4f, 0.3f), new Vector3(0.14f, 0.36f, 0.02f), new Vector3(0.13f, 0.62f, -0.38f) }, 0.022f, 8, Metal, joints: true);
                f.Cylinder(new Vector3(0.13f, 0.6f, -0.34f), new Vector3(0.12f, 0.84f, -0.78f), 0.055f, 0.045f, 12, Alloy);
                break;
            case BikeFamily.Touring:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Multiplying x by side gives a full exhaust on either flank; the other
                    // families carry theirs on the right.
                    f.Tube(new[] { new Vector3(0.1f * side, 0.42f, 0.36f), new Vector3(0.15f * side, 0.2f, 0.2f), new Vector3(0.2f * side, 0.3f, -0.42f) }, 0.02f, 8, Metal, joints: true);
                    f.Cylinder(new Vector3(0.2f * side, 0.3f, -0.36f), new Vector3(0.22f * side, 0.36f, -0.82f), 0.055f, 12, Chrome);
                }
                break;
            default:
                f.Tube(new[] { new Vector3(0, 0.45f, 0.33f), new Vector3(0.02f, 0.18f, 0.22f), new Vector3(0.08f, 0.16f, -0.15f), new Vector3(0.15f, 0.32f, -0.32f) }, 0.022f, 8, Metal, joints: true);
                f.Cylinder(new Vector3(0.15f, 0.3f, -0.28f), new Vector3(0.19f, 0.5f, -0.66f), 0.062f, 0.055f, 12, k.Rig.Family == BikeFamily.Sport ? Black : Alloy);
                // A narrower black piece continues the silencer for its last 0.02, which reads as
                // the outlet.
                f.Cylinder(new Vector3(0.19f, 0.5f, -0.66f), new Vector3(0.195f, 0.51f, -0.68f), 0.04f, 10, Black);
                break;
        }
    }

    /// <summary>
    /// Lofts the seat from rear to front. It is widest in the middle and tapers to 0.45 of that
    /// width at the nose, which reaches 0.04 past SeatFrontZ. BuildTail starts its painted tail
    /// ahead of SeatRearZ, so moving the seat moves that joint too.
    /// </summary>
    private static void BuildSeat(Kit k)
    {
        var s = k.S;
        float mid = (s.SeatFrontZ + s.SeatRearZ) * 0.5f;
        var seat = new[]
        {
            new LoftSection(s.SeatRearZ, s.SeatY - 0.02f, s.SeatHalfWidth * 0.8f, 0.03f, 0.06f, 3f),
            new LoftSection(mid, s.SeatY - 0.03f, s.SeatHalfWidth, 0.045f, 0.07f, 3.5f),
            new LoftSection(s.SeatFrontZ, s.SeatY - 0.04f, s.SeatHalfWidth * 0.75f, 0.04f, 0.06f, 3f),
            new LoftSection(s.SeatFrontZ + 0.04f, s.SeatY - 0.05f, s.SeatHalfWidth * 0.45f, 0.02f, 0.05f, 3f),
        };
        k.Frame.Loft(seat, 14, Seat);
    }
}
