/*
 * Builds four panels of the garage's right-hand column and stores the widgets that change later in
 * fields of the MenuGarageManager, whose methods also receive the clicks. Build calls the four
 * panel builders once each with the same manager and column, and none of them uses another's
 * result. The lock panel is built in place, at a height the caller picks. The paint, decal and
 * glove panels share the area around TabAreaY, so each hangs on a RightMover that starts outside
 * the screen. The decal panel is made of four cards from DecalCard, which gets its click targets
 * from DecalHandler.
 */
using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

// The lock panel, and the paint, decal and glove panels of the tabs.
public static partial class GarageLayout
{
    /// <summary>
    /// The y passed in is where the centre of the plate ends up: PropertiesY puts the lock over the
    /// stat rows, TabAreaY puts it below them.
    /// </summary>
    private static void BuildLock(MenuGarageManager g, Transform right, float y)
    {
        // The children use coordinates meant for a plate at PropertiesY, and the panel's own
        // offset moves them together. With y = -50 the offset is -50 - 166 = -216, so the plate at
        // 166 lands on -50; with y = 166 the offset is 0. A new child must also be placed relative
        // to PropertiesY.
        var panel = UIRoot.AddChild(right, "PanelGarageLock", 0f, y - PropertiesY);
        g.panelGarageLock = panel;
        var p = panel.transform;
        UIFactory.Panel(p, "Plate", ColumnX, PropertiesY, ColumnWidth, 200).depth = 0;
        UIFactory.Sprite(p, "ImgLock", "Lock", 214f, 206f, 64, 64, GarageStyle.LockedGrey).depth = 2;
        GarageStyle.Text(p, "LblBuyBike", "UI_BuyBike", GarageStyle.Heading, 262f, 228f, UIWidget.Pivot.Left, Color.white, true).FitTo(350, 36).depth = 2;

        var priceGo = UIRoot.AddChild(p, "LblBikePriceObj", 262f, 180f);
        // The cash and gold icons take the same spot in front of one price label, so they overlap
        // unless one is hidden. That is why the manager gets each icon's object as well as their
        // parent.
        var cash = UIFactory.Sprite(priceGo.transform, "ImgMoney", "Cash", 16f, 0f, 36, 36);
        cash.depth = 2;
        var gold = UIFactory.Sprite(priceGo.transform, "ImgGold", "Gold", 16f, 0f, 36, 36);
        gold.depth = 2;
        var price = GarageStyle.Left(priceGo.transform, "LblBikePrice", "0", 36, 42f, 0f, Color.white, true);
        price.depth = 2;
        price.effectStyle = UILabel.Effect.Shadow;
        g.lblBikePriceObj = priceGo;
        g.imgMoneyObj = cash.gameObject;
        g.imgGoldObj = gold.gameObject;
        g.lblBikePrice = price;

        // Lies at the same point as the price group above and starts empty. Label and object are
        // both stored, so text and visibility can be changed separately.
        var iap = GarageStyle.Left(p, "LblBikePriceIAP", "", 36, 262f, 180f, GarageStyle.GoldYellow, true);
        iap.depth = 2;
        g.lblBikePriceIAP = iap;
        g.lblBikePriceIAPObj = iap.gameObject;

        var req = GarageStyle.Left(p, "LblBikeLevelRequirement", "", GarageStyle.Small, 262f, 152f, GarageStyle.Muted);
        req.depth = 2;
        g.lblBikeLevelRequirement = req;

        var buy = UIFactory.Button(p, "BtnBuyBike", "", ColumnX, 108f, 300, 72, GarageStyle.BuyGreen, g.OnGarageBuyBikeClicked, 30);
        buy.GetComponent<UISprite>()!.depth = 1;
        var caption = GarageStyle.Text(buy.transform, "Label", "Buy", 30, 0f, 0f, UIWidget.Pivot.Center, Color.white, true).FitTo(276, 60);
        caption.depth = 2;
        caption.effectStyle = UILabel.Effect.Shadow;
        g.btnBuyBike = buy.gameObject;
        g.buyBikeButton = buy;

        // Has the same place and size as the buy button, so only one of the two may be active.
        // This one starts hidden, which leaves the buy button as the initial state.
        var unlock = UIFactory.Button(p, "BtnUnlockBike", "", ColumnX, 108f, 300, 72, GarageStyle.Accent, g.OnGarageUnlockBikeClicked, 30);
        GarageStyle.Text(unlock.transform, "Label", "UI_UnlockWithKey", 26, 0f, 0f, UIWidget.Pivot.Center, Color.white, true).FitTo(276, 60).depth = 2;
        unlock.gameObject.SetActive(false);
        g.btnUnlockBike = unlock.gameObject;
    }

    private static void BuildPaint(MenuGarageManager g, Transform right)
    {
        var panel = UIRoot.AddChild(right, "ColorPicker");
        g.colorPickerMover = RightMover(panel);
        var p = panel.transform;
        UIFactory.Panel(p, "Plate", ColumnX, TabAreaY, ColumnWidth, 220).depth = 0;
        GarageStyle.Text(p, "LblPaint", "UI_Paint", GarageStyle.Body, RowLeft, TabAreaY + 86f, UIWidget.Pivot.Left, GarageStyle.Muted, true).FitTo(320, 32).depth = 2;

        // The frame's size is fixed and does not follow the spectrum image; if the image's Width
        // or Height changes, these numbers need changing too.
        var frame = UIFactory.Sprite(p, "SpectrumFrame", "Panel", 310f, TabAreaY - 18f, 272, 144, new Color(0f, 0f, 0f, 0.6f), UISprite.Type.Sliced);
        frame.depth = 1;
        var spectrum = UIRoot.AddChild<UITexture>(p, "Spectrum", 310f, TabAreaY - 18f);
        spectrum.mainTexture = PaintSpectrumImage.Get();
        spectrum.SetDimensions(PaintSpectrumImage.Width, PaintSpectrumImage.Height);
        spectrum.depth = 2;
        spectrum.gameObject.AddComponent<UICollider>();
        // A child of the spectrum, so its position counts from the spectrum's centre and it moves
        // along when the panel slides.
        var thumb = UIFactory.Sprite(spectrum.transform, "Thumb", "SliderThumb", 0f, 0f, 34, 34);
        thumb.depth = 4;
        UIFactory.Sprite(thumb.transform, "ThumbRing", "Ring", 0f, 0f, 38, 38, new Color(0f, 0f, 0f, 0.7f)).depth = 3;
        var picker = spectrum.gameObject.AddComponent<MyColorPicker>();
        picker.colorSpectrum = spectrum;
        picker.thumb = thumb;
        picker.onChange.Add(g.PaintColorSelectedHandler);

        // A swatch of the picked colour, then the confirm panel that comes in while a colour is previewed.
        var swatchRing = UIFactory.Sprite(p, "SwatchRing", "Circle", 536f, TabAreaY + 40f, 72, 72, new Color(1f, 1f, 1f, 0.85f));
        swatchRing.depth = 1;
        // 62 units on a ring of 72 leaves a rim 5 units wide all round.
        var swatch = UIFactory.Sprite(p, "Swatch", "Circle", 536f, TabAreaY + 40f, 62, 62);
        swatch.depth = 2;
        var cw = swatch.gameObject.AddComponent<UIColorWidget>();
        cw.widget = swatch;
        // A second listener on the same picker: the swatch gets the colour directly, not by way of
        // the manager.
        picker.onChange.Add(cw.OnColorChange);

        // A child of the picker panel with a mover of its own: it can slide in and out while the
        // picker stays, yet goes along whenever the whole picker moves.
        var confirm = UIRoot.AddChild(p, "PanelGaragePaint");
        g.panelGaragePaintMover = RightMover(confirm);
        var c = confirm.transform;
        var (tag, price) = GarageStyle.PriceTag(c, "PaintPrice", "Cash", 528f, TabAreaY - 20f, 24, Color.white);
        price.depth = 3;
        // The icon is found by position, so the tag's first child must carry a UISprite. The "!"
        // checks nothing at run time; with another child first, this line would throw.
        tag.transform.GetChild(0).GetComponent<UISprite>()!.depth = 3;
        g.lblPaintConfirmPrice = price;
        var ok = UIFactory.IconButton(c, "BtnPaintConfirm", "Checkmark", 500f, TabAreaY - 74f, 64, GarageStyle.BuyGreen, g.OnGaragePaintConfirmClicked);
        ok.GetComponent<UISprite>()!.depth = 2;
        ok.transform.GetChild(0).GetComponent<UISprite>()!.depth = 3;
        var cancel = UIFactory.IconButton(c, "BtnPaintCancel", "Close", 574f, TabAreaY - 74f, 64, GarageStyle.Warning, g.OnGaragePaintCancelClicked);
        cancel.GetComponent<UISprite>()!.depth = 2;
        cancel.transform.GetChild(0).GetComponent<UISprite>()!.depth = 3;
    }

    private static void BuildDecals(MenuGarageManager g, Transform right)
    {
        var panel = UIRoot.AddChild(right, "PanelGarageDecals");
        g.panelGarageDecalsMover = RightMover(panel);
        var p = panel.transform;
        for (int slot = 1; slot <= 4; slot++)
        {
            // Slots fill row by row: 1 at (271, 5), 2 at (513, 5), 3 at (271, -105), 4 at (513,
            // -105). Cards of 236 by 106 leave gaps of 6 between columns and 4 between rows, and
            // span 478 of the column's 480 units.
            float cx = ColumnX + ((slot - 1) % 2 == 0 ? -121f : 121f), cy = TabAreaY + ((slot - 1) / 2 == 0 ? 55f : -55f);
            DecalCard(g, p, slot, cx, cy);
        }
    }

    private static void DecalCard(MenuGarageManager g, Transform p, int slot, float cx, float cy)
    {
        var card = UIFactory.Panel(p, "DecalSlot" + slot, cx, cy, 236, 106);
        card.depth = 0;
        var t = card.transform;
        var title = UIFactory.Label(t, "Title", "", GarageStyle.Small, -106f, 34f, GarageStyle.Muted, true).FitTo(144, 26);
        title.pivot = UIWidget.Pivot.Left;
        title.depth = 2;
        var loc = title.gameObject.AddComponent<GarageSlotTitle>();
        loc.label = title;
        loc.slot = slot;
        var (tag, price) = GarageStyle.PriceTag(t, "PanelDecalPrice", "Cash", 70f, 34f, 18, Color.white);
        price.depth = 2;
        tag.transform.GetChild(0).GetComponent<UISprite>()!.depth = 2;
        var left = UIFactory.IconButton(t, "BtnLeft", "ArrowLeft", -88f, -12f, 48, GarageStyle.Plate, DecalHandler(g, slot, -1));
        var img = UIFactory.Sprite(t, "ImgDecal", MenuGarageManager.DecalSpriteName(0), -30f, -12f, 56, 56);
        img.depth = 2;
        var rightBtn = UIFactory.IconButton(t, "BtnRight", "ArrowRight", 28f, -12f, 48, GarageStyle.Plate, DecalHandler(g, slot, 1));
        var apply = UIFactory.IconButton(t, "BtnApply", "Checkmark", 88f, -12f, 48, GarageStyle.BuyGreen, DecalHandler(g, slot, 0));
        foreach (var b in new[] { left, rightBtn, apply })
        {
            // Icon buttons keep a 64-unit-tall hit area on a smaller plate.
            b.GetComponent<UISprite>()!.depth = 1;
            b.transform.GetChild(0).GetComponent<UISprite>()!.depth = 2;
            // Reuses a collider the button already has, so that it does not end up with two. The
            // right arrow and apply button are 60 units apart, so a width of 56 leaves 4 between
            // their hit areas; above 60 they would overlap.
            var col = b.GetComponent<UICollider>() ?? b.gameObject.AddComponent<UICollider>();
            col.size = new Vector2(56f, 64f);
        }
        // The manager has separate fields for each slot, so the slot number is turned into fields
        // here. The default branch serves slot 4 and would also take any number outside 1 to 3,
        // overwriting slot 4's widgets.
        switch (slot)
        {
            case 1: g.imgDecal1 = img; g.btnDecal1Apply = apply.gameObject; g.panelDecal1Price = tag; g.lblDecal1Price = price; break;
            case 2: g.imgDecal2 = img; g.btnDecal2Apply = apply.gameObject; g.panelDecal2Price = tag; g.lblDecal2Price = price; break;
            case 3: g.imgDecal3 = img; g.btnDecal3Apply = apply.gameObject; g.panelDecal3Price = tag; g.lblDecal3Price = price; break;
            default: g.imgDecal4 = img; g.btnDecal4Apply = apply.gameObject; g.panelDecal4Price = tag; g.lblDecal4Price = price; break;
        }
    }

    /// <summary>
    /// Here -1 means left, 1 means right and any other value means apply: (2, 1) gives
    /// OnDecal2RightClicked, while (3, 0) matches neither arrow and gives OnDecal3ApplyClicked. The
    /// open patterns must stay behind the exact ones, and the last row takes every slot other than
    /// 1 to 3.
    /// </summary>
    private static Action DecalHandler(MenuGarageManager g, int slot, int what) => (slot, what) switch
    {
        (1, -1) => g.OnDecal1LeftClicked, (1, 1) => g.OnDecal1RightClicked, (1, _) => g.OnDecal1ApplyClicked,
        (2, -1) => g.OnDecal2LeftClicked, (2, 1) => g.OnDecal2RightClicked, (2, _) => g.OnDecal2ApplyClicked,
        (3, -1) => g.OnDecal3LeftClicked, (3, 1) => g.OnDecal3RightClicked, (3, _) => g.OnDecal3ApplyClicked,
        (_, -1) => g.OnDecal4LeftClicked, (_, 1) => g.OnDecal4RightClicked, _ => g.OnDecal4ApplyClicked,
    };

    private static void BuildGloves(MenuGarageManager g, Transform right)
    {
        var panel = UIRoot.AddChild(right, "PanelGarageGloves");
        g.panelGarageGlovesMover = RightMover(panel);
        var p = panel.transform;
        UIFactory.Panel(p, "Plate", ColumnX, TabAreaY, ColumnWidth, 220).depth = 0;
        var grid = UIRoot.AddChild(p, "Gloves", ColumnX, TabAreaY);
        // Starts on the first glove's cell and is slightly larger than the 84 by 92 button, so it
        // shows 4 units at the sides and 2 above and below. Depth 4 keeps it over the button's
        // contents.
        var marker = UIFactory.Sprite(grid.transform, "ImgGloveSelection", "ButtonOutline", -188f, 50f, 92, 96, GarageStyle.Accent, UISprite.Type.Sliced);
        marker.depth = 4;
        g.imgGloveSelectionTrans = marker.transform;
        for (int i = 0; i < Globals.gloveCount; i++)
        {
            int n = i + 1;
            // Five gloves to a row, 94 units apart: i = 6 gives x = -188 + 94 = -94 and y = -50.
            // There are only two rows, so the grid holds ten; i = 10 would land on the cell of i =
            // 5.
            float x = -188f + (i % 5) * 94f, y = i < 5 ? 50f : -50f;
            var b = UIFactory.Button(grid.transform, "btnGlove" + n.ToString(CultureInfo.InvariantCulture), "", x, y, 84, 92, GarageStyle.Plate);
            b.GetComponent<UISprite>()!.depth = 1;
            // Declared inside the loop, so each click handler captures its own button and passes
            // that one to the manager.
            var go = b.gameObject;
            b.onClick.Add(() => g.OnGloveClicked(go));
            UIFactory.Sprite(b.transform, "Glove", "Glove", 0f, 10f, 56, 56, Scenes.Models.GloveMaterials.ColorOf(n)).depth = 2;
            // A price table shorter than the glove count gives 0 for the remaining gloves instead
            // of an index error.
            int price = i < Globals.glovePrices.Length ? Globals.glovePrices[i] : 0;
            var (tag, amount) = GarageStyle.PriceTag(b.transform, "Price", "Cash", -8f, -30f, 16, Color.white);
            amount.text = Utility.IntToStr(price);
            amount.depth = 3;
            tag.transform.GetChild(0).GetComponent<UISprite>()!.depth = 3;
            // The first glove's price tag is hidden but still added to the list below. Both lists
            // therefore grow by one on each pass, and index i means glove i + 1 in either.
            if (i == 0) tag.SetActive(false);
            g.gloveButtons.Add(b.transform);
            g.gloveBuyPanels.Add(tag);
        }
    }
}
