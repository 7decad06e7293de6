using Velorun.Engine;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// The overtaking lesson as a clip: seen from above, a bike at 108 km/h threads through four lanes of slower cars,
/// brushing past each one. Every close pass flashes an orange ring, raises a "+1" over the bike and counts up the
/// overtakes in the corner. Five seconds at 15 frames per second; the painting is in OvertakeClip.Painting.
/// </summary>
public sealed partial class OvertakeClip : TutorialClip
{
    public override int Width => 320;
    public override int Height => 180;
    public override int FrameCount => 75;
    public override float FrameRate => 15f;

    // --- The scene, in metres along the road and lanes across it ---------------------------------------------

    /// <summary>Pixels per metre of road.</summary>
    private const float Scale = 9f;

    /// <summary>Lane width (m); four lanes of one direction.</summary>
    private const float LaneWidth = 3.5f;
    private const int LaneCount = 4;

    /// <summary>Screen row of the bike's centre: the road ahead fills most of the frame.</summary>
    private const float BikeRow = 136f;

    /// <summary>Bike and car speeds (m/s): 108 and 43 km/h, so the bike gains 18 m every second.</summary>
    private const float BikeSpeed = 30f, CarSpeed = 12f;

    /// <summary>Car body in metres.</summary>
    private const float CarLength = 4.4f, CarWidth = 1.9f;

    /// <summary>Seconds a close-pass flash lasts.</summary>
    private const float FlashSeconds = 0.5f;

    // The cars: lane, distance ahead of the bike at the start (m), body colour, whether the bike passes it closely.
    private static readonly int[] carLane = { 1, 0, 2, 3, 1, 3 };
    private static readonly float[] carStart = { 16f, 21f, 40f, 64f, 66f, 90f };
    private static readonly bool[] carClose = { true, false, true, true, true, false };
    private static readonly Color[] carColour =
    {
        new(0.86f, 0.2f, 0.18f), new(0.93f, 0.93f, 0.9f), new(0.18f, 0.42f, 0.86f),
        new(0.98f, 0.76f, 0.12f), new(0.2f, 0.62f, 0.36f), new(0.55f, 0.28f, 0.7f),
    };

    // The bike's lane (fractional, 0 leftmost) at key times (s), eased between: it leans towards each car it brushes.
    private static readonly float[] pathTime = { 0f, 0.45f, 1.15f, 1.75f, 2.55f, 3.1f, 4.1f, 4.6f, 5f };
    private static readonly float[] pathLane = { 2f, 1.8f, 1.8f, 2.78f, 2.78f, 2.02f, 2.02f, 2.3f, 2.3f };

    /// <summary>Seconds into the clip at which the bike is level with car <paramref name="i"/>.</summary>
    private static float PassTime(int i) => carStart[i] / (BikeSpeed - CarSpeed);

    /// <summary>The bike's lane position at <paramref name="t"/> seconds.</summary>
    internal static float BikeLane(float t)
    {
        if (t <= pathTime[0]) return pathLane[0];
        for (int k = 1; k < pathTime.Length; k++)
        {
            if (t > pathTime[k]) continue;
            float u = (t - pathTime[k - 1]) / (pathTime[k] - pathTime[k - 1]);
            u = u * u * (3f - 2f * u);
            return pathLane[k - 1] + (pathLane[k] - pathLane[k - 1]) * u;
        }
        return pathLane[^1];
    }

    /// <summary>Close passes made by <paramref name="t"/> seconds.</summary>
    internal static int PassesBy(float t)
    {
        int n = 0;
        for (int i = 0; i < carStart.Length; i++)
            if (carClose[i] && PassTime(i) <= t) n++;
        return n;
    }

    private static float LaneX(float lane) => RoadCentre + (lane - (LaneCount - 1) * 0.5f) * LaneWidth * Scale;

    private const float RoadCentre = 160f;
    private const float RoadHalf = LaneCount * LaneWidth * Scale * 0.5f;

    /// <summary>Screen row of a point <paramref name="ahead"/> metres in front of the bike.</summary>
    private static float Row(float ahead) => BikeRow - ahead * Scale;

    public override void RenderFrame(int frame, ClipCanvas c)
    {
        float t = Math.Clamp(frame, 0, FrameCount - 1) / FrameRate;
        float travelled = BikeSpeed * t;
        PaintGround(c, travelled);
        PaintRoad(c, travelled);
        for (int i = 0; i < carStart.Length; i++) PaintCar(c, i, carStart[i] - (BikeSpeed - CarSpeed) * t);
        float lane = BikeLane(t);
        float drift = (BikeLane(t + 0.05f) - BikeLane(t - 0.05f)) * 10f;
        PaintBike(c, LaneX(lane), drift);
        for (int i = 0; i < carStart.Length; i++)
        {
            if (!carClose[i]) continue;
            float since = t - PassTime(i);
            if (since >= 0f && since < FlashSeconds) PaintPassFlash(c, i, LaneX(lane), since / FlashSeconds);
        }
        PaintCounter(c, PassesBy(t));
    }
}
