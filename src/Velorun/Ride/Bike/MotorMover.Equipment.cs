/*
 * Holds the state behind the bike's lamp, gauges, lane, engine sound, hands and scene light,
 * shared with the other parts of MotorMover. Prepare and PrepareLamps seed much of it when the
 * bike is enabled; the physics step and EngineSoundFrame then read and update it. Fields such as
 * oldSpotLightState and oldGasPressed keep the value last acted on, so that a step reacts to a
 * change and not to a steady state.
 */
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Cameras;

namespace Velorun.Ride.Bike;

// Fields of the contacts, crash, lamps, gauges, hands and engine sound, in declaration order.
public sealed partial class MotorMover
{
    public bool hasSpotlight = true;
    public GameObject? spotLight;
    public Light? spotLightScript;
    /// <summary>
    /// Prepare overwrites these five intensities from BikeTuning, so values set on a template do
    /// not outlast enabling.
    /// </summary>
    public float longSpotLightIntensityInLight;
    public float shortSpotLightIntensityInDark;
    public float longSpotLightIntensityInDark;
    public float shortSpotLightIntensityInTunnel;
    public float longSpotLightIntensityInTunnel;
    public SpotLightState spotLightState = SpotLightState.Closed;
    public SpotLightState oldSpotLightState = SpotLightState.Closed;
    public List<MaterialChange> materialsToBeChanged = new();
    public List<MaterialChange> materialsToBeChangedOnlyAtNight = new();

    public bool hasAnalogSpeedIndicator;
    public Transform? analogSpeedIndicator;
    /// <summary>
    /// The needle turns linearly between its two angles: with these defaults a value of 150 gives 0
    /// + 150 * -270 / 300 = -135 degrees.
    /// </summary>
    public float maxAnalogSpeedIndicatorValue = 300f;
    public float analogSpeedIndicatorAngleAtZero;
    public float analogSpeedIndicatorAngleAtMax = -270f;
    /// <summary>
    /// Sets the unit of the needle alone; the digital readout follows Globals.speedUnit.
    /// </summary>
    public bool isAnalogSpeedIndicatorMph;

    public bool hasAnalogRpmIndicator;
    public Transform? analogRpmIndicator;
    public float maxAnalogRpmIndicatorValue = 12000f;
    public float analogRpmIndicatorAngleAtZero;
    public float analogRpmIndicatorAngleAtMax = -270f;

    public bool hasDigitalSpeedIndicator;
    public TextMesh? digitalSpeedIndicatorText;
    public bool hasDigitalRpmIndicator;
    public TextMesh? digitalRpmIndicatorText;
    public bool hasDigitalGearIndicator;
    public TextMesh? digitalGearIndicatorText;
    public Color digitalIndicatorColorDay = Color.black;
    public Color digitalIndicatorColorNight = Color.black;

    public int laneId;
    public bool isOnOppositeLane;

    /// <summary>
    /// LoadAudioRoutine replaces this with the selected bike's event when the catalogue has bikes;
    /// otherwise this value picks the sound.
    /// </summary>
    public string eventName = "V1000A";
    public float maxEngineVolume = 1f;
    public float curMaxEngineVolume = 1f;
    public float minEngineVolume;
    public float engineVolumeSmooth = 2.5f;
    public float targetEngineVolume;
    public float curEngineVolume;
    public float engineSoundPitch = 1f;

    public Transform? trans;
    public CameraShaker? cameraShaker;
    public CameraMover? cameraMover;
    /// <summary>Every part of the bike that draws: its meshes and its 3D texts (the digital readouts), hidden and shown together.</summary>
    public Behaviour[] allRenderers = Array.Empty<Behaviour>();
    public bool isCrashed;

    /// <summary>The bike stalled and waits, held still, under the stall's revive panel (cleared by ResetMotor).</summary>
    public bool isStallHeld;
    public int crashTimes;
    public float quarterWidth;
    public bool isScrapingLeft;
    public bool isScrapingRight;
    public Light? directionalLight;
    public bool oldIsInTunnelShadow;
    public bool oldIsInTunnel;
    public Color orjAmbientColor;
    /// <summary>
    /// FadeLight multiplies this base colour by the light level, so repeated fades do not add up
    /// their dimming.
    /// </summary>
    public Color orjDirectionalColor;
    public bool hasMirror;
    public Material? mirrorMat;
    public float orjMirrorFresnelPower = 0.05000011f;
    public float orjMirrorEmissionFactor = 0.6428572f;
    public float nightMirrorFresnelPower = 5f;
    public float nightMirrorEmissionFactor;
    public float orjCameraFarDistance = 200f;
    public float nightCameraFarDistance = 500f;
    public Transform? lensFlareTrans;
    public HandAnimator? leftHandAnimator;
    public HandAnimator? rightHandAnimator;
    public int clutchAnimationId;
    public int throttleAnimationId;
    public int brakeAnimationId;
    public GameObject? leftHandMesh;
    public GameObject? rightHandMesh;
    public bool oldGasPressed;
    public bool oldBrakePressed;
    /// <summary>
    /// While true the limiter branch of EngineSoundFrame plays the louder level, while false the
    /// quieter one.
    /// </summary>
    public bool isRpmLimiterSoundLow = true;

    /// <summary>The loaded engine-sound object, one for the whole scene.</summary>
    public static GameObject? audioObject;

    static MotorMover() => StaticState.Register(() => audioObject = null);

    public bool hasCrashed;
    /// <summary>
    /// Lets the physics step go on when the game state is not Running.
    /// </summary>
    public bool canMove;
}
