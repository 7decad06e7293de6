/*
 * Steps the particle pool once per Update and gives birth to new particles. Live particles fill
 * the first count slots of the array, so Simulate ages and moves those, then turns emission time
 * into Spawn calls. When presentation is skipped, KeepPlayState runs instead and advances only the
 * play clock. Every random choice draws from rng through Next, so changing the number or order of
 * draws changes the replayed pattern.
 */
using System.Numerics;

namespace Velorun.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Advances the particles by <paramref name="dt"/> seconds: ageing, gravity, motion, then emission.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = Physics.gravity * gravityModifier;
        // Local particles store velocity in the system's axes, so world gravity is turned into
        // them first.
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0f)
            gravity = transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Remaining -= dt;
            if (p.Remaining <= 0f)
            {
                // The last live particle fills the hole, and i steps back so that the moved one is
                // still updated this step.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (emitting)
        {
            playTime += dt;
            if (!loop && playTime >= duration) Stop();
            else
            {
                // The fraction carries over: at rate 10 and dt 0.06, the first step yields 0
                // births, the second 1 with 0.2 left.
                emitCarry += emissionRate * dt;
                int n = (int)emitCarry;
                if (n > 0)
                {
                    // Taken off even when the pool is full, so births that find no room are
                    // dropped, not queued.
                    emitCarry -= n;
                    var toWorld = transform.LocalToWorldMatrix;
                    for (int i = 0; i < n && count < particles.Length; i++) Spawn(toWorld);
                }
            }
        }
        if (!emitting && count == 0) playing = false;
    }

    /// <summary>
    /// The frame of a system no one sees: no particles are kept, but the play time runs and a run that is not looped
    /// still ends, so <see cref="isPlaying"/> and <see cref="isEmitting"/> answer as they would.
    /// </summary>
    private void KeepPlayState(float dt)
    {
        if (dt <= 0f) return;
        count = 0;
        if (emitting)
        {
            playTime += dt;
            if (!loop && playTime >= duration) Stop();
        }
        if (!emitting) playing = false;
    }

    /// <summary>Colour and size of a particle at its current age (what the backend draws).</summary>
    public void Evaluate(in Particle p, out Color color, out float size)
    {
        // Runs from 0 at birth to 1 at death; a lifetime of zero counts as fully aged, avoiding a
        // division by zero.
        float age = p.Lifetime > 0f ? 1f - p.Remaining / p.Lifetime : 1f;
        size = p.Size * (1f + (endSizeScale - 1f) * age);
        color = p.Color;
        if (fadeOut) color.a *= 1f - age;
    }

    private void Spawn(in Matrix4x4 toWorld)
    {
        Vector3 pos, dir;
        switch (shape)
        {
            case ParticleShape.Box:
                var s = shapeBoxSize;
                pos = shapeBoxCenter + new Vector3((Next() - 0.5f) * s.X, (Next() - 0.5f) * s.Y, (Next() - 0.5f) * s.Z);
                dir = Vec.Forward;
                break;
            case ParticleShape.Sphere:
                dir = InsideUnitSphere();
                // A vector this short has no dependable direction to normalize.
                if (dir.LengthSquared() < 1e-8f) dir = Vec.Up;
                pos = dir * shapeRadius;
                dir = Vector3.Normalize(dir);
                break;
            default:
                // The square root spreads points evenly over the disc's area; a plain radius would
                // crowd the centre.
                float a = Next() * MathF.Tau, r = MathF.Sqrt(Next());
                var disc = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
                pos = disc * shapeRadius;
                // Tilt grows with distance from the axis, reaching shapeAngle at the rim. The
                // clamp keeps the tangent finite.
                float spread = MathF.Tan(Math.Clamp(shapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                dir = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                break;
        }
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            pos = Vector3.Transform(pos, toWorld);
            // Normalized again because the matrix may scale, which would alter the start speed.
            dir = Vec.Normalized(Vector3.TransformNormal(dir, toWorld));
        }
        float life = Vary(startLifetime);
        // No bounds check here: callers must ensure count is below the pool length.
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = dir * Vary(startSpeed),
            Remaining = life,
            Lifetime = life,
            Size = Vary(startSize),
            Color = startColor,
        };
    }

    private float Vary(float v) => v * (1f + randomness * (Next() * 2f - 1f));

    private Vector3 InsideUnitSphere()
    {
        // Retries points from the cube until one lies in the sphere, capped at eight tries.
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vec.Up * Next();
    }

    /// <summary>xorshift32: 0..1.</summary>
    private float Next()
    {
        // The state must never be zero, or the sequence stays zero; the randomSeed setter replaces
        // zero.
        uint x = rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        rng = x;
        // The top 24 bits fit a float exactly, so the result stays below 1.
        return (x >> 8) * (1f / 16777216f);
    }
}
