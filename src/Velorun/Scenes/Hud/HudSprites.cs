using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Hud;

/// <summary>
/// The HUD's icons, painted into the shared atlas the first time a HUD is built: flat white shapes (the widgets tint
/// them) on 128-pixel cells, sharp up to the 64-unit buttons.
/// </summary>
public static class HudSprites
{
    /// <summary>Version of these sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    public const string Pause = "HudPause", ArrowLeft = "HudArrowLeft", ArrowRight = "HudArrowRight";
    public const string Brake = "HudBrake", Throttle = "HudThrottle", Wheelie = "HudWheelie", Horn = "HudHorn";
    public const string LookLeft = "HudLookLeft", LookRight = "HudLookRight";
    public const string Tilt = "HudTilt", Gamepad = "HudGamepad", Handlebar = "HudHandlebar", Thumb = "HudThumb";
    public const string Clock = "HudClock", Flag = "HudFlag", Finish = "HudFinish", BikeIcon = "HudBikeIcon";
    public const string Opposite = "HudOpposite", Pill = "HudPill", DropDown = "HudDropDown", Streak = "HudStreak";
    public const string Shade = "HudShade";

    /// <summary>The speed icons the HUD switches between (the shared atlas paints them).</summary>
    public const string Speed = "speed", Speed3 = "speed3";

    private const int S = 128;
    private static readonly Color W = Color.white;

    /// <summary>
    /// Queues the HUD's sprites for the background worker once per atlas; they are there from their first look-up
    /// (which waits for them, or paints them, when the worker has not finished).
    /// </summary>
    public static void Ensure()
    {
        UISpriteAtlas.AddSharedOnWorker("hud", typeof(HudSprites), SpritesVersion, a =>
        {
            a.Add(Pause, S, S, c => { c.RoundRect(34, 28, 22, 72, 6, W); c.RoundRect(72, 28, 22, 72, 6, W); });
            a.Add(ArrowLeft, S, S, c => c.Polygon(new float[] { 30, 64, 86, 22, 86, 106 }, W));
            a.Add(ArrowRight, S, S, c => c.Polygon(new float[] { 98, 64, 42, 22, 42, 106 }, W));
            a.Add(Brake, S, S, BrakeDisc);
            a.Add(Throttle, S, S, c =>
            {
                for (int k = 0; k < 3; k++)
                {
                    float y = 26 + k * 28;
                    c.Polygon(new float[] { 64, y, 104, y + 30, 104, y + 46, 64, y + 16, 24, y + 46, 24, y + 30 }, W);
                }
            });
            a.Add(Wheelie, S, S, WheelieBike);
            a.Add(Horn, S, S, c =>
            {
                c.Polygon(new float[] { 20, 52, 44, 52, 78, 28, 78, 100, 44, 76, 20, 76 }, W);
                c.FillShape((x, y) => MathF.Max(Ring(x, y, 80, 64, 22, 5), 84 - x), W);
                c.FillShape((x, y) => MathF.Max(Ring(x, y, 80, 64, 38, 5), 88 - x), W);
            });
            a.Add(LookLeft, S, S, c => Look(c, -1));
            a.Add(LookRight, S, S, c => Look(c, 1));
            a.Add(Tilt, S, S, c =>
            {
                c.FillShape((x, y) => RotatedRect(x, y, 64, 64, 24, 40, 0.35f, 8), W);
                c.FillShape((x, y) => MathF.Max(Ring(x, y, 64, 64, 54, 5), y - 40), W);
            });
            a.Add(Gamepad, S, S, c =>
            {
                c.RoundRect(14, 40, 100, 52, 24, W);
                c.Rect(30, 60, 22, 8, new Color(0, 0, 0, 0.7f));
                c.Rect(37, 53, 8, 22, new Color(0, 0, 0, 0.7f));
                c.Circle(84, 58, 6, new Color(0, 0, 0, 0.7f));
                c.Circle(96, 70, 6, new Color(0, 0, 0, 0.7f));
            });
            a.Add(Handlebar, 256, 64, c =>
            {
                c.RoundRect(40, 26, 176, 12, 6, W);
                c.RoundRect(4, 18, 56, 28, 12, W);
                c.RoundRect(196, 18, 56, 28, 12, W);
                c.Circle(128, 32, 14, W);
            });
            a.Add(Thumb, S, S, c => { c.Circle(64, 64, 44, new Color(1, 1, 1, 0.35f)); c.Ring(64, 64, 46, 7, W); });
            a.Add(Clock, S, S, c =>
            {
                c.Ring(64, 70, 44, 10, W);
                c.RoundRect(54, 10, 20, 14, 4, W);
                c.Line(64, 70, 64, 42, 9, W);
                c.Line(64, 70, 84, 80, 9, W);
            });
            a.Add(Flag, 64, 96, c =>
            {
                c.RoundRect(8, 6, 8, 88, 3, W);
                c.Polygon(new float[] { 16, 8, 60, 22, 16, 40 }, W);
            });
            a.Add(Finish, 64, 96, c =>
            {
                c.RoundRect(4, 6, 8, 88, 3, W);
                for (int row = 0; row < 4; row++)
                    for (int col = 0; col < 4; col++)
                        c.Rect(12 + col * 12, 8 + row * 10, 12, 10, (row + col) % 2 == 0 ? W : new Color(0.1f, 0.1f, 0.1f, 1f));
            });
            a.Add(BikeIcon, S, 80, c =>
            {
                c.Ring(26, 56, 18, 6, W);
                c.Ring(102, 56, 18, 6, W);
                c.Polygon(new float[] { 26, 56, 52, 30, 84, 30, 102, 56, 86, 56, 74, 40, 54, 40, 34, 58 }, W);
                c.RoundRect(50, 18, 30, 14, 6, W);
                c.Line(84, 30, 96, 16, 6, W);
            });
            a.Add(Opposite, S, S, c =>
            {
                c.Polygon(new float[] { 44, 16, 22, 48, 36, 48, 36, 108, 52, 108, 52, 48, 66, 48 }, W);
                c.Polygon(new float[] { 84, 112, 106, 80, 92, 80, 92, 20, 76, 20, 76, 80, 62, 80 }, W);
            });
            a.Add(Pill, 96, 48, c => c.RoundRect(1, 1, 94, 46, 23, W), 24, 0, 24, 0);
            a.Add(DropDown, 64, 64, c => c.Polygon(new float[] { 14, 22, 50, 22, 32, 46 }, W));
            a.Add(Streak, 128, 16, c => c.FillShape((x, y) =>
            {
                float half = 1f + 6f * (x / 128f);
                return MathF.Abs(y - 8f) - half + (x < 4 ? 4 - x : 0);
            }, W));
            // A soft dark band behind top readouts, so white and orange figures read against a bright sky.
            a.Add(Shade, 64, 64, c => c.FillShape((x, y) => 0f, new Color(0f, 0f, 0f, 1f)), 24);
        });
    }

    private static float Ring(float x, float y, float cx, float cy, float r, float t) =>
        MathF.Abs(SpriteCanvas.Circle(x, y, cx, cy, r)) - t * 0.5f;

    private static float RotatedRect(float x, float y, float cx, float cy, float hw, float hh, float angle, float r)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float dx = x - cx, dy = y - cy;
        float lx = c * dx + s * dy, ly = -s * dx + c * dy;
        return SpriteCanvas.RoundRect(lx + hw, ly + hh, 0, 0, hw * 2, hh * 2, r);
    }

    // A brake disc: a drilled ring on its hub, with the caliper gripping it at the top right.
    private static void BrakeDisc(SpriteCanvas c)
    {
        c.FillShape((x, y) =>
        {
            float d = Ring(x, y, 60, 68, 38, 18);
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f + 0.39f;
                d = MathF.Max(d, -SpriteCanvas.Circle(x, y, 60 + MathF.Cos(a) * 38, 68 + MathF.Sin(a) * 38, 4f));
            }
            return d;
        }, W);
        c.Circle(60, 68, 14, W);
        c.FillShape((x, y) => RotatedRect(x, y, 92, 34, 13, 22, 0.8f, 8), W);
    }

    private static void WheelieBike(SpriteCanvas c)
    {
        // Rear wheel on the ground, front wheel lifted: the frame rises to the right.
        c.Ring(34, 94, 20, 7, W);
        c.Ring(96, 46, 20, 7, W);
        c.Line(34, 94, 66, 62, 10, W);
        c.Line(66, 62, 96, 46, 9, W);
        c.Line(50, 70, 78, 50, 12, W);
        c.Circle(58, 44, 10, W);
        c.Line(10, 116, 118, 116, 5, new Color(1, 1, 1, 0.7f));
    }

    private static void Look(SpriteCanvas c, int dir)
    {
        // An eye (two circles' lens) over an arrow that points the way the view turns.
        c.FillShape((x, y) => MathF.Max(SpriteCanvas.Circle(x, y, 64, 112, 66), SpriteCanvas.Circle(x, y, 64, 4, 66)), W);
        c.Circle(64, 58, 14, new Color(0f, 0f, 0f, 0.75f));
        float tip = dir < 0 ? 18 : 110, head = dir < 0 ? 40 : 88, tail = dir < 0 ? 104 : 24;
        c.Polygon(new float[] { tip, 108, head, 94, head, 122 }, W);
        c.Line(head, 108, tail, 108, 8, W);
    }
}
