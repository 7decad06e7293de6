using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Atmosphere;

namespace Velorun.Scenes.Game;

/// <summary>
/// The look a game scene is built with: the sun of its location and time of day, and the sky, fog and ambient of
/// the first weather preset, which stand until the weather applies the preset it picks for the run.
/// </summary>
public readonly struct GameLook
{
    public readonly Color SkyTop, SkyHorizon, SkyBottom, Ambient, SunColor;
    public readonly float FogStart, FogEnd, SunPitch, SunYaw;
    private readonly WeatherPresets.Def preset;

    private GameLook(WeatherPresets.Def d, WeatherPresets.SunAngles sun)
    {
        preset = d;
        SkyTop = d.Top; SkyHorizon = d.Horizon; SkyBottom = d.Bottom; Ambient = d.Weather.ambientColor;
        // The bike sets the sun's colour and strength by the time of day when it wakes; this is the colour before that.
        SunColor = Color.white;
        FogStart = d.Weather.fogStartDistance; FogEnd = d.Weather.fogEndDistance;
        SunPitch = sun.Pitch; SunYaw = sun.Yaw;
    }

    public static GameLook For(Location location, TimeOfDay time) =>
        new(WeatherPresets.For(location, time)[0], WeatherPresets.Sun(location, time));

    /// <summary>Puts the look into the scene-wide settings and the sky.</summary>
    public void Apply()
    {
        RenderSettings.skybox = preset.SkyMaterial();
        RenderSettings.fog = true;
        RenderSettings.fogColor = SkyHorizon;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        // The fog is the sky's horizon colour, so what it hides wholly need not be drawn.
        RenderSettings.fogHidesBeyondEnd = true;
        RenderSettings.ambientLight = Ambient;
    }
}
