/*
 * Lays out the menu's top bar in three sub panels, each with its own tweener that starts it
 * outside the top of the screen, and hands the parts that must be reached later to the
 * MenuManager. Build makes the left, middle and right parts in turn, and none reads what another
 * made. The class keeps no state: labels, bar, movers and tweeners are stored in menu fields, so
 * those fields are of use only once Build has run.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The top bar: the player's block on the left (level badge, name, experience bar; it opens the profile), the game's
/// name in the middle, and cash, gold and keys on the right (each with a plus that opens the store).
/// </summary>
internal static class MenuTopBarLayout
{
    /// <summary>
    /// Shared height of the bar's contents, which keeps plates, title and pills in one line; parts
    /// at BarY - 70 hang a row below.
    /// </summary>
    public const float BarY = 312f;

    public static void Build(Transform root, MenuManager menu)
    {
        BuildLeft(root, menu);
        BuildCentre(root, menu);
        BuildRight(root, menu);
    }

    private static void BuildLeft(Transform root, MenuManager menu)
    {
        var left = SubPanel(root, "PanelTopLeft", DepthTop);
        menu.panelTopLeftTweener = Tweener(left, ScreenOrientation.Top, 200f, startOutside: true, startDeactive: false);
        var avatar = UIRoot.AddChild(left.transform, "PanelAvatar", -498, BarY);
        // The avatar block has a mover of its own inside the tweened panel, so it can go out to
        // the left while its panel stays where it is.
        menu.panelAvatarMover = Mover(avatar, ScreenOrientation.Left, 400f, startInside: true);
        var plate = PlateButton(avatar.transform, "BtnProfile", 0, 0, 270, 78, PlateDark, menu.OnProfileButtonClicked, 0);
        var badge = UIFactory.Sprite(plate.transform, "LevelBadge", "Circle", -100, 0, 62, 62, Accent);
        // The badge is at depth 2 and its number at 3, so the number draws over the badge.
        badge.depth = 2;
        var level = Text(plate.transform, "LblAvatarLevel", "1", 28, -100, 0, new Color(0.1f, 0.08f, 0.02f), true);
        level.depth = 3;
        menu.lblAvatarLevel = level;
        // Anchored at its left end, the name starts at -58 and its 180 wide box ends at 122,
        // inside the plate's edge at 135.
        var name = Text(plate.transform, "LblAvatarName", "", 24, -58, 14, Color.white, true, UIWidget.Pivot.Left);
        name.overflow = UILabel.Overflow.Fit;
        name.SetDimensions(180, 30);
        name.depth = 3;
        menu.lblAvatarName = name;
        var bar = UIFactory.Bar(plate.transform, "SldAvatarLevel", 32, -16, 176, 14, Accent, 0f);
        SetDepth(bar.gameObject, 2);
        menu.sldAvatarLevel = bar;
    }

    private static void BuildCentre(Transform root, MenuManager menu)
    {
        var top = SubPanel(root, "PanelTopTop", DepthTop);
        menu.panelTopTopTweener = Tweener(top, ScreenOrientation.Top, 200f, startOutside: true, startDeactive: false);
        var title = Text(top.transform, "Wordmark", "VELORUN", 44, 0, BarY + 2, Color.white, true);
        title.applyGradient = true;
        title.gradientTop = Color.white;
        title.gradientBottom = Accent;
        title.effectStyle = UILabel.Effect.Shadow;
        title.spacingX = 4;

        // The social button only reports itself (nothing opens the social panel), so it is not shown.
        var social = CaptionButton(top.transform, "BtnSocial", "GooglePlay", 0, BarY - 70, 200, 64, PlateGrey, menu.OnMainSocialButtonClicked, 22);
        social.gameObject.SetActive(false);
        // The button was switched off just above, so the search must include inactive objects
        // (true) to find the label.
        menu.lblSocialButton = social.GetComponentInChildren<UILabel>(true);
        var ios = UIFactory.Sprite(top.transform, "ImgSocialIOS", "Trophy", 120, BarY - 70, 40, 40);
        menu.imgSocialIOS = ios.gameObject;
        var removeAds = UIFactory.Sprite(top.transform, "RemoveAds", "Warning", -140, BarY, 40, 40);
        menu.removeAdsObj = removeAds.gameObject;
    }

    private static void BuildRight(Transform root, MenuManager menu)
    {
        var right = SubPanel(root, "PanelTopRight", DepthTop);
        menu.panelTopRightTweener = Tweener(right, ScreenOrientation.Top, 200f, startOutside: true, startDeactive: false);
        menu.lblTotalCash = Pill(right.transform, "Cash", "Cash", Cash, 236, 200, menu.OnMainStoreButtonClicked);
        menu.lblTotalGold = Pill(right.transform, "Gold", "Gold", Gold, 432, 168, menu.OnMainStoreButtonClicked);
        // Null in place of a handler makes Pill draw a plain plate without the plus.
        menu.lblTotalKeys = Pill(right.transform, "Keys", "KeyIcon", Color.white, 576, 100, null);
    }

    // One money pill: icon and count; for what the store sells the whole pill is a button with a plus that opens the store.
    private static UILabel Pill(Transform parent, string name, string icon, Color color, float x, int width, Action? onPlus)
    {
        var go = UIRoot.AddChild(parent, "Pill" + name, x, BarY);
        Transform t;
        if (onPlus != null)
        {
            var b = PlateButton(go.transform, "BtnPill", 0, 0, width, 64, PlateDark, onPlus, 0);
            t = b.transform;
            var plus = UIFactory.Sprite(t, "Plus", "Plus", width * 0.5f - 24, 0, 30, 30, Accent);
            plus.depth = 2;
        }
        else
        {
            t = Plate(go.transform, "Plate", 0, 0, width, 64).transform;
        }
        UIFactory.Sprite(t, "Icon", icon, -width * 0.5f + 30, 0, 38, 38).depth = 2;
        // Right end of the count. On the 200 wide cash pill the plus is centred at 76 and begins
        // at 61, so the count ends at 54; without a plus only a margin of 16 is kept.
        float right = onPlus != null ? width * 0.5f - 46 : width * 0.5f - 16;
        var value = Text(t, "LblTotal" + name, "0", 26, right, 0, color, true, UIWidget.Pivot.Right);
        value.depth = 2;
        value.overflow = UILabel.Overflow.Fit;
        // Both widths start the text 50 from the plate's left edge, one unit past the icon, which
        // covers 11 to 49. Cash gives 54 - 104 = -50, keys 34 - 36 = -2. A changed right margin
        // needs the same change here.
        value.SetDimensions(onPlus != null ? width - 96 : width - 64, 32);
        return value;
    }
}
