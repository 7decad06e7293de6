/*
 * Dresses the roadside of a winter piece, one side of the road after the other, working outwards
 * from the snow bank to the peaks. BuildPiece calls Winter once the road surface and markings are
 * in the kit. Sizes and places come from the kit's running noise, so the order of draws decides
 * the look of the piece.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class RoadModels
{
    private static readonly Color Snow = new(0.88f, 0.91f, 0.97f);

    /// <summary>Snow banks for walls, marker poles, snowfields, dark pine forest with snowy tiers, peaks, cold lamps.</summary>
    private static void Winter(PieceKit k)
    {
        var s = k.Scenery;
        var needles = new Color(0.1f, 0.24f, 0.17f);
        var trunk = new Color(0.26f, 0.2f, 0.15f);
        for (int side = -1; side <= 1; side += 2)
        {
            float b = RoadLayout.BarrierX;
            var bank = new[]
            {
                new Vector2(side * b, 0f), new Vector2(side * b, 0.55f), new Vector2(side * (b + 0.4f), 0.95f), new Vector2(side * (b + 1.3f), 1.05f),
                new Vector2(side * (b + 2.3f), 0.75f), new Vector2(side * (b + 3.1f), 0.25f), new Vector2(side * (b + 3.7f), 0f),
            };
            s.Extrude(bank, RoadLayout.PieceLength, Snow);
            for (float z = -Half + 4.5f; z < Half; z += 9f)
            {
                // The bank is about 0.96 m high here, so a base at 0.9 sinks the pole slightly
                // into the snow.
                var p = new Vector3(side * (b + 0.5f), 0.9f, z);
                s.Box(p + new Vector3(0, 0.55f, 0), new Vector3(0.07f, 1.1f, 0.07f), new Color(0.92f, 0.42f, 0.1f));
                s.Box(p + new Vector3(0, 1.18f, 0), new Vector3(0.075f, 0.16f, 0.075f), new Color(0.1f, 0.1f, 0.1f));
            }
            // The snowfields begin exactly where the bank's profile comes down to the ground,
            // leaving no gap.
            float x = b + 3.7f;
            while (x < 260f)
            {
                float w = k.R(20f, 60f);
                Band(s, side, x, x + w, SceneryKit.Shade(Snow, k.R(0.93f, 1.02f)));
                x += w;
            }
            int groves = 2 + (int)(k.N() * 3);
            for (int g = 0; g < groves; g++)
            {
                float gx = k.R(16f, 85f), gz = k.R(-36f, 36f);
                int trees = 4 + (int)(k.N() * 7);
                for (int i = 0; i < trees; i++)
                {
                    float tx = gx + k.R(-9f, 9f), tz = gz + k.R(-9f, 9f);
                    // A grove centred at 16 can scatter a pine to 7, on the road. There is no
                    // railway test as in Highway, since BuildGroups gives winter groups no train.
                    if (tx < 14.5f) continue;
                    s.Pine(new Vector3(side * tx, 0, tz), k.R(5f, 12f), SceneryKit.Shade(needles, k.R(0.85f, 1.2f)), trunk, true);
                }
            }
            // Rocks take their shape from their own seed: side * 3 + i gives -3 to 0 on one side
            // and 3 to 6 on the other, so no two in a piece share one.
            for (int i = 0; i < 4; i++)
                s.Rock(new Vector3(side * k.R(15f, 70f), 0, k.R(-40f, 40f)), k.R(1f, 3.5f), new Color(0.42f, 0.44f, 0.48f), k.Seed * 7 + i + side * 3, Snow);
            for (int m = 0; m < 2; m++)
                s.Hill(new Vector3(side * k.R(170f, 260f), -2f, k.R(-40f, 40f)), k.R(70f, 110f), k.R(60f, 90f), k.R(60f, 120f),
                    new Color(0.45f, 0.5f, 0.58f), new Color(0.95f, 0.97f, 1f), 6);
            if (k.Variant % 2 == 1)
            {
                // A split-rail fence along a field.
                float fx = side * 17f;
                var wood = new Color(0.35f, 0.27f, 0.2f);
                // Posts run from -43.5 to 43.5, so the 3 m spacing carries on into a neighbouring
                // fenced piece.
                for (float z = -Half + 1.5f; z < Half; z += 3f) s.Box(new Vector3(fx, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), wood);
                s.Box(new Vector3(fx, 0.9f, 0), new Vector3(0.06f, 0.1f, RoadLayout.PieceLength), wood);
                s.Box(new Vector3(fx, 0.5f, 0), new Vector3(0.06f, 0.1f, RoadLayout.PieceLength), wood);
            }
            // Using side for z as well staggers the lamps: one at z 22.5 on the positive side, one
            // at -22.5 on the other.
            k.Road.StreetLamp(k.Glow, k.Pools, side * 10.6f, side * 22.5f, 8f, new Color(0.4f, 0.42f, 0.45f), LampCold);
        }
    }
}
