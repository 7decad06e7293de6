/*
 * Assembles the career page as a widget tree and hands back the MenuCareerManager that runs it.
 * Build creates the root and the manager first, then passes the manager to each build step, which
 * adds its widgets and stores them in the manager's fields. The steps share no other state, so
 * their order matters: the marker hangs on a pin and the info card on a scroll panel that
 * BuildWorld has already stored. Stacking is fixed by panel depth first and widget depth within a
 * panel.
 */
using System.Numerics;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

/// <summary>
/// Makes the career page's widget tree under a parent (the menu shell's career panel, or a development root) and the
/// <see cref="MenuCareerManager"/> on it with every widget wired. Layout in UI units of the 1280 x 720 screen: the map
/// window fills the upper left, the reward card and the play button (or the warning) sit along the bottom, and the
/// right-hand column is left free for the shell's info cards.
/// </summary>
public static partial class CareerPageBuilder
{
    /// <summary>The visible map area: centre and size.</summary>
    public static readonly Vector2 MapViewCentre = new(-110f, 52f);
    /// <summary>
    /// Around MapViewCentre this spans x from -630 to 410 and y from -176 to 280, because 1040 / 2
    /// = 520 and 456 / 2 = 228. With the origin mid-screen that leaves 230 units free at the right
    /// edge.
    /// </summary>
    public const int MapViewWidth = 1040, MapViewHeight = 456;

    /// <summary>Pin size: the atlas pin (96 x 112 pixels) at 2/3, tip at the pin's position.</summary>
    public const int PinWidth = 64, PinHeight = 75;

    /// <summary>Marker size: a ring round the selected pin's head.</summary>
    private const int MarkerSize = 100;

    private static readonly Color Accent = new(1f, 0.702f, 0f);
    private static readonly Color CashGreen = new(0.42f, 0.85f, 0.32f);
    private static readonly Color GoldYellow = new(1f, 0.80f, 0.10f);
    private static readonly Color CaptionGrey = new(0.70f, 0.74f, 0.80f);
    private static readonly Color PlateDark = new(0.22f, 0.27f, 0.36f);

    /// <summary>
    /// Builds the page under <paramref name="parent"/>. Its panels take depths from <paramref name="baseDepth"/> up to
    /// <paramref name="baseDepth"/> + 3 (maps, overlay, help).
    /// </summary>
    public static MenuCareerManager Build(Transform parent, int baseDepth = 10)
    {
        var rootGo = UIRoot.AddChild(parent, "CareerPage");
        var rootPanel = rootGo.AddComponent<UIPanel>();
        rootPanel.depth = baseDepth;
        var page = rootGo.AddComponent<MenuCareerManager>();
        var root = rootGo.transform;

        var container = UIRoot.AddChild<UIWidget>(root, "ScrollViewContainer", MapViewCentre.X, MapViewCentre.Y);
        container.SetDimensions(MapViewWidth, MapViewHeight);
        page.scrollViewContainer = container;
        var frame = UIFactory.Panel(root, "MapFrame", MapViewCentre.X, MapViewCentre.Y, MapViewWidth + 16, MapViewHeight + 16);
        // The frame is 16 units larger than the view, so 8 show on each side; the negative depth
        // keeps it behind the root panel's other widgets.
        frame.depth = -1;

        // Both maps take the same place and the same panel depth, so depth alone does not decide
        // which world is seen. These calls also fill the pin lists that the marker and the active
        // list below need.
        page.scrollViewPanelW0 = BuildWorld(page, container.transform, 0, baseDepth + 1, out page.world0Map);
        page.scrollViewPanelW1 = BuildWorld(page, container.transform, 1, baseDepth + 1, out page.world1Map);
        BuildMarker(page);
        BuildInfoCard(page);

        // The overlay has a panel of its own, one depth above the maps, so a map dragged beneath
        // it cannot cover the tabs and buttons.
        var overlay = UIRoot.AddChild(root, "Overlay");
        overlay.AddComponent<UIPanel>().depth = baseDepth + 2;
        BuildTabs(page, overlay.transform);
        BuildCornerButtons(page, overlay.transform);
        BuildRewardCard(page, overlay.transform);
        BuildPlayAndWarning(page, overlay.transform);
        BuildHelp(page, root, baseDepth + 3);
        // The active list is the world 0 list itself, not a copy. CoveredPins reads it by mission
        // index, so it has to match the selected world.
        page.activeMissionPins = page.missionPins_World0;
        // Refreshing comes last because the steps above create labels with empty text and register
        // their captions as they go.
        page.RefreshTexts();
        return page;
    }

    private static UIPanel BuildWorld(MenuCareerManager page, Transform container, int world, int depth, out UITexture map)
    {
        var go = UIRoot.AddChild(container, "ScrollViewPanelW" + world);
        var panel = go.AddComponent<UIPanel>();
        panel.depth = depth;
        panel.clipping = UIPanel.Clipping.Clip;
        // The region is centre x and y, then width and height. It equals the container's size, so
        // the map is cut off exactly at the inner edge of the frame.
        panel.baseClipRegion = new Vector4(0f, 0f, MapViewWidth, MapViewHeight);
        var scroll = go.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Unrestricted;

        map = UIRoot.AddChild<UITexture>(go.transform, "World" + world + "Map");
        map.mainTexture = CareerMapPainter.GetMap(world);
        // The size comes from the layout in UI units, not from the texture's pixels, so the pins,
        // placed in the same units, stay on their painted spots. OnMap also reads this width and
        // height, as a map centred on the origin, to keep the info card inside.
        map.SetDimensions(CareerMapLayout.MapWidths[world], CareerMapLayout.MapHeights[world]);
        map.depth = 0;
        map.gameObject.AddComponent<UICollider>();
        map.gameObject.AddComponent<UIDragScrollView>().scrollView = scroll;

        var list = world == 0 ? page.missionPins_World0 : page.missionPins_World1;
        var positions = CareerMapLayout.Pins(world);
        // Pins are added in mission order, so a pin's place in the list equals its missionIndex.
        // CoveredPins depends on this when it looks up the neighbours of the selected mission.
        for (int i = 0; i < positions.Length; i++)
        {
            // The name is for people reading the tree; the pin keeps its mission as data.
            var sprite = UIFactory.Sprite(go.transform, "MissionPin " + (i + 1), "LockedHard", positions[i].X, positions[i].Y, PinWidth, PinHeight);
            // With a bottom pivot the picture stands on its position and the tip marks the spot.
            // CoveredPins counts on it, taking a pin as reaching from its Y up to Y + PinHeight.
            sprite.pivot = UIWidget.Pivot.Bottom;
            sprite.depth = 10;
            var button = sprite.gameObject.AddComponent<UIButton>();
            button.duration = 0.1f;
            // Pins lie over the map, so each needs its own drag component for a drag that begins
            // on a pin to scroll the map.
            sprite.gameObject.AddComponent<UIDragScrollView>().scrollView = scroll;
            var pin = sprite.gameObject.AddComponent<MissionPin>();
            pin.worldIndex = world;
            pin.missionIndex = i;
            pin.Bind(button, page);
            list.Add(pin);
        }
        return panel;
    }

    private static void BuildMarker(MenuCareerManager page)
    {
        // The marker starts on the first pin of world 0, so that world must have at least one pin
        // or the index throws.
        var first = page.missionPins_World0[0].transform;
        var marker = UIFactory.Sprite(first, "PinBg", "Marker", 0f, 48f, MarkerSize, MarkerSize);
        // Depth 5 lies between the map at 0 and the pins at 10, so the ring shows behind the pin's
        // head.
        marker.depth = 5;
        page.pinBg = marker;
        page.pinBgTrans = marker.transform;
    }

    private static void BuildInfoCard(MenuCareerManager page)
    {
        var card = UIRoot.AddChild(page.scrollViewPanelW0.transform, "PanelMissionInfo");
        page.panelMissionInfoTrans = card.transform;
        // PlaceInfoCard puts the outer object on the selected pin's tip and shifts only its first
        // child to the chosen side. Body must therefore stay the first child and hold everything
        // that moves with the card.
        var body = UIRoot.AddChild(card.transform, "Body");

        var bg = UIFactory.Sprite(body.transform, "ImgMissionInfoBg", "PanelWhite", 0f, 0f, MenuCareerManager.CardWidth, MenuCareerManager.OpenCardHeight,
            new Color(0.12f, 0.15f, 0.21f, 0.94f), UISprite.Type.Sliced);
        // The top pivot makes Body's origin the card's top centre, so the card can change height
        // downwards while the negative offsets of its contents stay valid.
        bg.pivot = UIWidget.Pivot.Top;
        bg.depth = 30;
        page.imgMissionInfoBg = bg;

        var header = UIFactory.Label(body.transform, "LblMissionInfoHeader", "", 24, 0f, -17f, Color.white, true);
        header.depth = 31;
        header.overflow = UILabel.Overflow.Fit;
        header.SetDimensions(MenuCareerManager.CardWidth - 20, 30);
        page.lblMissionInfoHeader = header;

        var separator = UIFactory.Sprite(body.transform, "ImgMissionImfoSeparator", "white", 0f, -35f, MenuCareerManager.CardWidth - 30, 2, new Color(1f, 1f, 1f, 0.25f));
        separator.depth = 31;
        page.imgMissionImfoSeparator = separator.gameObject;
        var caption = UIFactory.Label(body.transform, "LblMissionInfoHighestScoreHeader", "", 18, 0f, -50f, CaptionGrey).FitTo(MenuCareerManager.CardWidth - 20, 22);
        caption.depth = 31;
        page.lblMissionInfoHighestScoreHeader = caption.gameObject;
        // The caption is stored with a lookup instead of a finished string, so its text can be
        // fetched again later.
        page.captions.Add((caption, () => LanguageHelper.GetTextFromKey(CareerPageTexts.HighScore)));
        var best = UIFactory.Label(body.transform, "LblMissionInfoHighestScoreValue", "-", 26, 0f, -72f, Accent, true);
        best.depth = 31;
        page.lblMissionInfoHighestScoreValue = best;

        // The power line hangs 8 units under the open card and its plate is 32 high. PlaceInfoCard
        // reserves the same 8 + 32 = 40 units through PowerLineRoom, so change both together.
        var power = UIRoot.AddChild(body.transform, "PanelPowerInfo", 0f, -MenuCareerManager.OpenCardHeight - 8f);
        page.panelPowerInfoObj = power;
        page.panelPowerInfoTrans = power.transform;
        var powerBg = UIFactory.Sprite(power.transform, "ImgPowerInfoBg", "PanelWhite", 0f, 0f, 180, 32, new Color(0.08f, 0.09f, 0.12f, 0.92f), UISprite.Type.Sliced);
        powerBg.pivot = UIWidget.Pivot.Top;
        powerBg.depth = 30;
        page.imgPowerInfoBg = powerBg;
        var powerText = UIFactory.Label(power.transform, "LblPowerInfo", "", 20, 0f, -16f, Accent, true).FitTo(MenuCareerManager.CardWidth - 16, 26);
        powerText.depth = 31;
        page.lblPowerInfo = powerText;
    }
}
