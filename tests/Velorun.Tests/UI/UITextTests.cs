/*
 * Lays out, fits and rasterizes text, and checks the result by numbers: quad positions, printed
 * sizes, line counts, ink shares and allocated bytes. The label tests build a UITestKit, add
 * labels under its root through UIFactory, change the box or overflow mode, and read the outcome
 * back from the label. Sizes are often read with no frame stepped in between, so they must be
 * current as soon as a property has changed. Localization is static and shared, so a language is
 * set only after the harness has cleared it, and the harness clears it again on disposal.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Tests.Harness;

namespace Velorun.Tests.UI;

public class UITextTests
{
    [FontFact(FontScript.Devanagari)]
    public void DevanagariVowelSignIsPlacedBeforeItsConsonant()
    {
        // The face is needed only to look up glyph numbers below. The layout call gets the font
        // through UIFont and not through this object.
        var face = FontLibrary.Face(FontScript.Devanagari, false);
        Assert.NotNull(face);
        var mesh = new TextMesh2D();
        // "गति": ga, ta, vowel sign i. Shaped, the sign's glyph comes before ta's, left of it.
        TextLayout.Layout(mesh, "गति", 40, UIFont.Regular, 0, 0, 0, 0, TextAlign.Left, false);
        // Three characters must give three quads. In the string the sign is last, but the quads
        // come in drawing order: ga, sign, ta. That is why index 1 is the sign and index 2 is ta
        // in the position checks.
        Assert.Equal(3, mesh.Count);
        int sign = face!.GlyphIndex(0x093F), ta = face.GlyphIndex(0x0924);
        // By font convention glyph 0 is the missing-glyph box, so a non-zero index proves that the
        // font has the sign.
        Assert.NotEqual(0, sign);
        var tMesh = new TextMesh2D();
        TextLayout.Layout(tMesh, "त", 40, UIFont.Regular, 0, 0, 0, 0, TextAlign.Left, false);
        // The second quad is the sign (narrow, tall, hooking over ta), left of the third quad (ta).
        Assert.True(mesh.Quads[1].X0 < mesh.Quads[2].X0);
        Assert.True(mesh.Quads[1].Y1 > mesh.Quads[2].Y1); // its hook rises above ta's top
    }

    [FontFact(FontScript.Latin)]
    public void LabelsWrapShrinkAndReportTheirPrintedSize()
    {
        using var h = new UITestKit();
        var t = h.Root.transform;
        var one = UIFactory.Label(t, "One", "Garage", 28, 0, 0);
        var size = one.printedSize;
        Assert.InRange(size.X, 60f, 140f);
        Assert.InRange(size.Y, 28f, 45f);
        Assert.Equal((int)MathF.Ceiling(size.X), one.width); // Resize: the widget takes the text's size

        // In Wrap mode the width belongs to the caller and the height follows the text, the
        // reverse of a fixed box: 150 stays as the limit and the height becomes the printed height
        // rounded up.
        var wrap = UIFactory.Label(t, "Wrap", "one two three four five six seven", 28, 0, 0);
        wrap.overflow = UILabel.Overflow.Wrap;
        wrap.width = 150;
        Assert.True(wrap.lineCount >= 3);
        Assert.True(wrap.printedSize.X <= 150f);
        Assert.Equal((int)MathF.Ceiling(wrap.printedSize.Y), wrap.height);

        var cjk = UIFactory.Label(t, "Cjk", "这是一个很长的中文句子没有空格", 28, 0, 0);
        cjk.overflow = UILabel.Overflow.Wrap;
        cjk.width = 120;
        Assert.True(cjk.lineCount >= 3); // CJK breaks between characters

        var shrink = UIFactory.Label(t, "Shrink", "A rather long button caption", 40, 0, 0);
        shrink.overflow = UILabel.Overflow.Shrink;
        shrink.SetDimensions(200, 60);
        Assert.True(shrink.finalFontSize < 40);
        // Half a unit of slack covers rounding, since the box is in whole units and the printed
        // width is not.
        Assert.True(shrink.printedSize.X <= 200.5f);

        var clamp = UIFactory.Label(t, "Clamp", "a b c d e f g h i j k l m n o p", 28, 0, 0);
        clamp.overflow = UILabel.Overflow.Clamp;
        clamp.SetDimensions(60, 80);
        // One line at size 28 was measured above as 28 to 45 units high, so a box 80 high has room
        // for one or two lines. The rest of the text must not add more.
        Assert.InRange(clamp.lineCount, 1, 2);
    }

    // text, type size, box, language: the size it keeps, its lines (0: any), whether it is cut.
    [FontTheory(FontScript.Latin, FontScript.Cyrillic, FontScript.Japanese)]
    [InlineData("Play", 28, 200, 40, "English", 28, 1, false)]
    [InlineData("Ride in the opposite direction", 28, 260, 80, "English", 28, 2, false)]
    [InlineData("Ride in the opposite direction", 28, 300, 36, "English", -1, 1, false)]
    [InlineData("Бесконечный", 30, 150, 80, "Russian", -1, 1, false)]
    [InlineData("タイムアタック", 30, 150, 40, "Japanese", -1, 1, false)]
    [InlineData("Overtake the cars ahead of you, then brake hard before the next bend", 28, 120, 40, "English", 14, 0, true)]
    [InlineData("Конфиденциальность", 30, 80, 60, "Russian", 14, 1, true)]
    public void FittedTextWrapsThenShrinksThenIsCutInsideItsBox(string text, int size, int w, int h, string language, int keptSize,
        int lines, bool cut)
    {
        using var kit = new UITestKit();
        // This must come after the kit, whose constructor clears Localization, and before the
        // label is made, so that the text is fitted under the right language.
        Localization.language = language;
        var l = UIFactory.Label(kit.Root.transform, "Fit", text, size, 0, 0).FitTo(w, h);
        var r = l.printedRect;

        // A kept size of -1 means that the text must have shrunk without a fixed result: for type
        // size 30 anything from the minimum size up to 29 passes. Rows that name a size must hit
        // it exactly.
        if (keptSize > 0) Assert.Equal(keptSize, l.finalFontSize);
        else Assert.InRange(l.finalFontSize, UILabel.DefaultMinFontSize, size - 1);
        if (lines > 0) Assert.Equal(lines, l.lineCount);
        Assert.Equal(cut, l.isTruncated);
        Assert.Equal((w, h), (l.width, l.height)); // the box stays as the layout gave it
        Assert.True(r.Z <= w + 0.01f && r.W <= h + 0.01f, "printed " + r + " in a " + w + " x " + h + " box");
        // The rectangle is measured from the box's centre, with X as its left edge and Z as its
        // width. In a box 200 wide, X may run from -100 to 100 - Z, which also keeps the right
        // edge at or below 100.
        Assert.InRange(r.X, -w * 0.5f - 0.01f, w * 0.5f - r.Z + 0.01f);
        // A single word is never broken to fit: it gets smaller type, and at the smallest an ellipsis on its one line.
        if (!text.Contains(' ')) Assert.Equal(1, l.lineCount);
    }

    [FontFact(FontScript.Latin)]
    public void FittedTextIsLaidOutAgainOnlyWhenItsTextBoxOrLanguageChanges()
    {
        using var kit = new UITestKit();
        var l = UIFactory.Label(kit.Root.transform, "Fit", "Hold to accelerate", 26, 0, 0).FitTo(120, 36);
        kit.Step(2);
        int shrunk = l.finalFontSize;
        Assert.True(shrunk < 26);
        // Ten idle frames may allocate less than 512 bytes altogether. Laying the text out on each
        // frame would show up here as garbage.
        Assert.True(SteadyAllocations.Least(() => kit.Step(10)) < 512, "steady frames laid the text out again");

        // With a wide box the full 26 returns, so fitting starts again from the authored size and
        // not from the last shrunken one. No frame is stepped before the read.
        l.width = 400;
        Assert.Equal(26, l.finalFontSize);
        l.text = "Hold to accelerate and keep holding it all the way";
        Assert.True(l.finalFontSize < 26);
        Assert.Equal(1, l.lineCount);
    }

    [FontFact(FontScript.Latin)]
    public void TextRasterizedToATextureCoversItsInk()
    {
        var tex = FontLibrary.RasterizeToTexture("Velorun 速度", 32);
        Assert.True(tex.Width > 100 && tex.Height >= 32);
        int inked = 0;
        // Starting at 3 and stepping by 4 visits the alpha byte of each pixel. Values above 128
        // count as ink, which leaves the faint edges of the glyphs out.
        for (int i = 3; i < tex.Pixels.Length; i += 4) if (tex.Pixels[i] > 128) inked++;
        // An empty texture fails the lower bound and a solid block fails the upper one. The cast
        // comes before the division, which would otherwise be done in integers and give 0.
        Assert.InRange(inked / (float)(tex.Width * tex.Height), 0.05f, 0.6f);
    }

    [Fact]
    public void MissingGlyphsAreLoggedOnceAndNeverStopTheLabel()
    {
        using var h = new UITestKit();
        // One character lies beyond U+FFFF and takes two UTF-16 units, and one is from the
        // private-use area. Text stored as single chars must still be read as whole code points.
        var l = UIFactory.Label(h.Root.transform, "Odd", "x\U0001D11Ey\uE000", 28, 0, 0);
        h.Step(2);
        Assert.True(l.printedSize.X > 0);
        Assert.Empty(h.Errors);
        // Two frames were drawn, yet only one line may name the code point.
        Assert.Single(h.Lines, x => x.Contains("U+E000"));
    }

    [Fact]
    public void SteadyFramesOf600WidgetsAllocateNothing()
    {
        using var h = new UITestKit();
        var t = h.Root.transform;
        for (int i = 0; i < 300; i++)
        {
            // The items stand in 10 rows of 30: the remainder gives the column, 40 apart, and the
            // quotient the row, 60 apart. Item 31 is in column 1 of row 1, with its sprite at
            // (-560, -240).
            UIFactory.Sprite(t, "S" + i, i % 2 == 0 ? "Button" : "white", -600 + (i % 30) * 40, -300 + (i / 30) * 60, 36, 36, null, UISprite.Type.Sliced);
            var l = UIFactory.Label(t, "L" + i, "Item " + i, 20, -600 + (i % 30) * 40, -280 + (i / 30) * 60);
            l.gameObject.AddComponent<UIButton>();
        }
        // A tween of 100 seconds is still running throughout the measurement, so the cost of a
        // moving widget is included.
        var tween = TweenPosition.Begin(t.GetChild(0).gameObject, 100f, new Vector3(0, 300, 0));
        h.Step(3);
        long allocated = SteadyAllocations.Least(() =>
        {
            // The pointer moves from x 0 to 190 over 20 frames, so the work of finding what is
            // under it is measured too.
            for (int i = 0; i < 20; i++) { h.PointerAt(new Vector2(i * 10, 0)); h.Step(); }
        });
        // Guards the allocation check: a frame that drew few widgets would pass it without proving
        // anything.
        Assert.True(UISystem.LastWidgetCount >= 600);
        Assert.True(allocated < 1024, "UI frames allocated " + allocated + " bytes");
    }

    [FontTheory(FontScript.Latin)]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void TheGalleryShowsItsTextInLatinAndCjk(string language)
    {
        using var h = new EngineHarnessWithGallery(language);
        var shot = new DrawListRasterizer();
        shot.Draw(UIDrawList.Frame);
        // The picture is written before the checks, so a failing label can name a file that
        // already exists.
        string file = Path.Combine(Path.GetTempPath(), "velorun-ui-gallery-" + language + ".png");
        shot.SavePng(file);
        // Each sample label's box must hold white text pixels on the dark panel.
        foreach (var name in new[] { "Sample0", "Sample2", "Sample3", "Sample4", "Sample5" })
        {
            var label = h.Gallery.transform.Find(name)!.gameObject.GetComponent<UILabel>()!;
            var p = label.transform.LocalPosition;
            var s = label.printedSize;
            // Turns the label's position, with its origin at the centre and y up, into picture
            // coordinates with the origin at the top left and y down, for a 1280 x 720 screen. X
            // is taken as the text's left edge and y as its middle: a text 30 high at (0, 0) gives
            // x 640 and y 345.
            float x = p.X + 640, y = 360 - p.Y - s.Y * 0.5f;
            float share = shot.BrightShare(x, y, s.X, s.Y);
            Assert.True(share > 0.05f, name + " shows " + share.ToString("P1") + " text pixels in " + file);
        }
        Assert.Empty(h.Errors);
    }

    private sealed class EngineHarnessWithGallery : Harness.EngineHarness
    {
        public UIRoot Gallery { get; }

        public EngineHarnessWithGallery(string language)
        {
            Localization.Clear();
            // The language must be set before the gallery is built, and the three frames then draw
            // it, so the caller finds a filled draw list.
            Localization.language = language;
            Gallery = UIGallery.Build();
            Step(3);
        }

        public override void Dispose()
        {
            Localization.Clear();
            base.Dispose();
        }
    }
}
