using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The classic menu's main page: a row of tiles at the bottom left (garage, settings, store, starter kit, gloves)
/// and on the right the card of the next ride with the start button, which hands that ride over at once. The
/// newer menu keeps the same panel for its start button over the garage.
/// </summary>
internal static class MenuMainPageLayout
{
    public const float RowX = -568f, RowY = -292f;
    public const float CardX = 470f, CardY = -30f;
    public const int CardW = 320, CardH = 300;

    public static void Build(Transform root, MenuManager menu)
    {
        var panel = SubPanel(root, "PanelMainBottomButtons", DepthPages);
        menu.panelMainBottomButtonsTweener = Tweener(panel, ScreenOrientation.Bottom, 720f, startOutside: true, startDeactive: false);
        var t = panel.transform;
        var nav = menu.Navigation(MenuNavContext.Main);

        var garage = IconTile(t, "BtnGarage", "Garage", "UI_Garage", RowX, RowY, menu.OnMainGarageButtonClicked);
        var settings = IconTile(t, "BtnSetting", "Settings", "UI_Settings", RowX + TilePitch, RowY, menu.OnMainSettingsButtonClicked);
        var store = IconTile(t, "BtnStore", "Store", "UI_Store", RowX + 2 * TilePitch, RowY, menu.OnMainStoreButtonClicked);
        var gift = IconTile(t, "BtnGift", "Gift", "UI_StarterKit", RowX + 3 * TilePitch, RowY, menu.OnMainStoreButtonClicked);
        var glove = IconTile(t, "BtnGlove", "Glove", "UI_Gloves", RowX + 4 * TilePitch, RowY, menu.ChangeSelestGlove);
        const float badgeX = TileWidth * 0.5f - 22f, badgeY = TileHeight * 0.5f - 12f;
        var badge = UIFactory.Sprite(glove.transform, "GloveBadge", "Circle", badgeX, badgeY, 34, 34, Accent);
        badge.depth = 4;
        var index = Text(glove.transform, "GloveIndex", "1", 20, badgeX, badgeY, new Color(0.1f, 0.08f, 0.02f), true);
        index.depth = 5;
        menu.gloveIndex = index;
        menu.btnGarage = garage.gameObject;
        menu.btnSetting = settings.gameObject;
        menu.btnStore = store.gameObject;
        menu.btnGift = gift.gameObject;

        var start = BuildCard(t, menu);
        if (menu.isNewMenu) FitOverGarage(t, settings, store, gift, glove);
        nav.Add(start);
        nav.Add(garage);
        nav.Add(settings);
        nav.Add(store);
        nav.Add(gift);
        nav.Add(glove);
        menu.SetNavigationDefault(MenuNavContext.Main, start);
    }

    /// <summary>Tile row of the newer menu: just above the garage's bike strip, where the garage button's place is not kept.</summary>
    public const float NewMenuRowY = -176f;

    // The newer menu shows this page over the open garage: the tiles move up out of the bike strip (the garage button
    // is hidden there, so the others close up), and the card shrinks into the gap between the upgrade block and the
    // garage's next button.
    private static void FitOverGarage(Transform t, UIButton settings, UIButton store, UIButton gift, UIButton glove)
    {
        settings.transform.LocalPosition = new Vector3(RowX, NewMenuRowY, 0f);
        store.transform.LocalPosition = new Vector3(RowX + TilePitch, NewMenuRowY, 0f);
        gift.transform.LocalPosition = new Vector3(RowX + 2 * TilePitch, NewMenuRowY, 0f);
        glove.transform.LocalPosition = new Vector3(RowX + 3 * TilePitch, NewMenuRowY, 0f);
        var card = t.Find("QuickRideCard");
        if (card == null) return;
        const float scale = 0.72f;
        card.LocalScale = new Vector3(scale, scale, 1f);
        card.LocalPosition = new Vector3(640f - 14f - CardW * 0.5f * scale, -120f, 0f);
    }

    // The card of the ride the start button starts: the career mission with its goal and rewards, or the free ride.
    private static UIButton BuildCard(Transform t, MenuManager menu)
    {
        var card = UIRoot.AddChild(t, "QuickRideCard", CardX, CardY);
        var c = card.transform;
        Plate(c, "Plate", 0, 0, CardW, CardH);
        var mode = Text(c, "LblQuickRideMode", "", 32, 0, CardH * 0.5f - 34, Accent, true).FitTo(CardW - 36, 42);
        mode.depth = 2;
        menu.lblQuickRideMode = mode;

        var career = UIRoot.AddChild(c, "CareerGroup");
        var ct = career.transform;
        menu.quickRideCareerGroup = career;
        var level = Text(ct, "LblLevelIndex", "", 26, 0, 76, Color.white, true).FitTo(CardW - 36, 34);
        level.depth = 2;
        menu.lblLevelIndex = level;
        var goal = Text(ct, "LblCareerInfoCashMission", "", 19, 0, 30, Color.white);
        goal.overflow = UILabel.Overflow.Fit;
        goal.SetDimensions(CardW - 36, 60);
        goal.depth = 2;
        menu.lblCareerInfoCashMission = goal;
        UIFactory.Sprite(ct, "Star", "Star", -CardW * 0.5f + 30, -10, 26, 26, Gold).depth = 2;
        var bonus = Text(ct, "LblCareerInfoGoldMission", "", 18, 12, -10, Muted);
        bonus.overflow = UILabel.Overflow.Fit;
        bonus.SetDimensions(CardW - 80, 40);
        bonus.depth = 2;
        menu.lblCareerInfoGoldMission = bonus;
        UIFactory.Sprite(ct, "CashIcon", "Cash", -112, -50, 30, 30).depth = 2;
        var cash = Text(ct, "LblCareerInfoCashValue", "0", 24, -90, -50, MenuStyle.Cash, true, UIWidget.Pivot.Left);
        cash.depth = 2;
        menu.lblCareerInfoCashValue = cash;
        UIFactory.Sprite(ct, "GoldIcon", "Gold", 36, -50, 30, 30).depth = 2;
        var gold = Text(ct, "LblCareerInfoGoldValue", "0", 24, 58, -50, Gold, true, UIWidget.Pivot.Left);
        gold.depth = 2;
        menu.lblCareerInfoGoldValue = gold;

        var detail = Text(c, "LblQuickRideDetail", "", 24, 0, 30, Color.white, true);
        detail.overflow = UILabel.Overflow.Fit;
        detail.SetDimensions(CardW - 36, 90);
        detail.depth = 2;
        menu.lblQuickRideDetail = detail;

        var start = CaptionButton(c, "BtnStartGame", "UI_Start", 0, -CardH * 0.5f + 50, CardW - 40, 76, Accent, menu.OnClickStartGameBtn, 34);
        menu.btnStartGame = start.gameObject;
        return start;
    }
}
