/*
 * Creates the sliding panels for the career page and the garage, then lets the builders registered
 * in MenuPages fill them. The career builder's result decides between its own page and a simple
 * mission card kept up to date by MenuCareerCard. The garage panels are all made before its
 * builder is called, since it receives them together in one MenuGarageHost.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The panels other screens fill: the career page and the five garage panels. With the screen registered its
/// builder fills the panel; without it the career page shows the selected mission's card and the garage stays bare.
/// </summary>
internal static class MenuHostPanelsLayout
{
    public static void Build(Transform root, MenuManager menu, bool isNewMenu)
    {
        var career = SubPanel(root, "PanelCareer", DepthPages);
        menu.panelCareerTweener = Tweener(career, ScreenOrientation.Left, 1400f);
        var built = MenuPages.BuildCareer?.Invoke(career.transform);
        // The result is null both when no builder is registered and when the builder itself
        // returns null; either way the card is built and the flag is false.
        menu.hasCareerPage = built != null;
        if (built == null) BuildCareerStandIn(career.transform);

        // Each garage panel is tied to the screen side it belongs to, with its own travel
        // distance. Only the tweeners are stored, and the panels are reached through their
        // transforms below.
        menu.panelGarageRightTweener = Tweener(SubPanel(root, "PanelGarageRight", DepthPages), ScreenOrientation.Right, 700f);
        menu.panelGarageLeftArrowTweener = Tweener(SubPanel(root, "PanelGarageLeftArrow", DepthPages), ScreenOrientation.Left, 400f);
        menu.panelGarageRightArrowTweener = Tweener(SubPanel(root, "PanelGarageRightArrow", DepthPages), ScreenOrientation.Right, 900f);
        menu.panelGarageTopButtonsTweener = Tweener(SubPanel(root, "PanelGarageTopButtons", DepthTop), ScreenOrientation.Top, 300f);
        menu.panelGarageThumbnailsTweener = Tweener(SubPanel(root, "PanelGarageThumbnails", DepthPages), ScreenOrientation.Bottom, 300f);
        // Made before the garage builder runs, so the menu's upgradeRoot is already set by then.
        var upgrade = UIRoot.AddChild(menu.panelGarageRightTweener.transform, "UpgradeRoot");
        menu.upgradeRoot = upgrade.transform;
        // The caller must set menu.cameraTweener before this point: the ! only quiets the compiler
        // and a null would be passed on.
        MenuPages.BuildGarage?.Invoke(new MenuGarageHost(menu.panelGarageRightTweener.transform, menu.panelGarageLeftArrowTweener.transform,
            menu.panelGarageRightArrowTweener.transform, menu.panelGarageTopButtonsTweener.transform, menu.panelGarageThumbnailsTweener.transform,
            menu.cameraTweener!, isNewMenu));
    }

    // Until the career map is here: the mission the career would ride, with its goal and rewards.
    private static void BuildCareerStandIn(Transform t)
    {
        Caption(t, "Title", "Career", 40, -608, 236, Color.white, true, UIWidget.Pivot.Left).FitTo(640, 52).depth = 2;
        var card = UIRoot.AddChild(t, "MissionCard", -250, 20);
        var c = card.transform;
        Plate(c, "Plate", 0, 0, 620, 320);
        UIFactory.Sprite(c, "Pin", "ReadyEasy", -250, 100, 72, 84).depth = 2;
        // This label and the four below start empty; MenuCareerCard writes them on its first
        // update.
        var header = Text(c, "LblMission", "", 34, -200, 104, Accent, true, UIWidget.Pivot.Left).FitTo(480, 46);
        header.depth = 2;
        var goal = Text(c, "LblGoal", "", 24, 0, 30, Color.white);
        goal.overflow = UILabel.Overflow.Fit;
        goal.SetDimensions(560, 70);
        goal.depth = 2;
        UIFactory.Sprite(c, "Star", "Star", -270, -40, 28, 28, Gold).depth = 2;
        var bonus = Text(c, "LblBonus", "", 20, 10, -40, Muted);
        bonus.overflow = UILabel.Overflow.Fit;
        bonus.SetDimensions(520, 40);
        bonus.depth = 2;
        UIFactory.Sprite(c, "CashIcon", "Cash", -150, -104, 36, 36).depth = 2;
        // The left pivot keeps the number beside its icon whatever its length: the icon ends at
        // -132 and the text starts at -124. The gold pair below has the same gap of 8.
        var cash = Text(c, "LblCash", "", 30, -124, -104, MenuStyle.Cash, true, UIWidget.Pivot.Left);
        cash.depth = 2;
        UIFactory.Sprite(c, "GoldIcon", "Gold", 60, -104, 36, 36).depth = 2;
        var gold = Text(c, "LblGold", "", 30, 86, -104, Gold, true, UIWidget.Pivot.Left);
        gold.depth = 2;
        // Added once the labels exist and wired at once; the card skips any label left null, so a
        // forgotten line here shows only as an empty text.
        var standIn = card.AddComponent<MenuCareerCard>();
        standIn.lblMission = header;
        standIn.lblGoal = goal;
        standIn.lblBonus = bonus;
        standIn.lblCash = cash;
        standIn.lblGold = gold;
    }
}
