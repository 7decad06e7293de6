/*
 * Builds the summary column beside the set-up pages and passes its live parts to two holders. The
 * slide tweeners, the backdrop's alpha and the frame go into fields of the MenuManager; the choice
 * cards and the bike card's widgets go into a MenuRightInfoPanelManager that Build adds itself.
 * Bike card, slots and frame hang under three sibling panels, so each can slide on its own. This
 * code only places the cards and keeps the references; it does not decide which one is shown.
 */
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The right-hand column of the set-up pages: the bike card on top, then one slot each for the chosen game mode,
/// traffic direction, location and time of day (a card per choice that slides in while it is the chosen one), and a
/// frame around the column that takes the play button's colour (grey while the ride cannot be played).
/// </summary>
internal static class MenuInfoColumnLayout
{
    public const float ColumnX = 522f;
    public const int CardW = 222, CardH = 74;
    /// <summary>
    /// Slot centres from top to bottom: mode, traffic, location, time. The step of 82 is CardH (74)
    /// plus a gap of 8, so a new CardH needs new values here too.
    /// </summary>
    public static readonly float[] SlotY = { 108f, 26f, -56f, -138f };

    public static void Build(Transform root, MenuManager menu)
    {
        // Behind the set-up pages: the scene darkened toward the left, where the pages are, with a faint dash pattern.
        var back = SubPanel(root, "PanelDashedBackground", DepthPages - 1);
        // One even tint over the whole view. The extra 8 units let it overhang by 4 on each side,
        // so no bare edge shows.
        UIFactory.Sprite(back.transform, "Shade", "white", 0, 0, UIRoot.manualWidth + 8, UIRoot.manualHeight + 8, new Color(0.02f, 0.03f, 0.06f, 0.35f)).depth = 0;
        UIFactory.Sprite(back.transform, "Dashes", "Dashed", 0, 0, UIRoot.manualWidth + 8, UIRoot.manualHeight + 8, new Color(1f, 1f, 1f, 0.06f)).depth = 1;
        var alpha = back.AddComponent<MenuItemAlpha>();
        alpha.startInvisible = true;
        menu.panelDashedBackgroundAlpha = alpha;

        var top = SubPanel(root, "PanelRightInfoTop", DepthInfo);
        menu.panelRightInfoTopTweener = Tweener(top, ScreenOrientation.Right, 520f);
        var right = SubPanel(root, "PanelRightInfoRight", DepthInfo);
        menu.panelRightInfoRightTweener = Tweener(right, ScreenOrientation.Right, 520f);
        // One panel depth lower than the other two, so the frame and its fill stay behind the
        // cards.
        var bottom = SubPanel(root, "PanelRightInfoBottom", DepthInfo - 1);
        menu.panelRightInfoBottomTweener = Tweener(bottom, ScreenOrientation.Right, 520f);

        // Sits on the right panel but also holds the bike card's widgets, which hang under the top
        // panel. It must exist before BuildBikeCard fills its fields.
        var info = right.AddComponent<MenuRightInfoPanelManager>();
        BuildBikeCard(top.transform, info);

        // Centre 34 and height 430 span y -181 to 249; the lowest slot ends at -138 - 37 = -175,
        // just inside. The colour is read from the menu here, so it must be set before Build runs.
        var border = UIFactory.Sprite(bottom.transform, "InfoBackgroundBorder", "ButtonOutline", ColumnX, 34, CardW + 24, 430, menu.playButtonGreenColorDefault,
            UISprite.Type.Sliced);
        menu.infoBackgroundBorder = border;
        // Smaller than the outline by 4 units on each side and placed behind it, so the coloured
        // rim stays visible.
        UIFactory.Sprite(bottom.transform, "InfoBackground", "Panel", ColumnX, 34, CardW + 16, 422, null, UISprite.Type.Sliced).depth = -1;

        var t = right.transform;
        // Cards with the same slot number share one spot and would overlap, so no more than one
        // per slot should be inside at a time.
        info.panelRightInfoGameModeCareerMover = Card(t, "Career", 0, "Trophy", Accent, "UI_GameMode", "Career");
        info.panelRightInfoGameModeEndlessMover = Card(t, "Endless", 0, "speed", Accent, "UI_GameMode", "Endless");
        info.panelRightInfoGameModeTimeTrialMover = Card(t, "TimeTrial", 0, "Clock", Accent, "UI_GameMode", "TimeTrial");
        info.panelRightInfoGameModeRelaxMover = Card(t, "Relax", 0, "Cloud", Accent, "UI_GameMode", "Relax");
        info.panelRightInfoDifficultyOneWayMover = Card(t, "OneWay", 1, "ArrowUp", Color.white, "UI_Traffic", "OneWay");
        info.panelRightInfoDifficultyTwoWayMover = Card(t, "TwoWay", 1, "ArrowDown", Warning, "UI_Traffic", "TwoWay");
        info.panelRightInfoLocationHighwayMover = Card(t, "Highway", 2, "Circle", new Color(0.36f, 0.46f, 0.58f), "UI_Location", "Highway");
        info.panelRightInfoLocationDesertMover = Card(t, "Desert", 2, "Circle", new Color(0.85f, 0.66f, 0.38f), "UI_Location", "Desert");
        info.panelRightInfoLocationCityMover = Card(t, "City", 2, "Circle", new Color(0.6f, 0.5f, 0.74f), "UI_Location", "City");
        info.panelRightInfoLocationWinterMover = Card(t, "Winter", 2, "Circle", new Color(0.7f, 0.86f, 0.95f), "UI_Location", "Winter");
        info.panelRightInfoTimeOfDayNoonMover = Card(t, "Noon", 3, "Circle", new Color(1f, 0.9f, 0.45f), "UI_TimeOfDay", "Noon");
        info.panelRightInfoTimeOfDayEveningMover = Card(t, "Evening", 3, "Circle", new Color(0.95f, 0.5f, 0.3f), "UI_TimeOfDay", "Evening");
        info.panelRightInfoTimeOfDayNightMover = Card(t, "Night", 3, "Star", new Color(0.85f, 0.88f, 1f), "UI_TimeOfDay", "Night");
    }

    private static void BuildBikeCard(Transform t, MenuRightInfoPanelManager info)
    {
        var go = UIRoot.AddChild(t, "BikeCard", ColumnX, 206);
        Plate(go.transform, "Plate", 0, 0, CardW, 100);
        // The picture spans x -101 to -21 within the plate; the texts start at -11.
        var thumb = UIFactory.Sprite(go.transform, "ImgInfoBikeThumbnail", MenuRightInfoPanelManager.DefaultBikeSprite, -CardW * 0.5f + 50, 0, 80, 46);
        thumb.depth = 2;
        info.imgInfoBikeThumbnail = thumb;
        Caption(go.transform, "Caption", "UI_Bike", 18, -CardW * 0.5f + 100, 20, Muted, true, UIWidget.Pivot.Left).FitTo(CardW - 110, 24).depth = 2;
        var name = Text(go.transform, "LblInfoBikeName", "", 24, -CardW * 0.5f + 100, -12, Color.white, true, UIWidget.Pivot.Left);
        // The name stays empty until it is set through the info manager. The fixed box of 112 by
        // 34 ends 10 units before the plate's right edge, however long the name is.
        name.overflow = UILabel.Overflow.Fit;
        name.SetDimensions(CardW - 110, 34);
        name.depth = 2;
        info.lblInfoBikeName = name;
    }

    // One card of a slot: its icon, the group's caption and the choice's name; it slides out to the right when not chosen.
    private static MenuItemMover Card(Transform t, string name, int slot, string icon, Color iconColor, string groupKey, string key)
    {
        var go = UIRoot.AddChild(t, "PanelRightInfo" + name, ColumnX, SlotY[slot]);
        // Each card starts outside. Its left edge at 522 - 111 = 411 is then 420 further right, at
        // 831.
        var mover = Mover(go, ScreenOrientation.Right, 420f, startInside: false);
        Plate(go.transform, "Plate", 0, 0, CardW, CardH);
        UIFactory.Sprite(go.transform, "Icon", icon, -CardW * 0.5f + 32, 0, 40, 40, iconColor).depth = 2;
        Caption(go.transform, "Group", groupKey, 16, -CardW * 0.5f + 62, 17, Muted, true, UIWidget.Pivot.Left).FitTo(CardW - 72, 22).depth = 2;
        var v = Caption(go.transform, "Value", key, 26, -CardW * 0.5f + 62, -10, Color.white, true, UIWidget.Pivot.Left);
        v.depth = 2;
        v.FitTo(CardW - 72, 32);
        return mover;
    }
}
