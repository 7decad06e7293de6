using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Traffic;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// The weather presets of every location and time of day with their sky materials, and each scene's sun. A preset's
/// sky material ("_Skybox/SkyboxMat_" + its name) carries the sky's gradient and what the sky camera shows with it:
/// stars, the moon, clouds, the far silhouettes' colour and lit windows, and the sun's glow. The fog colour is the
/// sky's horizon, and every fog closes between 5 and 10 m beyond the point where traffic appears.
/// </summary>
public static partial class WeatherPresets
{
    /// <summary>
    /// Every fog closes within this band: a car spawned 190 m ahead shows at most a fifteenth of its colour through
    /// the haze (even under the latest fog start, 50 m), so it fades in rather than pops in, and is drawn from its
    /// first moment. The presets differ by where their haze begins.
    /// </summary>
    public const float MinFogEnd = TrafficManager.SceneRespawnDistance + 5f, MaxFogEnd = TrafficManager.SceneRespawnDistance + 10f;

    /// <summary>The fog never starts nearer than this: the sky camera's scenery stands within 10 m.</summary>
    public const float MinFogStart = 12f;

    /// <summary>Distance ahead at which a flare is placed (the bike keeps it there).</summary>
    public const float FlareDistance = 20000f;

    /// <summary>The sun of a scene: pitch and yaw of the directional light (it shines along its +z).</summary>
    public readonly record struct SunAngles(float Pitch, float Yaw);

    /// <summary>One preset as authored: the weather record and its sky.</summary>
    public sealed class Def
    {
        public readonly Weather Weather;
        public Color Top, Horizon, Bottom, Clouds = Color.clear, Moon = Color.clear, Backdrop = Color.clear, Lights = Color.clear;
        public Color Sun = new(1f, 0.92f, 0.75f);
        public float Stars;

        public Def(string name) => Weather = new Weather(name);

        /// <summary>The sky material of this preset.</summary>
        public Material SkyMaterial()
        {
            var m = SkyMaterials.Register(Weather.weatherName, Top, Horizon, Bottom);
            m.SetFloat("_Stars", Stars);
            m.SetColor("_MoonColor", Moon);
            m.SetColor("_CloudColor", Clouds);
            m.SetColor("_BackdropColor", Backdrop);
            m.SetColor("_BackdropLights", Lights);
            m.SetColor("_SunColor", Sun);
            return m;
        }
    }

    private static readonly Dictionary<(Location, TimeOfDay), Def[]> cache = new();

    /// <summary>The presets of a location at a time of day (the first is the scene's look before the weather chooses).</summary>
    public static Def[] For(Location location, TimeOfDay time)
    {
        if (!cache.TryGetValue((location, time), out var defs))
        {
            defs = Author(location, time);
            cache[(location, time)] = defs;
        }
        return defs;
    }

    /// <summary>Registers every preset's sky material.</summary>
    public static void RegisterSkies()
    {
        foreach (Location loc in Enum.GetValues<Location>())
            foreach (TimeOfDay t in Enum.GetValues<TimeOfDay>())
                foreach (var d in For(loc, t)) d.SkyMaterial();
    }

    /// <summary>Fills the three preset lists of a weather manager for a location, each with fresh records.</summary>
    public static void Fill(WeatherManager wm, Location location)
    {
        Copy(location, TimeOfDay.Noon, wm.weatherList);
        Copy(location, TimeOfDay.Evening, wm.eveningWeatherList);
        Copy(location, TimeOfDay.Night, wm.nightWeatherList);
    }

    /// <summary>Fresh records of the presets of a location at a time of day (their sky materials registered).</summary>
    public static List<Weather> Presets(Location location, TimeOfDay time)
    {
        var list = new List<Weather>();
        Copy(location, time, list);
        return list;
    }

    private static void Copy(Location location, TimeOfDay time, List<Weather> into)
    {
        into.Clear();
        foreach (var d in For(location, time))
        {
            d.SkyMaterial();
            var w = d.Weather;
            into.Add(new Weather(w.weatherName)
            {
                fogColor = w.fogColor, ambientColor = w.ambientColor, diffuseColor = w.diffuseColor, bottomColor = w.bottomColor,
                hasLensFlare = w.hasLensFlare, lensFlarePosition = w.lensFlarePosition, sunOrientation = w.sunOrientation,
                hasWeatherEffects = w.hasWeatherEffects, fogStartDistance = w.fogStartDistance, fogEndDistance = w.fogEndDistance,
            });
        }
    }

    /// <summary>The sun of a location's scene at a time of day: high behind the rider at noon, low ahead in the evening.</summary>
    public static SunAngles Sun(Location location, TimeOfDay time) => (location, time) switch
    {
        (Location.Highway, TimeOfDay.Noon) => new(52f, 35f),
        (Location.Highway, TimeOfDay.Evening) => new(8f, 195f),
        (Location.Desert, TimeOfDay.Noon) => new(62f, -30f),
        (Location.Desert, TimeOfDay.Evening) => new(7f, 160f),
        (Location.City, TimeOfDay.Noon) => new(55f, 25f),
        (Location.City, TimeOfDay.Evening) => new(12f, 200f),
        (Location.Winter, TimeOfDay.Noon) => new(32f, -25f),
        (Location.Winter, TimeOfDay.Evening) => new(6f, 165f),
        (_, TimeOfDay.Night) => new(45f, 15f),
        _ => new(50f, 20f),
    };

    /// <summary>
    /// The flare's place for a sun turned to <paramref name="side"/>: along the line to the sun, 20 km ahead; null
    /// when that sun is not in front of the rider.
    /// </summary>
    public static Vector3? FlarePosition(SunAngles sun, SunOrientation side)
    {
        var q = Vec.Euler(sun.Pitch, sun.Yaw, 0f);
        if (side != SunOrientation.Middle) q *= Vec.Euler(0f, side == SunOrientation.Right ? WeatherManager.SunTurnDegrees : -WeatherManager.SunTurnDegrees, 0f);
        var toSun = -Vector3.Transform(Vec.Forward, q);
        if (toSun.Z < 0.2f) return null;
        return toSun * (FlareDistance / toSun.Z);
    }

    private static Color C(float r, float g, float b) => new(r, g, b);
    private static Color C(float r, float g, float b, float a) => new(r, g, b, a);

    /// <summary>A preset: fog colour is the sky's horizon; the flare follows the scene's sun when the preset wants one.</summary>
    private static Def P(Location loc, TimeOfDay time, string name, Color top, Color horizon, Color bottom, Color ambient, Color diffuse,
        SunOrientation side, bool effects, float fogStart, float fogEnd, bool flare = false)
    {
        var d = new Def(name) { Top = top, Horizon = horizon, Bottom = bottom };
        var w = d.Weather;
        w.fogColor = horizon;
        w.ambientColor = ambient;
        w.diffuseColor = diffuse;
        w.bottomColor = bottom;
        w.sunOrientation = side;
        w.hasWeatherEffects = effects;
        w.fogStartDistance = MathF.Max(MinFogStart, fogStart);
        w.fogEndDistance = Math.Clamp(fogEnd, MinFogEnd, MaxFogEnd);
        var at = flare ? FlarePosition(Sun(loc, time), side) : null;
        w.hasLensFlare = at.HasValue;
        w.lensFlarePosition = at ?? Vector3.Zero;
        return d;
    }

    private static Def[] Author(Location location, TimeOfDay time) => location switch
    {
        Location.Desert => Desert(time),
        Location.City => City(time),
        Location.Winter => Winter(time),
        _ => Highway(time),
    };
}
