using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>The garage's own sprites in the shared atlas (the paint tab's drop), the bike icons, and the thumbnails' atlas.</summary>
public static class GarageSprites
{
    /// <summary>Version of the garage's own sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    /// <summary>Queues what is missing for the background worker (there from the first look-up); safe to call again.</summary>
    public static void Ensure()
    {
        PaintOnWorker();
        BikePictures.PaintOnWorker();
    }

    /// <summary>Queues the garage's own sprites for the shared atlas, once per atlas.</summary>
    public static void PaintOnWorker() =>
        UISpriteAtlas.AddSharedOnWorker("garage", typeof(GarageSprites), SpritesVersion, shared =>
            shared.Add("PaintDrop", 96, 96, c =>
            {
                c.FillShape((x, y) => MathF.Min(SpriteCanvas.Circle(x, y, 48, 60, 26),
                    SpriteCanvas.Polygon(x, y, new float[] { 48, 8, 72, 50, 24, 50 })), Color.white);
            }));
}
