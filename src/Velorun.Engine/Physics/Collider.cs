using System.Numerics;

namespace Velorun.Engine;

/// <summary>
/// A trigger volume. Contacts are tested once per physics step between colliders where at least one side has a
/// rigidbody (on itself or a parent); both objects' behaviours hear OnTriggerEnter once and OnTriggerExit once.
/// </summary>
public abstract class Collider : Component
{
    private bool enabledFlag = true;
    internal bool inWorld;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            Sync();
        }
    }

    /// <summary>All our colliders are triggers; kept for callers that set it.</summary>
    public bool isTrigger { get; set; } = true;

    /// <summary>Centre in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The rigidbody on this object or the nearest parent, found when the collider becomes active.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    internal override void OnHierarchyActiveChanged(bool active) => Sync();
    internal override void OnRemoved() { enabledFlag = false; Sync(); }

    internal void Sync()
    {
        bool want = enabledFlag && !IsDestroyed && gameObject.activeInHierarchy;
        if (want == inWorld) return;
        inWorld = want;
        if (want)
        {
            attachedRigidbody = gameObject.GetComponentInParent<Rigidbody>();
            Physics.Add(this);
        }
        else Physics.Remove(this);
    }

    /// <summary>World-space oriented box that bounds the collider: centre, half extents, axes.</summary>
    internal abstract void GetWorldBox(out Vector3 centre, out Vector3 half, out Matrix4x4 axes);

    /// <summary>World-space axis-aligned bounds, for the broad phase.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        GetWorldBox(out var c, out var h, out var ax);
        var ext = new Vector3(
            MathF.Abs(ax.M11) * h.X + MathF.Abs(ax.M21) * h.Y + MathF.Abs(ax.M31) * h.Z,
            MathF.Abs(ax.M12) * h.X + MathF.Abs(ax.M22) * h.Y + MathF.Abs(ax.M32) * h.Z,
            MathF.Abs(ax.M13) * h.X + MathF.Abs(ax.M23) * h.Y + MathF.Abs(ax.M33) * h.Z);
        min = c - ext;
        max = c + ext;
    }
}

/// <summary>A box trigger of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    internal override void GetWorldBox(out Vector3 centre, out Vector3 half, out Matrix4x4 axes)
    {
        var t = transform;
        var s = t.LossyScale;
        centre = t.TransformPoint(center);
        half = new Vector3(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y), MathF.Abs(size.Z * s.Z)) * 0.5f;
        axes = Matrix4x4.CreateFromQuaternion(t.Rotation);
    }
}

/// <summary>A sphere trigger; tested against boxes as its bounding cube, which is close enough for our triggers.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    internal override void GetWorldBox(out Vector3 centre, out Vector3 half, out Matrix4x4 axes)
    {
        var t = transform;
        var s = t.LossyScale;
        float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        centre = t.TransformPoint(center);
        half = new Vector3(r, r, r);
        axes = Matrix4x4.Identity;
    }

    internal float WorldRadius
    {
        get
        {
            var s = transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }
}
