using Velorun.Engine;

namespace Velorun.Hud.Tutorials;

// The painting of one frame: verges with mown stripes and trees, the road with its markings, the cars, the bike,
// the close-pass flashes and the overtake counter. Everything scrolls with the bike's distance, so it is the same
// picture each time a frame is painted.
public sealed partial class OvertakeClip
{
    private static readonly Color Grass = new(0.27f, 0.47f, 0.24f), GrassLight = new(0.31f, 0.53f, 0.27f);
    private static readonly Color Shoulder = new(0.46f, 0.46f, 0.44f), Asphalt = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Marking = new(0.92f, 0.92f, 0.88f, 0.9f), Shadow = new(0f, 0f, 0f, 0.32f);
    private static readonly Color Glass = new(0.13f, 0.18f, 0.26f), TailLight = new(0.95f, 0.12f, 0.1f);
    private static readonly Color HeadLight = new(1f, 0.95f, 0.7f), TreeDark = new(0.13f, 0.3f, 0.14f);
    private static readonly Color TreeLight = new(0.22f, 0.43f, 0.2f), Accent = new(1f, 0.702f, 0f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f), Jacket = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Plate = new(0.08f, 0.1f, 0.14f, 0.72f), Ink = new(0.05f, 0.05f, 0.07f, 0.85f);

    private const float Stripe = 6f, TreeStep = 7f, DashStep = 9f, DashLength = 3f;

    // Visible stretch of road: from behind the bike to the top of the frame, with a margin for tall shapes.
    private const float BehindMetres = 8f, AheadMetres = 24f;

    private static void PaintGround(ClipCanvas c, float travelled)
    {
        c.Clear(Grass);
        int k0 = (int)MathF.Floor((travelled - BehindMetres) / Stripe), k1 = (int)MathF.Ceiling((travelled + AheadMetres) / Stripe);
        for (int k = k0; k <= k1; k++)
        {
            if ((k & 1) != 0) continue;
            float top = Row(k * Stripe + Stripe - travelled);
            c.Rect(0f, top, c.Width, Stripe * Scale, GrassLight);
        }
        int n0 = (int)MathF.Floor((travelled - BehindMetres) / TreeStep), n1 = (int)MathF.Ceiling((travelled + AheadMetres) / TreeStep);
        for (int n = n0; n <= n1; n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                uint hsh = Hash((uint)(n * 2 + (side > 0 ? 1 : 0)));
                float spread = (hsh & 0xFF) / 255f;
                float r = 5f + ((hsh >> 8) & 0xFF) / 255f * 8f;
                float ahead = n * TreeStep + ((hsh >> 16) & 0xFF) / 255f * 4f - travelled;
                float x = RoadCentre + side * (RoadHalf + 16f + r + spread * 70f);
                float y = Row(ahead);
                c.Circle(x + 3f, y + 3f, r, Shadow);
                c.Circle(x, y, r, TreeDark);
                c.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.55f, TreeLight);
            }
        }
    }

    private static void PaintRoad(ClipCanvas c, float travelled)
    {
        float left = RoadCentre - RoadHalf, h = c.Height;
        c.Rect(left - 6f, 0f, RoadHalf * 2f + 12f, h, Shoulder);
        c.Rect(left, 0f, RoadHalf * 2f, h, Asphalt);
        c.Rect(left + 1.5f, 0f, 1.6f, h, Marking);
        c.Rect(left + RoadHalf * 2f - 3.1f, 0f, 1.6f, h, Marking);
        int m0 = (int)MathF.Floor((travelled - BehindMetres) / DashStep), m1 = (int)MathF.Ceiling((travelled + AheadMetres) / DashStep);
        for (int j = 1; j < LaneCount; j++)
        {
            float x = left + j * LaneWidth * Scale;
            for (int m = m0; m <= m1; m++)
            {
                float top = Row(m * DashStep + DashLength - travelled);
                c.Rect(x - 0.8f, top, 1.6f, DashLength * Scale, Marking);
            }
        }
    }

    private static void PaintCar(ClipCanvas c, int i, float ahead)
    {
        if (ahead < -BehindMetres || ahead > AheadMetres) return;
        float x = LaneX(carLane[i]), y = Row(ahead);
        float l = CarLength * Scale, w = CarWidth * Scale;
        float top = y - l * 0.5f, left = x - w * 0.5f;
        var body = carColour[i];
        var roof = Color.Lerp(body, Color.white, 0.18f);
        // Proportions in car lengths, so the car keeps its shape at any scale.
        c.RoundRect(left + 2f, top + 2.5f, w, l, w * 0.26f, Shadow);
        c.RoundRect(left, top, w, l, w * 0.26f, body);
        c.RoundRect(left + w * 0.14f, top + l * 0.2f, w * 0.72f, l * 0.16f, 1.5f, Glass);
        c.RoundRect(left + w * 0.17f, top + l * 0.37f, w * 0.66f, l * 0.29f, 2f, roof);
        c.RoundRect(left + w * 0.15f, top + l * 0.76f, w * 0.7f, l * 0.11f, 1.2f, Glass);
        c.Rect(left + 1f, top + l - 2.2f, w * 0.24f, 1.8f, TailLight);
        c.Rect(left + w * 0.76f - 1f, top + l - 2.2f, w * 0.24f, 1.8f, TailLight);
        c.Rect(left + 1.2f, top + 0.6f, w * 0.2f, 1.6f, HeadLight);
        c.Rect(left + w * 0.8f - 1.2f, top + 0.6f, w * 0.2f, 1.6f, HeadLight);
    }

    // The bike heads up the frame, turned by its sideways drift (lane changes lean it into the move). Drawn a little
    // larger than life (k), so it reads as the hero of the picture.
    private static void PaintBike(ClipCanvas c, float x, float drift)
    {
        const float k = Scale / 6f;
        float a = Math.Clamp(drift * 0.09f, -0.35f, 0.35f);
        float sx = MathF.Sin(a), sy = -MathF.Cos(a);
        float half = 1.05f * Scale * 1.15f, y = BikeRow;
        float fx = x + sx * half, fy = y + sy * half, rx = x - sx * half, ry = y - sy * half;
        c.Line(rx - sx * 5f * k, ry - sy * 5f * k, rx - sx * 16f * k, ry - sy * 16f * k, 2f * k, new Color(1f, 1f, 1f, 0.18f));
        c.Glow(fx + sx * 9f * k, fy + sy * 9f * k, 13f * k, new Color(HeadLight.r, HeadLight.g, HeadLight.b, 0.35f));
        c.Line(rx + 2f, ry + 2f, fx + 2f, fy + 2f, 6f * k, Shadow);
        c.Line(rx, ry, fx, fy, 3.2f * k, Tyre);
        c.Line(x - sx * 3.5f * k, y - sy * 3.5f * k, x + sx * 4.5f * k, y + sy * 4.5f * k, 5.2f * k, Accent);
        // Shoulders across the bike, then the helmet with its visor towards the front.
        float px = -sy, py = sx;
        float bx = x - sx * 1.5f * k, by = y - sy * 1.5f * k;
        c.Line(bx - px * 3.2f * k, by - py * 3.2f * k, bx + px * 3.2f * k, by + py * 3.2f * k, 3f * k, Jacket);
        c.Circle(x - sx * 1.2f * k, y - sy * 1.2f * k, 2.8f * k, Color.white);
        c.Circle(x + sx * 0.4f * k, y + sy * 0.4f * k, 1.3f * k, Glass);
    }

    // An orange ring between the bike and the car it just brushed, and a "+1" rising over the bike.
    private static void PaintPassFlash(ClipCanvas c, int i, float bikeX, float u)
    {
        float fade = 1f - u;
        float cx = (bikeX + LaneX(carLane[i])) * 0.5f;
        c.Ring(cx, BikeRow, 8f + 22f * u, 1.5f + 3.5f * fade, new Color(Accent.r, Accent.g, Accent.b, fade));
        float y = BikeRow - 20f - 22f * u;
        var ink = new Color(Ink.r, Ink.g, Ink.b, Ink.a * fade);
        var gold = new Color(Accent.r, Accent.g, Accent.b, 1f - u * u);
        PlusOne(c, bikeX + 1f, y + 1f, 3.4f, ink);
        PlusOne(c, bikeX, y, 2.4f, gold);
    }

    private static void PlusOne(ClipCanvas c, float x, float y, float stroke, Color col)
    {
        c.Line(x - 9f, y, x - 3f, y, stroke, col);
        c.Line(x - 6f, y - 3f, x - 6f, y + 3f, stroke, col);
        Digit(c, 1, x + 1f, y - 6f, 6f, 12f, stroke, col);
    }

    // The overtakes so far, top left, as on the ride's own readout.
    private static void PaintCounter(ClipCanvas c, int count)
    {
        c.RoundRect(8f, 8f, 62f, 28f, 7f, Plate);
        c.RoundRect(16f, 14f, 9f, 16f, 2.5f, new Color(0.86f, 0.2f, 0.18f));
        c.RoundRect(17.5f, 17.5f, 6f, 3.5f, 1f, Glass);
        c.Line(31f, 26f, 37f, 16f, 2.2f, Accent);
        c.Line(37f, 16f, 43f, 26f, 2.2f, Accent);
        Digit(c, count % 10, 50f, 13f, 10f, 18f, 2.6f, Color.white);
    }

    // Seven-segment digits: bits a (top), b, c (right, top to bottom), d (bottom), e, f (left, bottom to top), g (middle).
    private static readonly int[] segments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    private static void Digit(ClipCanvas c, int d, float x, float y, float w, float h, float stroke, Color col)
    {
        int s = segments[Math.Clamp(d, 0, 9)];
        float m = y + h * 0.5f, r = x + w, b = y + h;
        if ((s & 0x01) != 0) c.Line(x, y, r, y, stroke, col);
        if ((s & 0x02) != 0) c.Line(r, y, r, m, stroke, col);
        if ((s & 0x04) != 0) c.Line(r, m, r, b, stroke, col);
        if ((s & 0x08) != 0) c.Line(x, b, r, b, stroke, col);
        if ((s & 0x10) != 0) c.Line(x, m, x, b, stroke, col);
        if ((s & 0x20) != 0) c.Line(x, y, x, m, stroke, col);
        if ((s & 0x40) != 0) c.Line(x, m, r, m, stroke, col);
    }

    // A small integer hash for the verges' trees, so each frame places them alike.
    private static uint Hash(uint v)
    {
        v ^= v >> 16;
        v *= 0x7feb352d;
        v ^= v >> 15;
        v *= 0x846ca68b;
        v ^= v >> 16;
        return v;
    }
}
