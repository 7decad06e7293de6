using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>
/// Sprites of the start-up screens: the maker's emblem, the backdrops, an evening road and a soft speed streak. They
/// have an atlas of their own, painted on the background worker while the window opens (<see cref="PaintOnWorker"/>),
/// so the first screen waits for these few and not for the game's whole atlas.
/// </summary>
internal static class StartupArt
{
    /// <summary>Version of these sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    public const string MakerEmblem = "MakerEmblem";
    public const string NightBackdrop = "StartupBackdrop";
    public const string EveningSky = "EveningSky";
    public const string EveningRoad = "EveningRoad";
    public const string Streak = "SpeedStreak";

    public static readonly Color Accent = new(1f, 0.702f, 0f);
    public static readonly Color Plate = new(0.13f, 0.16f, 0.24f);
    public static readonly Color Muted = new(0.72f, 0.76f, 0.82f);

    // The five sprites stand on one shelf of the atlas (1,214 x 404 pixels with the stand-in and the padding).
    private const int AtlasWidth = 1280, AtlasHeight = 416;

    [SurvivesReset("painted from code that does not change while the process runs: painting it again gives the same pixels")]
    private static UISpriteAtlas? atlas;

    /// <summary>The start-up sprites' atlas; its sprites are taken in (waited for while the worker paints them) at their first look-up.</summary>
    public static UISpriteAtlas Atlas
    {
        get
        {
            PaintOnWorker();
            return atlas!;
        }
    }

    /// <summary>Makes the atlas and queues its painting for the background worker; does nothing once it exists.</summary>
    public static void PaintOnWorker()
    {
        if (atlas != null) return;
        var a = new UISpriteAtlas("startup-atlas", AtlasWidth, AtlasHeight);
        atlas = a;
        a.AddCachedOnWorker("startup", typeof(StartupArt), SpritesVersion, () =>
        {
            a.Add(MakerEmblem, 400, 400, PaintEmblem);
            a.Add(NightBackdrop, 64, 256, c => VerticalGradient(c, new Color(0.11f, 0.14f, 0.22f), new Color(0.12f, 0.15f, 0.23f), new Color(0.03f, 0.04f, 0.07f)));
            a.Add(EveningSky, 64, 256, c => VerticalGradient(c, new Color(0.09f, 0.12f, 0.28f), new Color(0.45f, 0.27f, 0.42f), new Color(1f, 0.6f, 0.3f)));
            a.Add(EveningRoad, 512, 256, PaintRoad);
            a.Add(Streak, 128, 8, PaintStreak);
        });
    }

    /// <summary>Takes the sprites in (painting them first when nothing queued them).</summary>
    public static void Ensure() => Atlas.TakePainted();

    /// <summary>A sprite of this atlas, as <see cref="UIFactory.Sprite"/> makes one of the shared atlas.</summary>
    public static UISprite Sprite(Transform parent, string name, string sprite, float x, float y, int w, int h, Color? color = null)
    {
        var s = UIFactory.Sprite(parent, name, sprite, x, y, w, h, color);
        s.atlas = Atlas;
        return s;
    }

    /// <summary>Drops the atlas so the next use paints it again (tests).</summary>
    internal static void Reset() => atlas = null;

    // Three stops: top, middle, bottom.
    private static void VerticalGradient(SpriteCanvas c, Color top, Color middle, Color bottom)
    {
        for (int y = 0; y < c.Height; y++)
        {
            float t = y / (float)(c.Height - 1);
            var col = t < 0.5f ? Color.Lerp(top, middle, t * 2f) : Color.Lerp(middle, bottom, t * 2f - 1f);
            for (int x = 0; x < c.Width; x++) c.Blend(x, y, col, 1f);
        }
    }

    // A round plate with an orange rim, a bold "P" and three speed lines trailing it.
    private static void PaintEmblem(SpriteCanvas c)
    {
        c.Circle(200, 200, 192, Plate);
        c.Ring(200, 200, 192, 14, Accent);
        c.FillShape((x, y) => SpriteCanvas.Segment(x, y, 175, 108, 175, 298, 25), Color.white);
        // The bowl: a thick ring cut off left of the stem.
        c.FillShape((x, y) => MathF.Max(MathF.Abs(SpriteCanvas.Circle(x, y, 205, 168, 57)) - 22, 175 - x), Color.white);
        c.Line(78, 150, 134, 150, 16, Accent);
        c.Line(58, 198, 134, 198, 16, Accent);
        c.Line(88, 246, 134, 246, 16, Accent);
    }

    // An evening road seen from the saddle: dusky ground, asphalt narrowing to the horizon, white edges and
    // dashed lane lines spaced in perspective (distance grows as one over the height above the horizon).
    private static void PaintRoad(SpriteCanvas c)
    {
        float w = c.Width, h = c.Height, vx = w * 0.5f;
        VerticalGradient(c, new Color(0.55f, 0.36f, 0.36f), new Color(0.2f, 0.15f, 0.2f), new Color(0.09f, 0.08f, 0.11f));
        float nearLeft = -60f, nearRight = w + 60f;
        float Left(float y) => vx + (nearLeft - vx) * (y / h);
        float Right(float y) => vx + (nearRight - vx) * (y / h);
        var asphalt = new[] { vx - 6f, 0f, vx + 6f, 0f, nearRight, h, nearLeft, h };
        c.FillShapeGradient((x, y) => SpriteCanvas.Polygon(x, y, asphalt),
            new Color(0.42f, 0.33f, 0.36f), new Color(0.14f, 0.14f, 0.17f));
        var line = new Color(0.95f, 0.93f, 0.88f);
        // Edge lines as thin wedges so they thin out towards the horizon.
        c.Polygon(new[] { vx - 6f, 0f, vx - 5f, 0f, nearLeft + 40f, h, nearLeft + 18f, h }, line);
        c.Polygon(new[] { vx + 5f, 0f, vx + 6f, 0f, nearRight - 18f, h, nearRight - 40f, h }, line);
        for (int lane = 1; lane <= 2; lane++)
        {
            float f = lane / 3f;
            for (float d = 1f; d < 40f; d += 1.4f)
            {
                float y0 = h / (d + 0.6f), y1 = h / d;
                if (y1 - y0 < 0.6f) break;
                float x0 = Left(y0) + (Right(y0) - Left(y0)) * f, x1 = Left(y1) + (Right(y1) - Left(y1)) * f;
                float hw0 = 6f * y0 / h + 0.4f, hw1 = 6f * y1 / h + 0.4f;
                c.Polygon(new[] { x0 - hw0, y0, x0 + hw0, y0, x1 + hw1, y1, x1 - hw1, y1 }, line.WithAlpha(0.85f));
            }
        }
    }

    private static void PaintStreak(SpriteCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
        {
            float v = 1f - MathF.Abs((y + 0.5f) / c.Height * 2f - 1f);
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width;
                c.Blend(x, y, Color.white, v * v * u * u * (1f - u) * 6.75f);
            }
        }
    }
}
