using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// Picks the run's weather from the scene's presets for the time of day and applies it: sky, fog colour, ambient
/// light, the sun's side, the material tints, the lens flare and rain or snow. The choice is made once per game scene
/// (a restart keeps it); every later <see cref="SetRandomWeather"/> applies the same preset again, so the run
/// manager's call after its reset of the run flags finds the flags as the weather set them.
/// </summary>
[ExecutionOrder(RideOrder.Effects - 10)]
public sealed partial class WeatherManager : SceneSingleton<WeatherManager>
{
    /// <summary>Presets of noon runs.</summary>
    public List<Weather> weatherList = new();
    public List<Weather> eveningWeatherList = new();
    public List<Weather> nightWeatherList = new();

    /// <summary>Traffic body materials: a grey by time of day.</summary>
    public List<Material> affectedMaterialsCars = new();

    /// <summary>Effect materials, tinted through their tint colour.</summary>
    public List<Material> affectedMaterialsFx = new();
    public List<Material> affectedMaterialsCommon = new();
    public List<Material> affectedMaterialsForHighway = new();
    public List<Material> affectedMaterialsForDesert = new();
    public List<Material> affectedMaterialsForCity = new();
    public List<Material> affectedMaterialsForWinter = new();

    /// <summary>The chosen preset; null until the weather is chosen.</summary>
    public Weather? activeWeather;

    /// <summary>The flare object, taken from the scene's holder on first use.</summary>
    public GameObject? lensFlare;

    /// <summary>The scene's holder of sky, sun and flare (wired by the scene; else the scene's single holder).</summary>
    public SceneObjectHolder? sceneObjects;

    /// <summary>
    /// Development only: rain (snow in winter) whatever the settings and the dice, on a preset that allows it. Set by
    /// the development scene names; false in every real run.
    /// </summary>
    public bool developmentPrecipitation;

    private bool chosenRain, chosenSnow;
    private Transform? sunTrans;
    private System.Numerics.Quaternion sunBaseRotation;

    /// <summary>
    /// Rain or snow of a preset that allows them comes one run in four: a random integer 0..3 is 0 (the game's rules).
    /// </summary>
    public const int PrecipitationDiceSides = 4;

    /// <summary>Traffic body greys at noon, in the evening and at night (the game's rules).</summary>
    public const float CarGreyNoon = 0.85f, CarGreyEvening = 0.55f, CarGreyNight = 0.35f;

    /// <summary>
    /// Degrees the sun turns about its own y axis for a preset's Left or Right side (the game's rules).
    /// </summary>
    public const float SunTurnDegrees = 10f;

    // A scene without presets for its time of day still rides under a plain grey sky (its colours chosen).
    private static readonly Weather fallbackWeather = new("Fallback")
    {
        fogColor = new Color(0.75f, 0.8f, 0.85f),
        ambientColor = new Color(0.45f, 0.45f, 0.5f),
        diffuseColor = Color.white,
        hasLensFlare = false,
    };

    /// <summary>True once this scene's weather has been chosen.</summary>
    public bool HasChosen => activeWeather != null;

    /// <summary>The scene's own ambient light (the preset's), to which a lightning flash returns.</summary>
    public Color SceneAmbient => (activeWeather ?? fallbackWeather).ambientColor;

    /// <summary>The chosen preset; before the choice a neutral preset with the sun in the middle.</summary>
    public Weather GetActiveWeather() => activeWeather ?? fallbackWeather;

    /// <summary>The active preset puts the sun on the right (the vehicles' shadows fall to the left).</summary>
    public bool IsSunOnRight() => GetActiveWeather().sunOrientation == SunOrientation.Right;

    // Applied again once every component of the scene is awake: the run manager's set-up clears the flare flag.
    protected override void Start() => SetRandomWeather();

    /// <summary>Chooses this scene's weather when not yet chosen, then applies it.</summary>
    public void SetRandomWeather()
    {
        if (activeWeather == null) Choose();
        Apply(activeWeather!);
    }

    /// <summary>The presets of a time of day.</summary>
    public List<Weather> ListFor(TimeOfDay time) => time switch
    {
        TimeOfDay.Night => nightWeatherList,
        TimeOfDay.Evening => eveningWeatherList,
        _ => weatherList,
    };

    private void Choose()
    {
        var list = ListFor(GameStateManager.timeOfDay);
        Weather preset;
        if (list.Count == 0)
        {
            Log.Error("WeatherManager: no " + GameStateManager.timeOfDay + " presets in this scene; using a plain grey sky");
            preset = fallbackWeather;
        }
        else preset = list[Rand.RangeInt(0, list.Count - 1)];

        bool fall;
        if (developmentPrecipitation)
        {
            preset = FirstWithEffects(list) ?? preset;
            fall = true;
        }
        else fall = Globals.showWeatherEffects && preset.hasWeatherEffects && Rand.RangeInt(0, PrecipitationDiceSides - 1) == 0;
        bool winter = GameStateManager.location == Location.Winter;
        chosenSnow = fall && winter;
        chosenRain = fall && !winter;
        activeWeather = preset;
        Log.Info("Weather: " + GameStateManager.location + " " + GameStateManager.timeOfDay + ", " + preset.weatherName
            + (chosenRain ? ", rain" : chosenSnow ? ", snow" : ""));
    }

    private static Weather? FirstWithEffects(List<Weather> list)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].hasWeatherEffects) return list[i];
        return null;
    }

    /// <summary>The grey of the traffic bodies at a time of day.</summary>
    public static float CarGrey(TimeOfDay time) => time switch
    {
        TimeOfDay.Noon => CarGreyNoon,
        TimeOfDay.Evening => CarGreyEvening,
        _ => CarGreyNight,
    };

    /// <summary>The location's own material list.</summary>
    public List<Material> LocationMaterials(Location location) => location switch
    {
        Location.Desert => affectedMaterialsForDesert,
        Location.City => affectedMaterialsForCity,
        Location.Winter => affectedMaterialsForWinter,
        _ => affectedMaterialsForHighway,
    };
}
