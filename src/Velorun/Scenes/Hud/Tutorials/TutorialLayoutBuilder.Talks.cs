/*
 * Builds the panels that stop the player with something to read, choose or watch, all under one
 * parent transform, and wires them to the InGameHUDManager. Each panel is left hidden here, so it
 * shows only once other code activates it. They share one stacking order: DimLayer at depth -1,
 * the plate at 0, and pictures and cards from 1 up. Clicks on the talks and steering cards run
 * handlers of the HUD manager, while the video's buttons are handed to its own manager.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;

namespace Velorun.Scenes.Hud.Tutorials;

// The panels that hold a run before its countdown: the two talks, the steering choice that follows the first
// talk, and the overtaking video that follows the talk of mission 5.
public static partial class TutorialLayoutBuilder
{
    /// <summary>Size of the video on screen, UI units: the clip's 16:9 frame at twice its pixels.</summary>
    public const int VideoWidth = 640, VideoHeight = 360;

    internal static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    internal static readonly Color CardPlate = new(0.2f, 0.25f, 0.34f, 0.96f);

    // The guide's two talks: the welcome before the very first run, the overtaking lesson before mission 5.
    private static void BuildTalks(Transform p, InGameHUDManager hud)
    {
        hud.tutorialFirstTalk = Talk(p, "tutorialFirstTalk", "UI_TutWelcomeTitle", "UI_TutWelcomeText", hud);
        // Both talks share hud.Btn_ContinueTalk, which gets no argument, so the click itself does
        // not say which talk was open. These two text keys also fill the overtake prompt in
        // BuildPrompts, and the title key heads the video, so rewording them changes those panels
        // too.
        hud.tutorialOverTakeTalk = Talk(p, "tutorialOverTakeTalk", "UI_TutOvertakeTitle", "UI_TutOvertakeText", hud);
    }

    private static GameObject Talk(Transform p, string name, string titleKey, string textKey, InGameHUDManager hud)
    {
        var go = UIRoot.AddChild(p, name, 0f, 10f);
        var t = go.transform;
        DimLayer(t);
        UIFactory.Panel(t, "Plate", 0f, 0f, 820, 380).depth = 0;
        HudLayoutBuilder.Sprite(t, "Accent", "white", 0f, 186f, 792, 5, Orange, 1);
        HudLayoutBuilder.Sprite(t, "Guide", TutorialSprites.Guide, -262f, 10f, 230, 230, Color.white, 2);
        // Centred at x 120 to clear the guide picture: that spans 115 either side of -262 and ends
        // at -147, while a title 500 wide starts at 120 - 250 = -130.
        HudLayoutBuilder.Caption(t, "Title", titleKey, 40, 120f, 122f, Orange, UIWidget.Pivot.Center, true).FitTo(500, 52);
        Wrapped(HudLayoutBuilder.Caption(t, "Text", textKey, 27, 120f, 20f, Text), 480, 130);
        Button(t, "btnContinue", "UI_Continue", 120f, -118f, 320, 72, OkPlate, hud.Btn_ContinueTalk);
        go.SetActive(false);
        return go;
    }

    private static void BuildSwitchMode(Transform p, InGameHUDManager hud)
    {
        var go = UIRoot.AddChild(p, "panelTutorialSwitchMode", SwitchModeAnchor.X, SwitchModeAnchor.Y);
        var t = go.transform;
        DimLayer(t);
        UIFactory.Panel(t, "Plate", 0f, 0f, 760, 420).depth = 0;
        HudLayoutBuilder.Caption(t, "Title", "UI_ChooseSteering", 42, 0f, 164f, Orange, UIWidget.Pivot.Center, true).FitTo(700, 56);
        // Cards are 320 wide, so centres at -182 and 182 leave 364 - 320 = 44 units between them,
        // and the outer edges at 342 stay inside the plate's half width of 380.
        hud.btnTutorialGravity = ChoiceCard(t, "btnTutorialGravity", -182f, "Tilt", "UI_TiltToSteer", hud.Btn_TutorialGravity, false);
        hud.btnTutorialButton = ChoiceCard(t, "btnTutorialButton", 182f, "Buttons", "UI_TapToSteer", hud.Btn_TutorialButton, true);
        hud.panelTutorialSwitchMode = Shower(go);
        // A sibling of the panel, not a child, so hiding or scaling the panel does not affect the
        // anchor.
        hud.tutorialSwitchMode = Anchor(p, "tutorialSwitchMode", SwitchModeAnchor);
    }

    // One steering scheme as a big card: its picture, its name and how it steers.
    private static UIButton ChoiceCard(Transform p, string name, float x, string nameKey, string howKey, Action handler, bool arrows)
    {
        var b = UIFactory.Button(p, name, "", x, -24f, 320, 270, CardPlate);
        b.GetComponent<UISprite>()!.depth = 1;
        // The card comes straight from UIFactory, not the Button helper, so its click sound is
        // added here, ahead of the handler.
        b.onClick.Add(HudSound.PlayButtonClick);
        b.onClick.Add(handler);
        var t = b.transform;
        if (arrows)
        {
            HudLayoutBuilder.Sprite(t, "Left", HudSprites.ArrowLeft, -46f, 46f, 84, 84, Color.white, 2);
            HudLayoutBuilder.Sprite(t, "Right", HudSprites.ArrowRight, 46f, 46f, 84, 84, Color.white, 2);
        }
        else HudLayoutBuilder.Sprite(t, "Icon", HudSprites.Tilt, 0f, 46f, 112, 112, Color.white, 2);
        HudLayoutBuilder.Caption(t, "Name", nameKey, 36, 0f, -36f, Orange, UIWidget.Pivot.Center, true).FitTo(290, 46).depth = 3;
        Wrapped(HudLayoutBuilder.Caption(t, "How", howKey, 24, 0f, -94f, Text), 290, 64).depth = 3;
        return b;
    }

    // A dark layer over the whole screen that also keeps the pointer off the ride controls behind a panel.
    private static void DimLayer(Transform t)
    {
        // Twice the manual size, so a panel set off centre still covers the edges, and the video's
        // opening scale of 0.7 still leaves 1.4 times that size.
        var dim = HudLayoutBuilder.Sprite(t, "Dim", "white", 0f, 0f, UIRoot.manualWidth * 2, UIRoot.manualHeight * 2, Dim, -1);
        var col = dim.gameObject.AddComponent<UICollider>();
        col.fullScreen = true;
    }

    private static void BuildVideo(Transform p, InGameHUDManager hud)
    {
        var go = UIRoot.AddChild(p, "OverTakeTutorial");
        var player = go.AddComponent<TutorialVideoPlayer>();

        // All visible parts hang under this texture, so one tween and one SetActive act on them
        // together, while the parent holding the player and manager stays active.
        var target = UIRoot.AddChild<UITexture>(go.transform, "Target", 0f, 24f);
        target.SetDimensions(VideoWidth, VideoHeight);
        target.depth = 2;
        var t = target.transform;
        DimLayer(t);
        // Spans y -281 to 249, which holds the title's top at 240 and the buttons' bottom at -270.
        UIFactory.Panel(t, "Plate", 0f, -16f, VideoWidth + 60, VideoHeight + 170).depth = 0;
        // Depth 1 puts it behind the video at 2 although it is the video's child, leaving a border
        // of 4 units.
        HudLayoutBuilder.Sprite(t, "Frame", "white", 0f, 0f, VideoWidth + 8, VideoHeight + 8, new Color(0.02f, 0.03f, 0.05f, 1f), 1);
        HudLayoutBuilder.Caption(t, "Title", "UI_TutOvertakeTitle", 36, 0f, VideoHeight * 0.5f + 36f, Orange, UIWidget.Pivot.Center, true).FitTo(VideoWidth, 48);
        // The video manager binds its two buttons itself (with their click sound).
        var replay = HudLayoutBuilder.LocalizedButton(t, "replayBtn", "UI_Replay", -150f, -VideoHeight * 0.5f - 56f, 260, 68, new Color(0.3f, 0.45f, 0.7f, 1f));
        HudLayoutBuilder.Sprite(replay.transform, "Icon", TutorialSprites.Replay, -100f, 0f, 40, 40, Color.white, 3);
        var close = HudLayoutBuilder.LocalizedButton(t, "closeBtn", "UI_Close", 150f, -VideoHeight * 0.5f - 56f, 260, 68, Orange);
        HudLayoutBuilder.Sprite(close.transform, "Icon", TutorialSprites.Close, -100f, 0f, 34, 34, Color.white, 3);

        var pop = target.gameObject.AddComponent<TweenScale>();
        pop.from = new Vector3(0.7f, 0.7f, 1f);
        pop.to = Vector3.One;
        pop.duration = 0.25f;
        pop.method = UITweener.Method.EaseOut;
        // Kept off so the pop does not run at build time; the manager receives it as targetScale.
        pop.enabled = false;
        target.gameObject.SetActive(false);

        var video = go.AddComponent<OverTakeTutorialManager>();
        video.player = player;
        // Player and manager must share this one texture, or the clip would play on a different
        // object from the one the manager handles.
        player.target = target;
        video.tutorialVideo = new OvertakeClip();
        video.target = target;
        video.targetScale = pop;
        video.closeBtn = close;
        video.replayBtn = replay;
        video.hud = hud;
    }
}
