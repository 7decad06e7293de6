/*
 * Builds the pause panel and the countdown label under a given parent and stores their controls in
 * the InGameHUDManager's fields, through which the HUD reaches them. No press is handled and no
 * number counted here.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Hud;

/// <summary>
/// STAND-IN layout for the run's life cycle until it is built (delete with InGameHUDManager.RunFlowStandIn.cs): a
/// pause panel with continue and settings, and the countdown label.
/// </summary>
public static class HudStandInPanels
{
    /// <summary>
    /// The pause panel's hidden place, 800 units above its shown place at the centre; the tweener
    /// gets both as its end positions.
    /// </summary>
    public static readonly Vector3 PauseOutside = new(0f, 800f, 0f);

    public static void BuildPause(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelPause");
        var tw = root.AddComponent<MenuItemTweener>();
        tw.useGenericPositions = true;
        tw.inPos = Vector3.Zero;
        tw.outPos = PauseOutside;
        tw.startOutside = true;
        tw.startDeactive = true;
        hud.panelPauseTweener = tw;
        var r = root.transform;
        UIFactory.Panel(r, "Plate", 0f, 0f, 460, 330).depth = 0;
        HudLayoutBuilder.Caption(r, "Title", "UI_Paused", 40, 0f, 110f, Color.white, UIWidget.Pivot.Center, true);
        hud.btnPauseContinue = HudLayoutBuilder.LocalizedButton(r, "btnPauseContinue", "UI_Continue", 0f, 20f, 320, 72, hud.textGreenColor * 0.8f);
        hud.btnPauseSettings = HudLayoutBuilder.LocalizedButton(r, "btnPauseSettings", "UI_Settings", 0f, -80f, 320, 72, new Color(0.3f, 0.45f, 0.7f, 1f));
    }

    public static void BuildCountdown(Transform p, InGameHUDManager hud)
    {
        // Starts with empty text, so no figure shows until one is written through
        // hud.lblCountdown.
        var l = HudLayoutBuilder.Label(p, "lblCountdown", "", 150, 0f, 176f, Color.white, true);
        l.effectStyle = UILabel.Effect.Outline;
        l.effectDistance = new Vector2(4f, 4f);
        l.applyGradient = true;
        l.gradientTop = Color.white;
        l.gradientBottom = new Color(1f, 0.8f, 0.3f, 1f);
        hud.lblCountdown = l;
    }
}
