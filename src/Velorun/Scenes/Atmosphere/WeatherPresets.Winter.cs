/*
 * Builds the winter presets, three for each time of day, through the same two steps as the other
 * locations: P for the weather record, then With for the sky scenery. The evening and night
 * entries take their lights from Windows, which is declared with the city's presets. For keeps the
 * finished arrays, and RegisterSkies walks them to register each sky material by preset name.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Atmosphere;

namespace Velorun.Scenes.Atmosphere;

// Winter: a white-blue sky over snow and dark pines at noon, a pink sky on the snow in the evening, blue snow at night.
public static partial class WeatherPresets
{
    /// <summary>
    /// In each array the third entry alone has effects set to true, and P copies that into
    /// hasWeatherEffects. Its clouds have alpha 1, while the other entries have thinner clouds or
    /// none.
    /// </summary>
    private static Def[] Winter(TimeOfDay time)
    {
        const Location L = Location.Winter;
        switch (time)
        {
            // WinterNoonSnowy's fog end of 185 lies below the band, so P raises it to 195 when
            // traffic respawns at 190 m; the other two come down from 230 and 220 to 200.
            // Authoring a shorter end therefore does not thicken the fog further, but an earlier
            // start does, down to MinFogStart.
            case TimeOfDay.Noon:
                return new[]
                {
                    With(P(L, time, "WinterNoonBright", C(0.48f, 0.66f, 0.92f), C(0.86f, 0.91f, 0.97f), C(0.78f, 0.82f, 0.88f),
                        C(0.52f, 0.56f, 0.64f), C(0.94f, 0.97f, 1f), SunOrientation.Right, false, 35f, 230f),
                        clouds: C(1f, 1f, 1f, 0.4f), backdrop: C(0.64f, 0.72f, 0.84f)),
                    With(P(L, time, "WinterNoonCold", C(0.56f, 0.7f, 0.88f), C(0.84f, 0.89f, 0.95f), C(0.76f, 0.8f, 0.86f),
                        C(0.5f, 0.55f, 0.64f), C(0.92f, 0.96f, 1f), SunOrientation.Left, false, 30f, 220f),
                        clouds: C(0.95f, 0.97f, 1f, 0.6f), backdrop: C(0.66f, 0.73f, 0.84f)),
                    With(P(L, time, "WinterNoonSnowy", C(0.68f, 0.72f, 0.78f), C(0.84f, 0.86f, 0.9f), C(0.74f, 0.76f, 0.8f),
                        C(0.55f, 0.57f, 0.62f), C(0.92f, 0.94f, 0.98f), SunOrientation.Middle, true, 20f, 185f),
                        clouds: C(0.86f, 0.88f, 0.92f, 1f), backdrop: C(0.77f, 0.8f, 0.85f)),
                };
            // WinterEveningRose uses the scene's sun as it is, at pitch 6, yaw 165: Z towards it
            // is about 0.96, so its flare is kept. WinterEveningPink turns that sun left by
            // SunTurnDegrees before the same test. Both pass their own sun colour, while
            // WinterEveningSnowy keeps Def's default.
            case TimeOfDay.Evening:
                return new[]
                {
                    With(P(L, time, "WinterEveningPink", C(0.34f, 0.37f, 0.62f), C(0.98f, 0.7f, 0.72f), C(0.6f, 0.52f, 0.6f),
                        C(0.72f, 0.6f, 0.7f), C(1f, 0.88f, 0.92f), SunOrientation.Left, false, 30f, 225f, flare: true),
                        clouds: C(1f, 0.72f, 0.75f, 0.55f), backdrop: C(0.6f, 0.48f, 0.62f), lights: Windows, sun: C(1f, 0.72f, 0.6f)),
                    With(P(L, time, "WinterEveningRose", C(0.4f, 0.38f, 0.6f), C(0.96f, 0.76f, 0.7f), C(0.6f, 0.54f, 0.6f),
                        C(0.72f, 0.63f, 0.7f), C(1f, 0.9f, 0.92f), SunOrientation.Middle, false, 30f, 230f, flare: true),
                        clouds: C(1f, 0.8f, 0.75f, 0.4f), backdrop: C(0.62f, 0.52f, 0.64f), lights: Windows, sun: C(1f, 0.78f, 0.62f)),
                    With(P(L, time, "WinterEveningSnowy", C(0.38f, 0.36f, 0.48f), C(0.76f, 0.64f, 0.7f), C(0.5f, 0.46f, 0.52f),
                        C(0.68f, 0.58f, 0.62f), C(0.98f, 0.9f, 0.9f), SunOrientation.Right, true, 20f, 190f),
                        clouds: C(0.62f, 0.56f, 0.64f, 1f), backdrop: C(0.52f, 0.46f, 0.56f), lights: Windows),
                };
            // Night and a TimeOfDay value without a case both end here. WinterNightClear has no
            // moon argument, so its moon is clear and its stars, at 0.8, are the strongest of the
            // three; WinterNightSnow leaves stars at 0. Its fog end of 180 is raised like the
            // snowy noon's, to the band's lower edge.
            default:
                return new[]
                {
                    With(P(L, time, "WinterNightBlue", C(0.02f, 0.05f, 0.14f), C(0.12f, 0.18f, 0.32f), C(0.1f, 0.13f, 0.2f),
                        C(0.17f, 0.21f, 0.32f), C(0.76f, 0.86f, 1f), SunOrientation.Middle, false, 20f, 210f),
                        stars: 0.55f, moon: C(0.9f, 0.95f, 1f, 1f), backdrop: C(0.11f, 0.15f, 0.27f), lights: Windows),
                    With(P(L, time, "WinterNightClear", C(0.015f, 0.04f, 0.12f), C(0.1f, 0.15f, 0.28f), C(0.08f, 0.11f, 0.18f),
                        C(0.16f, 0.2f, 0.3f), C(0.74f, 0.84f, 1f), SunOrientation.Left, false, 20f, 215f),
                        stars: 0.8f, backdrop: C(0.09f, 0.13f, 0.24f), lights: Windows),
                    With(P(L, time, "WinterNightSnow", C(0.06f, 0.08f, 0.14f), C(0.14f, 0.17f, 0.25f), C(0.08f, 0.1f, 0.15f),
                        C(0.18f, 0.21f, 0.3f), C(0.76f, 0.84f, 0.98f), SunOrientation.Middle, true, 15f, 180f),
                        clouds: C(0.16f, 0.18f, 0.25f, 1f), backdrop: C(0.12f, 0.15f, 0.24f), lights: Windows),
                };
        }
    }
}
