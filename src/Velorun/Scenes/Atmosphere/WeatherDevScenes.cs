using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// Development scene names for looking at every look from the command line: "game" + location + "Noon" or
/// "Evening" (the day scene at that time of day; the plain "Day" scene keeps whatever time of day was set), and
/// the same with "Night" too, followed by "Rain" (or "Snow" in winter) for a run on which it falls whatever the
/// settings say; "Fast" at the end rides on the automatic throttle, so the bike gets up to speed by itself. They
/// build the real game scenes; only the time of day, the dice and the throttle are set first.
/// </summary>
internal static class WeatherDevScenes
{
    /// <summary>The development name of a location, time of day and precipitation.</summary>
    public static string Name(Location loc, TimeOfDay time, bool precipitation) =>
        "game" + loc + time + (precipitation ? (loc == Location.Winter ? "Snow" : "Rain") : "");

    public static void Register()
    {
        foreach (Location loc in Enum.GetValues<Location>())
            foreach (TimeOfDay time in Enum.GetValues<TimeOfDay>())
                for (int p = 0; p < 4; p++)
                {
                    bool fall = (p & 1) == 1, fast = p >= 2;
                    string name = Name(loc, time, fall) + (fast ? "Fast" : "");
                    if (SceneRegistry.Exists(name)) continue;
                    var l = loc;
                    var t = time;
                    SceneRegistry.Register(name, s =>
                    {
                        GameStateManager.timeOfDay = t;
                        WeatherContent.nextScenePrecipitation = fall;
                        if (fast) ControllerStates.throttleType = ThrottleType.Auto;
                        GameSceneBuilder.Build(s, l, t == TimeOfDay.Night);
                    });
                }
    }
}
