using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun;

// Preparing an instance: stats from the catalogue, gloves, lamps, the readout colour and the scene's sun.
public sealed partial class MotorMover
{
    /// <summary>Base speed of every run: braking and drag stop here.</summary>
    public const float BaseSpeedKmh = 20f;

    private TerrainManager? terrain;

    protected override void OnEnable()
    {
        // Must come first: PrepareLamps reads the lamp intensity that Prepare assigns.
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

        longSpotLightIntensityInLight = 0.8f;
        shortSpotLightIntensityInDark = 4.2f;
        longSpotLightIntensityInDark = 4.5f;
        shortSpotLightIntensityInTunnel = 1.5f;
        longSpotLightIntensityInTunnel = 1.7f;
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
                spotLightScript.spotAngle = 65f;
                spotLightScript.range = 60f;
            }
            // The lamp is set up but left off, to match the Closed state below.
            spotLight.SetActive(false);
        }
        spotLightState = oldSpotLightState = SpotLightState.Closed;
        ChangeIndicatorColor();
        var sun = GameObject.Find("Directional light")?.GetComponent<Light>();
        directionalLight = sun;
        // The colour is recorded even without a sun, so orjDirectionalColor is set in each case;
        // the default covers all times but noon and evening.
        switch (GameStateManager.timeOfDay)
        {
            case TimeOfDay.Noon: orjDirectionalColor = Color.white; if (sun != null) sun.intensity = 1.2f; break;
            case TimeOfDay.Evening: orjDirectionalColor = new Color(0.6f, 0.6f, 0.6f); if (sun != null) sun.intensity = 0.4f; break;
            default: orjDirectionalColor = new Color(0.26f, 0.26f, 0.26f); if (sun != null) sun.intensity = 0.2f; break;
        }
        if (sun != null) sun.color = orjDirectionalColor;
        oldIsInTunnel = oldIsInTunnelShadow = false;
        orjAmbientColor = RenderSettings.ambientLight;
        hasMirror = false;
    }

    /// <summary>The drive stats of the selected catalogue bike with its upgrades.</summary>
    public void ResetMotor()
    {
        // Without a catalogue there is no selected bike to read, so the present stats stay.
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
        // A power of 120 with upgrades gives 120 * 0.9 + 84 = 192 km/h.
        maxSpeed = Kmh((p.powerBase + p.powerUpgradeCur * u) * 0.9f + 84f);
        // Scales with maxSpeed, so it has to follow it; a power upgrade thus raises both top speed
        // and acceleration.
        maxAcceleration = maxSpeed * FinalGearRatio * EngineTorqueConstant * mSpeedTorqueCoeff / 140f;
        // A value of 60 gives 600, which SteeringTarget turns into 600 * 0.002 = 1.2 of its sum.
        handling = (p.handlingBase + p.handlingUpgradeCur * u) * 5f + 300f;
        // Speed lost per second of braking: a value of 80 gives 80 * 0.55 + 12 = 56 km/h.
        braking = Kmh((p.brakingBase + p.brakingUpgradeCur * u) * 0.55f + 12f);
    }

    /// <summary>Puts the selected glove's material on both hands.</summary>
    public void ChangeSelectGlove()
    {
        // Glove indices count from 0 and material names from 1, so index 0 loads the name ending
        // in 1. If none is found, the hands keep their material.
        var mat = BikeResources.LoadMaterial(BikeResources.GloveMaterialPrefix + (Globals.selectedGloveIndex + 1));
        if (mat == null) return;
        SetMaterial(leftHandMesh, mat);
        SetMaterial(rightHandMesh, mat);
    }

    /// <summary>
    /// One list reused by all bikes to spare an allocation per call; cleared after use so that it
    /// does not hold on to renderers.
    /// </summary>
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
        // Switches every renderer in the array that is not null, so one that was disabled
        // beforehand is enabled too when on is true.
        for (int i = 0; i < r.Length; i++) if (r[i] != null) r[i].enabled = on;
    }
}
