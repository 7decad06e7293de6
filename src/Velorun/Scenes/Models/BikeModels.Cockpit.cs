/*
 * Adds the rider's controls to a bike: handlebars, left grip, levers, mirrors and dash.
 * BuildCockpit draws the bars, then calls the lever, mirror and dash builders, which read their
 * positions from the shape in the Kit and leave moving parts on its rig for later driving. Fixed
 * pieces go into the Kit's shared Bars or Frame builders, which become meshes only in Kit.Finish,
 * so this has to run before it. Levers, mirror glasses, needles and dash attach their own meshes
 * at once. Left and right come from one loop that negates X.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class BikeModels
{
    /// <summary>
    /// Metres. The half length is measured either way from the grip's centre, so a grip is 0.13
    /// long; levers, mirror stalks and the right grip in BuildHands are placed from it too.
    /// </summary>
    private const float GripHalfLength = 0.065f, GripRadius = 0.017f, BarRadius = 0.011f;

    /// <summary>Bars, grips, levers, mirrors and the dash.</summary>
    private static void BuildCockpit(Kit k)
    {
        var s = k.S;
        var b = k.Bars;
        var axis = s.GripAxis;
        for (int side = -1; side <= 1; side += 2)
        {
            // The shape describes the right side only; multiplying by (-1, 1, 1) mirrors a point
            // or direction to the left.
            var m = new Vector3(side, 1, 1);
            var grip = s.Grip * m;
            var ax = axis * m;
            // The end of the grip nearer the bike's centre. Offsets along ax are true metres only
            // while GripAxis has length 1.
            var inner = grip - ax * GripHalfLength;
            if (s.ClipOns)
            {
                // Clip-ons have no common bar: each side gets a 0.05 long collar around its own
                // fork leg, 9 mm wider in radius than the leg, and a straight stub to the grip.
                var root = s.HeadTop + s.SteerDown * 0.035f + new Vector3(side * s.ForkHalfSpacing, 0, 0);
                b.Cylinder(root - s.SteerDown * 0.02f, root + s.SteerDown * 0.03f, s.ForkRadius + 0.009f, 10, Black);
                b.Cylinder(root, inner, BarRadius * 1.2f, 8, Black);
            }
            else
            {
                var clamp = s.BarRoot;
                // X is measured from the bike's centre line, while Y and Z follow the clamp, so
                // moving BarRoot up or back carries the bend with it.
                var bend = new Vector3(side * 0.17f, clamp.Y + 0.03f, clamp.Z - 0.03f);
                b.Tube(new[] { clamp, bend, inner }, BarRadius, 8, k.Rig.Family == BikeFamily.Cruiser ? Chrome : Black, joints: true);
            }
            // Lever perch and switch block at the inner end of each grip.
            b.Box(inner - ax * 0.02f, new Vector3(0.035f, 0.035f, 0.04f), GripRotation(ax, side), Black, 0.008f);
            // Only the left grip goes into the fixed bar mesh. BuildHands draws the right one as a
            // separate RightGrip part with the hand beneath it, so the two can turn together;
            // drawing it here as well would leave a still copy inside it.
            if (side < 0)
            {
                b.Cylinder(inner, grip + ax * GripHalfLength, GripRadius, 10, Black);
                b.Cylinder(grip + ax * GripHalfLength, grip + ax * (GripHalfLength + 0.015f), 0.014f, 8, Alloy);
            }
        }
        if (!s.ClipOns)
        {
            // Clamp and risers down to the top yoke.
            var clamp = s.BarRoot;
            b.Box(clamp, new Vector3(0.07f, 0.03f, 0.04f), Quaternion.Identity, Alloy, 0.008f);
            for (int side = -1; side <= 1; side += 2)
                b.Cylinder(s.HeadTop + new Vector3(side * 0.03f, 0, 0), clamp + new Vector3(side * 0.03f, -0.01f, 0), 0.014f, 8, Alloy);
        }
        BuildLevers(k);
        BuildMirrors(k);
        BuildDash(k);
    }

    /// <summary>A grip frame: local x along the grip pointing to the bike's right, y up, z forward.</summary>
    private static Quaternion GripRotation(Vector3 outward, int side)
    {
        // The outward axis points left on the left side, so it is negated there and both grips
        // share one handedness. For x = (1, 0, 0) the cross product with up gives (0, 0, 1),
        // forward. The product has no Y, so the frame only yaws and ignores any droop of the grip.
        var x = side > 0 ? outward : -outward;
        var f = Vector3.Cross(x, Vec.Up);
        return Vec.LookRotation(f, Vec.Up);
    }

    /// <summary>
    /// Each lever is its own child with its origin on the pivot, so rotating the transform swings
    /// it about the bolt. Points are still given in bike space, as for the bars. The master
    /// cylinder goes into the Bars mesh instead, so it stays still when the brake lever moves.
    /// </summary>
    private static void BuildLevers(Kit k)
    {
        var s = k.S;
        var axis = s.GripAxis;
        for (int side = -1; side <= 1; side += 2)
        {
            var m = new Vector3(side, 1, 1);
            var ax = axis * m;
            var grip = s.Grip * m;
            // 0.075 inboard of the grip's centre, just past its inner end, and 0.04 ahead of it to
            // leave room for the fingers.
            var pivot = grip - ax * (GripHalfLength + 0.01f) + new Vector3(0, -0.005f, 0.04f);
            var rot = GripRotation(ax, side);
            var lever = ModelParts.Child(k.Steer, side > 0 ? BikePartNames.BrakeLever : BikePartNames.ClutchLever, pivot, rot);
            var lb = ModelParts.BuilderFor(lever.transform);
            // 0.17 out from a pivot 0.075 inboard puts the tip 0.095 beyond the grip's centre,
            // 0.03 past the end of the rubber.
            var tip = pivot + ax * 0.17f + new Vector3(0, -0.012f, 0.012f);
            lb.Beam(pivot + ax * 0.01f, tip, 0.012f, 0.006f, Alloy);
            lb.Cylinder(pivot - new Vector3(0, 0.012f, 0), pivot + new Vector3(0, 0.012f, 0), 0.01f, 6, DarkMetal);
            ModelParts.Attach(lever, lb, ModelMaterials.Lit);
            if (side > 0) k.Rig.BrakeLever = lever.transform; else k.Rig.ClutchLever = lever.transform;
            // The brake master cylinder.
            if (side > 0) k.Bars.Box(pivot + new Vector3(-0.02f, 0.02f, -0.015f), new Vector3(0.04f, 0.03f, 0.03f), rot, DarkMetal, 0.006f);
        }
    }

    private static void BuildMirrors(Kit k)
    {
        var s = k.S;
        // Both glasses share this one material, made anew for each bike, so a change through the
        // rig's MirrorMaterial shows in both.
        var mirrorMat = new Material("Models/Mirror") { color = new Color(0.66f, 0.74f, 0.82f) };
        k.Rig.MirrorMaterial = mirrorMat;
        // The glass's parent and the shell's builder must follow the same flag, or the glass would
        // part from its shell when the bars turn.
        var holder = s.MirrorOnBars ? k.Steer : k.Root;
        var shellB = k.FrameOrBars(s.MirrorOnBars);
        for (int side = -1; side <= 1; side += 2)
        {
            var m = new Vector3(side, 1, 1);
            var head = s.Mirror * m;
            // On the bars the stalk starts 0.105 inboard of the grip's centre, clear of the lever
            // pivot; otherwise it starts on the bodywork side, 0.08 inboard of the head and a
            // little below it.
            Vector3 stalkBase = s.MirrorOnBars
                ? s.Grip * m - s.GripAxis * m * (GripHalfLength + 0.04f) + new Vector3(0, 0.02f, 0.01f)
                : new Vector3(side * (s.Mirror.X - 0.08f), head.Y - 0.05f, head.Z + 0.02f);
            shellB.Cylinder(stalkBase, head + new Vector3(-side * 0.04f, -0.015f, 0.01f), 0.007f, 6, Black);
            // Heads turn a little outward, as a rider sets them to see past the shoulders.
            var rot = Vec.Euler(0, side * 12f, 0);
            float w = k.Rig.Family == BikeFamily.Touring ? 0.15f : 0.12f;
            shellB.Box(head + Vector3.Transform(new Vector3(0, 0, 0.018f), rot), new Vector3(w, 0.07f, 0.03f), rot, Black, 0.012f);
            var glass = ModelParts.Child(holder, side > 0 ? BikePartNames.MirrorRight : BikePartNames.MirrorLeft, head, rot);
            var gb = ModelParts.BuilderFor(glass.transform);
            var n = Vector3.Transform(Vec.Back, rot);
            var u = Vector3.Transform(Vec.Right, rot);
            // The shell is 0.03 deep and centred 0.018 ahead, so its rear face is 0.003 in front
            // of the head point. The glass sits 0.0015 behind that point, leaving 4.5 mm between
            // them so the shell can't cover it.
            var c = head + n * 0.0015f;
            // Leaves an 8 mm rim all round: a 0.12 wide shell gets a glass 0.104 wide. Plain
            // Vec.Up serves for the height because the head is only yawed; a pitched head would
            // need a rotated up as well.
            float hw = w * 0.5f - 0.008f, hh = 0.027f;
            gb.Quad(c - u * hw - Vec.Up * hh, c + u * hw - Vec.Up * hh, c + u * hw + Vec.Up * hh, c - u * hw + Vec.Up * hh, n, White);
            ModelParts.Attach(glass, gb, mirrorMat);
            if (side > 0) k.Rig.MirrorRight = glass.transform; else k.Rig.MirrorLeft = glass.transform;
        }
    }

    /// <summary>
    /// The dash, facing the eye: a housing, the speed and rev dials with needles, and the digital readouts.
    /// Built in the dash's own space (x right, y up, z away from the rider).
    /// </summary>
    private static void BuildDash(Kit k)
    {
        var s = k.S;
        var fam = k.Rig.Family;
        var holder = s.DashOnBars ? k.Steer : k.Root;
        // Looking from the eye to the dash makes local +z point away from the rider, so anything
        // meant to lie on top needs a smaller z.
        var look = s.Dash - s.Eye;
        var dash = ModelParts.Child(holder, "Dash", s.Dash, Vec.LookRotation(look, Vec.Up));
        float r = s.DialRadius;
        Vector2 speedAt, rpmAt, lcdAt;
        float rpmR = r, lcdW = 0.085f;
        switch (fam)
        {
            case BikeFamily.Touring:
                speedAt = new(-0.1f, 0); rpmAt = new(0.1f, 0); lcdAt = new(0, -0.005f); lcdW = 0.1f;
                break;
            // rpmR has to be set before rpmAt, which uses it. With r = 0.05 the rev counter has
            // radius 0.03 and its centre at x = 0.074, so its face starts at 0.044, clear of the
            // speedometer's edge at 0.025.
            case BikeFamily.Cruiser:
                // Tank console: a big speedometer with a small rev counter beside it.
                speedAt = new(-0.025f, 0); rpmR = r * 0.6f; rpmAt = new(r + rpmR * 0.8f, -0.01f); lcdAt = new(-0.025f, -r * 0.5f); lcdW = 0.05f;
                break;
            // Bezels reach 1.12 r, so centres at 1.15 r keep them apart at any size. The display's
            // centre is 0.022 below the dials, and half its 0.032 height still leaves 6 mm
            // between.
            default:
                speedAt = new(-r * 1.15f, 0); rpmAt = new(r * 1.15f, 0); lcdAt = new(0, -r - 0.022f);
                break;
        }
        var housing = new MeshBuilder();
        var faces = new MeshBuilder();
        // The housing is fitted around whichever layout was chosen. With r = 0.04 in the default
        // one it spans 0.101 to each side and from -0.094 to 0.052 in height.
        float minX = MathF.Min(speedAt.X - r, MathF.Min(rpmAt.X - rpmR, lcdAt.X - lcdW * 0.5f)) - 0.015f;
        float maxX = MathF.Max(speedAt.X + r, MathF.Max(rpmAt.X + rpmR, lcdAt.X + lcdW * 0.5f)) + 0.015f;
        float minY = MathF.Min(speedAt.Y - r, MathF.Min(rpmAt.Y - rpmR, lcdAt.Y - 0.02f)) - 0.012f;
        float maxY = MathF.Max(speedAt.Y + r, rpmAt.Y + rpmR) + 0.012f;
        housing.BevelBox(new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, 0.022f), new Vector3(maxX - minX, maxY - minY, 0.045f), 0.01f, Plastic);
        // The display glass: pale by day (black figures), dark at night when the figures glow.
        housing.Box(new Vector3(lcdAt.X, lcdAt.Y, -0.001f), new Vector3(lcdW, 0.032f, 0.002f), new Color(0.56f, 0.62f, 0.55f));
        if (fam == BikeFamily.Touring)
            housing.Box(new Vector3(lcdAt.X, lcdAt.Y + 0.035f, -0.001f), new Vector3(lcdW, 0.03f, 0.002f), new Color(0.56f, 0.62f, 0.55f));
        Dial(faces, speedAt, r, 13, 0f);
        // Fifteen ticks over 14000 rpm put one at every 1000, so the red zone from 12000 begins
        // exactly on a tick, at about 89 degrees. Changing RpmMax calls for a new tick count.
        Dial(faces, rpmAt, rpmR, 15, RedlineRpm / RpmMax);
        ModelParts.Attach(dash, housing, ModelMaterials.Lit, "DashHousing");
        var facesGo = new GameObject("DashFaces", dash.transform);
        ModelParts.Attach(facesGo, faces, ModelMaterials.Instrument);
        k.Rig.SpeedNeedle = Needle(dash.transform, BikePartNames.SpeedNeedle, speedAt, r);
        k.Rig.RpmNeedle = Needle(dash.transform, BikePartNames.RpmNeedle, rpmAt, rpmR);
        float rowY = lcdAt.Y;
        k.Rig.DigitalSpeed = Readout(dash.transform, BikePartNames.DigitalSpeed, new Vector2(lcdAt.X - lcdW * 0.12f, rowY), 0.024f, "0");
        k.Rig.DigitalGear = Readout(dash.transform, BikePartNames.DigitalGear, new Vector2(lcdAt.X + lcdW * 0.36f, rowY), 0.022f, "1");
        // The touring dash has a second window 0.035 higher for the revs, and this offset must
        // match that box. Elsewhere the revs share the main window, 10.5 mm under its centre,
        // where the lower edge is at 16 mm.
        float rpmRowY = fam == BikeFamily.Touring ? rowY + 0.035f : rowY - 0.0105f;
        var rpmText = Readout(dash.transform, BikePartNames.DigitalRpm, new Vector2(lcdAt.X - lcdW * 0.3f, rpmRowY), 0.009f, "1000");
        k.Rig.DigitalRpm = rpmText;
    }

    /// <summary>A dial face: bezel, dark face, ticks along the 250 degree sweep, and a red zone from <paramref name="redFrom"/> of the scale.</summary>
    private static void Dial(MeshBuilder b, Vector2 at, float r, int ticks, float redFrom)
    {
        var c = new Vector3(at.X, at.Y, 0f);
        var n = Vec.Back;
        b.Disc(c, n, r, 24, new Color(0.045f, 0.045f, 0.055f));
        b.Arc(c - new Vector3(0, 0, 0.001f), n, Vec.Up, r, r * 1.12f, 0f, 360f, 24, new Color(0.55f, 0.56f, 0.6f));
        float sweep = NeedleAngleAtZero - NeedleAngleAtMax;
        // Arc angles run clockwise from straight up; the needle's zero sits at -125 of them.
        float start = -NeedleAngleAtZero;
        // Zero means no red zone. The layers step towards the eye, bezel, red band, then ticks, so
        // the ticks stay visible over the red.
        if (redFrom > 0f)
            b.Arc(c - new Vector3(0, 0, 0.0012f), n, Vec.Up, r * 0.8f, r * 0.95f, start + sweep * redFrom, start + sweep, 6, new Color(0.85f, 0.08f, 0.06f));
        for (int i = 0; i < ticks; i++)
        {
            // Dividing by ticks - 1 puts the first and last tick on the ends of the sweep, so at
            // least two are needed. An odd count makes both end ticks major.
            float a = start + sweep * i / (ticks - 1);
            bool major = i % 2 == 0;
            b.Arc(c - new Vector3(0, 0, 0.0015f), n, Vec.Up, major ? r * 0.72f : r * 0.8f, r * 0.95f, a - (major ? 1.6f : 1f), a + (major ? 1.6f : 1f), 1,
                major ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.6f, 0.6f, 0.62f));
        }
    }

    /// <summary>
    /// The needle is modelled pointing straight up with its origin on the dial's centre, so a turn
    /// about local z alone sets the reading: 125 is zero, 0 is half scale and -125 is full scale.
    /// </summary>
    private static Transform Needle(Transform dash, string name, Vector2 at, float r)
    {
        var go = new GameObject(name, dash);
        go.transform.LocalPosition = new Vector3(at.X, at.Y, -0.003f);
        go.transform.LocalRotation = Vec.Euler(0, 0, NeedleAngleAtZero);
        var b = new MeshBuilder();
        var orange = new Color(1f, 0.36f, 0.06f);
        b.Quad(new Vector3(-r * 0.035f, -r * 0.18f, 0), new Vector3(r * 0.035f, -r * 0.18f, 0), new Vector3(r * 0.012f, r * 0.86f, 0),
            new Vector3(-r * 0.012f, r * 0.86f, 0), Vec.Back, orange);
        // The hub lies 1 mm nearer the eye than the blade and hides the point where it turns.
        b.Disc(new Vector3(0, 0, -0.001f), Vec.Back, r * 0.13f, 10, new Color(0.1f, 0.1f, 0.1f));
        ModelParts.Attach(go, b, ModelMaterials.Instrument);
        return go.transform;
    }

    private static TextMesh Readout(Transform dash, string name, Vector2 at, float height, string text)
    {
        var go = new GameObject(name, dash);
        go.transform.LocalPosition = new Vector3(at.X, at.Y, -0.003f);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = height;
        t.fontSize = 48;
        t.color = Color.black;
        // The position is the middle of the text, so a figure that gains digits grows equally to
        // both sides.
        t.anchor = TextAnchor.MiddleCenter;
        return t;
    }
}
