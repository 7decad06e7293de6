using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun;

/// <summary>
/// The bikes' pictures: one thumbnail per catalogue bike ("thumb_" + key), a side view in its factory paint, in an
/// atlas of their own (25 of them would crowd the shared one), and one flat white icon per body style ("icon_" +
/// key names it for each bike) in the shared atlas. A sprite shows a thumbnail once its atlas is <see cref="Atlas"/>:
/// set it with <see cref="Use"/>.
/// </summary>
public static class BikePictures
{
    /// <summary>Thumbnail size in atlas pixels: 2 pixels per UI unit for a 150 x 84 picture.</summary>
    public const int ThumbWidth = 300, ThumbHeight = 168;

    /// <summary>Icon size in atlas pixels (48 x 32 UI units).</summary>
    public const int IconWidth = 96, IconHeight = 64;

    public const string ThumbPrefix = "thumb_", IconPrefix = "icon_";

    private static UISpriteAtlas? atlas;
    private static bool iconsPainted;

    /// <summary>The thumbnails' atlas, painted on first use.</summary>
    public static UISpriteAtlas Atlas
    {
        get
        {
            if (atlas == null)
            {
                // Six thumbnails a shelf, five shelves for the catalogue's 25: 852 of 1,024 rows (a square would hold 16 MB, half empty).
                atlas = new UISpriteAtlas("bike-pictures", 2048, 1024);
                PaintThumbnails(atlas);
                // Every bike has its thumbnail now and nothing reads them back: the GPU copy is enough.
                atlas.Apply(complete: true);
            }
            EnsureIcons();
            return atlas;
        }
    }

    /// <summary>Shows a bike picture on a sprite: thumbnails from <see cref="Atlas"/>, anything else from the shared atlas.</summary>
    public static void Use(UISprite sprite, string spriteName)
    {
        sprite.atlas = spriteName.StartsWith(ThumbPrefix, StringComparison.Ordinal) ? Atlas : UISpriteAtlas.Shared;
        sprite.spriteName = spriteName;
    }

    /// <summary>Points a sprite at the thumbnails' atlas (the strip and the upgrade panel set names on it later).</summary>
    public static void UseThumbnails(UISprite sprite) => sprite.atlas = Atlas;

    private static void PaintThumbnails(UISpriteAtlas a)
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var paint = FactoryPaint(row);
            var accent = AccentOf(paint);
            var family = row.family;
            a.Add(ThumbPrefix + row.key, ThumbWidth, ThumbHeight, c => BikeProfilePainter.Paint(c, family, paint, accent, false));
        }
    }

    private static void EnsureIcons()
    {
        var shared = UISpriteAtlas.Shared;
        if (iconsPainted && shared.Contains(IconPrefix + BikeCatalogueData.Rows[0].key)) return;
        iconsPainted = true;
        foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
        {
            string name = IconPrefix + f;
            var family = f;
            if (!shared.Contains(name)) shared.Add(name, IconWidth, IconHeight, c => BikeProfilePainter.Paint(c, family, Color.white, Color.white, true));
        }
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
            if (!shared.Contains(IconPrefix + rows[i].key)) shared.Alias(IconPrefix + rows[i].key, IconPrefix + rows[i].family);
        shared.Apply();
    }

    /// <summary>The colour a bike leaves the factory in.</summary>
    public static Color FactoryPaint(BikeRow row) => PaintSpectrum.ColorAtPosition(PaintSpectrum.PositionOf(row.paintHue, row.paintShade));

    // Frame and rims as the bike models trim them: dark on bright paint, bright alloy on dark paint.
    private static Color AccentOf(Color paint)
    {
        float lum = paint.r * 0.3f + paint.g * 0.59f + paint.b * 0.11f;
        return lum > 0.45f ? new Color(0.12f, 0.12f, 0.13f) : new Color(0.62f, 0.63f, 0.66f);
    }
}
