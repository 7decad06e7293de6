using System.Collections;
using System.Numerics;
using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>
/// A stand-in traffic car: drives its lane, is recycled ahead or behind when it leaves the rider's range, blinks its
/// indicator from a timed routine, sways from a per-step routine (one in seven), changes lanes frame by frame (one in
/// five) and honks from a repeating delayed call (one in ten). Every wait is made once, so the steady state allocates nothing.
/// </summary>
internal sealed class StandInMover : Behaviour
{
    /// <summary>Range kept around the rider, metres: behind it, then ahead (a ride's traffic window).</summary>
    private const float RangeBehind = 60f, RangeAhead = 500f;

    internal StandInRider? Rider;
    internal GameObject? Indicator;
    internal int Slot;

    private float speed, laneX, sway;
    private WaitForSeconds? blinkWait, laneWait;

    public int Recycles { get; private set; }
    public int Honks { get; private set; }

    protected override void Start()
    {
        PlaceAhead(Rand.Range(-RangeBehind, RangeAhead));
        blinkWait = new WaitForSeconds(Rand.Range(0.4f, 1.2f));
        StartCoroutine(Blink());
        if (Slot % 7 == 0) StartCoroutine(Sway());
        if (Slot % 5 == 0)
        {
            laneWait = new WaitForSeconds(Rand.Range(2f, 6f));
            StartCoroutine(ChangeLanes());
        }
        if (Slot % 10 == 0) InvokeRepeating(Honk, Rand.Range(1f, 5f), Rand.Range(3f, 8f));
    }

    protected override void Update()
    {
        if (Rider == null) return;
        var p = transform.Position;
        p.Z += speed * Time.deltaTime;
        p.X = laneX + sway;
        transform.Position = p;
        float rz = Rider.transform.Position.Z;
        if (p.Z < rz - RangeBehind) PlaceAhead(Rand.Range(RangeAhead * 0.5f, RangeAhead));
        else if (p.Z > rz + RangeAhead) PlaceAhead(-RangeBehind * 0.9f);
    }

    private void PlaceAhead(float offset)
    {
        Recycles++;
        int lane = Rand.RangeInt(0, StandInCrowd.LanesEachWay * 2 - 1);
        bool oncoming = lane < StandInCrowd.LanesEachWay;
        laneX = (lane - StandInCrowd.LanesEachWay + 0.5f) * StandInCrowd.LaneWidth;
        speed = oncoming ? -Rand.Range(12f, 25f) : Rand.Range(8f, 22f);
        float rz = Rider == null ? 0f : Rider.transform.Position.Z;
        transform.Position = new Vector3(laneX, 0f, rz + offset);
        transform.LocalRotation = oncoming ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return blinkWait;
            if (Indicator != null) Indicator.SetActive(!Indicator.activeSelf);
        }
    }

    private IEnumerator Sway()
    {
        float phase = Slot;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            phase += Time.fixedDeltaTime;
            sway = 0.25f * MathF.Sin(phase * 1.7f);
        }
    }

    private IEnumerator ChangeLanes()
    {
        while (true)
        {
            yield return laneWait;
            float from = laneX;
            float to = Mathf.Clamp(laneX + (Rand.Bool ? StandInCrowd.LaneWidth : -StandInCrowd.LaneWidth),
                -StandInCrowd.LanesEachWay * StandInCrowd.LaneWidth + 1.75f, StandInCrowd.LanesEachWay * StandInCrowd.LaneWidth - 1.75f);
            for (int f = 1; f <= 45; f++)
            {
                laneX = from + (to - from) * (f / 45f);
                yield return null;
            }
        }
    }

    private void Honk() => Honks++;
}
