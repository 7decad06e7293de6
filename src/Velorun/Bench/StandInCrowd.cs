using System.Numerics;
using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>
/// The stand-in ride until the traffic exists: a rider weaving through a few hundred recycled movers, built from a
/// template, with per-frame, per-step and late behaviours, waits of every kind, repeating delayed calls, trigger boxes
/// and objects switched on and off. It exercises the engine loop the way a ride will, without the game's systems.
/// </summary>
public static class StandInCrowd
{
    public const string SceneName = "benchStandInCrowd";
    public const string MoverTemplate = "_Bench/StandInMover";

    /// <summary>Movers in the scene: a busy road's cars with their parts are of this order.</summary>
    public const int MoverCount = 300;

    /// <summary>One mover in six carries a trigger box: 50 boxes, about the traffic a ride keeps in range.</summary>
    public const int ColliderEvery = 6;

    /// <summary>Lanes each way; the road is 2 x 3 lanes of 3.5 m.</summary>
    public const int LanesEachWay = 3;
    public const float LaneWidth = 3.5f;

    private static int segmentEnd, steer;
    private static bool braking;

    static StandInCrowd() => StaticState.Register(() => { segmentEnd = steer = 0; braking = false; });

    /// <summary>The weaving input: steer left, right or straight for a third of a second to a second and a half, braking one move in ten.</summary>
    public static readonly InputScript Input = Weave;

    public static void Register()
    {
        Templates.Register(MoverTemplate, BuildMover);
        SceneRegistry.Register(SceneName, Build);
    }

    public static BenchScenario Scenario() =>
        new("standInCrowd", BenchRole.Ride, static () => SceneManager.LoadScene(SceneName), Input)
        {
            IsStandIn = true,
            IsReady = static () => !SceneManager.IsBusy && SceneManager.IsLoaded(SceneName),
        };

    private static void Build(Scene scene)
    {
        var riderObject = new GameObject("StandInRider");
        var rider = riderObject.AddComponent<StandInRider>();
        riderObject.AddComponent<Rigidbody>();
        riderObject.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.4f, 2.1f);

        var camera = new GameObject("StandInCamera");
        camera.AddComponent<StandInFollower>().Target = rider;

        for (int i = 0; i < MoverCount; i++)
        {
            var m = EngineObject.Instantiate(MoverTemplate);
            if (m == null) return;
            m.name = "Mover" + i;
            var mover = m.GetComponent<StandInMover>()!;
            mover.Rider = rider;
            mover.Slot = i;
            if (i % ColliderEvery == 0) m.AddComponent<BoxCollider>().size = new Vector3(1.9f, 1.5f, 4.4f);
        }
    }

    private static GameObject BuildMover()
    {
        var root = new GameObject("Mover");
        var body = new GameObject("Body", root.transform);
        body.transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var indicator = new GameObject("Indicator", root.transform);
        indicator.transform.LocalPosition = new Vector3(-0.9f, 0.8f, 2.1f);
        root.AddComponent<StandInMover>().Indicator = indicator;
        return root;
    }

    private static void Weave(InputState raw, int frame)
    {
        if (frame == 0) { segmentEnd = 0; steer = 0; braking = false; }
        if (frame >= segmentEnd)
        {
            segmentEnd = frame + Rand.RangeInt(20, 90);
            steer = Rand.RangeInt(-1, 1);
            braking = Rand.Value < 0.1f;
        }
        raw.Keys[(int)KeyCode.LeftArrow] = steer < 0;
        raw.Keys[(int)KeyCode.RightArrow] = steer > 0;
        raw.Keys[(int)KeyCode.UpArrow] = !braking;
        raw.Keys[(int)KeyCode.DownArrow] = braking;
    }
}
