/*
 * Creates the HUD's hidden screen effects and its floating close-call texts, and hands each to the
 * HUD manager through its fields and lists. BuildOverlays makes the speed lines, blood, cracks and
 * white flash, using FullScreen for the textured ones. BuildCloseCalls makes the texts in pairs
 * and styles both with Gradient.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;

namespace Velorun.Scenes.Hud;

public static partial class HudLayoutBuilder
{
    /// <summary>Height of the floating texts' origin: their rise starts at the horizon beside the road, not on it.</summary>
    public const float CloseCallOriginY = 60f;

    /// <summary>Streaks of the speed lines.</summary>
    public const int SpeedStreaks = 14;

    private static void BuildOverlays(Transform p, InGameHUDManager hud)
    {
        var lines = UIRoot.AddChild(p, "SpeedLines");
        var sl = lines.AddComponent<SpeedLines>();
        for (int i = 0; i < SpeedStreaks; i++)
        {
            var s = Sprite(lines.transform, "Streak" + i, HudSprites.Streak, 0f, 0f, 180, 8, Color.white, 0);
            sl.streaks.Add(s);
        }
        // Runs once the streak list is full and before the object is switched off.
        sl.Prepare();
        lines.SetActive(false);
        hud.speedParticle = lines;

        var blood = HudOverlayTextures.Blood;
        for (int i = 0; i < blood.Length; i++) hud.bloodSplatters.Add(FullScreen(p, "BloodSplatter" + i, blood[i]));
        var cracks = HudOverlayTextures.Cracks;
        for (int i = 0; i < cracks.Length; i++) hud.glassBreakers.Add(FullScreen(p, "GlassBreaker" + i, cracks[i]));

        // Twice the UI size in each direction, so it reaches well past the edges; its depth of 5
        // puts it above the blood and cracks at 2.
        var flash = Sprite(p, "imgWhiteThunder", "white", 0f, 0f, UIRoot.manualWidth * 2, UIRoot.manualHeight * 2, new Color(1f, 1f, 1f, 0f), 5);
        flash.gameObject.SetActive(false);
        hud.imgWhiteThunder = flash;
    }

    /// <summary>
    /// Hidden in two ways, by zero alpha and by being inactive, so showing one takes both
    /// activating it and raising its alpha.
    /// </summary>
    private static UITexture FullScreen(Transform p, string name, Velorun.Engine.Rendering.Texture tex)
    {
        var t = UIRoot.AddChild<UITexture>(p, name);
        t.mainTexture = tex;
        t.SetDimensions(UIRoot.manualWidth, UIRoot.manualHeight);
        t.depth = 2;
        t.alpha = 0f;
        t.gameObject.SetActive(false);
        return t;
    }

    private static void BuildCloseCalls(Transform p, InGameHUDManager hud)
    {
        var origin = Group(p, "Origin", 0f, CloseCallOriginY);
        // Index i ties the four lists together: the same entry in each belongs to one close call,
        // so they must be filled in step.
        for (int i = 0; i < InGameHUDManager.CloseCallCount; i++)
        {
            var text = Label(origin, "CloseCall" + i, "", 46, 0f, InGameHUDManager.ParkedY, Color.white, true);
            Gradient(text);
            hud.closeCallTexts.Add(text);
            hud.closeCallTransforms.Add(text.transform);
            // The left pivot makes this label grow rightwards from its x, so its left edge stays
            // put when the text changes.
            var seconds = Label(origin, "Seconds" + i, "s", 30, 0f, InGameHUDManager.ParkedY, Color.white, true, UIWidget.Pivot.Left);
            Gradient(seconds);
            hud.lblSecondsTexts.Add(seconds);
            hud.lblSecondsTransforms.Add(seconds.transform);
        }
    }

    // The HUD sets the top of the gradient to the text's colour; the bottom lightens towards white.
    private static void Gradient(UILabel l)
    {
        l.applyGradient = true;
        l.gradientBottom = new Color(1f, 1f, 0.92f, 1f);
        l.effectStyle = UILabel.Effect.Outline;
        l.effectColor = new Color(0f, 0f, 0f, 0.75f);
    }
}
