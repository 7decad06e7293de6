using System.Numerics;
using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>The stand-in rider: speed from the throttle and brake each physics step, steering each frame, contacts counted.</summary>
internal sealed class StandInRider : Behaviour
{
    /// <summary>Top speed in m/s (108 km/h), a city ride's pace.</summary>
    private const float TopSpeed = 30f;

    /// <summary>Sideways speed while steering, m/s: a lane in about half a second.</summary>
    private const float SteerSpeed = 7f;

    public float Speed { get; private set; }
    public int Contacts { get; private set; }
    public int Separations { get; private set; }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        if (Input.GetKey(KeyCode.DownArrow)) Speed = MathF.Max(0f, Speed - 12f * dt);
        else if (Input.GetKey(KeyCode.UpArrow)) Speed = MathF.Min(TopSpeed, Speed + 6f * dt);
    }

    protected override void Update()
    {
        float steer = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var p = transform.Position;
        float edge = StandInCrowd.LanesEachWay * StandInCrowd.LaneWidth - 0.5f;
        p.X = Mathf.Clamp(p.X + steer * SteerSpeed * Time.deltaTime, -edge, edge);
        p.Z += Speed * Time.deltaTime;
        transform.Position = p;
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -steer * 0.3f);
    }

    protected override void OnTriggerEnter(Collider other) => Contacts++;
    protected override void OnTriggerExit(Collider other) => Separations++;
}
