using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>
/// CPU particles drawn as camera-facing billboards (rain, snow, sparks, speed streaks, purchase bursts). Simulated in
/// its Update on scaled game time, so a paused game freezes them; the pool is allocated once at
/// <see cref="maxParticles"/> and never grows while playing. Randomness comes from a per-system sequence seeded from
/// <see cref="randomSeed"/>, so effects replay exactly and never disturb the game's own random stream.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, IRenderListItem
{
    private Particle[] particles = new Particle[100];
    private int count;
    private float emitCarry, playTime;
    private bool playing, emitting;
    private uint rng;
    private int maxCount = 100;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    public ParticleSystem() => randomSeed = (uint)InstanceId * 2654435761u;

    /// <summary>Particles born per second while playing.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>Metres per second at birth, along the shape's direction.</summary>
    public float startSpeed { get; set; } = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime { get; set; } = 1f;

    /// <summary>Diameter in metres at birth.</summary>
    public float startSize { get; set; } = 0.2f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Each start value varies by up to this fraction either way (0 = all alike).</summary>
    public float randomness { get; set; } = 0.2f;

    /// <summary>Times <see cref="Physics.gravity"/> pulling on the particles (0 = none).</summary>
    public float gravityModifier { get; set; }

    /// <summary>Size at the end of life as a fraction of the start size (1 = unchanged).</summary>
    public float endSizeScale { get; set; } = 1f;

    /// <summary>Fades alpha to zero over each particle's life.</summary>
    public bool fadeOut { get; set; } = true;

    public ParticleShape shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half angle of the cone in degrees.</summary>
    public float shapeAngle { get; set; } = 25f;

    public float shapeRadius { get; set; } = 0.5f;
    public Vector3 shapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Where the box shape's centre lies in the system's local space (a rig that stands ahead of its box).</summary>
    public Vector3 shapeBoxCenter { get; set; }

    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public ParticleRenderMode renderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Stretched mode: streak length is size x lengthScale + speed x velocityScale.</summary>
    public float lengthScale { get; set; } = 1f;

    public float velocityScale { get; set; } = 0.05f;

    /// <summary>Starts playing when the object first becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Keeps emitting after <see cref="duration"/>; otherwise emission stops then.</summary>
    public bool loop { get; set; } = true;

    public float duration { get; set; } = 5f;

    /// <summary>Drawn unlit with this material's colour, texture and blending; null draws soft white dots, alpha blended.</summary>
    public Material? material { get; set; }

    /// <summary>The seed of this system's random sequence (set before playing to replay another pattern).</summary>
    public uint randomSeed
    {
        get => rng;
        set => rng = value == 0 ? 0x9E3779B9u : value;
    }

    /// <summary>Most particles alive at once; the pool is sized to it (resizing clears).</summary>
    public int maxParticles
    {
        get => maxCount;
        set
        {
            value = Math.Clamp(value, 1, 100000);
            if (value == maxCount) return;
            maxCount = value;
            particles = new Particle[value];
            count = 0;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (or the end of a non-looping run) and the last particle dies.</summary>
    public bool isPlaying => playing;

    /// <summary>True while new particles are being born.</summary>
    public bool isEmitting => emitting;

    public int particleCount => count;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts (or keeps) emitting.</summary>
    public void Play()
    {
        if (!emitting) playTime = 0f;
        playing = true;
        emitting = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        emitting = false;
        emitCarry = 0f;
    }

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear()
    {
        count = 0;
        if (!emitting) playing = false;
    }

    /// <summary>Emits <paramref name="n"/> particles now, whether playing or not (bursts).</summary>
    public void Emit(int n)
    {
        var toWorld = transform.LocalToWorldMatrix;
        for (int i = 0; i < n && count < particles.Length; i++) Spawn(toWorld);
        if (count > 0) playing = true;
    }

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    protected override void OnEnable() => RenderWorld.ParticleSystems.Add(this);

    protected override void OnDisable() => RenderWorld.ParticleSystems.Remove(this);

    protected override void Update()
    {
        if (Application.presentationSkipped) KeepPlayState(Time.deltaTime);
        else Simulate(Time.deltaTime);
    }
}
