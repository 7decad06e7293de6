/*
 * Checks the garage's colour picker, the spectrum image behind it and the path of a paint from
 * preview to purchase. The picker turns a thumb position into a colour, and in paint mode that
 * colour appears on the bike as a preview. Confirming stores the thumb position on the bike and
 * takes the price, or opens a cash offer if the money is short; cancelling goes back to the stored
 * position. SmallPicker serves the tests of the picker alone, while the others build the whole
 * garage through the harness and read its recorded calls.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class ColorPickerAndPaintTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a harness;
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Compares red, green and blue but not alpha. The default tolerance is just over three steps
    /// of an 8-bit channel (3 / 255 = 0.0118).
    /// </summary>
    private static void Near(Color expected, Color actual, float tolerance = 0.012f)
    {
        Assert.InRange(actual.r, expected.r - tolerance, expected.r + tolerance);
        Assert.InRange(actual.g, expected.g - tolerance, expected.g + tolerance);
        Assert.InRange(actual.b, expected.b - tolerance, expected.b + tolerance);
    }

    // A 100 x 50 pick area over a 2 x 2 image: black and red along the top row, green and blue along the bottom.
    private (MyColorPicker picker, UITexture area, List<Color> heard) SmallPicker()
    {
        var root = UIRoot.Create("Picker Root");
        var tex = new Texture2D("Quad", 2, 2);
        tex.SetPixel(0, 0, Color.black);
        tex.SetPixel(1, 0, new Color(1f, 0f, 0f));
        tex.SetPixel(0, 1, new Color(0f, 1f, 0f));
        tex.SetPixel(1, 1, new Color(0f, 0f, 1f));
        var area = UIRoot.AddChild<UITexture>(root.transform, "Area");
        area.mainTexture = tex;
        // Thumb positions count from the centre with y upwards, so they run from -50 to 50 across
        // and from -25 to 25 up.
        area.SetDimensions(100, 50);
        area.gameObject.AddComponent<UICollider>();
        var thumb = UIFactory.Sprite(area.transform, "Thumb", "SliderThumb", 0f, 0f, 20, 20);
        var picker = area.gameObject.AddComponent<MyColorPicker>();
        picker.colorSpectrum = area;
        picker.thumb = thumb;
        var heard = new List<Color>();
        // Records the picker's value at each announcement, which lets a test count announcements
        // as well as read colours.
        picker.onChange.Add(() => heard.Add(picker.Value));
        h.Step();
        return (picker, area, heard);
    }

    [Fact]
    public void TheColourIsTheBilinearSampleUnderTheThumbAndTheSamePlaceAnnouncesNothing()
    {
        var (picker, _, heard) = SmallPicker();
        // Centre of the area: the mean of the four texels.
        Near(new Color(0.25f, 0.25f, 0.25f), picker.Value);
        // The top right corner, where the red texel lies.
        picker.SetThumbPosition(new Vector3(50f, 25f, 0f));
        Near(new Color(1f, 0f, 0f), picker.Value);
        // The middle of the bottom edge, halfway between green and blue: (0, 0.5, 0.5).
        picker.SetThumbPosition(new Vector3(0f, -25f, 0f));
        Near(new Color(0f, 0.5f, 0.5f), picker.Value);
        // Counted after the move, so the repeated position below must add no announcement.
        int count = heard.Count;
        picker.SetThumbPosition(new Vector3(0f, -25f, 0f));
        Assert.Equal(count, heard.Count);
    }

    [Fact]
    public void DraggingBeyondTheEdgeKeepsTheThumbOnTheEdgeAndPicksTheEdgeColour()
    {
        var (picker, area, _) = SmallPicker();
        h.Step();
        // Given in UI units and converted to screen ones; the point lies far beyond the area's 50
        // by 25 half size.
        Input.Raw.MousePosition = UICamera.UIToScreen(new Vector2(400f, 300f));
        h.Step();
        // The drag distance is zero, so the thumb must follow the pointer's position and not the
        // delta.
        picker.OnDrag(Vector2.Zero);
        Assert.Equal(new Vector3(50f, 25f, 0f), picker.GetThumbPosition());
        Near(new Color(1f, 0f, 0f), picker.Value);
        // Far outside the window too: the pointer is clamped to the screen first, then to the area.
        Input.Raw.MousePosition = new Vector2(-5000f, 9000f);
        h.Step();
        picker.OnPress(true);
        // Raw screen y grows downwards, so a large y ends at the bottom edge, and the negative x
        // at the left: the green corner.
        Assert.Equal(new Vector3(-50f, -25f, 0f), picker.GetThumbPosition());
        Near(new Color(0f, 1f, 0f), picker.Value);
        _ = area;
    }

    [Fact]
    public void TheSpectrumImageGivesEveryFactoryPaintTheCataloguesColour()
    {
        var image = PaintSpectrumImage.Create();
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            var pos = PaintSpectrum.PositionOf(rows[i].paintHue, rows[i].paintShade);
            // Moves the centred position into the range 0 to 1. Image rows count from the top
            // while positions count upwards, so v is flipped when sampling: a position at the top
            // edge gives v = 1 and samples row 0.
            float u = pos.X / PaintSpectrum.Width + 0.5f, v = pos.Y / PaintSpectrum.Height + 0.5f;
            Near(h.Bike(i).baseColor, image.GetPixelBilinear(u, 1f - v), 0.02f);
        }
    }

    [Fact]
    public void APreviewedColourShowsOnTheBikeAndAConfirmStoresTheThumbPositionAndCharges()
    {
        var bike = h.Bike(0);
        // Exactly the price, so the purchase must bring the cash to zero.
        PlayerStats.totalCash = bike.paintPrice;
        h.BuildGarage(0);
        var picker = MyColorPicker.Instance!;
        var target = new Vector3(-40f, 30f, 0f);
        // Outside paint mode a moved thumb must not start a preview, and the bike keeps its base
        // colour.
        picker.SetThumbPosition(target);
        Assert.False(MenuGlobals.isPaintPreviewActive);
        Near(bike.baseColor, h.Garage.activeMotorPainter!.GetColor());

        h.Garage.OnGaragePaintClicked();
        picker.SetThumbPosition(target);
        Assert.True(MenuGlobals.isPaintPreviewActive);
        Near(PaintSpectrum.ColorAtPosition(target), h.Garage.activeMotorPainter.GetColor(), 0.02f);
        // Drops the calls made so far, so the list below holds those of the confirm alone.
        h.ClearCalls();
        h.Garage.OnGaragePaintConfirmClicked();

        Assert.Equal(target, bike.selectedColorThumbPosition);
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.False(MenuGlobals.isPaintPreviewActive);
        Assert.Equal(new[] { "Click", "Buy" }, h.Calls);
        Near(PaintSpectrum.ColorAtPosition(target), h.Garage.activeMotorPainter.GetColor(), 0.02f);
        // Read back through a restart, which shows that the position was saved and not just set on
        // the object in memory.
        Assert.Equal(target, h.Restart().motorProperties[0].selectedColorThumbPosition);
    }

    // The strip's thumbnail and the upgrade panel's picture are one atlas sprite: a bought paint shows in it, and a
    // preview that is not bought does not.
    [Fact]
    public void ABoughtPaintShowsInTheBikesPicture()
    {
        var bike = h.Bike(0);
        PlayerStats.totalCash = bike.paintPrice;
        h.BuildGarage(0);
        var target = new Vector3(60f, -10f, 0f);
        var paint = PaintSpectrum.ColorAtPosition(target);
        string sprite = BikePictures.ThumbPrefix + BikeCatalogueData.Rows[0].key;
        Assert.Equal(sprite, bike.thumbnailName);
        // Counts the near-opaque pixels within the bike's sprite whose colour is close to the
        // paint. The atlas is fetched on each call, so an atlas replaced by the repaint would be
        // seen too.
        int PaintedPixels()
        {
            var atlas = BikePictures.Atlas;
            var d = atlas.Get(sprite);
            var px = atlas.texture.Pixels;
            int n = 0;
            for (int y = d.y; y < d.y + d.height; y++)
                for (int x = d.x; x < d.x + d.width; x++)
                {
                    // Four bytes per pixel: red, green, blue and alpha.
                    int i = (y * atlas.texture.Width + x) * 4;
                    // The three channel differences are added before the comparison, so 0.1 is the
                    // limit for their sum, not for each channel.
                    if (px[i + 3] > 200 && MathF.Abs(px[i] / 255f - paint.r) + MathF.Abs(px[i + 1] / 255f - paint.g) + MathF.Abs(px[i + 2] / 255f - paint.b) < 0.1f) n++;
                }
            return n;
        }
        // The picture may already hold similar pixels, so the checks compare against this count.
        int before = PaintedPixels();

        h.Garage.OnGaragePaintClicked();
        MyColorPicker.Instance!.SetThumbPosition(target);
        // A preview must leave the picture as it was.
        Assert.Equal(before, PaintedPixels());
        h.Garage.OnGaragePaintConfirmClicked();
        Assert.True(PaintedPixels() > before + 200, "the picture shows " + PaintedPixels() + " pixels of the new paint, " + before + " before");
    }

    [Fact]
    public void AConfirmWithoutTheCashKeepsThePreviewAndItsRetryByNameBuysWhileCancelDropsIt()
    {
        var bike = h.Bike(0);
        PlayerStats.totalCash = 0;
        h.BuildGarage(0);
        var picker = MyColorPicker.Instance!;
        h.Garage.OnGaragePaintClicked();
        picker.SetThumbPosition(new Vector3(60f, 0f, 0f));
        h.ClearCalls();

        h.Garage.OnGaragePaintConfirmClicked();
        // The offer carries the price and the name of the handler to run again once there is cash.
        Assert.Equal(new[] { "Click", "CashPopup " + bike.paintPrice + " MenuGarageManager.OnGaragePaintConfirmClicked" }, h.Calls);
        Assert.True(MenuGlobals.isPaintPreviewActive);
        Assert.Equal(new Vector3(60f, 0f, 0f), picker.GetThumbPosition());
        PlayerStats.totalCash = bike.paintPrice;
        // Called by name, as the offer would do it; the kept preview position is what gets bought.
        h.Garage.CallMethod("OnGaragePaintConfirmClicked");
        Assert.Equal(new Vector3(60f, 0f, 0f), bike.selectedColorThumbPosition);

        // Starts a second preview after the purchase, so that cancelling has to return to the
        // bought position and not to the first paint.
        picker.SetThumbPosition(new Vector3(-90f, -20f, 0f));
        Assert.True(MenuGlobals.isPaintPreviewActive);
        h.Garage.OnGaragePaintCancelClicked();
        Assert.False(MenuGlobals.isPaintPreviewActive);
        Assert.Equal(bike.selectedColorThumbPosition, picker.GetThumbPosition());
        Near(PaintSpectrum.ColorAtPosition(bike.selectedColorThumbPosition), h.Garage.activeMotorPainter!.GetColor(), 0.02f);
    }

    [Fact]
    public void ThePainterHidesItsDetailsAtLowGraphicsAndReportsWhiteWithoutMaterials()
    {
        var go = new GameObject("Painter");
        var painter = go.AddComponent<MenuMotorPainter>();
        // Without materials there is no colour to read, and white is the expected fallback.
        Assert.Equal(Color.white, painter.GetColor());
        var detail = new GameObject("Detail");
        painter.toBeDeactivatedOnLowGfx.Add(detail);
        Globals.graphicsQuality = GraphicsQuality.Low;
        painter.AdjustGraphics();
        Assert.False(detail.activeSelf);
        // Raising the quality must bring the detail back, so AdjustGraphics has to set both states
        // and not just hide.
        Globals.graphicsQuality = GraphicsQuality.Medium;
        painter.AdjustGraphics();
        Assert.True(detail.activeSelf);
    }
}
