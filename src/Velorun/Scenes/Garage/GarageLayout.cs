using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Builds the garage page into the menu's five garage panels: the right-hand column (bike title, the three stat rows
/// with bars, the lock panel with the price, the upgrade buttons, and the paint, decal and glove panels of the tabs),
/// the two browse arrows, the four tab buttons and the thumbnail strip; plus the garage's scene objects (its
/// manager, one stand per bike with its painter, the strip manager and the effects). Returns the manager.
/// Layout units are the virtual screen's (1280 x 720, origin at the centre); the right column spans x 152 to 632,
/// which keeps the middle of the screen free for the bike and the orbit drag.
/// </summary>
public static partial class GarageLayout
{
    /// <summary>Centre and width of the right-hand column.</summary>
    public const float ColumnX = 392f;
    public const int ColumnWidth = 480;

    /// <summary>Left edge of the stat rows' captions and bars.</summary>
    public const float RowLeft = 168f;

    /// <summary>
    /// The column is laid out for a free top edge at this y: the title (64 high), the stat rows' plate (200), the tab
    /// panels' area (220), 500 units in all, so with a host's top bar above y 282 it still ends above the strip.
    /// </summary>
    public const float DesignTopY = 338f;

    /// <summary>Centre of the title plate and of the stat rows' plate.</summary>
    public const float HeaderY = 304f, PropertiesY = 166f;

    /// <summary>The stat rows' y, top to bottom (power, handling, braking): 64 apart, a button's height.</summary>
    public static readonly float[] RowY = { 230f, 166f, 102f };

    /// <summary>The tab panels' area below the stat rows.</summary>
    public const float TabAreaY = -50f;

    public static MenuGarageManager Build(GaragePanels host)
    {
        GarageSprites.Ensure();
        var go = new GameObject("MenuGarageManager", host.World);
        var g = go.AddComponent<MenuGarageManager>();
        // Everything is laid out against the design's top edge and moved down as a whole to the host's.
        float dy = host.TopY - DesignTopY;
        var column = UIRoot.AddChild(host.Right, "GarageColumn", 0f, dy).transform;
        var tabs = UIRoot.AddChild(host.TopButtons, "GarageTabs", 0f, dy).transform;
        g.standPosition = host.BikePosition;
        if (host.Room != null)
        {
            g.clockAkrep = host.Room.ClockHour;
            g.clockYelkovan = host.Room.ClockMinute;
            g.clockSaniye = host.Room.ClockSecond;
        }
        BuildHeader(g, column);
        BuildProperties(g, column);
        BuildUpgradeButtons(g, column);
        BuildLock(g, column, host.IsNewMenu ? TabAreaY : PropertiesY);
        BuildPaint(g, column);
        BuildDecals(g, column);
        BuildGloves(g, column);
        BuildArrows(g, host.LeftArrow, host.RightArrow);
        BuildTabs(g, tabs, host.IsNewMenu);
        if (host.IsNewMenu)
        {
            // The newer menu shows its own upgrade block here; the garage's rows keep working out of sight.
            g.panelGarageMotorPropertiesTrans!.gameObject.SetActive(false);
            g.panelGarageUpgradeMover!.gameObject.SetActive(false);
            g.imgGarageUpgradeGlow!.SetActive(false);
            g.imgGarageUpgradeGlow = null;
        }
        GarageStands.Build(g, host.World, host.BikePosition);
        ThumbnailStripLayout.Build(host.Thumbnails, host.World, host.BikePosition, host.StripRight);
        g.decals.AddRange(DecalImages.All());
        g.decal1Mat = Scenes.Models.ModelMaterials.DecalSlot(1);
        g.decal2Mat = Scenes.Models.ModelMaterials.DecalSlot(2);
        g.decal3Mat = Scenes.Models.ModelMaterials.DecalSlot(3);
        g.decal4Mat = Scenes.Models.ModelMaterials.DecalSlot(4);
        return g;
    }

    private static void BuildHeader(MenuGarageManager g, Transform right)
    {
        var plate = UIFactory.Panel(right, "BikeTitlePlate", ColumnX, HeaderY, ColumnWidth, 64);
        plate.depth = 0;
        var t = plate.transform;
        var icon = UIFactory.Sprite(t, "BtnGarageSprite", "icon_" + BikeCatalogueData.Rows[0].key, -196f, 0f, 72, 48);
        icon.depth = 2;
        g.btnGarageSprite = icon;
        var name = GarageStyle.Left(t, "LblBikeName", "", GarageStyle.Heading, -148f, 0f, Color.white, true);
        name.depth = 2;
        name.overflow = UILabel.Overflow.Fit;
        name.SetDimensions(270, 44);
        name.gameObject.AddComponent<GarageBikeTitle>().label = name;
        var lives = UIFactory.Sprite(t, "ImgContinues", "Restart", 170f, 0f, 30, 30, GarageStyle.CashGreen);
        lives.depth = 2;
        var count = GarageStyle.Left(t, "LblContinueCount", "+1", GarageStyle.Body, 190f, 0f, GarageStyle.CashGreen, true);
        count.depth = 2;
        g.lblContinueCount = count;
    }

    private static void BuildProperties(MenuGarageManager g, Transform right)
    {
        var panel = UIRoot.AddChild(right, "PanelGarageMotorProperties");
        g.panelGarageMotorPropertiesTrans = panel.transform;
        var p = panel.transform;
        UIFactory.Panel(p, "Plate", ColumnX, PropertiesY, ColumnWidth, 200).depth = 0;
        string[] keys = { "UI_Power", "UI_Handling", "UI_Braking" };
        for (int i = 0; i < 3; i++)
        {
            float y = RowY[i];
            GarageStyle.Text(p, "Lbl" + keys[i], keys[i], GarageStyle.Body, RowLeft, y + 14f, UIWidget.Pivot.Left, GarageStyle.Muted).FitTo(220, 30).depth = 2;
            var value = GarageStyle.Right(p, "LblValue" + i, "0", GarageStyle.Body, 466f, y + 14f, Color.white, true);
            value.depth = 2;
            var max = GarageStyle.Left(p, "LblMax" + i, "0", GarageStyle.Small, 474f, y + 13f, GarageStyle.Muted);
            max.depth = 2;
            var track = UIFactory.Sprite(p, "BarTrack" + i, "Bar", RowLeft, y - 14f, (int)MenuGlobals.garageUiBarSize, 14, GarageStyle.Track, UISprite.Type.Sliced);
            track.pivot = UIWidget.Pivot.Left;
            track.depth = 1;
            var barMax = Bar(p, "BarMax" + i, y, new Color(1f, 1f, 1f, 0.25f), 2);
            var barNext = Bar(p, "BarNext" + i, y, new Color(1f, 0.85f, 0.45f, 0.8f), 3);
            var barCur = Bar(p, "BarCur" + i, y, GarageStyle.Accent, 4);
            switch (i)
            {
                case 0: g.lblPowerValue = value; g.lblPowerMax = max; g.barPowerMax = barMax; g.barPowerNext = barNext; g.barPowerCur = barCur; break;
                case 1: g.lblHandlingValue = value; g.lblHandlingMax = max; g.barHandlingMax = barMax; g.barHandlingNext = barNext; g.barHandlingCur = barCur; break;
                default: g.lblBrakingValue = value; g.lblBrakingMax = max; g.barBrakingMax = barMax; g.barBrakingNext = barNext; g.barBrakingCur = barCur; break;
            }
        }
        // The value reads "60 / 75": the current value, then the fully upgraded one after a slash.
        for (int i = 0; i < 3; i++) UIFactory.Label(p, "Slash" + i, "/", GarageStyle.Small, 472f, RowY[i] + 13f, GarageStyle.Muted).depth = 2;
        FixMaxLabels(g);
    }

    // The maximum labels sit after the slash.
    private static void FixMaxLabels(MenuGarageManager g)
    {
        foreach (var l in new[] { g.lblPowerMax, g.lblHandlingMax, g.lblBrakingMax })
        {
            if (l == null) continue;
            var pos = l.transform.LocalPosition;
            l.transform.LocalPosition = new Vector3(482f, pos.Y, 0f);
        }
    }

    private static UISprite Bar(Transform p, string name, float rowY, Color c, int depth)
    {
        var s = UIFactory.Sprite(p, name, "BarFill", RowLeft, rowY - 14f, 0, 14, c, UISprite.Type.Sliced);
        s.pivot = UIWidget.Pivot.Left;
        s.depth = depth;
        return s;
    }

    /// <summary>A mover that slides its panel in from the right edge and starts outside.</summary>
    private static MenuItemMover RightMover(GameObject go)
    {
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = ScreenOrientation.Right;
        m.moveRightVec = new Vector3(640f, 0f, 0f);
        m.startOutside = true;
        m.isInside = false;
        return m;
    }
}
