/*
 * Paints the land of the two career maps into a pixel canvas; PaintPixels draws the road over it
 * afterwards. Each world method first sets every pixel from blended noise, then lays shapes on
 * top, so the call order decides what covers what. Scatter proposes decoration points and drops
 * those near the road, while larger shapes test their own extent with BoxClear or DiscClear
 * against the same clearance mask. Chance comes from hashes with fixed seeds, so a world repeats
 * from run to run. Finished pixels are cached, so changing a number here needs a higher
 * GeneratorVersion.
 */
using System.Numerics;
using Velorun.Engine;

namespace Velorun.Menus.Career;

public static partial class CareerMapPainter
{
    private static readonly Color Meadow = new(0.36f, 0.56f, 0.27f);
    private static readonly Color MeadowLight = new(0.50f, 0.66f, 0.33f);
    private static readonly Color CityGround = new(0.52f, 0.55f, 0.52f);
    private static readonly Color Sand = new(0.87f, 0.74f, 0.50f);
    private static readonly Color SandDark = new(0.76f, 0.60f, 0.38f);
    private static readonly Color Water = new(0.22f, 0.48f, 0.72f);
    private static readonly Color WaterLight = new(0.40f, 0.66f, 0.86f);
    private static readonly Color Canyon = new(0.72f, 0.40f, 0.26f);
    private static readonly Color CanyonLight = new(0.85f, 0.55f, 0.34f);
    private static readonly Color Forest = new(0.16f, 0.33f, 0.25f);
    private static readonly Color ForestLight = new(0.25f, 0.44f, 0.32f);

    // World 0: countryside with fields, a river and a lake; a city in the middle; desert with dunes on the right.
    private static void PaintWorld0(MapCanvas c, float[] clearance)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.ToMap(x, y);
                float n = MapCanvas.Fractal(p.X, p.Y, 160f, 3);
                var land = Color.Lerp(Meadow, MeadowLight, n);
                // Region stays at 1 to the right of its border, so the desert has to be blended
                // after the city, or the city ground would cover it.
                float toCity = Region(p, -420f, 140f, 5);
                land = Color.Lerp(land, Color.Lerp(CityGround, MeadowLight, 0.2f + n * 0.2f), toCity);
                float toDesert = Region(p, 420f, 160f, 7);
                // The sine gives dune bands about 140 units apart in y, bent by noise and mapped
                // to 0..1.
                float dune = MathF.Sin((p.X * 0.6f + p.Y + MapCanvas.Noise(p.X, p.Y, 120f, 9) * 160f) * 0.045f) * 0.5f + 0.5f;
                land = Color.Lerp(land, Color.Lerp(SandDark, Sand, 0.35f + 0.65f * dune * n + 0.3f * n), toDesert);
                c.Set(x, y, land);
            }

        var river = new[] { new Vector2(-760, 500), new Vector2(-700, 300), new Vector2(-820, 120), new Vector2(-700, -80), new Vector2(-520, -260), new Vector2(-560, -500) };
        var riverLine = CareerMapLayout.Smooth(river, 8f);
        var bank = c.NewMask();
        // The wider bank goes down first; the water stroke over it leaves a 5-unit rim on each
        // side.
        c.StrokeMask(riverLine, 19f, bank);
        c.Fill(bank, MeadowLight);
        var water = c.NewMask();
        c.StrokeMask(riverLine, 14f, water);
        c.Fill(water, Water);
        c.Disc(new Vector2(-1010, 330), 92f, MeadowLight);
        c.Disc(new Vector2(-1010, 330), 84f, Water);
        c.Disc(new Vector2(-1030, 350), 40f, WaterLight);

        // Fields: striped patches on a coarse grid of the countryside.
        for (int gy = -4; gy <= 4; gy++)
            for (int gx = -11; gx <= -5; gx++)
            {
                var centre = new Vector2(gx * 100f + 50f, gy * 100f + 20f);
                if (MapCanvas.Hash01(gx, gy, 11) < 0.55f || NearRoad(c, clearance, centre) || Vector2.Distance(centre, new Vector2(-1010, 330)) < 150f) continue;
                var size = new Vector2(70f + MapCanvas.Hash01(gx, gy, 12) * 20f, 60f);
                var tint = MapCanvas.Hash01(gx, gy, 13) < 0.5f ? new Color(0.78f, 0.72f, 0.36f) : new Color(0.44f, 0.62f, 0.24f);
                if (!BoxClear(c, clearance, centre, size)) continue;
                c.Box(centre, size, tint);
                // The five stripes sit at -28 to 28 and reach 30 at most, inside the narrowest
                // field's half-width of 35.
                for (int s = -2; s <= 2; s++) c.Box(centre + new Vector2(s * 14f, 0f), new Vector2(4f, size.Y - 6f), Color.Lerp(tint, Color.black, 0.12f));
            }

        Scatter(c, clearance, 38f, 21, (p, h) =>
        {
            // The lake's 92-unit rim plus a leaf radius of up to 17 makes 109, so at 110 no leaf
            // disc reaches the lake.
            if (p.X > -380f || Vector2.Distance(p, new Vector2(-1010, 330)) < 110f) return;
            if (MapCanvas.Fractal(p.X, p.Y, 200f, 23) < 0.48f) return;
            Tree(c, p, 11f + h * 6f, Color.Lerp(Forest, ForestLight, h));
        });

        // City blocks around the middle of the map.
        Scatter(c, clearance, 46f, 31, (p, h) =>
        {
            // One h per point drives the whole block: below 0.18 it leaves a gap, and h = 0.5
            // gives a width of 33 and the second roof colour.
            if (MathF.Abs(p.X) > 360f || h < 0.18f) return;
            var size = new Vector2(24f + h * 18f, 22f + MapCanvas.Hash01((int)p.X, (int)p.Y, 33) * 18f);
            if (!BoxClear(c, clearance, p, size)) return;
            var roof = h < 0.45f ? new Color(0.70f, 0.68f, 0.64f) : h < 0.75f ? new Color(0.62f, 0.36f, 0.30f) : new Color(0.42f, 0.48f, 0.58f);
            Building(c, p, size, roof);
        });

        // Desert rocks and cacti.
        Scatter(c, clearance, 60f, 41, (p, h) =>
        {
            if (p.X < 470f) return;
            if (h < 0.3f) c.Disc(p, 6f + h * 10f, new Color(0.55f, 0.40f, 0.28f));
            else if (h > 0.82f) { c.Disc(p, 5f, new Color(0.30f, 0.50f, 0.25f)); c.Disc(p + new Vector2(6f, 3f), 3f, new Color(0.30f, 0.50f, 0.25f)); }
        });
        c.Disc(new Vector2(980, 330), 60f, new Color(0.45f, 0.62f, 0.30f));
        c.Disc(new Vector2(980, 330), 42f, Water);
        // Steps of 1.05 radians are about 60 degrees, so six trees close the ring. The oasis skips
        // the road test, so its place must be kept clear by hand.
        for (int k = 0; k < 6; k++) Tree(c, new Vector2(980, 330) + 62f * new Vector2(MathF.Cos(k * 1.05f), MathF.Sin(k * 1.05f)), 12f, ForestLight);
    }

    // World 1: red canyon country with mesas, a harbour city on the coast, then dark mountains with snowy peaks.
    private static void PaintWorld1(MapCanvas c, float[] clearance)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.ToMap(x, y);
                float n = MapCanvas.Fractal(p.X, p.Y, 150f, 51);
                float strata = MathF.Sin((p.Y + MapCanvas.Noise(p.X, p.Y, 140f, 52) * 120f) * 0.06f) * 0.5f + 0.5f;
                var land = Color.Lerp(Canyon, CanyonLight, 0.3f * strata + 0.5f * n);
                float toCity = Region(p, -330f, 140f, 53);
                land = Color.Lerp(land, Color.Lerp(CityGround, CanyonLight, 0.25f * n), toCity);
                float toForest = Region(p, 430f, 160f, 55);
                land = Color.Lerp(land, Color.Lerp(Forest, ForestLight, n), toForest);
                // The sea along the top of the city and the mountains.
                float coast = 340f + (MapCanvas.Noise(p.X, 0f, 180f, 57) - 0.5f) * 90f;
                // The first factor fades over 14 units around the coast, the second from x -480 to
                // -360, which keeps the canyon dry; at x -420 the sea is at most half blended.
                float sea = Math.Clamp((p.Y - coast) / 14f + 0.5f, 0f, 1f) * Math.Clamp((p.X + 480f) / 120f, 0f, 1f);
                if (sea > 0f)
                {
                    var beach = Color.Lerp(Sand, Water, Math.Clamp((p.Y - coast) / 24f, 0f, 1f));
                    land = Color.Lerp(land, Color.Lerp(beach, WaterLight, n * 0.35f), sea);
                }
                c.Set(x, y, land);
            }

        // Mesas: flat-topped rocks with a dark rim.
        Scatter(c, clearance, 110f, 61, (p, h) =>
        {
            if (p.X > -380f || h < 0.35f) return;
            float r = 22f + h * 26f;
            // Scatter has tested only the centre, and a mesa's radius of up to 48 exceeds the
            // 30-unit clearance.
            if (!DiscClear(c, clearance, p, r)) return;
            c.Disc(p + new Vector2(8f, -10f), r, new Color(0f, 0f, 0f, 0.25f));
            c.Disc(p, r, new Color(0.55f, 0.28f, 0.18f));
            // The smaller top is shifted 5 units up and left, so at r = 40 the dark rim is 3 units
            // wide on that side and 13 on the opposite one.
            c.Disc(p + new Vector2(-3f, 4f), r * 0.8f, new Color(0.82f, 0.50f, 0.30f));
        });

        Scatter(c, clearance, 44f, 71, (p, h) =>
        {
            if (p.X < -300f || p.X > 380f || p.Y > 300f || h < 0.15f) return;
            var size = new Vector2(22f + h * 20f, 20f + MapCanvas.Hash01((int)p.X, (int)p.Y, 73) * 22f);
            if (!BoxClear(c, clearance, p, size)) return;
            var roof = h < 0.5f ? new Color(0.86f, 0.84f, 0.78f) : h < 0.8f ? new Color(0.74f, 0.42f, 0.30f) : new Color(0.36f, 0.52f, 0.66f);
            Building(c, p, size, roof);
        });
        for (int k = 0; k < 4; k++) c.Box(new Vector2(-120f + k * 120f, 392f), new Vector2(14f, 70f), new Color(0.50f, 0.46f, 0.40f));

        Scatter(c, clearance, 34f, 81, (p, h) =>
        {
            if (p.X < 470f || p.Y > 320f || MapCanvas.Fractal(p.X, p.Y, 180f, 83) < 0.4f) return;
            Tree(c, p, 9f + h * 6f, Color.Lerp(new Color(0.10f, 0.24f, 0.18f), ForestLight, h));
        });
        // Drawn after the trees, to cover those beneath. No road test is made, so a new peak needs
        // a place where its 52-unit disc is clear of the road.
        Vector2[] peaks = { new(600, -420), new(760, -400), new(930, -430), new(1000, 250), new(700, 290) };
        for (int i = 0; i < peaks.Length; i++)
        {
            c.Disc(peaks[i] + new Vector2(10f, -12f), 52f, new Color(0f, 0f, 0f, 0.25f));
            c.Disc(peaks[i], 52f, new Color(0.38f, 0.40f, 0.44f));
            c.Disc(peaks[i] + new Vector2(-6f, 8f), 26f, new Color(0.94f, 0.95f, 0.97f));
        }
    }

    /// <summary>Calls <paramref name="place"/> at jittered grid points with a fixed value per point; the road's surroundings are skipped.</summary>
    private static void Scatter(MapCanvas c, float[] clearance, float step, int seed, Action<Vector2, float> place)
    {
        float halfW = c.Width / MapCanvas.Scale * 0.5f, halfH = c.Height / MapCanvas.Scale * 0.5f;
        // Grid points on either side of the centre: a half-width of 1200 with step 38 gives 31, so
        // 63 columns.
        int nx = (int)(halfW / step), ny = (int)(halfH / step);
        for (int gy = -ny; gy <= ny; gy++)
            for (int gx = -nx; gx <= nx; gx++)
            {
                // The jitter is at most 0.4 of a step either way, so neighbours in a row stay at
                // least 0.2 steps apart.
                var p = new Vector2(gx * step + (MapCanvas.Hash01(gx, gy, seed) - 0.5f) * step * 0.8f,
                    gy * step + (MapCanvas.Hash01(gx, gy, seed + 1) - 0.5f) * step * 0.8f);
                if (NearRoad(c, clearance, p)) continue;
                // Three seeds in a row are used up here, so the seeds of two Scatter calls must be
                // at least 3 apart for their patterns to stay unrelated.
                place(p, MapCanvas.Hash01(gx, gy, seed + 2));
            }
    }

    /// <summary>
    /// Tests a 3 by 3 grid of points: k = 0 is the lower left corner, 4 the centre, 8 the upper
    /// right. In the largest box, 90 by 60, neighbouring points are at most 45 apart, so the
    /// 60-unit clearance band cannot pass between them unseen.
    /// </summary>
    private static bool BoxClear(MapCanvas c, float[] clearance, Vector2 centre, Vector2 size)
    {
        for (int k = 0; k < 9; k++)
        {
            var corner = centre + new Vector2((k % 3 - 1) * size.X * 0.5f, (k / 3 - 1) * size.Y * 0.5f);
            if (NearRoad(c, clearance, corner)) return false;
        }
        return true;
    }

    /// <summary>
    /// Tests the centre and eight rim points 45 degrees apart. At the largest mesa radius, 48,
    /// neighbouring rim points are about 37 units apart, less than the width of the clearance band.
    /// </summary>
    private static bool DiscClear(MapCanvas c, float[] clearance, Vector2 centre, float radius)
    {
        if (NearRoad(c, clearance, centre)) return false;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            if (NearRoad(c, clearance, centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)))) return false;
        }
        return true;
    }
}
