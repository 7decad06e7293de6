/*
 * Builds the highway's presets and holds With, the step that the other locations' presets share. P
 * creates a Def with its weather record, With fills in the sky scenery on that same object, and
 * For caches the finished array. Later, SkyMaterial writes the scenery to the material and Copy
 * duplicates the weather record, so changes to With reach every location.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Atmosphere;

namespace Velorun.Scenes.Atmosphere;

// Highway: blue sky over green fields at noon, an orange horizon and long warm light in the evening, deep blue night.
public static partial class WeatherPresets
{
    /// <summary>
    /// Author also sends a location without its own arm here, so such a location gets these names,
    /// colours and the highway's sun.
    /// </summary>
    private static Def[] Highway(TimeOfDay time)
    {
        const Location L = Location.Highway;
        switch (time)
        {
            case TimeOfDay.Noon:
                return new[]
                {
                    With(P(L, time, "HighwayNoonClear", C(0.22f, 0.45f, 0.85f), C(0.76f, 0.84f, 0.92f), C(0.52f, 0.58f, 0.52f),
                        C(0.44f, 0.46f, 0.5f), C(1f, 1f, 0.97f), SunOrientation.Left, false, 45f, 240f),
                        clouds: C(1f, 1f, 1f, 0.85f), backdrop: C(0.55f, 0.66f, 0.74f)),
                    With(P(L, time, "HighwayNoonBright", C(0.3f, 0.52f, 0.88f), C(0.8f, 0.86f, 0.92f), C(0.52f, 0.58f, 0.52f),
                        C(0.46f, 0.47f, 0.5f), C(1f, 0.99f, 0.95f), SunOrientation.Right, false, 50f, 240f),
                        clouds: C(1f, 1f, 1f, 0.45f), backdrop: C(0.58f, 0.68f, 0.76f)),
                    With(P(L, time, "HighwayNoonCloudy", C(0.5f, 0.56f, 0.64f), C(0.73f, 0.76f, 0.79f), C(0.45f, 0.48f, 0.46f),
                        C(0.46f, 0.47f, 0.5f), C(0.9f, 0.92f, 0.95f), SunOrientation.Middle, true, 25f, 215f),
                        clouds: C(0.78f, 0.8f, 0.84f, 1f), backdrop: C(0.56f, 0.62f, 0.66f)),
                };
            // The sun stands at pitch 8, yaw 195. HighwayEveningGold leaves it unturned, so Z
            // towards it is about 0.96 and the flare passes the 0.2 limit. The lights are dimmer
            // than at night, with red at 0.5 or 0.6 against 1.
            case TimeOfDay.Evening:
                return new[]
                {
                    With(P(L, time, "HighwayEveningSunset", C(0.24f, 0.27f, 0.52f), C(1f, 0.6f, 0.3f), C(0.3f, 0.22f, 0.2f),
                        C(0.86f, 0.62f, 0.48f), C(1f, 0.9f, 0.8f), SunOrientation.Right, false, 30f, 235f, flare: true),
                        clouds: C(1f, 0.62f, 0.48f, 0.7f), backdrop: C(0.56f, 0.36f, 0.36f), lights: C(0.5f, 0.4f, 0.3f, 1f), sun: C(1f, 0.72f, 0.38f)),
                    With(P(L, time, "HighwayEveningGold", C(0.32f, 0.34f, 0.55f), C(0.98f, 0.7f, 0.4f), C(0.32f, 0.25f, 0.2f),
                        C(0.86f, 0.68f, 0.52f), C(1f, 0.92f, 0.82f), SunOrientation.Middle, false, 35f, 240f, flare: true),
                        clouds: C(1f, 0.75f, 0.55f, 0.5f), backdrop: C(0.6f, 0.44f, 0.4f), lights: C(0.5f, 0.4f, 0.3f, 1f), sun: C(1f, 0.8f, 0.45f)),
                    With(P(L, time, "HighwayEveningDusk", C(0.26f, 0.25f, 0.4f), C(0.82f, 0.52f, 0.38f), C(0.28f, 0.22f, 0.2f),
                        C(0.64f, 0.5f, 0.44f), C(0.95f, 0.8f, 0.7f), SunOrientation.Left, true, 25f, 215f),
                        clouds: C(0.55f, 0.42f, 0.44f, 1f), backdrop: C(0.46f, 0.34f, 0.36f), lights: C(0.6f, 0.48f, 0.35f, 1f)),
                };
            // Night has two presets where the other times have three, so code that reads these
            // arrays must go by their length.
            default:
                return new[]
                {
                    With(P(L, time, "HighwayNightClear", C(0.012f, 0.028f, 0.1f), C(0.07f, 0.1f, 0.2f), C(0.02f, 0.02f, 0.04f),
                        C(0.12f, 0.14f, 0.22f), C(0.72f, 0.78f, 0.95f), SunOrientation.Middle, false, 20f, 215f),
                        stars: 0.65f, moon: C(0.9f, 0.92f, 1f, 1f), backdrop: C(0.035f, 0.05f, 0.1f), lights: C(1f, 0.9f, 0.75f, 1f)),
                    With(P(L, time, "HighwayNightOvercast", C(0.05f, 0.055f, 0.08f), C(0.1f, 0.11f, 0.15f), C(0.02f, 0.02f, 0.03f),
                        C(0.13f, 0.14f, 0.2f), C(0.7f, 0.74f, 0.88f), SunOrientation.Middle, true, 15f, 190f),
                        clouds: C(0.14f, 0.15f, 0.2f, 1f), backdrop: C(0.05f, 0.06f, 0.09f), lights: C(1f, 0.9f, 0.75f, 1f)),
                };
        }
    }

    /// <summary>Adds the sky camera's scenery to a preset's sky.</summary>
    private static Def With(Def d, Color? clouds = null, Color? backdrop = null, Color? lights = null, Color? moon = null, float stars = 0f,
        Color? sun = null)
    {
        // An argument left out overwrites its field with Color.clear instead of keeping it. Call
        // With once per preset with everything it needs: a second call that passes just the moon
        // would wipe the clouds set by the first.
        d.Clouds = clouds ?? Color.clear;
        d.Backdrop = backdrop ?? Color.clear;
        d.Lights = lights ?? Color.clear;
        d.Moon = moon ?? Color.clear;
        d.Stars = stars;
        // The sun differs from the colours above: when it is omitted, Def's warm default of (1,
        // 0.92, 0.75) stays.
        if (sun.HasValue) d.Sun = sun.Value;
        // This is the object that came in, changed in place, which lets With wrap P inside an
        // array initialiser.
        return d;
    }
}
