/*
 * Lays out the profile overlay once and hands its changeable parts to the MenuManager, which holds
 * the value labels, the two level bars, the header's transform and the panel's tweener. Build
 * places everything by its distance from the panel's centre, and Row makes one caption and value
 * pair and returns the value label for the menu to fill. The texts and bars start empty or at a
 * plain first value, so the panel shows no real statistics until those fields are written.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The profile overlay: the header and the player's name, fourteen statistics in two columns, the driving grade in a
/// badge, and the level with its experience shown on two bars either side of it.
/// </summary>
internal static class MenuProfileLayout
{
    /// <summary>
    /// The plate, the close button and the height of the level bars follow from these two, but the
    /// column positions and bar widths are fixed numbers and need changing by hand.
    /// </summary>
    public const int Width = 900, Height = 520;
    public const float RowTop = 102f, RowStep = 40f;

    public static void Build(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "PanelProfile", DepthOverlay);
        menu.panelProfileTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        Plate(t, "Plate", 0, 0, Width, Height);
        // The title is a child of this object, so moving the transform kept by the menu moves the
        // title with it. It starts at the guest height, matching the name label, which starts
        // empty.
        var header = UIRoot.AddChild(t, "LblProfileHeader", 0, MenuManager.ProfileHeaderGuestY);
        Caption(header.transform, "Title", "UI_Profile", 40, 0, 0, Accent, true).FitTo(600, 52).depth = 2;
        menu.lblProfileHeaderTrans = header.transform;
        var name = Text(t, "LblProfileName", "", 22, 0, 146, Muted, true).FitTo(600, 30);
        name.depth = 2;
        menu.lblProfileName = name;
        var close = CloseButton(t, Width * 0.5f - 44, Height * 0.5f - 44, menu.OnProfileCloseClicked);
        menu.Navigation(MenuNavContext.Profile).Add(close);
        menu.SetNavigationDefault(MenuNavContext.Profile, close);

        // Left ends of the two columns. A row is 400 wide, so they span -420 to -20 and 20 to 420,
        // leaving 30 units to each edge of the 900 wide plate.
        const float lx = -420f, rx = 20f;
        menu.lblProfilePlayCountValue = Row(t, "UI_Rides", lx, 0);
        menu.lblProfilePlayTimeValue = Row(t, "UI_PlayTime", lx, 1);
        menu.lblProfileTotalDistanceValue = Row(t, "UI_TotalDistance", lx, 2);
        menu.lblProfileMaxSpeedValue = Row(t, "UI_TopSpeed", lx, 3);
        menu.lblProfileAverageSpeedValue = Row(t, "UI_AverageSpeed", lx, 4);
        menu.lblProfileTotalOvertakesValue = Row(t, "UI_TotalOvertakes", lx, 5);
        menu.lblProfileOpposingLaneValue = Row(t, "UI_OppositeLaneTime", lx, 6);
        menu.lblProfileWheelieValue = Row(t, "UI_WheelieTime", rx, 0);
        menu.lblProfileTotalCrashesValue = Row(t, "UI_Crashes", rx, 1);
        menu.lblProfileTotalContinueValue = Row(t, "UI_ContinuesUsed", rx, 2);
        menu.lblProfileCashCollectedValue = Row(t, "UI_CashCollected", rx, 3, MenuStyle.Cash);
        menu.lblProfileGoldCollectedValue = Row(t, "UI_GoldCollected", rx, 4, Gold);

        // Rows 5 and 6 of the right column are left free for the grade. Row 5.5 gives y = 102 - 40
        // * 5.5 = -118, midway between them; a sixth statistic on the right would run into it.
        var grade = UIRoot.AddChild(t, "Grade", 230, RowTop - RowStep * 5.5f);
        Caption(grade.transform, "Caption", "UI_RiderGrade", 22, -110, 0, Color.white, true, UIWidget.Pivot.Left).FitTo(200, 34).depth = 2;
        UIFactory.Sprite(grade.transform, "Badge", "Circle", 140, 0, 76, 76, Accent).depth = 2;
        var value = Text(grade.transform, "LblProfileGradeValue", "-", 34, 140, 0, new Color(0.1f, 0.08f, 0.02f), true);
        value.depth = 3;
        menu.lblProfileGradeValue = value;

        // With a height of 520 this is -260 + 48 = -212, below the last row at -138. The 64 wide
        // badge covers x -32 to 32 and the bars begin at -40 and 40, a gap of 8 on each side.
        float barY = -Height * 0.5f + 48;
        var levelBadge = UIFactory.Sprite(t, "LevelBadge", "Circle", 0, barY, 64, 64, Accent);
        levelBadge.depth = 2;
        var level = Text(t, "LblProfileLevelValue", "1", 28, 0, barY, new Color(0.1f, 0.08f, 0.02f), true);
        level.depth = 3;
        menu.lblProfileLevelValue = level;
        var leftBar = UIFactory.Bar(t, "SldProfileLevelLeft", -220, barY, 360, 18, Accent, 0f);
        // The left bar grows from the badge outward: its fill hangs from its right end.
        if (leftBar.foregroundWidget is { } fill)
        {
            fill.pivot = UIWidget.Pivot.Right;
            // 180 is half the bar's width of 360, which puts the fill's fixed end at the bar's
            // right edge, next to the badge. Half full, it covers -220 to -40 in panel units.
            // Change it along with the width.
            fill.transform.LocalPosition = new System.Numerics.Vector3(180, 0, 0);
        }
        SetDepth(leftBar.gameObject, 2);
        menu.sldProfileLevelLeft = leftBar;
        var rightBar = UIFactory.Bar(t, "SldProfileLevelRight", 220, barY, 360, 18, Accent, 0f);
        SetDepth(rightBar.gameObject, 2);
        menu.sldProfileLevelRight = rightBar;
    }

    // One statistic: its caption on the left of the column, its value on the right.
    private static UILabel Row(Transform t, string key, float x, int row, Color? color = null)
    {
        // Rows count down from 0 at the top: row 0 lies at 102 and row 6 at 102 - 240 = -138.
        float y = RowTop - RowStep * row;
        var line = UIFactory.Sprite(t, "Line", "white", x + 200, y - RowStep * 0.5f + 2, 400, 1, new Color(1f, 1f, 1f, 0.08f));
        line.depth = 1;
        Caption(t, "Caption", key, 20, x, y, Muted, false, UIWidget.Pivot.Left).FitTo(256, 34).depth = 2;
        // Anchored at its right end, the value takes x + 264 to x + 400, while the caption may
        // reach x + 256, so long texts are fitted without meeting. Without a colour the value is
        // white.
        var v = Text(t, "Value", "", 22, x + 400, y, color ?? Color.white, true, UIWidget.Pivot.Right).FitTo(136, 34);
        v.depth = 2;
        return v;
    }
}
