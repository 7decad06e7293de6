using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The bikes' pictures: one thumbnail per catalogue bike ("thumb_" + key), a side view in its paint, in an
/// atlas of their own (25 of them would crowd the shared one), and one flat white icon per body style ("icon_" +
/// key names it for each bike) in the shared atlas. A sprite shows a thumbnail once its atlas is <see cref="Atlas"/>:
/// set it with <see cref="Use"/>.
/// </summary>
[SurvivesReset("painted pictures: a thumbnail is painted again when its bike's paint differs from the one it was painted in")]
public static class BikePictures
{
    /// <summary>Thumbnail size in atlas pixels: 2 pixels per UI unit for a 150 x 84 picture.</summary>
    public const int ThumbWidth = 300, ThumbHeight = 168;

    /// <summary>Icon size in atlas pixels (48 x 32 UI units).</summary>
    public const int IconWidth = 96, IconHeight = 64;

    public const string ThumbPrefix = "thumb_", IconPrefix = "icon_";

    /// <summary>Version of the pictures' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int PicturesVersion = 1;

    private static UISpriteAtlas? atlas;

    // The paint each thumbnail was painted in.
    private static Color[]? painted;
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
                var a = atlas;
                a.AddCached("thumbnails", typeof(BikePictures), PicturesVersion, () => PaintThumbnails(a));
                atlas.Apply();
            }
            EnsureIcons();
            return atlas;
        }
    }

    /// <summary>Forgets the thumbnails' atlas and the icons, so the next use paints them again (tests).</summary>
    internal static void Reset()
    {
        atlas = null;
        iconsPainted = false;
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
        painted = new Color[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            painted[i] = BikePaint.Of(row);
            a.Add(ThumbPrefix + row.key, ThumbWidth, ThumbHeight, Painter(row, painted[i]));
        }
    }

    private static Action<SpriteCanvas> Painter(BikeRow row, Color paint)
    {
        var accent = BikePaint.Accent(paint);
        var family = row.family;
        return c => BikeProfilePainter.Paint(c, family, paint, accent, false);
    }

    /// <summary>
    /// Paints the thumbnail of catalogue bike <paramref name="index"/> again when its paint is no longer the one it
    /// shows (a paint bought, a save loaded), so the bike strip and the upgrade panel show the bike as it rides.
    /// </summary>
    public static void Refresh(int index)
    {
        var rows = BikeCatalogueData.Rows;
        if (atlas == null || painted == null || (uint)index >= (uint)rows.Length) return;
        var paint = BikePaint.Of(rows[index]);
        if (paint == painted[index]) return;
        painted[index] = paint;
        atlas.Repaint(ThumbPrefix + rows[index].key, Painter(rows[index], paint));
        atlas.Apply();
    }

    /// <summary>Every thumbnail in its bike's paint now.</summary>
    public static void RefreshAll()
    {
        for (int i = 0; i < BikeCatalogueData.Rows.Length; i++) Refresh(i);
    }

    private static void EnsureIcons()
    {
        var shared = UISpriteAtlas.Shared;
        if (iconsPainted && shared.Contains(IconPrefix + BikeCatalogueData.Rows[0].key)) return;
        iconsPainted = true;
        shared.AddCached("bike-icons", typeof(BikePictures), PicturesVersion, () =>
        {
            foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
            {
                string name = IconPrefix + f;
                var family = f;
                if (!shared.Contains(name)) shared.Add(name, IconWidth, IconHeight, c => BikeProfilePainter.Paint(c, family, Color.white, Color.white, true));
            }
        });
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
            if (!shared.Contains(IconPrefix + rows[i].key)) shared.Alias(IconPrefix + rows[i].key, IconPrefix + rows[i].family);
        shared.Apply();
    }
}
