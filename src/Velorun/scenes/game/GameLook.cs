/*
 * Picks a palette from twelve fixed rows by location and time of day, then writes it to the
 * engine's global render settings. For returns an immutable value, and nothing changes on screen
 * until Apply is called on it. Apply sets the sky, fog and ambient light only. The sun's colour
 * and angles stay in the public fields, so whatever sets up the sun light has to read them from
 * the look.
 */
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Game;

/// <summary>
/// Sky, fog, ambient and sun of a location at a time of day: the look each game scene opens with. The weather later
/// picks its own preset over this; until then this is the scene's only look. The fog's colour is the sky's horizon,
/// so the road's end and new traffic fade in.
/// </summary>
public readonly struct GameLook
{
    public readonly Color SkyTop, SkyHorizon, SkyBottom, Ambient, SunColor;
    /// <summary>
    /// Fog distances share the scale of the road, whose pieces are 90 m long: an end of 330 hides
    /// everything beyond about three and a half pieces.
    /// </summary>
    public readonly float FogStart, FogEnd, SunPitch, SunYaw;

    /// <summary>
    /// The five colours share a type, as do the four floats, so two swapped arguments still compile
    /// and only show as a wrong look.
    /// </summary>
    public GameLook(Color top, Color horizon, Color bottom, Color ambient, Color sun, float fogStart, float fogEnd, float sunPitch, float sunYaw)
    {
        SkyTop = top; SkyHorizon = horizon; SkyBottom = bottom; Ambient = ambient; SunColor = sun;
        FogStart = fogStart; FogEnd = fogEnd; SunPitch = sunPitch; SunYaw = sunYaw;
    }

    /// <summary>
    /// Arms are tried from the top, so each location's discard row must stay below its Noon and
    /// Evening rows; there it catches the remaining times. The last arm is Winter's third row and
    /// also the fallback for a location with no row, even at noon. For example, City at Evening
    /// gives fog from 45 to 260 and a sun pitch of 10.
    /// </summary>
    public static GameLook For(Location location, TimeOfDay time) => (location, time) switch
    {
        (Location.Highway, TimeOfDay.Noon) => new(C(0.25f, 0.48f, 0.86f), C(0.8f, 0.86f, 0.9f), C(0.5f, 0.55f, 0.5f), C(0.42f, 0.44f, 0.48f), C(1f, 0.97f, 0.9f), 60f, 330f, 50f, -25f),
        (Location.Highway, TimeOfDay.Evening) => new(C(0.3f, 0.32f, 0.55f), C(0.98f, 0.62f, 0.32f), C(0.35f, 0.25f, 0.2f), C(0.42f, 0.33f, 0.3f), C(1f, 0.7f, 0.42f), 50f, 300f, 12f, 20f),
        (Location.Highway, _) => new(C(0.02f, 0.04f, 0.12f), C(0.08f, 0.11f, 0.2f), C(0.03f, 0.03f, 0.05f), C(0.12f, 0.13f, 0.2f), C(0.5f, 0.58f, 0.8f), 30f, 230f, 40f, 10f),
        (Location.Desert, TimeOfDay.Noon) => new(C(0.45f, 0.62f, 0.86f), C(0.93f, 0.86f, 0.72f), C(0.7f, 0.55f, 0.4f), C(0.5f, 0.45f, 0.4f), C(1f, 0.95f, 0.82f), 70f, 360f, 60f, -30f),
        (Location.Desert, TimeOfDay.Evening) => new(C(0.35f, 0.25f, 0.5f), C(1f, 0.5f, 0.28f), C(0.35f, 0.2f, 0.25f), C(0.45f, 0.3f, 0.38f), C(1f, 0.6f, 0.35f), 50f, 320f, 10f, 25f),
        (Location.Desert, _) => new(C(0.04f, 0.02f, 0.1f), C(0.14f, 0.08f, 0.2f), C(0.04f, 0.03f, 0.05f), C(0.13f, 0.1f, 0.2f), C(0.55f, 0.5f, 0.8f), 30f, 220f, 35f, 0f),
        (Location.City, TimeOfDay.Noon) => new(C(0.42f, 0.52f, 0.66f), C(0.72f, 0.76f, 0.8f), C(0.45f, 0.46f, 0.48f), C(0.42f, 0.44f, 0.48f), C(0.98f, 0.96f, 0.92f), 50f, 280f, 55f, 30f),
        (Location.City, TimeOfDay.Evening) => new(C(0.18f, 0.22f, 0.42f), C(0.82f, 0.6f, 0.42f), C(0.25f, 0.22f, 0.25f), C(0.34f, 0.32f, 0.38f), C(1f, 0.75f, 0.5f), 45f, 260f, 10f, -20f),
        (Location.City, _) => new(C(0.03f, 0.04f, 0.1f), C(0.12f, 0.12f, 0.2f), C(0.05f, 0.05f, 0.07f), C(0.16f, 0.16f, 0.22f), C(0.5f, 0.55f, 0.75f), 30f, 220f, 40f, 0f),
        (Location.Winter, TimeOfDay.Noon) => new(C(0.52f, 0.68f, 0.9f), C(0.86f, 0.9f, 0.95f), C(0.8f, 0.84f, 0.9f), C(0.5f, 0.54f, 0.6f), C(0.98f, 0.98f, 1f), 45f, 260f, 35f, -20f),
        (Location.Winter, TimeOfDay.Evening) => new(C(0.35f, 0.35f, 0.6f), C(0.95f, 0.68f, 0.72f), C(0.6f, 0.55f, 0.65f), C(0.48f, 0.42f, 0.52f), C(1f, 0.72f, 0.7f), 40f, 240f, 8f, 20f),
        _ => new(C(0.03f, 0.06f, 0.16f), C(0.14f, 0.2f, 0.34f), C(0.1f, 0.13f, 0.2f), C(0.18f, 0.22f, 0.32f), C(0.55f, 0.65f, 0.9f), 25f, 200f, 40f, 0f),
    };

    private static Color C(float r, float g, float b) => new(r, g, b);

    /// <summary>Puts the look into the scene-wide settings and the sky material.</summary>
    public void Apply(string skyName)
    {
        RenderSettings.skybox = SkyMaterials.Register(skyName, SkyTop, SkyHorizon, SkyBottom);
        RenderSettings.fog = true;
        // Uses the same field as the sky's horizon, so a changed row keeps fog and sky matched.
        RenderSettings.fogColor = SkyHorizon;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        RenderSettings.ambientLight = Ambient;
    }
}
