using System.Numerics;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using static Velorun.Scenes.Hud.Results.RunFlowWidgets;

namespace Velorun.Scenes.Hud.Results;

/// <summary>
/// Builds the panels of the run's life cycle under the HUD's root and wires them into the HUD: the pause panel, the
/// 3-2-1 countdown, the continue offer, the results screen with its ranking, reward panels and promotion, and the
/// revive panel, which is a root of its own because one panel serves every game scene of the application.
/// Draw order: the pause panel just above the first modal layer, the offer and the results panels above it, the
/// reward panels above the second modal layer, the countdown on top.
/// </summary>
public static partial class RunFlowLayoutBuilder
{
    public const int PauseDepth = 21, ContinueDepth = 22, ResultsDepth = 23, RankingDepth = 24, ResultButtonsDepth = 25;
    public const int SummaryDepth = 26, PromotionDepth = 27, ReviveDepth = 28, RewardDepth = 32, CountdownDepth = 40, PrivacyDepth = 45;

    /// <summary>Where the privacy button stands in the menu (UI units).</summary>
    public static readonly Vector2 PrivacyAt = new(-243f, HalfH - 48f);

    /// <summary>How far the panels slide to come in (UI units): off the screen's top or bottom edge.</summary>
    public const float SlideDistance = 800f;

    /// <summary>
    /// Builds every run-flow panel under <paramref name="root"/> and wires it into <paramref name="hud"/>; the pause
    /// panel and the countdown only when asked (a HUD layout may place those itself through <see cref="BuildPause"/>
    /// and <see cref="BuildCountdown"/>). Call inside a scene build, before the objects wake.
    /// </summary>
    public static void Build(Transform root, InGameHUDManager hud, bool pauseAndCountdown = true)
    {
        RunFlowSprites.Ensure();
        if (pauseAndCountdown)
        {
            BuildPause(Layer(root, "PausePanel", PauseDepth), hud);
            BuildCountdown(Layer(root, "Countdown", CountdownDepth), hud);
        }
        BuildContinueOffer(Layer(root, "ContinuePanel", ContinueDepth), hud);
        BuildResults(root, hud);
        BuildRevivePanel();
    }

    /// <summary>The pause panel: continue, settings, restart and home.</summary>
    public static void BuildPause(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelPause");
        hud.panelPauseTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        Plate(r, "Plate", 0f, -10f, 500, 500);
        Sprite(r, "Icon", "Pause", 0f, 182f, 56, 56, Orange, 2);
        Caption(r, "Title", "UI_Paused", 44, 0f, 128f, Color.white, UIWidget.Pivot.Center, true).FitTo(440, 58);
        hud.btnPauseContinue = Button(r, "btnPauseContinue", "UI_Continue", 0f, 50f, 360, 72, GreenPlate, "Play");
        hud.btnPauseSettings = Button(r, "btnPauseSettings", "UI_Settings", 0f, -32f, 360, 72, BluePlate, "Settings");
        hud.btnPauseRestart = Button(r, "btnPauseRestart", "UI_Restart", 0f, -114f, 360, 72, OrangePlate, "Restart");
        hud.btnPauseHome = Button(r, "btnPauseHome", "UI_Home", 0f, -196f, 360, 72, GreyPlate, "Home");
    }

    /// <summary>The countdown text: large, outlined, popping big and fading at "go".</summary>
    public static void BuildCountdown(Transform p, InGameHUDManager hud)
    {
        var l = Label(p, "lblCountdown", "3", 150, InGameHUDManager.CountdownPosition.X, InGameHUDManager.CountdownPosition.Y, Color.white, true);
        l.effectStyle = UILabel.Effect.Outline;
        l.effectDistance = new Vector2(4f, 4f);
        l.effectColor = new Color(0.1f, 0.05f, 0f, 0.85f);
        l.applyGradient = true;
        l.gradientTop = Color.white;
        l.gradientBottom = new Color(1f, 0.78f, 0.25f, 1f);
        var scaler = l.gameObject.AddComponent<MenuItemScaler>();
        scaler.scaleBig = 2.2f;
        scaler.scaleSmall = 1f;
        hud.lblCountdown = l;
        hud.lblCountdownTrans = l.transform;
        hud.lblCountdownScaler = scaler;
    }

    /// <summary>The continue offer: the reason, how close the mission came, continue for gold, a free continue, and the decline.</summary>
    public static void BuildContinueOffer(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelContinue");
        hud.panelContinueTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, 580, 420);
        Caption(r, "Title", "UI_ContinueQuestion", 44, 0f, 160f, Color.white, UIWidget.Pivot.Center, true).FitTo(540, 56);
        hud.lblContinueReason = Label(r, "lblContinueReason", "", 34, 0f, 104f, WarningRed, true).FitTo(540, 46);

        var complete = Label(r, "lblComplete", "", 34, 70f, 52f, Orange, true, UIWidget.Pivot.Left);
        Caption(complete.transform, "Caption", "Progress", 26, -12f, 0f, CaptionColor, UIWidget.Pivot.Right).FitTo(300, 40);
        complete.gameObject.SetActive(false);
        hud.lblComplete = complete;

        var yes = Button(r, "btnContinueYes", "UI_ContinueForGold", -20f, -34f, 460, 84, GreenPlate, "Play", 30);
        var label = yes.transform.Find("Label")?.GetComponent<UILabel>();
        if (label != null)
        {
            label.transform.LocalPosition = new Vector3(-20f, 0f, 0f);
            label.SetDimensions(280, 72);
        }
        Sprite(yes.transform, "GoldIcon", "Gold", 150f, 0f, 40, 40, Color.white, 5);
        hud.lblContinuePrice = Label(yes.transform, "lblContinuePrice", "1", 36, 178f, 0f, GoldYellow, true, UIWidget.Pivot.Left, 6);
        hud.btnContinueYes = yes;

        var no = Button(r, "btnContinueNo", "UI_NoThanks", 0f, -140f, 300, 64, GreyPlate, null, 26);
        no.gameObject.SetActive(false);
        hud.btnContinueNo = no;

        // Top right of the offer: only shown while a video could pay it.
        var free = Button(r, "btnContinueFree", "UI_ContinueFree", 196f, 160f, 170, 64, BluePlate, "Video", 20);
        var pop = free.gameObject.AddComponent<TweenScale>();
        pop.from = Vector3.Zero;
        pop.to = Vector3.One;
        pop.duration = 0.3f;
        pop.enabled = false;
        free.transform.LocalScale = Vector3.Zero;
        free.gameObject.SetActive(false);
        hud.btnContinueFree = free;
        hud.tweenContinueFree = pop;
    }

    /// <summary>
    /// The revive panel, a root of its own kept for the application's life: the revive (by video, or at once after a
    /// stall), the restart and the decline; and the privacy button the menu shows. Not built when one already serves.
    /// </summary>
    public static FuHuoPanel? BuildRevivePanel()
    {
        if (FuHuoPanel.Instance != null) return null;
        var ui = UIRoot.Create("FuHuoPanel");
        var t = ui.transform;
        var layer = Layer(t, "ReviveLayer", ReviveDepth);
        var view = UIRoot.AddChild(layer, "View");
        var v = view.transform;
        Plate(v, "Plate", 0f, 0f, 620, 420);
        Sprite(v, "Icon", "Restart", 0f, 160f, 56, 56, Orange, 2);
        Caption(v, "Title", "UI_Revive", 44, 0f, 110f, Color.white, UIWidget.Pivot.Center, true).FitTo(560, 56);
        var videoText = Caption(v, "VideoText", "UI_ReviveText", 28, 0f, 40f, CaptionColor).FitTo(540, 76);
        var stallText = Caption(v, "StallText", "UI_Stalled", 28, 0f, 40f, CaptionColor).FitTo(540, 76);

        var revive = UIFactory.Button(v, "FuHuoNow", "", 0f, -46f, 420, 84, GreenPlate);
        revive.GetComponent<UISprite>()!.depth = 4;
        var videoCaption = Caption(revive.transform, "VideoCaption", "UI_WatchVideo", 30, 22f, 0f, Color.white, UIWidget.Pivot.Center, true, 6).FitTo(240, 64);
        Sprite(videoCaption.transform, "Icon", "Video", -150f, 0f, 40, 40, Color.white, 5);
        var stallCaption = Caption(revive.transform, "StallCaption", "UI_RideOn", 30, 22f, 0f, Color.white, UIWidget.Pivot.Center, true, 6).FitTo(240, 64);
        Sprite(stallCaption.transform, "Icon", "Play", -120f, 0f, 40, 40, Color.white, 5);

        var restart = Button(v, "Restart", "UI_Restart", -142f, -150f, 270, 68, OrangePlate, "Restart", 26);
        var no = Button(v, "NoThanks", "UI_NoThanks", 142f, -150f, 270, 68, GreyPlate, null, 26);

        var privacyLayer = Layer(t, "PrivacyLayer", PrivacyDepth);
        // In the menu's top bar, between the player's card (or a page's back button) and the game's name; over the
        // pages and the bar, under the menu's overlays.
        // A caption alone, no icon: the longest languages need all of its width.
        var privacy = Button(privacyLayer, "YinSiBtn", "UI_Privacy", PrivacyAt.X, PrivacyAt.Y, 234, 64, GreyPlate, null, 20);

        var panel = ui.gameObject.AddComponent<FuHuoPanel>();
        panel.View = view;
        panel.FuHuoNow = revive;
        panel.Restart = restart;
        panel.NoThanks = no;
        panel.YinSiBtn = privacy.gameObject;
        panel.videoText = videoText.gameObject;
        panel.stallText = stallText.gameObject;
        panel.videoCaption = videoCaption.gameObject;
        panel.stallCaption = stallCaption.gameObject;
        return panel;
    }
}
