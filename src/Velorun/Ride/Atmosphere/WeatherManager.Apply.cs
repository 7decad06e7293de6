/*
 * Puts one weather preset into the running scene. Apply writes the sky, fog and ambient light to
 * the global render settings, turns the sun, recolours the material lists and places or hides the
 * lens flare. It ends by publishing the rain and snow flags and the active preset. The rain and
 * snow choice, the time of day and the location must be settled before it runs, because it only
 * reads them.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

// Putting a preset into the scene: sky, fog, ambient, sun, tints, flare, precipitation flags.
public sealed partial class WeatherManager
{
    private void Apply(Weather w)
    {
        var holder = Holder();
        if (holder?.skyCamera != null) holder.skyCamera.backgroundColor = w.bottomColor;
        var sky = SkyMaterials.Load(SkyMaterials.PathPrefix + w.weatherName);
        // The fallback preset may lack a sky without a warning. A null sky is still assigned,
        // which makes SkyDome hide its parts.
        if (sky == null && w != fallbackWeather) Log.Warning("WeatherManager: no sky material \"" + SkyMaterials.PathPrefix + w.weatherName + "\"; the sky camera shows its background colour");
        RenderSettings.skybox = sky;
        if (holder?.skyObject != null) holder.skyObject.sharedMaterial = sky;

        RenderSettings.fogColor = w.fogColor;
        // The end distance decides for both values: a preset with start 20 and end 0 leaves the
        // scene's fog range untouched.
        if (w.fogEndDistance > 0f)
        {
            RenderSettings.fogStartDistance = w.fogStartDistance;
            RenderSettings.fogEndDistance = w.fogEndDistance;
        }
        RenderSettings.ambientLight = w.ambientColor;

        TurnSun(holder, w.sunOrientation);

        // Alpha is forced to 1 here, while the common and location materials below receive the
        // preset's own alpha.
        var tint = new Color(w.diffuseColor.r, w.diffuseColor.g, w.diffuseColor.b, 1f);
        for (int i = 0; i < affectedMaterialsFx.Count; i++)
            if (affectedMaterialsFx[i] != null) affectedMaterialsFx[i].SetColor("_TintColor", tint);
        float grey = CarGrey(GameStateManager.timeOfDay);
        var car = new Color(grey, grey, grey, 1f);
        for (int i = 0; i < affectedMaterialsCars.Count; i++)
            if (affectedMaterialsCars[i] != null) affectedMaterialsCars[i].color = car;
        SetColors(affectedMaterialsCommon, w.diffuseColor);
        SetColors(LocationMaterials(GameStateManager.location), w.diffuseColor);

        ApplyLensFlare(holder, w);

        // EffectManager picks its rigs from these flags.
        GameStateManager.isRaining = chosenRain;
        GameStateManager.isSnowing = chosenSnow;
        activeWeather = w;
    }

    private static void SetColors(List<Material> list, Color c)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] != null) list[i].color = c;
    }

    private SceneObjectHolder? Holder()
    {
        if (sceneObjects == null) sceneObjects = FindObjectOfType<SceneObjectHolder>(true);
        return sceneObjects;
    }

    // The turn is made from the sun's own rotation as the scene set it, so applying the preset again never adds up.
    private void TurnSun(SceneObjectHolder? holder, SunOrientation side)
    {
        var sun = holder?.directionalLight;
        if (sun == null) return;
        // The base rotation is captured once per sun, before its first turn; capturing it after a
        // turn would make the turned pose the new base.
        if (sunTrans != sun.transform)
        {
            sunTrans = sun.transform;
            sunBaseRotation = sunTrans.LocalRotation;
        }
        sunTrans.LocalRotation = sunBaseRotation;
        if (side == SunOrientation.Right) sunTrans.Rotate(0f, SunTurnDegrees, 0f);
        else if (side == SunOrientation.Left) sunTrans.Rotate(0f, -SunTurnDegrees, 0f);
    }

    private void ApplyLensFlare(SceneObjectHolder? holder, Weather w)
    {
        GameStateManager.isLensFlareActive = true;
        if (lensFlare == null) lensFlare = holder?.lensFlare;
        // In the city the flare stays hidden whatever the preset says.
        bool show = GameStateManager.location != Location.City && w.hasLensFlare && lensFlare != null;
        if (show)
        {
            lensFlare!.transform.Position = w.lensFlarePosition;
            lensFlare.SetActive(true);
            return;
        }
        lensFlare?.SetActive(false);
        GameStateManager.isLensFlareActive = false;
    }
}
