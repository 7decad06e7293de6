/*
 * Builds the city's presets, three for each time of day. In each entry P runs first and fills the
 * weather record with fog, light and sun side; With then adds what the sky camera shows. Author
 * calls City on a cache miss in For, which keeps the array, so the Defs are shared from then on
 * and Copy hands out fresh weather records. A preset's name also registers its sky material, so
 * names must stay unique across the locations.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Atmosphere;

namespace Velorun.Scenes.Atmosphere;

// City: a grey-blue sky over towers at noon, dusk blue with golden windows in the evening, lit windows and neon at night.
public static partial class WeatherPresets
{
    /// <summary>
    /// Passed as the lights of the evening and night presets here and in Winter, so a change shows
    /// in both. Presets must not be built from a static field initialiser: C# leaves the order of
    /// initialisers across the parts of a partial class open, and this colour could still be unset.
    /// </summary>
    private static readonly Color Windows = new(1f, 0.8f, 0.5f, 1f);

    private static Def[] City(TimeOfDay time)
    {
        // P uses the location just to look up the sun for a flare, so L changes nothing in entries
        // without flare: true.
        const Location L = Location.City;
        switch (time)
        {
            // P's last two numbers are fog start and end. With the 190 m respawn distance that the
            // fog band's comment gives, the ends 230, 235 and 210 are all clamped to 200.
            case TimeOfDay.Noon:
                return new[]
                {
                    With(P(L, time, "CityNoonGrey", C(0.4f, 0.52f, 0.68f), C(0.72f, 0.76f, 0.8f), C(0.45f, 0.46f, 0.48f),
                        C(0.46f, 0.47f, 0.5f), C(0.97f, 0.98f, 1f), SunOrientation.Right, false, 35f, 230f),
                        clouds: C(0.92f, 0.93f, 0.95f, 0.55f), backdrop: C(0.52f, 0.57f, 0.64f)),
                    With(P(L, time, "CityNoonBlue", C(0.3f, 0.48f, 0.76f), C(0.74f, 0.8f, 0.86f), C(0.45f, 0.46f, 0.48f),
                        C(0.48f, 0.48f, 0.5f), C(1f, 1f, 0.98f), SunOrientation.Left, false, 40f, 235f),
                        clouds: C(1f, 1f, 1f, 0.5f), backdrop: C(0.54f, 0.6f, 0.68f)),
                    With(P(L, time, "CityNoonOvercast", C(0.54f, 0.57f, 0.62f), C(0.7f, 0.72f, 0.74f), C(0.42f, 0.43f, 0.45f),
                        C(0.46f, 0.47f, 0.49f), C(0.9f, 0.92f, 0.95f), SunOrientation.Middle, true, 25f, 210f),
                        clouds: C(0.74f, 0.76f, 0.79f, 1f), backdrop: C(0.52f, 0.55f, 0.6f)),
                };
            // CityEveningBlue keeps the scene's sun at pitch 12, yaw 200, so Z towards it is about
            // 0.92, above FlarePosition's limit of 0.2, and P sets hasLensFlare.
            case TimeOfDay.Evening:
                return new[]
                {
                    // The flare is asked for, but a city never shows one: the towers stand in the sun's way.
                    With(P(L, time, "CityEveningDusk", C(0.12f, 0.16f, 0.38f), C(0.86f, 0.56f, 0.42f), C(0.2f, 0.18f, 0.22f),
                        C(0.62f, 0.5f, 0.52f), C(0.94f, 0.82f, 0.78f), SunOrientation.Right, false, 30f, 230f, flare: true),
                        clouds: C(0.9f, 0.55f, 0.5f, 0.5f), backdrop: C(0.17f, 0.18f, 0.3f), lights: Windows),
                    With(P(L, time, "CityEveningBlue", C(0.1f, 0.14f, 0.34f), C(0.6f, 0.5f, 0.58f), C(0.18f, 0.17f, 0.22f),
                        C(0.56f, 0.5f, 0.52f), C(0.9f, 0.82f, 0.8f), SunOrientation.Middle, false, 30f, 225f, flare: true),
                        clouds: C(0.55f, 0.45f, 0.55f, 0.5f), backdrop: C(0.14f, 0.15f, 0.26f), lights: Windows),
                    With(P(L, time, "CityEveningRain", C(0.2f, 0.2f, 0.3f), C(0.5f, 0.44f, 0.46f), C(0.16f, 0.15f, 0.17f),
                        C(0.52f, 0.48f, 0.5f), C(0.86f, 0.8f, 0.8f), SunOrientation.Left, true, 20f, 200f),
                        clouds: C(0.36f, 0.33f, 0.38f, 1f), backdrop: C(0.18f, 0.18f, 0.24f), lights: Windows),
                };
            default:
                return new[]
                {
                    With(P(L, time, "CityNightNeon", C(0.03f, 0.03f, 0.08f), C(0.15f, 0.11f, 0.21f), C(0.03f, 0.03f, 0.05f),
                        C(0.16f, 0.15f, 0.22f), C(0.72f, 0.72f, 0.86f), SunOrientation.Middle, false, 20f, 215f),
                        stars: 0.12f, backdrop: C(0.05f, 0.045f, 0.09f), lights: Windows),
                    With(P(L, time, "CityNightClear", C(0.02f, 0.03f, 0.09f), C(0.12f, 0.11f, 0.2f), C(0.03f, 0.03f, 0.05f),
                        C(0.15f, 0.15f, 0.22f), C(0.72f, 0.74f, 0.88f), SunOrientation.Left, false, 20f, 220f),
                        stars: 0.2f, moon: C(0.9f, 0.9f, 0.95f, 1f), backdrop: C(0.045f, 0.045f, 0.085f), lights: Windows),
                    With(P(L, time, "CityNightRain", C(0.06f, 0.05f, 0.08f), C(0.16f, 0.13f, 0.18f), C(0.03f, 0.03f, 0.04f),
                        C(0.16f, 0.15f, 0.2f), C(0.7f, 0.7f, 0.82f), SunOrientation.Middle, true, 15f, 190f),
                        clouds: C(0.18f, 0.15f, 0.2f, 1f), backdrop: C(0.06f, 0.055f, 0.09f), lights: Windows),
                };
        }
    }
}
