using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// The ride's effects around the bike: the rain rig with its splashes and the drops on the lens, the snow rig, the
/// scrape sparks under the bike, the speed streaks, the thunder of a rainy run and, at low graphics quality after
/// noon, the light the head lamp casts on the road. The rigs are built once per scene from the weather already
/// chosen; a bike change rebinds the bike and the sparks and reuses the rigs.
/// </summary>
[ExecutionOrder(RideOrder.Effects)]
public sealed partial class EffectManager : SceneSingleton<EffectManager>
{
    /// <summary>Template paths of the rigs (scene data).</summary>
    public string rainPrefab = "";
    public string cameraRainLensPrefab = "";
    public string snowPrefab = "";
    public string lightCastPrefab = "";

    /// <summary>The spark object (a particle system), parented under the bike's "ScrapePos" while it rides.</summary>
    public GameObject? scrapeEffect;

    /// <summary>The speed streaks (a particle system), placed ahead of the bike.</summary>
    public GameObject? speedEffect;

    public GameObject? rainObj, cameraRainLensObj, snowObj, lightCastObj;
    public Transform? rainTrans, snowTrans, lightCastTrans, speedTrans, scrapePosTrans;
    public ParticleSystem? rainParticles, splashParticles, cameraRainLensParticles, snowParticles, scrapeParticles, speedParticles;

    public Vector3 rainShiftVec = new(0f, 6f, 40f);
    public Vector3 snowShiftVec = new(0f, 8f, 50f);
    public Vector3 forwardVec = new(0f, 0f, 1f);
    public Vector3 upVec = new(0f, 1f, 0f);

    /// <summary>Where the camera rain-lens rig stands: far from the road, seen only by its own camera.</summary>
    public static readonly Vector3 RainLensPosition = new(3330f, 3330f, 0.22f);

    /// <summary>The sparks sit on the bike's right side.</summary>
    public bool isParentOnRight = true;
    public MotorMover? motorMover;
    public Transform? motorTrans;
    public bool isNight;
    public float thunderTimer;
    public float thunderInterval = 10f;

    /// <summary>The weather of this scene (wired by the scene; else the scene's single weather manager).</summary>
    public WeatherManager? weather;

    /// <summary>Seconds of game time until the pending thunder sounds; 0 when none is pending.</summary>
    public float thunderSoundDelay;

    private bool startedRainSound;

    protected override void Start()
    {
        // The rigs follow the rain and snow flags, so the weather must be chosen first, whatever order the scene's
        // components start in; otherwise a previous scene's flags would build this scene's rigs.
        if (weather == null) weather = FindObjectOfType<WeatherManager>(true);
        if (weather != null && !weather.HasChosen) weather.SetRandomWeather();
        UpdateMotor(null);
    }

    /// <summary>Binds the ridden bike (or the object tagged "Motor") and builds the rigs that do not exist yet.</summary>
    public void UpdateMotor(MotorMover? motor)
    {
        var m = motor;
        if (m == null) m = GameObject.FindWithTag("Motor")?.GetComponent<MotorMover>();
        if (m == null)
        {
            Log.Warning("EffectManager: no bike to follow; the effects wait for one");
            motorMover = null;
            motorTrans = null;
            return;
        }
        motorMover = m;
        motorTrans = m.transform;

        BindSparks(m);
        bool low = Globals.graphicsQuality == GraphicsQuality.Low;
        if (speedEffect != null)
        {
            if (low || GameStateManager.isRaining)
            {
                speedEffect.SetActive(false);
                speedTrans = null;
                speedParticles = null;
            }
            else
            {
                speedEffect.SetActive(true);
                speedTrans = speedEffect.transform;
                speedParticles = speedEffect.GetComponent<ParticleSystem>();
            }
        }

        isNight = GameStateManager.timeOfDay != TimeOfDay.Noon;
        if (isNight && low && lightCastObj == null)
        {
            lightCastObj = Build(lightCastPrefab, Vector3.Zero);
            lightCastTrans = lightCastObj?.transform;
        }

        var at = motorTrans.Position;
        if (GameStateManager.isRaining)
        {
            if (rainObj == null) BuildRain(at);
        }
        else if (GameStateManager.isSnowing && snowObj == null)
        {
            snowObj = Build(snowPrefab, at + snowShiftVec);
            snowTrans = snowObj?.transform;
            snowParticles = snowObj?.GetComponentInChildren<ParticleSystem>();
        }
        thunderInterval = Rand.RangeInt(RideTuning.Weather.FirstThunderMin, RideTuning.Weather.FirstThunderMax);
    }

    private void BindSparks(MotorMover m)
    {
        if (scrapeEffect == null) return;
        scrapeParticles = scrapeEffect.GetComponent<ParticleSystem>();
        scrapeParticles?.Stop();
        scrapePosTrans = m.transform.FindDeep("ScrapePos");
        if (scrapePosTrans == null) Log.Warning("EffectManager: bike " + m.name + " has no \"ScrapePos\"; the sparks ride at its origin");
        var t = scrapeEffect.transform;
        t.SetParent(scrapePosTrans ?? m.transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Vec.Euler(0f, RideTuning.Weather.SparkYaw, RideTuning.Weather.SparkRoll);
        t.LocalScale = Vector3.One;
        isParentOnRight = true;
        if (scrapePosTrans != null)
        {
            var p = scrapePosTrans.LocalPosition;
            scrapePosTrans.LocalPosition = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        }
    }

    private void BuildRain(Vector3 bikeAt)
    {
        rainObj = Build(rainPrefab, bikeAt + rainShiftVec);
        cameraRainLensObj = Build(cameraRainLensPrefab, RainLensPosition);
        rainTrans = rainObj?.transform;
        rainParticles = rainObj?.GetComponent<ParticleSystem>();
        splashParticles = FirstChildParticles(rainObj);
        cameraRainLensParticles = FirstChildParticles(cameraRainLensObj);
        RideAudio.PlayRain();
        startedRainSound = true;
    }

    private static ParticleSystem? FirstChildParticles(GameObject? rig)
    {
        if (rig == null || rig.transform.ChildCount == 0) return null;
        return rig.transform.GetChild(0).gameObject.GetComponent<ParticleSystem>();
    }

    // Rigs are children of this object, so they belong to the game scene whichever scene is active.
    private GameObject? Build(string path, Vector3 position)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var go = Instantiate(path, transform);
        if (go != null) go.transform.Position = position;
        return go;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The rain loop belongs to this scene's rain; it must not run on into the menu.
        if (startedRainSound) WeatherCalls.StopRain();
    }
}
