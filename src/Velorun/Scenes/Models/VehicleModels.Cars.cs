/*
 * Shapes the bodies of the light vehicles: cars, van and pickup. Build picks one of the three
 * builders by kind; each adds its geometry to the shared k.Body and returns a LampLayout, from
 * which Build later makes the lamp glows and the wet-road streaks. Body geometry has to be added
 * before Build turns k.Body into a mesh, which it does straight after the wheels. Side profiles
 * are lists of points whose X is the position along the vehicle and whose Y is the height above
 * the road. Greenhouse, LensBoxes and Mirrors hold the steps that several builders share.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class VehicleModels
{
    /// <summary>Hatch, saloon or estate: a body prism, a dark glass greenhouse leaning in, roof, pillars and trim.</summary>
    private static LampLayout BuildCar(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f, hw = d.Width * 0.5f;
        Vector2[] lower, glass;
        // Points written with h follow the vehicle's length, while plain numbers such as the
        // windscreen base stay put, so a new Length in VehicleDims stretches the nose and tail but
        // not the cabin's front. Both lists start at the rear and run over the top to the front.
        switch (k.Rig.Kind)
        {
            case VehicleKind.Hatch:
                lower = new Vector2[] { new(-h + 0.02f, 0.26f), new(-h, 0.55f), new(-h + 0.05f, 0.88f), new(0.82f, 0.92f), new(h - 0.14f, 0.76f), new(h, 0.56f), new(h - 0.03f, 0.26f) };
                // The two base points lie just under the body's top line, so no gap opens below
                // the glass: at z 0.86 the bonnet is about 0.914 high and the glass starts at
                // 0.91.
                glass = new Vector2[] { new(-h + 0.1f, 0.88f), new(-h + 0.34f, 1.44f), new(0.26f, 1.46f), new(0.86f, 0.91f) };
                break;
            case VehicleKind.Estate:
                lower = new Vector2[] { new(-h + 0.02f, 0.26f), new(-h, 0.55f), new(-h + 0.03f, 0.88f), new(1.0f, 0.9f), new(h - 0.14f, 0.74f), new(h, 0.56f), new(h - 0.03f, 0.26f) };
                glass = new Vector2[] { new(-h + 0.08f, 0.88f), new(-h + 0.2f, 1.46f), new(0.45f, 1.48f), new(1.05f, 0.89f) };
                break;
            default:
                lower = new Vector2[] { new(-h + 0.02f, 0.26f), new(-h, 0.5f), new(-h + 0.04f, 0.78f), new(-h + 0.42f, 0.86f), new(0.95f, 0.9f), new(h - 0.14f, 0.74f), new(h, 0.56f), new(h - 0.03f, 0.26f) };
                glass = new Vector2[] { new(-h + 0.6f, 0.86f), new(-1.02f, 1.38f), new(0.38f, 1.4f), new(1.0f, 0.89f) };
                break;
        }
        var b = k.Body;
        b.Prism(lower, hw, hw - 0.04f, k.Paint);
        // Greenhouse reads the four glass points by index, so their order matters. The glass
        // starts 6 cm inside the body's half width and leans in to 22 cm.
        Greenhouse(k, glass, hw - 0.06f, hw - 0.22f);
        Arches(k, hw);
        // Bumpers, grille, plates and lens housings.
        var trim = k.Darker(0.8f);
        b.Box(new Vector3(0, 0.36f, h - 0.06f), new Vector3(d.Width - 0.04f, 0.2f, 0.16f), trim);
        b.Box(new Vector3(0, 0.4f, -h + 0.06f), new Vector3(d.Width - 0.04f, 0.22f, 0.16f), trim);
        b.Box(new Vector3(0, 0.56f, h - 0.04f), new Vector3(0.72f, 0.13f, 0.06f), TrimBlack);
        // The bumper's front face is at h + 0.02, so this 1 cm thick plate, centred at h + 0.025,
        // sits exactly on it. The rear plate goes above its bumper, against the body.
        b.Box(new Vector3(0, 0.37f, h + 0.025f), new Vector3(0.5f, 0.11f, 0.01f), Plate);
        b.Box(new Vector3(0, 0.58f, -h - 0.005f), new Vector3(0.5f, 0.11f, 0.01f), Plate);
        var l = new LampLayout
        {
            Head = new Vector3(hw - 0.24f, 0.69f, h - 0.08f), HeadSize = new Vector2(0.34f, 0.1f),
            Tail = new Vector3(hw - 0.2f, 0.76f, -h - 0.02f), TailSize = new Vector2(0.3f, 0.1f),
            SignalFront = new Vector3(hw - 0.06f, 0.62f, h - 0.1f), SignalRear = new Vector3(hw - 0.08f, 0.64f, -h - 0.02f),
        };
        var top0 = glass[0]; var top1 = glass[1];
        // The high brake lamp goes nine tenths of the way up the rear window's slope and 3 cm
        // behind it. For the hatch, the slope from (-1.9, 0.88) to (-1.66, 1.44) gives a height of
        // 1.384 and z -1.714.
        l.HighStop = new Vector3(0, top0.Y + (top1.Y - top0.Y) * 0.9f, top0.X + (top1.X - top0.X) * 0.9f - 0.03f);
        LensBoxes(k, l, 0.14f);
        if (k.High) Mirrors(k, glass[3].X - 0.12f, 0.96f, hw);
        return l;
    }

    /// <summary>
    /// Joins two prisms at cabBack, 1.6 m behind the nose: a tall load box behind and a low bonnet
    /// section in front, with the cab glass standing on the latter. With a length of 5 m, h is 2.5
    /// and cabBack 0.9.
    /// </summary>
    private static LampLayout BuildVan(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f, hw = d.Width * 0.5f;
        var b = k.Body;
        float cabBack = h - 1.6f;
        b.Prism(new Vector2[] { new(-h, 0.3f), new(-h, 2.22f), new(-h + 0.08f, 2.3f), new(cabBack, 2.3f), new(cabBack, 0.3f) }, hw, hw - 0.03f, k.Paint);
        b.Prism(new Vector2[] { new(cabBack, 0.3f), new(cabBack, 1.3f), new(h - 0.62f, 1.22f), new(h - 0.08f, 0.98f), new(h, 0.62f), new(h - 0.03f, 0.3f) }, hw, hw - 0.02f, k.Paint);
        var glass = new Vector2[] { new(cabBack, 1.28f), new(cabBack + 0.02f, 2.22f), new(h - 1.3f, 2.26f), new(h - 0.6f, 1.24f) };
        // The load box already closes the cab's back, so pillarsOnly gives slim rear pillars and
        // leaves out the middle ones.
        Greenhouse(k, glass, hw - 0.03f, hw - 0.1f, pillarsOnly: true);
        // Carries the cab roof forward over the top of the windscreen, from z 0.88 to 1.28, with
        // its top at 2.3 m, level with the load box.
        b.Box(new Vector3(0, 2.27f, (cabBack + h - 1.24f) * 0.5f), new Vector3(d.Width - 0.12f, 0.06f, h - 1.24f - cabBack + 0.04f), Quaternion.Identity, k.Paint);
        Arches(k, hw);
        b.Box(new Vector3(0, 0.4f, h - 0.04f), new Vector3(d.Width - 0.02f, 0.22f, 0.14f), TrimBlack);
        b.Box(new Vector3(0, 0.4f, -h + 0.04f), new Vector3(d.Width - 0.02f, 0.22f, 0.14f), TrimBlack);
        b.Box(new Vector3(0, 0.74f, h - 0.03f), new Vector3(0.9f, 0.16f, 0.05f), TrimBlack);
        b.Box(new Vector3(0, 1.3f, -h - 0.004f), new Vector3(0.02f, 1.8f, 0.01f), TrimBlack);
        b.Box(new Vector3(0, 0.42f, -h - 0.06f), new Vector3(0.5f, 0.11f, 0.01f), Plate);
        var l = new LampLayout
        {
            Head = new Vector3(hw - 0.26f, 0.86f, h - 0.06f), HeadSize = new Vector2(0.3f, 0.12f),
            Tail = new Vector3(hw - 0.08f, 1.0f, -h - 0.01f), TailSize = new Vector2(0.13f, 0.34f),
            SignalFront = new Vector3(hw - 0.06f, 0.76f, h - 0.06f), SignalRear = new Vector3(hw - 0.08f, 1.3f, -h - 0.01f),
            HighStop = new Vector3(0, 2.2f, -h - 0.01f),
        };
        LensBoxes(k, l, 0.06f);
        if (k.High) Mirrors(k, h - 0.72f, 1.35f, hw);
        return l;
    }

    private static LampLayout BuildPickup(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f, hw = d.Width * 0.5f;
        var b = k.Body;
        // The cab's rear wall is a fixed z, not tied to the length, so a longer pickup gains bed
        // behind and bonnet in front while the cab's back stays where it is.
        const float cabBack = -0.55f;
        b.Prism(new Vector2[] { new(cabBack, 0.42f), new(cabBack, 1.06f), new(h - 1.3f, 1.08f), new(h - 0.15f, 1.0f), new(h, 0.78f), new(h - 0.04f, 0.42f) }, hw, hw - 0.03f, k.Paint);
        Greenhouse(k, new Vector2[] { new(cabBack, 1.04f), new(cabBack + 0.05f, 1.72f), new(0.42f, 1.74f), new(1.1f, 1.07f) }, hw - 0.04f, hw - 0.18f);
        // The open bed: floor, side walls and tailgate over a dark chassis.
        float bedLen = cabBack + h;
        // The bed fills the space from the tail to the cab: with h 2.65 it is 2.1 m long and
        // centred at -1.6, reaching from -2.65 to -0.55.
        float bedZ = (cabBack - h) * 0.5f;
        b.Box(new Vector3(0, 0.56f, bedZ), new Vector3(d.Width - 0.2f, 0.28f, bedLen), Chassis);
        b.Box(new Vector3(0, 0.72f, bedZ), new Vector3(d.Width - 0.12f, 0.04f, bedLen), new Color(0.16f, 0.16f, 0.17f));
        // The walls run from 0.44 to 1.04 m and the bed floor's top is at 0.74, which leaves a bed
        // 30 cm deep.
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (hw - 0.04f), 0.74f, bedZ), new Vector3(0.08f, 0.6f, bedLen), Quaternion.Identity, k.Paint);
        b.Box(new Vector3(0, 0.74f, -h + 0.04f), new Vector3(d.Width, 0.6f, 0.08f), Quaternion.Identity, k.Paint);
        Arches(k, hw, 0.09f);
        b.Box(new Vector3(0, 0.5f, h - 0.04f), new Vector3(d.Width, 0.22f, 0.14f), Rim);
        b.Box(new Vector3(0, 0.42f, -h - 0.02f), new Vector3(d.Width, 0.18f, 0.1f), Rim);
        b.Box(new Vector3(0, 0.85f, h - 0.02f), new Vector3(1.0f, 0.2f, 0.05f), TrimBlack);
        b.Box(new Vector3(0, 0.64f, -h - 0.005f), new Vector3(0.5f, 0.11f, 0.01f), Plate);
        // The high brake lamp sits on the cab's back wall near the roof and shines over the open
        // bed, unlike the tail lamps at the vehicle's rear end.
        var l = new LampLayout
        {
            Head = new Vector3(hw - 0.24f, 0.88f, h - 0.05f), HeadSize = new Vector2(0.32f, 0.12f),
            Tail = new Vector3(hw - 0.06f, 0.86f, -h - 0.005f), TailSize = new Vector2(0.1f, 0.26f),
            SignalFront = new Vector3(hw - 0.06f, 0.75f, h - 0.05f), SignalRear = new Vector3(hw - 0.06f, 0.66f, -h - 0.005f),
            HighStop = new Vector3(0, 1.69f, cabBack - 0.02f),
        };
        LensBoxes(k, l, 0.05f);
        if (k.High) Mirrors(k, 0.95f, 1.16f, hw);
        return l;
    }

    /// <summary>
    /// The dark glass cabin over the body (side profile <paramref name="glass"/>: rear base, roof rear, roof front,
    /// front base), with the roof and the pillars in the body colour.
    /// </summary>
    private static void Greenhouse(Kit k, Vector2[] glass, float hwBottom, float hwTop, bool pillarsOnly = false)
    {
        var b = k.Body;
        b.Prism(glass, hwBottom, hwTop, Glass);
        // These limits span the whole glass, since front and rear bases, and the two roof points,
        // may differ in height.
        float yMin = MathF.Min(glass[0].Y, glass[3].Y), yMax = MathF.Max(glass[1].Y, glass[2].Y);
        // Gives the glass's half width at height y, plus 12 mm so that the pillars stand proud of
        // it. For the hatch it falls from 0.82 at 0.88 m to 0.66 at 1.46 m, so at 1.17 m it
        // returns 0.752. The 0.01 floor prevents a division by zero for a flat profile.
        float Hw(float y) => hwBottom + (hwTop - hwBottom) * (y - yMin) / MathF.Max(0.01f, yMax - yMin) + 0.012f;
        Vector3 P(Vector2 p, int side) => new(side * Hw(p.Y), p.Y, p.X);
        var roofMid = new Vector3(0, yMax + 0.025f, (glass[1].X + glass[2].X) * 0.5f);
        // The roof panel's underside rests at yMax, and it reaches 3 cm past the glass at the
        // front and the rear.
        b.Box(roofMid, new Vector3(hwTop * 2f + 0.05f, 0.05f, glass[2].X - glass[1].X + 0.06f), k.Paint);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Beam(P(glass[3], side), P(glass[2], side), 0.03f, 0.08f, k.Paint);
            b.Beam(P(glass[0], side), P(glass[1], side), 0.03f, pillarsOnly ? 0.08f : 0.2f, k.Paint);
            // The middle pillar stands 52 % of the way back from the windscreen base to the rear
            // base, at z -0.575 for the hatch.
            float zb = glass[3].X - (glass[3].X - glass[0].X) * 0.52f;
            var bl = new Vector2(zb, glass[3].Y); var bt = new Vector2(zb, yMax);
            if (!pillarsOnly) b.Beam(P(bl, side), P(bt, side), 0.03f, 0.1f, k.Paint);
        }
    }

    /// <summary>Unlit-looking lens housings under the lamp glows, so the lamps read when switched off.</summary>
    private static void LensBoxes(Kit k, LampLayout l, float depth)
    {
        var b = k.Body;
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying by this flips only x, so the layout's right-hand positions serve both
            // sides.
            var m = new Vector3(side, 1, 1);
            // The shift leaves the lens face 1 cm beyond the lamp position whatever the depth, and
            // the rest sinks into the body. LampShape draws its glow 2.5 cm out, so it clears the
            // lens.
            b.Box(l.Head * m - new Vector3(0, 0, depth * 0.5f - 0.01f), new Vector3(l.HeadSize.X, l.HeadSize.Y, depth), HeadLens);
            b.Box(l.Tail * m + new Vector3(0, 0, depth * 0.5f - 0.01f), new Vector3(l.TailSize.X, l.TailSize.Y, depth), TailLens);
            b.Box(l.SignalFront * m - new Vector3(0, 0, 0.02f), new Vector3(0.1f, 0.06f, 0.05f), AmberLens);
            b.Box(l.SignalRear * m + new Vector3(0, 0, 0.02f), new Vector3(0.1f, 0.06f, 0.05f), AmberLens);
        }
    }

    /// <summary>
    /// Called only for the detailed version. The housings reach about 15 cm beyond the body,
    /// outside the width used for the collider and the rig's HalfWidth.
    /// </summary>
    private static void Mirrors(Kit k, float z, float y, float hw)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            k.Body.Box(new Vector3(side * (hw + 0.08f), y, z), new Vector3(0.13f, 0.09f, 0.06f), k.Paint);
            k.Body.Box(new Vector3(side * (hw + 0.02f), y - 0.02f, z + 0.02f), new Vector3(0.06f, 0.03f, 0.03f), TrimBlack);
        }
    }
}
