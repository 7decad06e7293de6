using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Scenes.Atmosphere;

namespace Velorun.Tests.Ride.Atmosphere;

/// <summary>Builds the weather's parts.</summary>
internal static class WeatherTestKit
{
    /// <summary>A sky camera, a sun and the holder of both with its flare; the weather manager of a location over them.</summary>
    public static WeatherManager Weather(Location location, out SceneObjectHolder holder)
    {
        var sky = new GameObject("Sky Camera").AddComponent<Camera>();
        var sun = new GameObject("Directional light").AddComponent<Light>();
        sun.transform.Rotation = Vec.Euler(30f, 20f, 0f);
        holder = WeatherContent.BuildHolder(sky, sun);
        return WeatherContent.BuildWeather(location, holder);
    }

    /// <summary>Keeps only one preset in the list of the time of day.</summary>
    public static void Only(WeatherManager w, TimeOfDay time, Weather preset)
    {
        var list = w.ListFor(time);
        list.Clear();
        list.Add(preset);
    }
}
