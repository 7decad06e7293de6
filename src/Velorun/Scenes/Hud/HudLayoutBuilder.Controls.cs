using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Controls;

namespace Velorun.Scenes.Hud;

public static partial class HudLayoutBuilder
{
    /// <summary>Centre of the bottom-corner clusters (mirrored on the left), UI units.</summary>
    public const float ClusterX = 500f, ClusterY = -262f;

    /// <summary>Side buttons over the grips: outer and inner column x, and the rows of the feature and gear buttons.</summary>
    public const float SideOuterX = 588f, SideInnerX = 488f, SideRowY = -108f, GearRowY = -8f;

    /// <summary>Size of the side buttons, UI units: above the look's 64-unit minimum for a thumb on a glass screen.</summary>
    public const int SideButtonSize = 88;

    private static void BuildControls(Transform p, InGameHUDManager hud, ControllerGUIManager gui)
    {
        var left = UIRoot.AddChild<UIWidget>(p, "PanelBottomLeft");
        var right = UIRoot.AddChild<UIWidget>(p, "PanelBottomRight");
        var center = UIRoot.AddChild<UIWidget>(p, "PanelBottomCenter");
        foreach (var w in new[] { left, right, center }) w.SetDimensions(0, 0);
        hud.panelBottomControlsLeftWidget = left;
        hud.panelBottomControlsRightWidget = right;
        hud.panelBottomControlsCenterWidget = center;
        hud.panelBottomLeft = left.gameObject;
        hud.panelBottomRight = right.gameObject;

        Cluster(left.transform, hud, gui, -1);
        Cluster(right.transform, hud, gui, 1);
        SideButtons(left.transform, hud, -1);
        SideButtons(right.transform, hud, 1);

        var c = center.transform;
        // The tilt and gamepad schemes need no widget of their own; their lists stay empty.
        var bottom = PadButton(c, "btnBottomBrakeET", HudSprites.Brake, 0f, -318f, 420, 72, BrakeRed, 56);
        hud.btnBottomBrakeET = bottom;
        gui.goBottomBrakeList.Add(bottom);
    }

    // One bottom corner: the pedal cluster (plate, big or small brake and throttle), the arrows and the handlebar.
    // side -1 is the left corner, 1 the right; the throttle sits on the outer edge, under the thumb of that hand.
    private static void Cluster(Transform p, InGameHUDManager hud, ControllerGUIManager gui, int side)
    {
        float cx = side * ClusterX;
        bool l = side < 0;
        var plate = Sprite(p, (l ? "Left" : "Right") + "ThrottleBrake", "PanelWhite", cx, ClusterY, 290, 176,
            new Color(0.08f, 0.1f, 0.14f, 0.22f), 0, UISprite.Type.Sliced);
        (l ? gui.goLeftThrottleBrakeList : gui.goRightThrottleBrakeList).Add(plate.gameObject);

        var bigBrake = PadButton(p, l ? "btnLeftBigBrakeET" : "btnRightBigBrakeET", HudSprites.Brake, cx, ClusterY, 250, 150, BrakeRed, 84, "UI_Brake");
        var bigThrottle = PadButton(p, l ? "btnLeftBigThrottleET" : "btnRightBigThrottleET", HudSprites.Throttle, cx, ClusterY, 250, 150, ThrottleGreen, 84, "UI_Throttle");
        var brake = PadButton(p, l ? "btnLeftBrakeET" : "btnRightBrakeET", HudSprites.Brake, cx - side * 64f, ClusterY, 120, 150, BrakeRed, 72, "UI_Brake");
        var throttle = PadButton(p, l ? "btnLeftThrottleET" : "btnRightThrottleET", HudSprites.Throttle, cx + side * 64f, ClusterY, 120, 150, ThrottleGreen, 72, "UI_Throttle");
        var arrowL = PadButton(p, l ? "btnLeftArrowLeftET" : "btnRightArrowLeftET", HudSprites.ArrowLeft, cx - 70f, ClusterY, 132, 140, ArrowWhite, 80);
        var arrowR = PadButton(p, l ? "btnLeftArrowRightET" : "btnRightArrowRightET", HudSprites.ArrowRight, cx + 70f, ClusterY, 132, 140, ArrowWhite, 80);
        if (l)
        {
            hud.btnLeftBigBrakeET = bigBrake; hud.btnLeftBigThrottleET = bigThrottle;
            hud.btnLeftBrakeET = brake; hud.btnLeftThrottleET = throttle;
            hud.btnLeftArrowLeftET = arrowL; hud.btnLeftArrowRightET = arrowR;
            gui.goLeftBigBrakeList.Add(bigBrake); gui.goLeftBigThrottleList.Add(bigThrottle);
            gui.goLeftBrakeList.Add(brake); gui.goLeftThrottleList.Add(throttle);
            gui.goLeftArrowLeftList.Add(arrowL); gui.goLeftArrowRightList.Add(arrowR);
        }
        else
        {
            hud.btnRightBigBrakeET = bigBrake; hud.btnRightBigThrottleET = bigThrottle;
            hud.btnRightBrakeET = brake; hud.btnRightThrottleET = throttle;
            hud.btnRightArrowLeftET = arrowL; hud.btnRightArrowRightET = arrowR;
            gui.goRightBigBrakeList.Add(bigBrake); gui.goRightBigThrottleList.Add(bigThrottle);
            gui.goRightBrakeList.Add(brake); gui.goRightThrottleList.Add(throttle);
            gui.goRightArrowLeftList.Add(arrowL); gui.goRightArrowRightList.Add(arrowR);
        }
        var handle = Handlebar(p, l ? "LeftHandle" : "RightHandle", side * (ClusterX - 50f), ClusterY + 6f);
        (l ? gui.goLeftHandleList : gui.goRightHandleList).Add(handle);
        foreach (var go in new[] { plate.gameObject, bigBrake, bigThrottle, brake, throttle, arrowL, arrowR, handle }) go.SetActive(false);
    }

    /// <summary>
    /// A press control: a dark translucent plate edged and iconed in its colour, with the control's name under the
    /// icon on the larger ones; tinted on hover and press.
    /// </summary>
    private static GameObject PadButton(Transform parent, string name, string icon, float x, float y, int w, int h, Color accent,
        int iconSize, string captionKey = "")
    {
        var root = TouchRoot(parent, name, x, y, w, h, out var b);
        // The plate is a sibling of the icon, not its parent: a child would take the plate's faint alpha.
        var plate = Sprite(root.transform, "Plate", "Button", 0f, 0f, w, h, PadPlate, 1, UISprite.Type.Sliced);
        b.tweenTarget = plate.gameObject;
        var edge = accent;
        edge.a = 0.85f;
        Sprite(root.transform, "Edge", "ButtonOutline", 0f, 0f, w, h, edge, 2, UISprite.Type.Sliced);
        bool caption = captionKey.Length > 0 && h >= 120;
        Sprite(root.transform, "Icon", icon, 0f, caption ? 12f : 0f, iconSize, iconSize, accent, 3);
        if (caption) Caption(root.transform, "Caption", captionKey, 20, 0f, -h * 0.5f + 20f, Color.white, UIWidget.Pivot.Center, true).FitTo(w - 12, 28);
        return root.gameObject;
    }

    /// <summary>The object that takes the touches of a control: a plain widget of the control's size with its button.</summary>
    private static UIWidget TouchRoot(Transform parent, string name, float x, float y, int w, int h, out UIButton button)
    {
        var root = UIRoot.AddChild<UIWidget>(parent, name, x, y);
        root.SetDimensions(w, h);
        root.gameObject.AddComponent<UICollider>();
        button = root.gameObject.AddComponent<UIButton>();
        return root;
    }

    private static GameObject Handlebar(Transform p, string name, float x, float y)
    {
        var area = UIRoot.AddChild<UIWidget>(p, name, x, y);
        area.SetDimensions(340, 190);
        Sprite(area.transform, "Plate", "PanelWhite", 0f, 0f, 340, 190, new Color(0.08f, 0.1f, 0.14f, 0.22f), 0, UISprite.Type.Sliced);
        var bar = UIRoot.AddChild(area.transform, "Bar");
        Sprite(bar.transform, "BarSprite", HudSprites.Handlebar, 0f, 0f, 300, 75, new Color(1f, 1f, 1f, 0.85f), 1);
        var thumbParent = UIRoot.AddChild(area.transform, "ThumbParent");
        var thumb = Sprite(thumbParent.transform, "Thumb", HudSprites.Thumb, 0f, 0f, 84, 84, new Color(1f, 0.702f, 0f, 0.9f), 3);
        var steer = bar.AddComponent<UIHandlebar>();
        steer.trans = bar.transform;
        steer.thumbParentTrans = thumbParent.transform;
        steer.thumbTrans = thumb.transform;
        var events = area.gameObject.AddComponent<HandlebarWidget>();
        events.handlebar = steer;
        events.area = area;
        steer.uiWidget = events;
        area.gameObject.AddComponent<UICollider>().requireVisible = false;
        return area.gameObject;
    }

    // Wheelie and horn on one side, the look buttons on the other (the HUD picks the side by the inverted controls),
    // a gear button below on each side. Every button slides out towards its screen edge.
    private static void SideButtons(Transform p, InGameHUDManager hud, int side)
    {
        bool l = side < 0;
        var sideDir = l ? ScreenOrientation.Left : ScreenOrientation.Right;
        float outer = side * SideOuterX, inner = side * SideInnerX, gearX = side * SideOuterX;
        var wheelie = SideButton(p, l ? "btnWheelieLeft" : "btnWheelieRight", HudSprites.Wheelie, outer, SideRowY, sideDir, out var wheelieMover);
        var ring = Sprite(wheelie.transform, "WheelieCharge", "Ring", 0f, 0f, SideButtonSize + 16, SideButtonSize + 16, Color.white, 4, UISprite.Type.Filled);
        ring.fillDirection = UISprite.FillDirection.Radial360;
        ring.fillAmount = 0f;
        var horn = SideButton(p, l ? "btnHornLeft" : "btnHornRight", HudSprites.Horn, inner, SideRowY, sideDir, out var hornMover);
        // Look left sits on the left of the pair, look right on the right, whichever side the pair is on.
        var lookL = SideButton(p, l ? "btnLookLeftLeft" : "btnLookLeftRight", HudSprites.LookLeft, l ? outer : inner, SideRowY, sideDir, out var lookLMover);
        var lookR = SideButton(p, l ? "btnLookRightLeft" : "btnLookRightRight", HudSprites.LookRight, l ? inner : outer, SideRowY, sideDir, out var lookRMover);
        var gearUp = SideButton(p, l ? "btnGearUpLeft" : "btnGearUpRight", "GearUp", gearX, GearRowY, sideDir, out var gearUpMover);
        var gearDown = SideButton(p, l ? "btnGearDownLeft" : "btnGearDownRight", "GearDown", gearX, GearRowY, sideDir, out var gearDownMover);
        if (l)
        {
            hud.btnWheelieLeft = wheelie.gameObject; hud.btnWheelieLeftMover = wheelieMover; hud.wheelieProgressLeft = ring;
            hud.btnHornLeft = horn.gameObject; hud.btnHornLeftMover = hornMover;
            hud.btnLookLeftLeft = lookL.gameObject; hud.btnLookLeftLeftMover = lookLMover;
            hud.btnLookRightLeft = lookR.gameObject; hud.btnLookRightLeftMover = lookRMover;
            hud.btnGearUpLeft = gearUp; hud.btnGearUpLeftMover = gearUpMover;
            hud.btnGearDownLeft = gearDown; hud.btnGearDownLeftMover = gearDownMover;
        }
        else
        {
            hud.btnWheelieRight = wheelie.gameObject; hud.btnWheelieRightMover = wheelieMover; hud.wheelieProgressRight = ring;
            hud.btnHornRight = horn.gameObject; hud.btnHornRightMover = hornMover;
            hud.btnLookLeftRight = lookL.gameObject; hud.btnLookLeftRightMover = lookLMover;
            hud.btnLookRightRight = lookR.gameObject; hud.btnLookRightRightMover = lookRMover;
            hud.btnGearUpRight = gearUp; hud.btnGearUpRightMover = gearUpMover;
            hud.btnGearDownRight = gearDown; hud.btnGearDownRightMover = gearDownMover;
        }
    }

    private static UIButton SideButton(Transform p, string name, string icon, float x, float y, ScreenOrientation side, out MenuItemMover mover)
    {
        var g = Group(p, name + "Group", x, y);
        mover = Mover(g, side, 300f);
        var root = TouchRoot(g, name, 0f, 0f, SideButtonSize, SideButtonSize, out var b);
        var plate = Sprite(root.transform, "Plate", "Circle", 0f, 0f, SideButtonSize, SideButtonSize, new Color(0.06f, 0.07f, 0.1f, 0.5f), 1);
        b.tweenTarget = plate.gameObject;
        // A light rim keeps the button visible over dark roads and night scenes.
        Sprite(root.transform, "Rim", "Ring", 0f, 0f, SideButtonSize, SideButtonSize, new Color(1f, 1f, 1f, 0.3f), 2);
        Sprite(root.transform, "Icon", icon, 0f, 0f, 60, 60, Color.white, 3);
        return b;
    }
}
