using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Cameras;
using Velorun.Ride.Road;

namespace Velorun.Ride.Bike;

// Preparing an instance: stats from the catalogue, gloves, lamps, the readout colour and the scene's sun.
public sealed partial class MotorMover
{
    /// <summary>Base speed of every run: braking and drag stop here (the game's rules).</summary>
    public const float BaseSpeedKmh = 20f;

    private TerrainManager? terrain;

    protected override void OnEnable()
    {
        Prepare();
        PrepareLamps();
    }

    /// <summary>Prepares the instance for a new run in place (the run manager's reset), leaving lamps and light as they are.</summary>
    public void ResetData() => Prepare();

    private void Prepare()
    {
        isStartEngine = false;
        isCrashed = false;
        isStallHeld = false;
        crashTimes = 0;
        trans = transform;
        lastLocalPos = trans.LocalPosition;
        cameraMover = GetComponentInChildren<CameraMover>(true);
        // Nothing of the run before survives the set-up: a crash left the camera on the thrown helmet, a revive
        // may still be blinking, a key may still sound the horn.
        cameraMover?.Reset();
        StopBlinking();
        ReleaseHeldKeys();
        curWheelieValue = 0f;
        hasHitVehicle = false;
        vehicleHitTimer = 0f;
        canPlayHit = true;
        cameraShaker = Camera.main?.GetComponent<CameraShaker>();
        wheelieState = WheelieState.Charging;
        terrain = FindObjectOfType<TerrainManager>();
        // The input lets the pedals through after a run while this bike may keep moving.
        Controls.motor = this;

        ChangeSelectGlove();

        oldGasPressed = oldBrakePressed = false;
        allRenderers = DrawingParts();
        curRpm = MinEngineRPM;
        quarterWidth = halfWidth * 0.5f;
        curLoad = minLoad;
        curMaxEngineVolume = targetEngineVolume = maxEngineVolume;
        curEngineVolume = minEngineVolume;
        isScrapingLeft = isScrapingRight = isHorning = false;
        curSpeed = baseSpeed = Kmh(BaseSpeedKmh);
        clutchAnimationId = HandAnimator.ClutchHash;
        throttleAnimationId = HandAnimator.ThrottleHash;
        brakeAnimationId = HandAnimator.BrakeHash;

        longSpotLightIntensityInLight = BikeTuning.LongBeamInLight;
        shortSpotLightIntensityInDark = BikeTuning.ShortBeamInDark;
        longSpotLightIntensityInDark = BikeTuning.LongBeamInDark;
        shortSpotLightIntensityInTunnel = BikeTuning.ShortBeamInTunnel;
        longSpotLightIntensityInTunnel = BikeTuning.LongBeamInTunnel;
        ResetMotor();
        if (GameStateManager.isLensFlareActive) lensFlareTrans = RideScene.LensFlare();
    }

    private void PrepareLamps()
    {
        if (hasSpotlight && spotLight != null)
        {
            spotLightScript ??= spotLight.GetComponent<Light>();
            if (spotLightScript != null)
            {
                spotLightScript.intensity = shortSpotLightIntensityInDark;
                spotLightScript.spotAngle = BikeTuning.SetUpLampAngle;
                spotLightScript.range = BikeTuning.SetUpLampRange;
            }
            spotLight.SetActive(false);
        }
        spotLightState = oldSpotLightState = SpotLightState.Closed;
        ChangeIndicatorColor();
        var sun = GameObject.Find("Directional light")?.GetComponent<Light>();
        directionalLight = sun;
        switch (GameStateManager.timeOfDay)
        {
            case TimeOfDay.Noon: Sun(sun, Color.white, BikeTuning.SunNoon); break;
            case TimeOfDay.Evening: Sun(sun, BikeTuning.SunColorEvening, BikeTuning.SunEvening); break;
            default: Sun(sun, BikeTuning.SunColorNight, BikeTuning.SunNight); break;
        }
        if (sun != null) sun.color = orjDirectionalColor;
        oldIsInTunnel = oldIsInTunnelShadow = false;
        orjAmbientColor = RenderSettings.ambientLight;
        hasMirror = false;
    }

    private void Sun(Light? sun, Color color, float intensity)
    {
        orjDirectionalColor = color;
        if (sun != null) sun.intensity = intensity;
    }

    /// <summary>The drive stats of the selected catalogue bike with its upgrades.</summary>
    public void ResetMotor()
    {
        var bikes = CoreServices.Bikes;
        if (bikes == null || bikes.BikeCount == 0)
        {
            Log.Warning("MotorMover: no bike catalogue; keeping the template's stats");
            return;
        }
        ApplyStats(MotorManager.GetSelectedMotor());
    }

    /// <summary>Top speed, acceleration scale, handling and braking of a catalogue entry.</summary>
    public void ApplyStats(MotorProperties p)
    {
        float u = MotorProperties.perUpgradeIncrement;
        maxSpeed = Kmh((p.powerBase + p.powerUpgradeCur * u) * BikeTuning.TopSpeedPerPower + BikeTuning.TopSpeedBaseKmh);
        maxAcceleration = maxSpeed * FinalGearRatio * EngineTorqueConstant * mSpeedTorqueCoeff / BikeTuning.AccelerationScaleDivisor;
        handling = (p.handlingBase + p.handlingUpgradeCur * u) * BikeTuning.HandlingPerStat + BikeTuning.HandlingBase;
        braking = Kmh((p.brakingBase + p.brakingUpgradeCur * u) * BikeTuning.BrakingPerStat + BikeTuning.BrakingBaseKmh);
    }

    /// <summary>Puts the selected glove's material on both hands.</summary>
    public void ChangeSelectGlove()
    {
        var mat = BikeResources.LoadMaterial(BikeResources.GloveMaterialPrefix + (Globals.selectedGloveIndex + 1));
        if (mat == null) return;
        SetMaterial(leftHandMesh, mat);
        SetMaterial(rightHandMesh, mat);
    }

    private static readonly List<MeshRenderer> rendererScratch = new();

    private static void SetMaterial(GameObject? hand, Material mat)
    {
        if (hand == null) return;
        rendererScratch.Clear();
        hand.GetComponentsInChildren(rendererScratch, true);
        for (int i = 0; i < rendererScratch.Count; i++) rendererScratch[i].sharedMaterial = mat;
        rendererScratch.Clear();
    }

    /// <summary>Readout colour by time of day.</summary>
    public void ChangeIndicatorColor()
    {
        var c = GameStateManager.timeOfDay == TimeOfDay.Noon ? digitalIndicatorColorDay : digitalIndicatorColorNight;
        if (digitalSpeedIndicatorText != null) digitalSpeedIndicatorText.color = c;
        if (digitalRpmIndicatorText != null) digitalRpmIndicatorText.color = c;
        if (digitalGearIndicatorText != null) digitalGearIndicatorText.color = c;
    }

    // The digital readouts are 3D texts, not meshes: left out, they floated over the road while the bike was hidden.
    private Behaviour[] DrawingParts()
    {
        var meshes = GetComponentsInChildren<MeshRenderer>(true);
        var texts = GetComponentsInChildren<TextMesh>(true);
        var parts = new Behaviour[meshes.Length + texts.Length];
        meshes.CopyTo(parts, 0);
        texts.CopyTo(parts, meshes.Length);
        return parts;
    }

    private void SetRenderers(bool on)
    {
        var r = allRenderers;
        for (int i = 0; i < r.Length; i++) if (r[i] != null) r[i].enabled = on;
    }
}
