using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>The garage's own sprites in the shared atlas (the paint tab's drop), the bike icons, and the thumbnails' atlas.</summary>
public static class GarageSprites
{
    /// <summary>Paints what is missing; safe to call again.</summary>
    public static void Ensure()
    {
        var shared = UISpriteAtlas.Shared;
        if (!shared.Contains("PaintDrop"))
        {
            shared.Add("PaintDrop", 96, 96, c =>
            {
                c.FillShape((x, y) => MathF.Min(SpriteCanvas.Circle(x, y, 48, 60, 26),
                    SpriteCanvas.Polygon(x, y, new float[] { 48, 8, 72, 50, 24, 50 })), Color.white);
            });
            shared.Apply();
        }
        _ = BikePictures.Atlas;
    }
}
