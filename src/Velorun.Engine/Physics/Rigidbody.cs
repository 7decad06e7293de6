using System.Numerics;

namespace Velorun.Engine;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>
/// A small rigid body: gravity, linear and angular drag, forces at points that give spin, and a ground plane it rests
/// on. A kinematic body does not move by itself and only marks its colliders as movers for trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    internal bool inWorld;

    public bool isKinematic { get; set; } = true;
    public bool useGravity { get; set; } = true;
    public float mass { get; set; } = 1f;
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Radius used for the inertia and the ground contact (a sphere is close enough for a tumbling head).</summary>
    public float radius { get; set; } = 0.15f;

    /// <summary>Share of the normal speed kept after touching the ground.</summary>
    public float bounciness { get; set; } = 0.3f;

    /// <summary>Ground friction coefficient.</summary>
    public float friction { get; set; } = 0.6f;

    public Vector3 velocity { get; set; }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>True when it came to rest on the ground; a force wakes it.</summary>
    public bool IsSleeping { get; private set; }

    private Vector3 force, torque;

    internal override void OnHierarchyActiveChanged(bool active) => Sync();
    internal override void OnRemoved() => Sync();

    internal void Sync()
    {
        bool want = !IsDestroyed && gameObject.activeInHierarchy;
        if (want == inWorld) return;
        inWorld = want;
        if (want) Physics.AddBody(this); else Physics.RemoveBody(this);
        RebindColliders();
    }

    private static readonly List<Collider> colliderScratch = new();

    /// <summary>Colliders below this body learn of it (or forget it) when it comes or goes.</summary>
    private void RebindColliders()
    {
        colliderScratch.Clear();
        gameObject.GetComponentsInChildren(colliderScratch, true);
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var c = colliderScratch[i];
            c.attachedRigidbody = c.gameObject.GetComponentInParent<Rigidbody>() is { } r && r.inWorld ? r : null;
        }
        colliderScratch.Clear();
    }

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        IsSleeping = false;
        switch (mode)
        {
            case ForceMode.Force: force += f; break;
            case ForceMode.Acceleration: force += f * mass; break;
            case ForceMode.Impulse: velocity += f / mass; break;
            case ForceMode.VelocityChange: velocity += f; break;
        }
    }

    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        IsSleeping = false;
        if (mode == ForceMode.Force || mode == ForceMode.Acceleration) torque += t;
        else angularVelocity += t / Inertia;
    }

    /// <summary>A force at a world point: moves the body and spins it about its centre.</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(f, mode);
        AddTorque(Vector3.Cross(point - transform.Position, f), mode);
    }

    private float Inertia => MathF.Max(1e-4f, 0.4f * mass * radius * radius);

    internal void Integrate(float dt, Vector3 gravity, float groundY)
    {
        if (isKinematic || IsSleeping) { force = torque = Vector3.Zero; return; }
        var v = velocity + (force / mass + (useGravity ? gravity : Vector3.Zero)) * dt;
        v /= 1f + drag * dt;
        var w = angularVelocity + torque / Inertia * dt;
        w /= 1f + angularDrag * dt;
        force = torque = Vector3.Zero;
        var t = transform;
        var p = t.Position + v * dt;
        if (p.Y - radius < groundY)
        {
            p.Y = groundY + radius;
            if (v.Y < 0f) v.Y = -v.Y * bounciness;
            float k = MathF.Max(0f, 1f - friction * 10f * dt);
            v = new Vector3(v.X * k, v.Y, v.Z * k);
            w *= k;
            if (v.LengthSquared() < 0.0025f && w.LengthSquared() < 0.01f) { v = Vector3.Zero; w = Vector3.Zero; IsSleeping = true; }
        }
        float angle = w.Length() * dt;
        var r = t.Rotation;
        if (angle > 1e-7f) r = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / w.Length(), angle) * r);
        t.SetPositionAndRotation(p, r);
        velocity = v;
        angularVelocity = w;
    }

    /// <summary>Teleports and stops the body.</summary>
    public void ResetMotion()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        force = torque = Vector3.Zero;
        IsSleeping = false;
    }
}
