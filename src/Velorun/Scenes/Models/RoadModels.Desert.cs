/*
 * Dresses one desert road piece, working outward from the barrier on each side and then adding a
 * single pole line on the left. The side value of -1 or 1 mirrors x, while widths, counts and
 * positions are drawn anew from the kit for each side, so the two sides differ. Rails and wires go
 * to the kit's road mesh, the rest to its scenery.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class RoadModels
{
    private static readonly Color[] sandColors =
    {
        new(0.84f, 0.65f, 0.41f), new(0.79f, 0.57f, 0.35f), new(0.88f, 0.73f, 0.5f), new(0.76f, 0.52f, 0.33f),
    };

    /// <summary>Weathered rails, ochre sand in drifts of colour, red boulders, saguaros, scrub, buttes, telegraph poles.</summary>
    private static void Desert(PieceKit k)
    {
        var s = k.Scenery;
        var rock = new Color(0.62f, 0.33f, 0.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            k.Road.GuardRail(side * RoadLayout.BarrierX, -Half, Half, new Color(0.6f, 0.58f, 0.55f), new Color(0.45f, 0.42f, 0.38f));
            Band(s, side, RoadLayout.BarrierX, 10.8f, new Color(0.68f, 0.57f, 0.42f));
            float x = 10.8f;
            // Each band starts where the last ended, so the sand has no gaps; the last may run
            // past 260, up to 320.
            while (x < 260f)
            {
                float w = k.R(15f, 60f);
                // The remainder keeps the index valid even if the product reaches the array
                // length.
                Band(s, side, x, x + w, sandColors[(int)(k.N() * sandColors.Length) % sandColors.Length]);
                x += w;
            }
            int rocks = 6 + (int)(k.N() * 8);
            for (int i = 0; i < rocks; i++)
            {
                float rx = k.R(12.5f, 90f), rz = k.R(-42f, 42f);
                // A spot on the railway is dropped, not redrawn, so the count is an upper limit.
                if (k.OnRailway(side * rx, rz)) continue;
                float size = rx < 25f ? k.R(0.5f, 1.6f) : k.R(1f, 5f);
                // Stepping by 7 per rock and adding side gives each rock in the piece its own
                // seed: -1 and 1, then 6 and 8, above the base.
                s.Rock(new Vector3(side * rx, 0, rz), size, SceneryKit.Shade(rock, k.R(0.85f, 1.15f)), k.Seed * 13 + i * 7 + side);
            }
            int cacti = 3 + (int)(k.N() * 6);
            for (int i = 0; i < cacti; i++)
            {
                float cx = k.R(13f, 65f), cz = k.R(-42f, 42f);
                if (k.OnRailway(side * cx, cz)) continue;
                s.Cactus(new Vector3(side * cx, 0, cz), k.R(2.8f, 6f), k.Seed * 31 + i * 3 + side);
            }
            for (int i = 0; i < 10; i++)
            {
                float bx = k.R(11.5f, 50f), bz = k.R(-44f, 44f);
                if (k.OnRailway(side * bx, bz)) continue;
                s.Hill(new Vector3(side * bx, 0, bz), k.R(0.4f, 0.9f), k.R(0.4f, 0.9f), k.R(0.3f, 0.6f), new Color(0.42f, 0.4f, 0.24f), new Color(0.55f, 0.52f, 0.3f), 5);
            }
            int mesas = 1 + (int)(k.N() * 2);
            for (int m = 0; m < mesas; m++)
                s.Mesa(new Vector3(side * k.R(110f, 230f), 0, k.R(-30f, 30f)), k.R(25f, 55f), k.R(20f, 40f), k.R(28f, 70f), rock, k.Seed + m * 101 + side);
        }
        // Telegraph poles on the left, wires meeting the next piece's at the same height.
        var wood = new Color(0.4f, 0.3f, 0.2f);
        const float poleX = -13f;
        // Poles at -22.5 and 22.5 stand 45 m apart, the same gap as across the joint to the next
        // 90 m piece.
        for (int p = -1; p <= 1; p += 2) s.UtilityPole(new Vector3(poleX, 0, p * 22.5f), 8f, wood);
        for (int w = -1; w <= 1; w += 2)
            k.Road.Box(new Vector3(poleX + w * 0.8f, 7.6f, 0), new Vector3(0.03f, 0.03f, RoadLayout.PieceLength), new Color(0.1f, 0.1f, 0.1f));
    }
}
