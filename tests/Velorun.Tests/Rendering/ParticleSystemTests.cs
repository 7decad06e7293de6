/*
 * Drives ParticleSystem through emission, bursts, movement and ageing, and reads back the live
 * particles. Make creates a system on a new object with its random spread switched off, so that
 * counts and sizes can be worked out by hand. Time advances either through the harness, where 60
 * steps make one second, or by calling Simulate directly. Tests that use Emit start from a stopped
 * system with a rate of zero, so the burst is the only source of particles.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    private static ParticleSystem Make(float rate = 60f, float life = 2f, bool play = true)
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = play;
        ps.emissionRate = rate;
        ps.startLifetime = life;
        ps.randomness = 0f;
        // Awake already ran with the default playOnAwake; a builder would set it inside a build.
        if (play) ps.Play(); else ps.Stop();
        return ps;
    }

    [Fact]
    public void EmissionFollowsTheRateAndStoppedParticlesLiveOutTheirLifetime()
    {
        var ps = Make(rate: 60f, life: 0.5f);
        h.Step(15); // a quarter second
        Assert.Equal(15, ps.particleCount);
        h.Step(45);
        // 60 a second x 0.5 s of life = 30, however long the system runs.
        Assert.Equal(30, ps.particleCount); // born over the last half second only

        ps.Stop();
        // Stop ends emission only; isPlaying stays true until the last particle has died.
        Assert.True(ps.isPlaying);
        h.Step(20);
        // Twenty steps without births remove the 20 oldest of the 30. The next 12 steps cover the
        // last 10 with two to spare.
        Assert.Equal(10, ps.particleCount);
        h.Step(12);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void BurstsClearCapsAndPause()
    {
        var ps = Make(rate: 0f, life: 5f, play: false);
        ps.maxParticles = 50;
        ps.Emit(80);
        Assert.Equal(50, ps.particleCount);
        Assert.True(ps.isPlaying);

        // Time almost stands still, so 30 steps should neither move nor age the burst. The scale
        // is static and is set back to 1 below.
        Time.timeScale = 0.0000001f;
        var before = ps.Particles[0].Position;
        h.Step(30);
        Assert.Equal(before, ps.Particles[0].Position, new Vec3Comparer(1e-4f));
        Assert.Equal(50, ps.particleCount);
        Time.timeScale = 1f;

        // Unlike Stop, Clear removes live particles at once, which also ends isPlaying.
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void NonLoopingSystemsStopEmittingAfterTheirDuration()
    {
        var ps = Make(rate: 60f, life: 10f);
        ps.loop = false;
        ps.duration = 0.5f;
        ps.Play();
        h.Step(90);
        Assert.False(ps.isEmitting);
        // Half a second at 60 a second gives 30, with one either way for the step on which the
        // duration ends. A life of 10 s means none has died after 90 steps.
        Assert.InRange(ps.particleCount, 29, 31);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheEmitterMovesAndLocalOnesRideAlong()
    {
        var world = Make(rate: 0f, life: 5f, play: false);
        var local = Make(rate: 0f, life: 5f, play: false);
        world.simulationSpace = ParticleSimulationSpace.World;
        // With no speed and no radius a particle is born exactly at the emitter and stays there,
        // so any later offset comes from the emitter's move.
        world.startSpeed = local.startSpeed = 0f;
        world.shapeRadius = local.shapeRadius = 0f;
        world.Emit(1);
        local.Emit(1);
        world.transform.Position = new Vector3(100, 0, 0);
        local.transform.Position = new Vector3(100, 0, 0);
        h.Step();
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        // Local particles are stored relative to the emitter, so they move with it.
        Assert.Equal(Vector3.Zero, local.Particles[0].Position);
        Assert.Equal(new Vector3(100, 0, 0), local.transform.TransformPoint(local.Particles[0].Position));
    }

    [Fact]
    public void GravityBendsPathsAndTheShapesAimAlongPlusZ()
    {
        var ps = Make(rate: 0f, life: 5f, play: false);
        ps.shape = ParticleShape.Cone;
        // A zero angle sends the whole speed along z: 10 x 0.5 s = 5, comfortably past the limit
        // of 4.
        ps.shapeAngle = 0f;
        ps.startSpeed = 10f;
        ps.gravityModifier = 1f;
        ps.Emit(1);
        h.Step(30);
        var p = ps.Particles[0];
        Assert.True(p.Position.Z > 4f);
        Assert.True(p.Velocity.Y < -4f);

        var burst = Make(rate: 0f, life: 5f, play: false);
        burst.shape = ParticleShape.Sphere;
        burst.shapeRadius = 1f;
        burst.Emit(20);
        // The emitter sits at the origin, so a particle's position is also its direction from the
        // centre.
        foreach (var q in burst.Particles)
            Assert.True(Vector3.Dot(q.Position, q.Velocity) >= 0f, "sphere particles fly outward");
    }

    [Fact]
    public void TheSameSeedReplaysTheSameParticles()
    {
        var a = Make(rate: 0f, life: 5f, play: false);
        var b = Make(rate: 0f, life: 5f, play: false);
        // Some spread is needed here, or two systems would match whatever their seeds; the last
        // assert confirms that particles really differ.
        a.randomness = b.randomness = 0.5f;
        a.randomSeed = b.randomSeed = 1234u;
        a.Emit(10);
        b.Emit(10);
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
            Assert.Equal(a.Particles[i].Size, b.Particles[i].Size);
        }
        Assert.NotEqual(a.Particles[0].Position, a.Particles[1].Position);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        var ps = Make(rate: 300f, life: 1f);
        ps.maxParticles = 500;
        ps.gravityModifier = 1f;
        // Two seconds of warm-up is twice the lifetime, so births and deaths balance at about 300
        // particles, below the cap of 500, before allocations are measured.
        for (int i = 0; i < 120; i++) ps.Simulate(1f / 60f);
        Assert.Equal(0, SteadyAllocations.Least(() =>
        {
            for (int i = 0; i < 600; i++) ps.Simulate(1f / 60f);
        }));
        // Guards against an empty result: zero allocations would mean little if no particles were
        // alive.
        Assert.True(ps.particleCount > 200);
    }

    [Fact]
    public void SizeAndFadeFollowTheAge()
    {
        var ps = Make(rate: 0f, life: 1f, play: false);
        ps.startSize = 2f;
        ps.endSizeScale = 0.5f;
        ps.Emit(1);
        // Half of the one-second life: the scale is midway between 1 and 0.5, so 2 x 0.75 = 1.5,
        // and the alpha has dropped to 0.5.
        h.Step(30);
        ps.Evaluate(ps.Particles[0], out var c, out float size);
        Assert.Equal(1.5f, size, 2);
        Assert.Equal(0.5f, c.a, 2);
    }
}
