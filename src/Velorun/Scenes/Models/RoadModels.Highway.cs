/*
 * Dresses the roadside of a highway piece and builds the structures that mark a group's ends.
 * BuildPiece calls Highway for the roadside, then Gantry or Overpass for a starting or ending
 * piece at any location. These methods append geometry to the PieceKit's builders, which
 * BuildPiece turns into meshes afterwards. Random choices come from the kit's one noise counter
 * through N and R, so adding, removing or reordering a draw shifts all later draws in the piece.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class RoadModels
{
    private static readonly Color RailSteel = new(0.68f, 0.7f, 0.72f);
    private static readonly Color PostSteel = new(0.5f, 0.52f, 0.54f);
    private static readonly Color LampSodium = new(1f, 0.78f, 0.48f);
    private static readonly Color LampCold = new(0.82f, 0.88f, 1f);
    private static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);

    private static readonly Color[] fieldColors =
    {
        new(0.36f, 0.52f, 0.24f), new(0.45f, 0.58f, 0.26f), new(0.78f, 0.7f, 0.28f), new(0.5f, 0.4f, 0.26f),
        new(0.3f, 0.46f, 0.22f), new(0.62f, 0.62f, 0.3f),
    };

    /// <summary>Guard rails, grass verges, patchwork fields with hedges, copses, a farm now and then, hills, lamps.</summary>
    private static void Highway(PieceKit k)
    {
        var s = k.Scenery;
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = RoadLayout.BarrierX;
            k.Road.GuardRail(side * x0, -Half, Half, RailSteel, PostSteel);
            Band(s, side, x0, 10.6f, new Color(0.46f, 0.44f, 0.38f));
            // On the railway side the fields start 5 m past the track centre, the same margin
            // OnRailway uses, so no hedge lands on the embankment.
            float verge = k.Railway && side > 0 ? RoadLayout.RailX + 5f : 22f;
            Band(s, side, 10.6f, verge, new Color(0.38f, 0.53f, 0.26f));
            float x = verge;
            // Each field starts where the last ended. Only the start is tested, so the last may
            // pass 260: one begun at 259 with width 55 ends at 314.
            while (x < 260f)
            {
                float w = k.R(20f, 55f);
                // The remainder keeps the index valid if the noise is exactly 1: 6 % 6 gives 0.
                var c = fieldColors[(int)(k.N() * fieldColors.Length) % fieldColors.Length];
                Band(s, side, x, x + w, c);
                if (k.N() < 0.45f && x < 150f)
                    s.Box(new Vector3(side * (x + 0.6f), 0.6f, 0), new Vector3(1.2f, 1.2f, RoadLayout.PieceLength), new Color(0.26f, 0.4f, 0.2f));
                x += w;
            }
            int copses = 1 + (int)(k.N() * 3);
            for (int c = 0; c < copses; c++)
            {
                float cx = k.R(14f, 75f), cz = k.R(-36f, 36f);
                int trees = 3 + (int)(k.N() * 5);
                for (int i = 0; i < trees; i++)
                {
                    float tx = cx + k.R(-7f, 7f), tz = cz + k.R(-8f, 8f);
                    // A copse centred at 14 can scatter a tree to 7, on the road, so such trees
                    // are dropped. A dropped tree has used two draws, a planted one five.
                    if (tx < 13f || k.OnRailway(side * tx, tz)) continue;
                    float h = k.R(6f, 12f);
                    var crown = SceneryKit.Shade(new Color(0.25f, 0.42f, 0.18f), k.R(0.8f, 1.15f));
                    if (k.N() < 0.7f) s.RoundTree(new Vector3(side * tx, 0, tz), h, crown, new Color(0.32f, 0.24f, 0.16f));
                    else s.Pine(new Vector3(side * tx, 0, tz), h, new Color(0.15f, 0.3f, 0.18f), new Color(0.3f, 0.22f, 0.15f), false);
                }
            }
            // The side offset keeps the two sides different: variant 1 has a farm at positive x,
            // variant 2 a turbine pair there, and variant 0 a farm at negative x.
            if ((k.Variant + (side > 0 ? 0 : 1)) % 3 == 1) Farm(k, side * k.R(70f, 110f), k.R(-20f, 20f));
            else if ((k.Variant + (side > 0 ? 1 : 0)) % 3 == 0)
            {
                // A pair of wind turbines out in the fields.
                float wx = side * k.R(80f, 130f);
                // Only positions are stored; BuildPiece passes them to WindMill later. At z -22
                // and 22, rotors with 20 m blades keep 4 m apart and stay within the piece.
                k.WindMills.Add((wx, -22f));
                k.WindMills.Add((wx + side * k.R(-10f, 10f), 22f));
            }
            for (int h = 0; h < 2; h++)
                s.Hill(new Vector3(side * k.R(150f, 240f), -1f, k.R(-40f, 40f)), k.R(60f, 110f), k.R(50f, 90f), k.R(14f, 38f),
                    new Color(0.34f, 0.47f, 0.29f), new Color(0.42f, 0.55f, 0.36f));
            // Lamps at -22.5 and 22.5 stand 45 m apart, and the spacing holds across the joint to
            // the next piece.
            for (int l = -1; l <= 1; l += 2)
                k.Road.StreetLamp(k.Glow, k.Pools, side * 10.3f, l * 22.5f, 8f, PostSteel, LampSodium);
        }
    }

    /// <summary>A ground strip on one side from |x| = a to b along the whole piece.</summary>
    private static void Band(MeshBuilder b, int side, float a, float c, Color col)
    {
        // Mirroring reverses the order on the negative side: 10.6 to 22 becomes -10.6 to -22, so
        // Min and Max give GroundQuad the lower x first.
        float x0 = side * a, x1 = side * c;
        b.GroundQuad(MathF.Min(x0, x1), MathF.Max(x0, x1), -Half, Half, 0f, col);
    }

    private static void Farm(PieceKit k, float x, float z)
    {
        var s = k.Scenery;
        var red = new Color(0.55f, 0.19f, 0.14f);
        s.Box(new Vector3(x, 3f, z), new Vector3(10f, 6f, 16f), red);
        // The roof profile is in (z, y), so the ridge runs along x; it overhangs the barn's 8 m
        // half-length by 0.3 m.
        s.Prism(new[] { new Vector2(z - 8.3f, 6f), new Vector2(z, 9.5f), new Vector2(z + 8.3f, 6f) }, 5.6f, 5.6f, new Color(0.35f, 0.35f, 0.37f), x);
        s.Cylinder(new Vector3(x + 8f, 0, z + 5f), new Vector3(x + 8f, 12f, z + 5f), 2.2f, 8, new Color(0.7f, 0.72f, 0.74f));
        s.Sphere(new Vector3(x + 8f, 12f, z + 5f), 2.2f, 8, new Color(0.6f, 0.62f, 0.64f));
    }

    /// <summary>A sign gantry over the road: the mark of a group's first piece.</summary>
    private static void Gantry(PieceKit k)
    {
        var b = k.Road;
        var steel = new Color(0.55f, 0.57f, 0.6f);
        // Well ahead of the piece's start, so a run that begins on this piece sees it coming.
        float z = 30f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 10.9f, 3.7f, z), new Vector3(0.5f, 7.4f, 0.5f), steel);
            b.Box(new Vector3(side * 10.9f, 0.3f, z), new Vector3(1.2f, 0.6f, 1.2f), Concrete);
        }
        b.Box(new Vector3(0, 7.1f, z), new Vector3(22.4f, 0.35f, 0.35f), steel);
        b.Box(new Vector3(0, 6.5f, z + 0.4f), new Vector3(22.4f, 0.2f, 0.2f), steel);
        var signCol = k.Loc == RoadLocation.City ? new Color(0.1f, 0.25f, 0.6f) : new Color(0.05f, 0.4f, 0.22f);
        for (int s = -1; s <= 1; s += 2)
        {
            float cx = s * 4.4f;
            // Each layer's front stands a little prouder than the one behind, at 0.35, 0.38, 0.395
            // and 0.4 m before z, so the faces do not flicker through each other.
            b.Box(new Vector3(cx, 5.6f, z - 0.3f), new Vector3(5.6f, 2.3f, 0.1f), White);
            b.Box(new Vector3(cx, 5.6f, z - 0.36f), new Vector3(5.4f, 2.1f, 0.04f), signCol);
            // Lettering: white bars standing in for the place names, and an arrow.
            for (int line = 0; line < 2; line++)
            {
                // Bars are 2 to 3.4 m wide, so the widest ends at cx + 1.1, short of the arrowhead
                // at cx + 1.7.
                float w = 2.6f + k.R(-0.6f, 0.8f);
                b.Box(new Vector3(cx - 0.6f + w * 0.0f, 6.05f - line * 0.6f, z - 0.39f), new Vector3(w, 0.28f, 0.01f), White);
            }
            b.Box(new Vector3(cx + 2f, 5.35f, z - 0.39f), new Vector3(0.16f, 0.9f, 0.01f), White);
            b.TriangleFacing(new Vector3(cx + 1.7f, 5.8f, z - 0.4f), new Vector3(cx + 2.3f, 5.8f, z - 0.4f), new Vector3(cx + 2f, 6.2f, z - 0.4f), Vec.Back, White);
        }
    }

    /// <summary>A road bridge over the road (a footbridge in the city): the mark of a group's last piece.</summary>
    private static void Overpass(PieceKit k)
    {
        var b = k.Road;
        if (k.Loc == RoadLocation.City)
        {
            b.Box(new Vector3(0, 5.6f, 0), new Vector3(29f, 0.5f, 3f), new Color(0.5f, 0.52f, 0.55f));
            // Here side picks the z edge for the railings but the x side for the supports.
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(0, 6.4f, side * 1.45f), new Vector3(29f, 1.1f, 0.08f), new Color(0.3f, 0.55f, 0.7f));
                b.Box(new Vector3(side * 11.2f, 2.8f, 0), new Vector3(0.6f, 5.6f, 0.6f), new Color(0.5f, 0.52f, 0.55f));
            }
            return;
        }
        var deck = k.Loc == RoadLocation.Winter ? new Color(0.88f, 0.9f, 0.95f) : Concrete;
        b.Box(new Vector3(0, 6.6f, 0), new Vector3(90f, 1.2f, 12f), Concrete);
        b.Box(new Vector3(0, 7.22f, 0), new Vector3(90f, 0.04f, 11.6f), deck);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0, 7.7f, side * 5.9f), new Vector3(90f, 0.9f, 0.25f), Concrete);
            foreach (float px in new[] { 11.6f, 30f })
                b.Box(new Vector3(side * px, 3f, 0), new Vector3(1.2f, 6f, 8f), SceneryKit.Shade(Concrete, 0.92f));
            // Earth ramps carrying the road down at each end.
            var ground = k.Loc switch
            {
                RoadLocation.Desert => new Color(0.8f, 0.62f, 0.4f),
                RoadLocation.Winter => new Color(0.86f, 0.9f, 0.96f),
                _ => new Color(0.38f, 0.52f, 0.26f),
            };
            // The profile is in (x, y): it meets the deck's end at x 45, level with its 7.2 m top,
            // and reaches the ground at 95. The 14 m depth leaves 1 m beyond the deck on either
            // side.
            k.Scenery.Extrude(new[] { new Vector2(side * 45f, 0f), new Vector2(side * 45f, 7.2f), new Vector2(side * 95f, 0f) }, 14f, ground);
        }
    }
}
