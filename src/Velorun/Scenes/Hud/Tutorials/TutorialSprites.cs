using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Hud.Tutorials;

/// <summary>
/// The tutorial panels' pictures, painted into the shared atlas the first time the panels are built: the guide's
/// helmet badge, the pointer of a callout, the replay and close marks and the badge star. Flat white where the
/// widgets tint them; the helmet keeps its own colours.
/// </summary>
public static class TutorialSprites
{
    /// <summary>Version of these sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    public const string Guide = "TutGuide", Pointer = "TutPointer", Replay = "TutReplay", Close = "TutClose", Star = "TutStar";
    public const string Finger = "TutFinger";

    private static readonly Color W = Color.white;
    private static readonly Color Orange = new(1f, 0.702f, 0f, 1f);

    /// <summary>Queues the sprites for the background worker once per atlas; they are there from their first look-up.</summary>
    public static void Ensure()
    {
        UISpriteAtlas.AddSharedOnWorker("tutorials", typeof(TutorialSprites), SpritesVersion, a =>
        {
            a.Add(Guide, 256, 256, PaintGuide);
            // A callout's tail: a rounded triangle pointing down.
            a.Add(Pointer, 64, 48, c => c.Polygon(new float[] { 4, 2, 60, 2, 32, 44 }, W));
            a.Add(Replay, 128, 128, c =>
            {
                c.FillShape((x, y) => MathF.Max(MathF.Abs(new System.Numerics.Vector2(x - 64, y - 64).Length() - 38) - 7, ArcCut(x, y)), W);
                c.Polygon(new float[] { 78, 10, 112, 30, 78, 50 }, W);
            });
            a.Add(Close, 128, 128, c =>
            {
                c.Line(34, 34, 94, 94, 16, W);
                c.Line(94, 34, 34, 94, 16, W);
            });
            a.Add(Star, 128, 128, c =>
            {
                c.Glow(64, 64, 62, new Color(1f, 0.85f, 0.3f, 0.5f));
                c.Star(64, 66, 50, W);
            });
            a.Add(Finger, 96, 128, c =>
            {
                // A pressing fingertip over a small ring: "press here".
                c.Ring(48, 104, 18, 5, new Color(1, 1, 1, 0.8f));
                c.RoundRect(34, 8, 28, 84, 14, W);
                c.RoundRect(38, 12, 20, 22, 8, new Color(0.85f, 0.85f, 0.85f, 1f));
            });
        });
    }

    // The arc of the replay mark leaves its top right open for the arrow head.
    private static float ArcCut(float x, float y) => x > 64 && y < 64 ? 64 - y : -1f;

    // The game's guide: a rider's helmet in the accent orange with a dark visor, on a round dark badge.
    private static void PaintGuide(SpriteCanvas c)
    {
        c.Circle(128, 128, 124, new Color(0.1f, 0.13f, 0.19f, 1f));
        c.Ring(128, 128, 120, 6, Orange);
        c.Glow(128, 150, 110, new Color(1f, 0.8f, 0.4f, 0.18f));
        // Shoulders, kept inside the badge.
        c.RoundRect(74, 190, 108, 46, 22, new Color(0.2f, 0.22f, 0.28f, 1f));
        c.RoundRect(114, 182, 28, 24, 8, new Color(0.14f, 0.15f, 0.19f, 1f));
        // Helmet shell, chin bar and a stripe over the crown.
        c.Circle(128, 116, 70, Orange);
        c.RoundRect(72, 128, 112, 62, 28, Orange);
        c.RoundRect(122, 54, 12, 40, 6, new Color(1f, 1f, 1f, 0.85f));
        // Visor with a light streak.
        c.RoundRect(66, 100, 124, 44, 20, new Color(0.09f, 0.12f, 0.2f, 1f));
        c.Line(88, 112, 150, 108, 6, new Color(0.5f, 0.7f, 1f, 0.55f));
        c.Circle(98, 78, 10, new Color(1f, 1f, 1f, 0.35f));
    }
}
