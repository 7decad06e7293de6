using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;

namespace Velorun.Scenes.Models;

/// <summary>
/// The measurements of one bike family in the bike's own space: metres, x right, y up, z forward, origin on the
/// road midway between the axles. Figures are typical of real bikes of each kind; the eye distance is worked out
/// so that the bars span the wanted share of the view.
/// </summary>
internal sealed class BikeShape
{
    public float Wheelbase, FrontRadius, RearRadius, FrontTyre, RearTyre, Rake, HeadY;
    /// <summary>Centre of the right grip (the left one mirrors it).</summary>
    public Vector3 Grip;
    /// <summary>Inner end of the right bar half: the clamp (tubular bars) or the fork tube (clip-ons).</summary>
    public Vector3 BarRoot;
    public bool ClipOns;
    /// <summary>How far the grip runs back (z per unit of x) and down (y per unit of x) as it goes outward.</summary>
    public float GripSweep = 0.2f, GripDroop = 0.05f;
    public float TankRearZ, TankFrontZ, TankTopY, TankHalfWidth;
    public float SeatFrontZ, SeatRearZ, SeatY, SeatHalfWidth;
    public float TailRearZ, TailY;
    public float EyeY, EyePitch, BarSpan;
    /// <summary>Where the dash sits; on the bars it steers with them.</summary>
    public Vector3 Dash;
    public float DialRadius;
    public bool DashOnBars;
    public Vector3 Mirror;
    public bool MirrorOnBars;
    public Vector3 Lamp;
    public float LampRadius;
    public float ForkHalfSpacing, ForkRadius;
    public float SpeedMax;

    public float FrontAxleZ => Wheelbase * 0.5f;
    public float RearAxleZ => -Wheelbase * 0.5f;
    public Vector3 FrontAxle => new(0, FrontRadius, FrontAxleZ);
    public Vector3 RearAxle => new(0, RearRadius, RearAxleZ);

    /// <summary>Top of the steering head: the fork runs from here down the rake to the front axle.</summary>
    public Vector3 HeadTop
    {
        get
        {
            float r = Rake * Mathf.Deg2Rad;
            float forkLength = (HeadY - FrontRadius) / MathF.Cos(r);
            return new Vector3(0, HeadY, FrontAxleZ - MathF.Sin(r) * forkLength);
        }
    }

    /// <summary>Unit vector along the right grip, outward.</summary>
    public Vector3 GripAxis => Vector3.Normalize(new Vector3(1f, -GripDroop, -GripSweep));

    /// <summary>Unit vector down the steering axis.</summary>
    public Vector3 SteerDown
    {
        get
        {
            float r = Rake * Mathf.Deg2Rad;
            return new Vector3(0, -MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>
    /// The eye: at <see cref="EyeY"/>, as far behind the grips as makes them span <see cref="BarSpan"/> of the view's
    /// width in a 60 degree (vertical) 16:9 view pitched down by <see cref="EyePitch"/>.
    /// </summary>
    public Vector3 Eye
    {
        get
        {
            const float tanHalfWidth = 1.0264f; // tan(30 deg) x 16/9
            float depth = (Grip.X + 0.05f) / (BarSpan * tanHalfWidth); // to the outer edge of the glove
            float p = EyePitch * Mathf.Deg2Rad;
            float drop = EyeY - Grip.Y;
            float dz = (depth - drop * MathF.Sin(p)) / MathF.Cos(p);
            return new Vector3(0, EyeY, Grip.Z - dz);
        }
    }

    public static BikeShape For(BikeFamily family) => family switch
    {
        BikeFamily.Naked => new BikeShape
        {
            Wheelbase = 1.44f, FrontRadius = 0.30f, RearRadius = 0.31f, FrontTyre = 0.12f, RearTyre = 0.18f, Rake = 25f, HeadY = 0.93f,
            Grip = new(0.37f, 1.0f, 0.30f), BarRoot = new(0f, 0.99f, 0.42f), GripSweep = 0.18f, GripDroop = 0.05f,
            TankRearZ = -0.10f, TankFrontZ = 0.44f, TankTopY = 0.99f, TankHalfWidth = 0.2f,
            SeatFrontZ = -0.12f, SeatRearZ = -0.56f, SeatY = 0.82f, SeatHalfWidth = 0.16f, TailRearZ = -0.92f, TailY = 0.9f,
            EyeY = 1.25f, EyePitch = 9f, BarSpan = 0.62f,
            Dash = new(0f, 1.04f, 0.47f), DialRadius = 0.042f, DashOnBars = true,
            Mirror = new(0.33f, 1.2f, 0.34f), MirrorOnBars = true,
            Lamp = new(0f, 0.88f, 0.72f), LampRadius = 0.095f, ForkHalfSpacing = 0.1f, ForkRadius = 0.026f, SpeedMax = 300f,
        },
        BikeFamily.Touring => new BikeShape
        {
            Wheelbase = 1.52f, FrontRadius = 0.31f, RearRadius = 0.32f, FrontTyre = 0.12f, RearTyre = 0.18f, Rake = 26f, HeadY = 0.96f,
            Grip = new(0.35f, 1.03f, 0.30f), BarRoot = new(0f, 1.0f, 0.43f), GripSweep = 0.26f, GripDroop = 0.05f,
            TankRearZ = -0.10f, TankFrontZ = 0.46f, TankTopY = 1.04f, TankHalfWidth = 0.23f,
            SeatFrontZ = -0.12f, SeatRearZ = -0.74f, SeatY = 0.84f, SeatHalfWidth = 0.19f, TailRearZ = -1.06f, TailY = 0.92f,
            EyeY = 1.3f, EyePitch = 9f, BarSpan = 0.58f,
            Dash = new(0f, 1.07f, 0.58f), DialRadius = 0.046f, DashOnBars = false,
            Mirror = new(0.44f, 1.06f, 0.62f), MirrorOnBars = false,
            Lamp = new(0f, 0.86f, 1.04f), LampRadius = 0.08f, ForkHalfSpacing = 0.11f, ForkRadius = 0.027f, SpeedMax = 280f,
        },
        BikeFamily.Cruiser => new BikeShape
        {
            Wheelbase = 1.62f, FrontRadius = 0.33f, RearRadius = 0.32f, FrontTyre = 0.13f, RearTyre = 0.2f, Rake = 32f, HeadY = 0.97f,
            Grip = new(0.41f, 1.06f, 0.24f), BarRoot = new(0f, 1.03f, 0.5f), GripSweep = 0.5f, GripDroop = 0f,
            TankRearZ = -0.06f, TankFrontZ = 0.56f, TankTopY = 0.99f, TankHalfWidth = 0.23f,
            SeatFrontZ = -0.1f, SeatRearZ = -0.58f, SeatY = 0.68f, SeatHalfWidth = 0.2f, TailRearZ = -1.02f, TailY = 0.72f,
            EyeY = 1.28f, EyePitch = 10f, BarSpan = 0.7f,
            Dash = new(0f, 1.025f, 0.22f), DialRadius = 0.05f, DashOnBars = false,
            Mirror = new(0.38f, 1.27f, 0.34f), MirrorOnBars = true,
            Lamp = new(0f, 0.88f, 0.9f), LampRadius = 0.11f, ForkHalfSpacing = 0.13f, ForkRadius = 0.03f, SpeedMax = 260f,
        },
        BikeFamily.Supermoto => new BikeShape
        {
            Wheelbase = 1.48f, FrontRadius = 0.30f, RearRadius = 0.30f, FrontTyre = 0.11f, RearTyre = 0.16f, Rake = 27f, HeadY = 1.04f,
            Grip = new(0.40f, 1.13f, 0.34f), BarRoot = new(0f, 1.1f, 0.44f), GripSweep = 0.12f, GripDroop = 0.03f,
            TankRearZ = -0.04f, TankFrontZ = 0.4f, TankTopY = 1.05f, TankHalfWidth = 0.16f,
            SeatFrontZ = 0.06f, SeatRearZ = -0.66f, SeatY = 0.95f, SeatHalfWidth = 0.12f, TailRearZ = -0.96f, TailY = 0.99f,
            EyeY = 1.36f, EyePitch = 10f, BarSpan = 0.66f,
            Dash = new(0f, 1.17f, 0.47f), DialRadius = 0.036f, DashOnBars = true,
            Mirror = new(0.36f, 1.3f, 0.38f), MirrorOnBars = true,
            Lamp = new(0f, 0.96f, 0.74f), LampRadius = 0.06f, ForkHalfSpacing = 0.1f, ForkRadius = 0.028f, SpeedMax = 260f,
        },
        _ => new BikeShape
        {
            Wheelbase = 1.4f, FrontRadius = 0.30f, RearRadius = 0.31f, FrontTyre = 0.12f, RearTyre = 0.19f, Rake = 24f, HeadY = 0.87f,
            Grip = new(0.33f, 0.86f, 0.33f), BarRoot = new(0.1f, 0.88f, 0.39f), ClipOns = true, GripSweep = 0.25f, GripDroop = 0.16f,
            TankRearZ = -0.12f, TankFrontZ = 0.4f, TankTopY = 0.96f, TankHalfWidth = 0.19f,
            SeatFrontZ = -0.14f, SeatRearZ = -0.52f, SeatY = 0.83f, SeatHalfWidth = 0.15f, TailRearZ = -0.98f, TailY = 0.95f,
            EyeY = 1.2f, EyePitch = 9f, BarSpan = 0.55f,
            Dash = new(0f, 0.97f, 0.55f), DialRadius = 0.042f, DashOnBars = false,
            Mirror = new(0.3f, 1.0f, 0.62f), MirrorOnBars = false,
            Lamp = new(0f, 0.8f, 0.97f), LampRadius = 0.05f, ForkHalfSpacing = 0.1f, ForkRadius = 0.025f, SpeedMax = 320f,
        },
    };
}
