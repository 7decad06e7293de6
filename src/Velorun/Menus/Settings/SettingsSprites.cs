using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

/// <summary>
/// Icons the settings screen adds to the shared atlas, painted in code like the atlas's own: white on a transparent
/// 96 x 96 cell (48 UI units), with dark details where an icon needs them. Painted once per atlas.
/// </summary>
public static class SettingsSprites
{
    /// <summary>Version of these sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    public const string Tilt = "SettingsTilt";
    public const string Gamepad = "SettingsGamepad";
    public const string Handlebar = "SettingsHandlebar";
    public const string Sensitivity = "SettingsSensitivity";

    private static readonly Color White = Color.white;

    // The atlas's dark detail colour, so painted details match its throttle and brake icons.
    private static readonly Color Ink = new(0.08f, 0.09f, 0.12f, 1f);

    /// <summary>The language sprites, and the icons queued for the background worker once per atlas (there from their first look-up).</summary>
    public static void Ensure()
    {
        SettingsLanguages.EnsureSprites();
        PaintOnWorker();
    }

    /// <summary>Queues the icons for the background worker once per atlas.</summary>
    public static void PaintOnWorker() =>
        UISpriteAtlas.AddSharedOnWorker("settings", typeof(SettingsSprites), SpritesVersion, atlas =>
        {
            atlas.Add(Tilt, 96, 96, PaintTilt);
            atlas.Add(Gamepad, 96, 96, PaintGamepad);
            atlas.Add(Handlebar, 96, 96, PaintHandlebar);
            atlas.Add(Sensitivity, 96, 96, PaintSensitivity);
        });

    // A phone turned 20 degrees with an arrow head on each side: steering by tilting the device.
    private static void PaintTilt(SpriteCanvas c)
    {
        var outer = Rotated(48, 48, 20, -16, -30, 16, 30);
        var inner = Rotated(48, 48, 20, -10, -23, 10, 23);
        c.FillShape((x, y) => MathF.Max(SpriteCanvas.Polygon(x, y, outer), -SpriteCanvas.Polygon(x, y, inner)), White);
        c.Circle(48 - MathF.Sin(20 * MathF.PI / 180f) * 26, 48 + MathF.Cos(20 * MathF.PI / 180f) * 26, 2.5f, White);
        c.Polygon(new float[] { 4, 48, 16, 36, 16, 60 }, White);
        c.Polygon(new float[] { 92, 48, 80, 36, 80, 60 }, White);
    }

    private static void PaintGamepad(SpriteCanvas c)
    {
        c.FillShape((x, y) => MathF.Min(MathF.Min(SpriteCanvas.Circle(x, y, 26, 54, 18), SpriteCanvas.Circle(x, y, 70, 54, 18)),
            SpriteCanvas.RoundRect(x, y, 20, 30, 56, 34, 12)), White);
        c.Rect(20, 48, 16, 6, Ink);
        c.Rect(25, 43, 6, 16, Ink);
        c.Circle(68, 46, 4, Ink);
        c.Circle(76, 54, 4, Ink);
    }

    private static void PaintHandlebar(SpriteCanvas c)
    {
        c.Ring(48, 48, 34, 7, White);
        c.Line(14, 48, 82, 48, 8, White);
        c.Line(48, 48, 48, 82, 8, White);
        c.Circle(48, 48, 9, White);
    }

    // Bars rising to the right: more sensitivity, more steering for the same tilt.
    private static void PaintSensitivity(SpriteCanvas c)
    {
        for (int k = 0; k < 4; k++)
        {
            int h = 18 + k * 16;
            c.RoundRect(12 + k * 19, 82 - h, 14, h, 4, White);
        }
    }

    // A rectangle (x0, y0)-(x1, y1) around the centre, turned by degrees, as polygon points.
    private static float[] Rotated(float cx, float cy, float degrees, float x0, float y0, float x1, float y1)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Span<Vector2> corners = stackalloc Vector2[4] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };
        var pts = new float[8];
        for (int i = 0; i < 4; i++)
        {
            pts[i * 2] = cx + corners[i].X * cos - corners[i].Y * sin;
            pts[i * 2 + 1] = cy + corners[i].X * sin + corners[i].Y * cos;
        }
        return pts;
    }
}
