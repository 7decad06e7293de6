/*
 * Builds the readouts shown while riding, from score and speed to the mission card and the pause
 * button. BuildReadouts calls one method per area; each makes its groups under the given panel,
 * adds movers that start them outside the screen, and stores movers and widgets in hud's fields.
 * Values are not updated here: later changes go through those stored references. Some colours and
 * the mission track's ends are read from hud during the build, so they must be set beforehand.
 */
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;

namespace Velorun.Scenes.Hud;

public static partial class HudLayoutBuilder
{
    /// <summary>Checkpoint icons on the mission strip: the career table's largest count of checkpoints.</summary>
    public const int StripCheckpoints = 8;

    /// <summary>Local x of the mission strip's group: centres the caption and the track on the screen.</summary>
    public const float StripX = 40f, StripY = 240f;

    private static void BuildReadouts(Transform p, InGameHUDManager hud)
    {
        ScoreAndDistance(p, hud);
        Combo(p, hud);
        SpeedAndTimers(p, hud);
        TimeLeft(p, hud);
        MissionStrip(p, hud);
        MissionCard(p, hud);
        PauseButton(p, hud);
    }

    // Top right corner, beside the speed.
    private static void PauseButton(Transform p, InGameHUDManager hud)
    {
        // The button reaches from 86 to 10 units off the screen's right edge. The speed plate ends
        // 88 units off it, so only 2 units part them and neither can grow towards the other.
        var g = Group(p, "PauseButtonGroup", HalfW - 48f, HalfH - 50f);
        hud.btnPauseMover = Mover(g, ScreenOrientation.Top, 160f);
        var root = TouchRoot(g, "btnPause", 0f, 0f, 76, 76, out var b);
        var plate = Sprite(root.transform, "Plate", "Circle", 0f, 0f, 76, 76, new Color(0.06f, 0.07f, 0.1f, 0.55f), 1);
        b.tweenTarget = plate.gameObject;
        Sprite(root.transform, "Rim", "Ring", 0f, 0f, 76, 76, new Color(1f, 1f, 1f, 0.3f), 2);
        Sprite(root.transform, "Icon", HudSprites.Pause, 0f, 0f, 46, 46, Color.white, 3);
        hud.btnPause = b;
    }

    // Top left: score (with the boost badges on its caption line), distance under it.
    private static void ScoreAndDistance(Transform p, InGameHUDManager hud)
    {
        // The plate is centred at 135 and 270 wide, so it spans 0 to 270 and local x counts from
        // its left edge. The distance and combo groups use the same scheme.
        var score = Group(p, "ScoreGroup", -HalfW + 24f, HalfH - 14f);
        // The slide must be longer than the group's reach from its edge: the plate's bottom is 14
        // + 45 + 43 = 102 units below the top, so 200 hides it. Redo this sum when a plate grows
        // or moves.
        hud.scoreGroupMover = Mover(score, ScreenOrientation.Top, 200f);
        Plate(score, "Plate", 135f, -45f, 270, 86, 0.42f);
        // Up to the boost badges on the caption's line.
        Caption(score, "Caption", "UI_Score", 20, 8f, -16f, CaptionColor, UIWidget.Pivot.Left, true).FitTo(106, 26);
        var value = Label(score, "lblScoreValue", "0", 52, 6f, -54f, hud.textOrangeColor, true, UIWidget.Pivot.Left);
        value.effectStyle = UILabel.Effect.Outline;
        hud.lblScoreValue = value;
        // The three badges take the same place, x 120 to 200, so two shown together would cover
        // each other. The caption before them ends at 8 + 106 = 114.
        hud.scoreOneBoost = Badge(score, "scoreOneBoost", "x1.4", 120f, new Color(0.24f, 0.8f, 0.1f, 0.9f), null);
        hud.scoreTwoBoost = Badge(score, "scoreTwoBoost", "x1.8", 120f, new Color(0.15f, 0.75f, 0.05f, 0.95f), null);
        hud.scoreWheelieBoost = Badge(score, "scoreWheelieBoost", "", 120f, new Color(0.85f, 0.35f, 0.85f, 0.95f), HudSprites.Wheelie);

        var dist = Group(p, "DistanceGroup", -HalfW + 24f, HalfH - 134f);
        hud.distanceGroupMover = Mover(dist, ScreenOrientation.Left, 400f);
        Plate(dist, "Plate", 135f, 0f, 270, 50, 0.42f);
        hud.lblDistanceValue = Label(dist, "lblDistanceValue", "0.00", 34, 134f, 0f, Color.white, true, UIWidget.Pivot.Right);
        hud.lblDistanceUnit = Label(dist, "lblDistanceUnit", "KM", 22, 142f, -4f, CaptionColor, true, UIWidget.Pivot.Left);
    }

    /// <summary>
    /// x is the pill's left edge; half its width of 80 is added to get the centre. A null icon or
    /// an empty text leaves that child out. Icon and label hang under the pill, so switching the
    /// returned object covers the whole badge.
    /// </summary>
    private static GameObject Badge(Transform parent, string name, string text, float x, Color plate, string? icon)
    {
        var b = Sprite(parent, name, HudSprites.Pill, x + 40f, -16f, 80, 30, plate, 2, UISprite.Type.Sliced);
        if (icon != null) Sprite(b.transform, "Icon", icon, 0f, 0f, 30, 30, Color.white, 3);
        if (text.Length > 0) Label(b.transform, "Label", text, 20, 0f, 0f, Color.white, true, UIWidget.Pivot.Center, 3);
        return b.gameObject;
    }

    // Left side above the horizon: the combo and its time bar.
    private static void Combo(Transform p, InGameHUDManager hud)
    {
        var g = Group(p, "ComboGroup", -HalfW + 24f, 140f);
        hud.comboMover = Mover(g, ScreenOrientation.Left, 400f);
        Plate(g, "Plate", 135f, -6f, 270, 116, 0.42f);
        Caption(g, "Caption", "UI_Combo", 22, 8f, 32f, hud.textOrangeColor, UIWidget.Pivot.Left, true).FitTo(180, 28);
        Label(g, "Times", "x", 40, 8f, -6f, Color.white, true, UIWidget.Pivot.Left);
        var value = Label(g, "lblComboValue", "0", 60, 36f, -4f, Color.white, true, UIWidget.Pivot.Left);
        value.effectStyle = UILabel.Effect.Outline;
        hud.lblComboValue = value;
        Sprite(g, "ComboBar", "Bar", 114f, -50f, 212, 16, Color.white, 1, UISprite.Type.Sliced);
        // The bar spans 8 to 220 and the fill 12 to 216, a rim of 4 units at both ends. This
        // relies on the left pivot set below: with a centre pivot the fill would begin at -90.
        var fill = Sprite(g, "sldComboProgress", "white", 12f, -50f, 204, 8, hud.textOrangeColor, 2, UISprite.Type.Filled);
        fill.pivot = UIWidget.Pivot.Left;
        fill.fillDirection = UISprite.FillDirection.Horizontal;
        hud.sldComboProgress = fill;
    }

    // Top right: the speed, large; below it the high-speed and opposite-lane timers.
    private static void SpeedAndTimers(Transform p, InGameHUDManager hud)
    {
        // The origin lies 112 units in from the right edge, which leaves the corner to the pause
        // button. Speed and unit are right-aligned at 10, so extra digits grow to the left.
        var g = Group(p, "SpeedGroup", HalfW - 112f, HalfH - 14f);
        hud.speedGroupMover = Mover(g, ScreenOrientation.Top, 220f);
        Plate(g, "Plate", -96f, -66f, 240, 128, 0.42f);
        var speed = Label(g, "lblSpeedValue", "0", 96, 10f, -60f, Color.white, true, UIWidget.Pivot.Right);
        speed.effectStyle = UILabel.Effect.Outline;
        speed.effectDistance = new Vector2(2.5f, 2.5f);
        hud.lblSpeedValue = speed;
        hud.lblSpeedUnit = Label(g, "lblSpeedUnit", "KMH", 22, 10f, -116f, CaptionColor, true, UIWidget.Pivot.Right);
        hud.speedIcon = Sprite(g, "speedIcon", HudSprites.Speed, -176f, -114f, 34, 34, CaptionColor, 3);

        // Each timer has its own group and mover, so one can slide in without the other. They sit
        // 82 units apart with plates 72 high, which leaves a gap of 10.
        var high = Group(p, "HighSpeedGroup", HalfW - 24f, 150f);
        hud.highSpeedMover = Mover(high, ScreenOrientation.Right, 400f);
        Plate(high, "Plate", -104f, 0f, 220, 72, 0.42f);
        Caption(high, "Caption", "UI_HighSpeed", 18, -10f, 20f, CaptionColor, UIWidget.Pivot.Right, true).FitTo(196, 24);
        Sprite(high, "Icon", HudSprites.Speed3, -176f, -10f, 40, 40, Color.white, 3);
        hud.lblHighSpeedValue = Label(high, "lblHighSpeedValue", "0.0", 36, -10f, -10f, Color.white, true, UIWidget.Pivot.Right);

        var opp = Group(p, "OpposingLaneGroup", HalfW - 24f, 68f);
        hud.opposingLaneMover = Mover(opp, ScreenOrientation.Right, 400f);
        Plate(opp, "Plate", -104f, 0f, 220, 72, 0.42f);
        Caption(opp, "Caption", "UI_OppositeLane", 18, -10f, 20f, CaptionColor, UIWidget.Pivot.Right, true).FitTo(196, 24);
        Sprite(opp, "Icon", HudSprites.Opposite, -176f, -10f, 40, 40, new Color(0.45f, 0.8f, 1f, 1f), 3);
        hud.lblOpposingLaneValue = Label(opp, "lblOpposingLaneValue", "0.0", 36, -10f, -10f, Color.white, true, UIWidget.Pivot.Right);
    }

    // Top centre: the time left, pulsing red in its last ten seconds.
    private static void TimeLeft(Transform p, InGameHUDManager hud)
    {
        var g = Group(p, "TimeLeftGroup", 0f, HalfH - 44f);
        hud.timeLeftMover = Mover(g, ScreenOrientation.Top, 200f);
        Plate(g, "Plate", 0f, 0f, 250, 76, 0.5f);
        hud.bckTimeImg = Sprite(g, "bckTimeImg", HudSprites.Clock, -86f, 2f, 50, 50, hud.textGrayColor, 2);
        // The number ends at 50 and the clock's right edge is at -61, so it has 111 units to grow
        // leftwards before it touches the icon.
        var value = Label(g, "lblTimeValue", "0.0", 56, 50f, 0f, hud.textOrangeColor, true, UIWidget.Pivot.Right);
        value.effectStyle = UILabel.Effect.Outline;
        hud.lblTimeValue = value;
        hud.lblTimeSeconds = Label(g, "lblTimeSeconds", "s", 30, 56f, -8f, hud.textOrangeColor, true, UIWidget.Pivot.Left);
    }

    // Under the time: the mission's progress (Finish_in_Time) or what is left to do (the other types).
    private static void MissionStrip(Transform p, InGameHUDManager hud)
    {
        var g = Group(p, "MissionGroup", StripX, StripY);
        hud.missionGroupMover = Mover(g, ScreenOrientation.Top, 300f);
        // This plate has a fixed size, while the label and the track are placed from hud's track
        // ends; a change to those ends needs a matching change here.
        Plate(g, "Plate", -25f, 2f, 610, 52, 0.45f);
        // From the plate's left end to the track.
        hud.missionLabel = Label(g, "missionLabel", "", 22, hud.missionTrackStartX - 16f, 0f, CaptionColor, true, UIWidget.Pivot.Right).FitTo(110, 40);
        // The text starts where the track starts, so the strip's two uses share one place. The
        // text begins empty and the track with its icons inactive, so at first only the plate can
        // be seen.
        var value = Label(g, "missionValueLabel", "", 32, hud.missionTrackStartX, 0f, Color.white, true, UIWidget.Pivot.Left);
        value.effectStyle = UILabel.Effect.Outline;
        hud.missionValueLabel = value;

        // Flags, finish and bike get bottom pivots and stand on this line. The tallest, the finish
        // at 30 units, reaches y 22, still under the plate's top at 28.
        float trackY = -8f;
        float w = hud.missionTrackEndX - hud.missionTrackStartX;
        // The track is placed by its centre, hence the middle of the two ends: ends at 0 and 300
        // would give x 150 and width 300. The cast drops any fraction.
        var track = Sprite(g, "missionTrack", "Track", (hud.missionTrackStartX + hud.missionTrackEndX) * 0.5f, trackY, (int)w, 8,
            new Color(1f, 1f, 1f, 0.8f), 1, UISprite.Type.Sliced);
        hud.missionTrack = track.transform;
        hud.missionTrackSprite = track;
        track.gameObject.SetActive(false);
        // The flags are made in advance, hidden and stacked at the track's start; placing and
        // showing them is left to the user of missionCheckpoints. That list must exist before this
        // loop runs.
        for (int i = 0; i < StripCheckpoints; i++)
        {
            var cp = Sprite(g, "Checkpoint" + i, HudSprites.Flag, hud.missionTrackStartX, trackY, 16, 24, GoldYellow, 2);
            cp.pivot = UIWidget.Pivot.BottomLeft;
            cp.gameObject.SetActive(false);
            hud.missionCheckpoints.Add(cp.transform);
        }
        var finish = Sprite(g, "missionFinishLine", HudSprites.Finish, hud.missionTrackEndX, trackY, 20, 30, Color.white, 2);
        finish.pivot = UIWidget.Pivot.BottomLeft;
        finish.gameObject.SetActive(false);
        hud.missionFinishLine = finish.transform;
        // The bike's x marks its middle, while a flag or the finish is placed by its left edge.
        // Depth 3 draws it over them as it passes.
        var bike = Sprite(g, "missionMotor", HudSprites.BikeIcon, hud.missionTrackStartX, trackY, 40, 25, hud.textOrangeColor, 3);
        bike.pivot = UIWidget.Pivot.Bottom;
        bike.gameObject.SetActive(false);
        hud.missionMotor = bike.transform;
        hud.missionMotorSprite = bike;
    }

    // The mission card at the first career countdown: the goal with its cash, the bonus with its gold. It comes down
    // into the top band, which is empty until the readouts slide in at the countdown's end, above the countdown.
    private static void MissionCard(Transform p, InGameHUDManager hud)
    {
        var g = Group(p, "MissionTaskGroup", 0f, HalfH - 68f);
        hud.missionTaskMover = Mover(g, ScreenOrientation.Top, 300f);
        // Showing the card takes two steps: the mover brings the group in and the tween raises the
        // alpha from 0 to 1. The tween is left disabled so that it does not run by itself; until
        // it is enabled the card stays at alpha 0, even inside the screen.
        var card = UIRoot.AddChild<UIWidget>(g, "MissionCard");
        card.SetDimensions(700, 116);
        card.alpha = 0f;
        var tween = card.gameObject.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 0.3f;
        tween.enabled = false;
        hud.missionTaskTween_1 = tween;
        var c = card.transform;
        UIFactory.Panel(c, "Plate", 0f, 0f, 700, 116).depth = 0;
        Caption(c, "GoalCaption", "UI_Goal", 20, -330f, 26f, hud.textOrangeColor, UIWidget.Pivot.Left, true).FitTo(94, 40);
        // The columns are tight: the caption ends at -236, this text runs from -230 to 190, the
        // icon from 199 to 237, and the value starts at 244. The fixed box keeps a long goal text
        // off the icon. The bonus row below uses the same columns.
        var goal = Label(c, "lblCareerInfoCashMission", "", 26, -230f, 26f, Color.white, false, UIWidget.Pivot.Left);
        goal.overflow = UILabel.Overflow.Fit;
        goal.SetDimensions(420, 40);
        hud.lblCareerInfoCashMission = goal;
        Sprite(c, "CashIcon", "Cash", 218f, 26f, 38, 38, Color.white, 2);
        hud.lblCareerInfoCashValue = Label(c, "lblCareerInfoCashValue", "0", 28, 244f, 26f, CashGreen, true, UIWidget.Pivot.Left);
        Caption(c, "BonusCaption", "UI_Bonus", 20, -330f, -26f, GoldYellow, UIWidget.Pivot.Left, true).FitTo(94, 40);
        var bonus = Label(c, "lblCareerInfoGoldMission", "", 24, -230f, -26f, CaptionColor, false, UIWidget.Pivot.Left);
        bonus.overflow = UILabel.Overflow.Fit;
        bonus.SetDimensions(420, 36);
        hud.lblCareerInfoGoldMission = bonus;
        Sprite(c, "GoldIcon", "Gold", 218f, -26f, 38, 38, Color.white, 2);
        hud.lblCareerInfoGoldValue = Label(c, "lblCareerInfoGoldValue", "0", 28, 244f, -26f, GoldYellow, true, UIWidget.Pivot.Left);
    }
}
