/*
 * Builds the desert's presets, three for each time of day, as Def arrays that For caches and Copy
 * reads. P derives the fog colour from the horizon, limits the fog distances and places a flare if
 * one is asked for; With then sets the sky scenery on the same Def. No desert preset passes
 * lights, so With leaves that colour clear throughout.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Atmosphere;

namespace Velorun.Scenes.Atmosphere;

// Desert: a pale hot sky and haze at noon, a red-orange sky over purple shadows in the evening, violet-black and starry at night.
public static partial class WeatherPresets
{
    /// <summary>
    /// The order within an array matters, since the first entry is the scene's look before the
    /// weather is chosen. Copy keeps this order when it fills the manager's lists.
    /// </summary>
    private static Def[] Desert(TimeOfDay time)
    {
        const Location L = Location.Desert;
        switch (time)
        {
            // DesertNoonHaze passes no clouds, so With stores Color.clear for them. DesertNoonDust
            // is the entry with effects on, and its authored fog end of 200 already sits at the
            // top of the band when traffic respawns at 190 m.
            case TimeOfDay.Noon:
                return new[]
                {
                    With(P(L, time, "DesertNoonHot", C(0.42f, 0.6f, 0.84f), C(0.94f, 0.87f, 0.74f), C(0.78f, 0.64f, 0.48f),
                        C(0.52f, 0.47f, 0.42f), C(1f, 0.97f, 0.92f), SunOrientation.Right, false, 50f, 240f),
                        clouds: C(1f, 0.98f, 0.95f, 0.2f), backdrop: C(0.84f, 0.62f, 0.5f)),
                    With(P(L, time, "DesertNoonHaze", C(0.46f, 0.62f, 0.84f), C(0.95f, 0.86f, 0.7f), C(0.76f, 0.62f, 0.46f),
                        C(0.52f, 0.48f, 0.44f), C(1f, 0.96f, 0.9f), SunOrientation.Left, false, 35f, 225f),
                        backdrop: C(0.86f, 0.7f, 0.58f)),
                    With(P(L, time, "DesertNoonDust", C(0.58f, 0.58f, 0.62f), C(0.84f, 0.74f, 0.62f), C(0.6f, 0.5f, 0.4f),
                        C(0.5f, 0.46f, 0.43f), C(0.95f, 0.9f, 0.84f), SunOrientation.Middle, true, 25f, 200f),
                        clouds: C(0.66f, 0.62f, 0.62f, 1f), backdrop: C(0.7f, 0.56f, 0.48f)),
                };
            // For DesertEveningAmber the sun at pitch 7, yaw 160 gives Z of about 0.93 towards it,
            // so the flare is placed by scaling that direction by 20000 / 0.93, roughly 21,440.
            // DesertEveningViolet asks for none: it gets hasLensFlare false, a zero position and
            // Def's own sun colour.
            case TimeOfDay.Evening:
                return new[]
                {
                    With(P(L, time, "DesertEveningRed", C(0.3f, 0.18f, 0.44f), C(1f, 0.46f, 0.22f), C(0.3f, 0.14f, 0.2f),
                        C(0.72f, 0.44f, 0.52f), C(1f, 0.76f, 0.64f), SunOrientation.Left, false, 30f, 235f, flare: true),
                        clouds: C(0.95f, 0.45f, 0.4f, 0.5f), backdrop: C(0.44f, 0.2f, 0.3f), sun: C(1f, 0.55f, 0.25f)),
                    With(P(L, time, "DesertEveningAmber", C(0.38f, 0.24f, 0.46f), C(1f, 0.56f, 0.28f), C(0.32f, 0.16f, 0.2f),
                        C(0.76f, 0.5f, 0.5f), C(1f, 0.8f, 0.66f), SunOrientation.Middle, false, 35f, 240f, flare: true),
                        clouds: C(1f, 0.6f, 0.45f, 0.35f), backdrop: C(0.5f, 0.25f, 0.32f), sun: C(1f, 0.62f, 0.3f)),
                    With(P(L, time, "DesertEveningViolet", C(0.2f, 0.14f, 0.36f), C(0.84f, 0.38f, 0.34f), C(0.24f, 0.12f, 0.18f),
                        C(0.62f, 0.42f, 0.54f), C(0.96f, 0.74f, 0.7f), SunOrientation.Right, true, 25f, 215f),
                        clouds: C(0.5f, 0.28f, 0.36f, 1f), backdrop: C(0.36f, 0.18f, 0.28f)),
                };
            // Night comes here, and so would a TimeOfDay value without a case, so the method
            // cannot fall through without a result. DesertNightStorm omits stars and moon, which
            // become 0 and clear.
            default:
                return new[]
                {
                    With(P(L, time, "DesertNightStars", C(0.025f, 0.01f, 0.065f), C(0.11f, 0.055f, 0.15f), C(0.03f, 0.02f, 0.04f),
                        C(0.1f, 0.08f, 0.15f), C(0.7f, 0.62f, 0.86f), SunOrientation.Middle, false, 20f, 215f),
                        stars: 1f, backdrop: C(0.05f, 0.025f, 0.07f)),
                    With(P(L, time, "DesertNightMoon", C(0.03f, 0.02f, 0.08f), C(0.13f, 0.07f, 0.18f), C(0.03f, 0.02f, 0.04f),
                        C(0.12f, 0.1f, 0.17f), C(0.74f, 0.66f, 0.88f), SunOrientation.Left, false, 20f, 220f),
                        stars: 0.7f, moon: C(1f, 0.9f, 0.85f, 1f), backdrop: C(0.06f, 0.03f, 0.08f)),
                    With(P(L, time, "DesertNightStorm", C(0.05f, 0.035f, 0.07f), C(0.12f, 0.08f, 0.13f), C(0.03f, 0.02f, 0.03f),
                        C(0.12f, 0.1f, 0.15f), C(0.7f, 0.64f, 0.8f), SunOrientation.Middle, true, 15f, 190f),
                        clouds: C(0.13f, 0.1f, 0.15f, 1f), backdrop: C(0.06f, 0.04f, 0.07f)),
                };
        }
    }
}
