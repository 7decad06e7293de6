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

    /// <summary>The thumbnails' atlas; its pictures are taken in (waited for while the worker paints them) at their first look-up.</summary>
    public static UISpriteAtlas Atlas
    {
        get
        {
            PaintOnWorker();
            return atlas!;
        }
    }

    /// <summary>
    /// Makes the thumbnails' atlas and queues the thumbnails, each in its bike's paint now, for the background worker,
    /// and the icons for the shared atlas; once per atlas. Called when the player's bikes are known (the loading screen
    /// before the menu), so the menu finds them painted.
    /// </summary>
    public static void PaintOnWorker()
    {
        if (atlas == null)
        {
            // Six thumbnails a shelf, five shelves for the catalogue's 25: 852 of 1,024 rows (a square would hold 16 MB, half empty).
            var a = atlas = new UISpriteAtlas("bike-pictures", 2048, 1024);
            var rows = BikeCatalogueData.Rows;
            var paints = painted = new Color[rows.Length];
            for (int i = 0; i < rows.Length; i++) paints[i] = BikePaint.Of(rows[i]);
            // The worker's own copy: a refresh may change a bike's entry while it paints.
            var toPaint = (Color[])paints.Clone();
            a.AddCachedOnWorker("thumbnails", typeof(BikePictures), PicturesVersion, () => PaintThumbnails(a, toPaint));
        }
        PaintIconsOnWorker();
    }

    /// <summary>Queues the body styles' icons for the shared atlas (once per atlas): they follow no choice of the player.</summary>
    public static void PaintIconsOnWorker() =>
        UISpriteAtlas.AddSharedOnWorker("bike-icons", typeof(BikePictures), PicturesVersion, PaintIcons);

    /// <summary>Forgets the thumbnails' atlas, so the next use paints it again (tests; the icons go with the shared atlas).</summary>
    internal static void Reset() => atlas = null;

    /// <summary>Shows a bike picture on a sprite: thumbnails from <see cref="Atlas"/>, anything else from the shared atlas.</summary>
    public static void Use(UISprite sprite, string spriteName)
    {
        sprite.atlas = spriteName.StartsWith(ThumbPrefix, StringComparison.Ordinal) ? Atlas : UISpriteAtlas.Shared;
        sprite.spriteName = spriteName;
    }

    /// <summary>Points a sprite at the thumbnails' atlas (the strip and the upgrade panel set names on it later).</summary>
    public static void UseThumbnails(UISprite sprite) => sprite.atlas = Atlas;

    private static void PaintThumbnails(UISpriteAtlas a, Color[] paints)
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++) a.Add(ThumbPrefix + rows[i].key, ThumbWidth, ThumbHeight, Painter(rows[i], paints[i]));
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

    // One icon per body style, and each bike's name for its style's icon.
    private static void PaintIcons(UISpriteAtlas shared)
    {
        foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
        {
            string name = IconPrefix + f;
            var family = f;
            if (!shared.Contains(name)) shared.Add(name, IconWidth, IconHeight, c => BikeProfilePainter.Paint(c, family, Color.white, Color.white, true));
        }
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
            if (!shared.Contains(IconPrefix + rows[i].key)) shared.Alias(IconPrefix + rows[i].key, IconPrefix + rows[i].family);
    }
}
