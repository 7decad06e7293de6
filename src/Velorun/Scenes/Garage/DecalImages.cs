/*
 * All builds the list on its first call and hands the same list and textures to every later
 * caller, so a change to them shows wherever they are used. Create makes one texture per index,
 * lets Paint draw it and then applies it. Paint picks the shapes by index and stacks them with
 * Fill, later ones over earlier ones, each shape being a signed distance function in pixels.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The decal images the garage puts into the four slot materials, in the order of the slot previews "dcl0" to
/// "dcl9": index 0 is empty (no decal), then stripes, flame, star, bolt, chequers, target, chevrons, a number and a
/// smiley. Drawn once, 128 x 64 (the slots are about twice as long as they are high), with a clear background.
/// </summary>
[SurvivesReset("painted from code that does not change while the process runs: painting them again gives the same pixels")]
public static class DecalImages
{
    /// <summary>
    /// Follows the catalogue's number of decals. Paint knows the indices 1 to 9, so a higher count
    /// gives further images with nothing drawn on them until cases are added.
    /// </summary>
    public const int Count = MotorProperties.DecalCount;
    public const int Width = 128, Height = 64;

    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Orange = new(1f, 0.702f, 0f);
    private static readonly Color Gold = new(1f, 0.84f, 0.2f);
    private static readonly Color Red = new(1f, 0.176f, 0.176f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.12f);

    private static List<Texture>? images;

    /// <summary>The shared images, made on first use.</summary>
    public static List<Texture> All() => images ??= Create();

    private static List<Texture> Create()
    {
        var list = new List<Texture>(Count);
        for (int i = 0; i < Count; i++)
        {
            var t = new Texture2D("Decal" + i, Width, Height);
            // Must come before Apply: Fill both reads and writes pixels, and Apply is told to make
            // the texture no longer readable.
            Paint(t, i);
            t.Apply(makeNoLongerReadable: true);
            list.Add(t);
        }
        return list;
    }

    private static void Paint(Texture2D t, int i)
    {
        // Index 0 has no case on purpose: nothing is drawn on the "no decal" image.
        switch (i)
        {
            case 1:
                // Three bars of 9 rows with 6 clear rows between them, starting at y 12, 27 and
                // 42.
                for (int k = 0; k < 3; k++) Fill(t, (x, y) => SpriteCanvas.RoundRect(x, y, 8, 12 + k * 15, 112, 9, 4), White);
                break;
            case 2:
                Fill(t, (x, y) => SpriteCanvas.Polygon(x, y, new float[] { 6, 52, 30, 30, 38, 40, 60, 14, 66, 30, 92, 8, 90, 30, 122, 20, 104, 46, 112, 56 }), Orange);
                // The inner flame goes over the orange one and would vanish beneath it in the
                // other order.
                Fill(t, (x, y) => SpriteCanvas.Polygon(x, y, new float[] { 30, 52, 48, 38, 54, 46, 72, 30, 76, 42, 98, 34, 90, 52 }), Gold);
                break;
            case 3:
                Fill(t, (x, y) => SpriteCanvas.Polygon(x, y, Star(64, 33, 30)), White);
                break;
            case 4:
                Fill(t, (x, y) => SpriteCanvas.Polygon(x, y, new float[] { 20, 34, 62, 6, 56, 28, 108, 24, 64, 58, 72, 36 }), Gold);
                break;
            case 5:
                // Eight by four squares of 16 pixels fill the image exactly. Those with an even x
                // + y are painted, starting at the top left; the others stay clear.
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 8; x++)
                        if (((x + y) & 1) == 0) { int cx = x * 16, cy = y * 16; Fill(t, (px, py) => SpriteCanvas.RoundRect(px, py, cx, cy, 16, 16, 0.5f), White); }
                break;
            case 6:
                // A ring is the distance to a circle, made absolute, less half the band: 26 ± 4
                // covers radii 22 to 30. The red ring covers 11 to 19 and the disc 0 to 6, so
                // clear gaps remain between them.
                Fill(t, (x, y) => MathF.Abs(SpriteCanvas.Circle(x, y, 64, 32, 26)) - 4f, White);
                Fill(t, (x, y) => MathF.Abs(SpriteCanvas.Circle(x, y, 64, 32, 15)) - 4f, Red);
                Fill(t, (x, y) => SpriteCanvas.Circle(x, y, 64, 32, 6), White);
                break;
            case 7:
                for (int k = 0; k < 3; k++)
                {
                    // Left edge of each chevron: 24, 52 and 80, with the tips 40 further right,
                    // the last at 120.
                    float o = 24 + k * 28;
                    Fill(t, (x, y) => SpriteCanvas.Polygon(x, y, new float[] { o, 6, o + 18, 6, o + 40, 32, o + 18, 58, o, 58, o + 22, 32 }), White);
                }
                break;
            case 8:
                Fill(t, (x, y) => SpriteCanvas.RoundRect(x, y, 36, 2, 56, 60, 12), White);
                // The smaller of two distances joins both strokes into one shape, a 7, so their
                // shared corner is blended once.
                Fill(t, (x, y) => MathF.Min(SpriteCanvas.Segment(x, y, 48, 14, 80, 14, 5f), SpriteCanvas.Segment(x, y, 80, 14, 58, 52, 5f)), Ink);
                break;
            case 9:
                Fill(t, (x, y) => SpriteCanvas.Circle(x, y, 64, 32, 29), Gold);
                Fill(t, (x, y) => SpriteCanvas.Circle(x, y, 54, 24, 5), Ink);
                Fill(t, (x, y) => SpriteCanvas.Circle(x, y, 74, 24, 5), Ink);
                // The larger of two distances keeps only what lies in both shapes: a ring of radii
                // 14 to 20 and the area below y 34. That leaves the lower arc, the smile.
                Fill(t, (x, y) => MathF.Max(MathF.Abs(SpriteCanvas.Circle(x, y, 64, 30, 17)) - 3f, 34f - y), Ink);
                break;
        }
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between the full radius and 0.45 of it, beginning
    /// straight up because y runs down. For (64, 33, 30) the first is (64, 3) and the second about
    /// (73.9, 22.1). The stretch of 1.25 widens the star in x only.
    /// </summary>
    private static float[] Star(float cx, float cy, float r)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float rad = i % 2 == 0 ? r : r * 0.45f, ang = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i * 2] = cx + MathF.Cos(ang) * rad * 1.25f;
            pts[i * 2 + 1] = cy + MathF.Sin(ang) * rad;
        }
        return pts;
    }

    // Smoothed fill of a signed distance (pixels, negative inside), blended over what the image holds.
    private static void Fill(Texture2D t, Func<float, float, float> dist, Color c)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float d = dist(x + 0.5f, y + 0.5f);
                if (d >= 0.5f) continue;
                // Coverage from 0 to 1; without the clamp, pixels deep inside would get an alpha
                // far above 1.
                float k = Mathf.Clamp01(0.5f - d);
                var under = t.GetPixel(x, y);
                // Alpha of the new colour and of the two combined, with colours stored
                // unmultiplied.
                float a = k * c.a, oa = a + under.a * (1f - a);
                if (oa <= 0f) continue;
                // Dividing by the combined alpha keeps soft edges clean: white at half coverage
                // over a clear pixel gives 0.5 / 0.5 = 1, so it stays white at alpha 0.5 and does
                // not turn grey.
                var rgb = (new Vector3(c.r, c.g, c.b) * a + new Vector3(under.r, under.g, under.b) * under.a * (1f - a)) / oa;
                t.SetPixel(x, y, new Color(rgb.X, rgb.Y, rgb.Z, oa));
            }
    }
}
