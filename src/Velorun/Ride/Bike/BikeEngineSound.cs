using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Ride.Bike;

/// <summary>
/// The engine-sound object's voice: an audio source whose samples come from the engine synthesiser, driven with the
/// volume, revolutions, load and pitch the bike sets each frame.
/// </summary>
public sealed class BikeEngineSound : Behaviour, IEngineSound
{
    /// <summary>Cylinders of the engine the voice imitates (a single sounds as the synthesiser's twin, its fewest).</summary>
    public int cylinders = 4;

    /// <summary>Revolutions at which the synthesiser cuts the ignition: the engine's ceiling.</summary>
    public float limiterRpm = BikeTuning.MaxEngineRpm;

    private readonly EngineVoiceSynth synth = new();
    private AudioSource? source;

    public string EventName { get; private set; } = "";
    public bool IsPlaying => synth.IsRunning;
    public float Volume { get => synth.Volume; set => synth.Volume = value; }
    public float Rpm { get => synth.Rpm; set => synth.Rpm = value; }
    public float Load { get => synth.Load; set => synth.Load = value; }
    public float Pitch { get => synth.Pitch; set => synth.Pitch = value; }

    /// <summary>The synthesiser (tests listen to it).</summary>
    public EngineVoiceSynth Synth => synth;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.generator = synth;
        source.loop = true;
        source.spatialBlend = 0f;
        source.volume = 1f;
        synth.Cylinders = cylinders;
        synth.LimiterRpm = limiterRpm;
    }

    public void StartEvent(string eventName)
    {
        EventName = eventName;
        synth.Cylinders = cylinders;
        synth.Start();
        if (source != null && !source.isPlaying) source.Play();
    }

    public void Stop() => synth.Stop();

    protected override void OnDisable() => synth.Stop();

    // The bike keeps the ride's one engine sound in a static; a sound left behind with its scene is let go there.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(MotorMover.audioObject, gameObject)) MotorMover.audioObject = null;
    }
}
