using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;

namespace Velorun.Scenes.Models;

/// <summary>
/// A catalogue bike's paint as every picture of it shows it (the ride's model, the garage's stand, the thumbnails):
/// the player's saved choice while the catalogue is up, else the factory paint; and the frame and trim colour that
/// goes with a paint.
/// </summary>
public static class BikePaint
{
    /// <summary>The colour a bike leaves the factory in.</summary>
    public static Color Factory(BikeRow row) => PaintSpectrum.ColorAtPosition(PaintSpectrum.PositionOf(row.paintHue, row.paintShade));

    /// <summary>The bike's paint now: its saved choice when the catalogue is up, else the factory paint.</summary>
    public static Color Of(BikeRow row)
    {
        if (CoreServices.Bikes is MotorManager bikes)
        {
            var list = bikes.motorProperties;
            for (int i = 0; i < list.Count; i++)
                if (list[i].uniqueId == row.uniqueId) return PaintSpectrum.ColorAtPosition(list[i].selectedColorThumbPosition);
        }
        return Factory(row);
    }

    /// <summary>Frame and trim: dark on bright paint, bright alloy on dark paint.</summary>
    public static Color Accent(Color paint)
    {
        float lum = paint.r * 0.3f + paint.g * 0.59f + paint.b * 0.11f;
        return lum > 0.45f ? new Color(0.12f, 0.12f, 0.13f) : new Color(0.62f, 0.63f, 0.66f);
    }
}
