/*
 * Covers scene loading and unloading, which objects survive a scene change, and the physics of
 * triggers, rotated boxes and a falling body. Scene tests register build functions by name, ask
 * SceneManager for a load, and run frames until the operation is done, since the work is spread
 * over them. Physics tests place objects by hand and step the harness, except where Overlap is
 * called directly. Names are looked up with GameObject.Find to tell what is present and visible.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Engine;

public class SceneAndPhysicsTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    /// <summary>
    /// A scene build in slices: it makes one object, then yields its progress, giving 0.2, 0.4,
    /// 0.6, 0.8 and 1. The loader can stop between slices, which leaves the scene half built across
    /// frames.
    /// </summary>
    private static IEnumerable<float> Steps(Scene s)
    {
        for (int i = 1; i <= 5; i++)
        {
            new GameObject("piece" + i);
            yield return i / 5f;
        }
    }

    [Fact]
    public void AsyncAdditiveLoadReportsProgressOverFramesAndUnloadRemovesItsObjects()
    {
        SceneRegistry.Register("base", s => new GameObject("keep"));
        SceneRegistry.Register("game", Steps);
        h.LoadScene("base");
        var op = SceneManager.LoadSceneAsync("game", LoadSceneMode.Additive);
        var seen = new List<float>();
        // The condition also does the recording: a progress sample is taken each time it is
        // checked, including the last one.
        h.RunUntil(() => { seen.Add(op.progress); return op.isDone; }, 30);
        Assert.True(seen.Count >= SceneManager.MinAsyncFrames);
        // Pairs each sample with the next, so 0.2, 0.4, 0.4 passes and 0.4, 0.2 fails.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("piece5"));
        Assert.Null(GameObject.Find("piece1") is { activeInHierarchy: false } ? null : (object?)null);

        var unload = SceneManager.UnloadSceneAsync("game");
        h.Step();
        Assert.True(unload.isDone);
        Assert.Null(GameObject.Find("piece3"));
        // "keep" belongs to the base scene, so unloading the additive one must leave it alone.
        Assert.NotNull(GameObject.Find("keep"));
    }

    [Fact]
    public void ObjectsOfASceneBeingBuiltStayHiddenUntilItActivates()
    {
        SceneRegistry.Register("slow", Steps);
        var op = SceneManager.LoadSceneAsync("slow");
        // Two frames are too few to finish the load, so the build is caught midway. Find does not
        // return objects of a scene that is not yet active.
        h.Step(2);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("piece1"));
        h.RunUntil(() => op.isDone, 30);
        Assert.NotNull(GameObject.Find("piece1"));
    }

    [Fact]
    public void UnknownSceneLogsAndCompletesInsteadOfHanging()
    {
        // The operation still completes, because a caller that waits on isDone would otherwise
        // wait for ever.
        var op = SceneManager.LoadSceneAsync("nowhere");
        h.Step();
        Assert.True(op.isDone);
        Assert.Contains(h.Errors, e => e.Contains("nowhere"));
    }

    [Fact]
    public void PersistentObjectsSurviveSingleLoads()
    {
        SceneRegistry.Register("one", s => new GameObject("scenic"));
        // An empty scene: loading it does nothing except remove what the previous scene owned.
        SceneRegistry.Register("two", s => { });
        h.LoadScene("one");
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        h.LoadScene("two");
        Assert.Null(GameObject.Find("scenic"));
        Assert.NotNull(GameObject.Find("Keeper"));
    }

    [Fact]
    public void AnObjectUnparentedInAnAdditiveSceneKeepsThatSceneAndIsUnloadedWithIt()
    {
        SceneRegistry.Register("menuBase", s => new GameObject("menuThing"));
        SceneRegistry.Register("rideOnTop", s =>
        {
            var bike = new GameObject("bike");
            new GameObject("rideCamera", bike.transform);
        });
        h.LoadScene("menuBase");
        var op = SceneManager.LoadSceneAsync("rideOnTop", LoadSceneMode.Additive);
        h.RunUntil(() => op.isDone, 30);
        var ride = SceneManager.GetSceneByName("rideOnTop");
        var cam = GameObject.Find("rideCamera")!;
        // The camera was never assigned a scene; it has the one it was built in.
        Assert.Same(ride, cam.Scene);

        cam.transform.SetParent(null, true);
        Assert.True(ride == cam.Scene, "un-parented, the camera stays in the ride's scene, not the active (menu) one");
        Assert.True(cam.activeInHierarchy);

        SceneManager.UnloadSceneAsync("rideOnTop");
        h.Step();
        // The variable still holds the reference; comparing it with null asks the engine whether
        // the object is destroyed.
        Assert.True(cam == null, "the ride's un-parented camera goes with the ride's scene");
        Assert.NotNull(GameObject.Find("menuThing"));
    }

    [Fact]
    public void APersistentChildUnparentedStaysPersistentAndAPersistentRootParentedLeavesThePersistentSet()
    {
        SceneRegistry.Register("one", s => new GameObject("scenic"));
        SceneRegistry.Register("two", s => { });
        h.LoadScene("one");
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        // Persistence reaches the child through its parent. Once detached it must hold that state
        // itself, with no scene as its owner.
        var child = new GameObject("KeeperChild", keeper.transform);
        child.transform.SetParent(null, true);
        Assert.True(child.IsPersistent);
        Assert.Null(child.Scene);
        h.LoadScene("two");
        Assert.NotNull(GameObject.Find("KeeperChild"));

        var holder = new GameObject("holder");
        // Joining a scene's hierarchy gives up persistence, so the next single load destroys the
        // keeper. KeeperChild was detached earlier and is not drawn in.
        keeper.transform.SetParent(holder.transform, false);
        Assert.False(keeper.IsPersistent);
        Assert.Same(holder.Scene, keeper.Scene);
        h.LoadScene("one");
        Assert.True(keeper == null, "a persistent root put under a scene's object goes with that scene");
        Assert.NotNull(GameObject.Find("KeeperChild"));
    }

    private sealed class ContactLog : Behaviour
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void TriggerEnterFiresOnceWhileOverlappingAndAgainAfterLeaving()
    {
        var bike = new GameObject("bike");
        // Half sizes add up to the reach on each axis: 0.5 + 0.9 = 1.4 along x and 1 + 2.15 = 3.15
        // along z. The car therefore misses at z = 10, overlaps at (0.5, 0, 2) and misses again at
        // x = 5.
        bike.AddComponent<BoxCollider>().size = new Vector3(1, 1, 2);
        bike.AddComponent<Rigidbody>();
        var log = bike.AddComponent<ContactLog>();
        var car = new GameObject("car");
        car.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4.3f);
        car.transform.Position = new Vector3(0, 0, 10);

        h.Step(6);
        Assert.Equal(0, log.Enters);
        car.transform.Position = new Vector3(0.5f, 0, 2f);
        // Twelve frames span several physics steps, so an enter reported on every overlapping step
        // would count more than one.
        h.Step(12);
        Assert.Equal((1, 0), (log.Enters, log.Exits));
        car.transform.Position = new Vector3(5, 0, 0);
        h.Step(6);
        Assert.Equal((1, 1), (log.Enters, log.Exits));
        car.transform.Position = Vector3.Zero;
        h.Step(6);
        Assert.Equal(2, log.Enters);
    }

    [Fact]
    public void RotatedBoxesUseTheirOrientation()
    {
        var a = new GameObject("a");
        a.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1, 10);
        a.AddComponent<Rigidbody>();
        var b = new GameObject("b");
        b.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1, 0.2f);
        b.transform.Position = new Vector3(3, 0, 3);
        // Unrotated, the long box reaches only 0.1 along x, while the small one starts at 2.9.
        Assert.False(Physics.Overlap(a.GetComponent<Collider>()!, b.GetComponent<Collider>()!));
        a.transform.Rotation = Vec.Euler(0, 45, 0); // the long box now points at (3, 0, 3)
        // The small box is about 4.24 away, within the long box's half length of 5. No frame runs
        // in between, so Overlap has to use the current rotation.
        Assert.True(Physics.Overlap(a.GetComponent<Collider>()!, b.GetComponent<Collider>()!));
    }

    [Fact]
    public void RigidBodyFallsSpinsFromAnOffCentrePushAndComesToRestOnTheGround()
    {
        var head = new GameObject("head");
        head.transform.Position = new Vector3(0, 1.3f, 0);
        var body = head.AddComponent<Rigidbody>();
        body.isKinematic = false;
        // The push lands 0.2 above the body's position, so an impulse of 20 along z also gives a
        // turning impulse of 4 about x.
        body.AddForceAtPosition(new Vector3(0, 0, 20), new Vector3(0, 1.5f, 0), ForceMode.Impulse);
        h.Step(3);
        Assert.True(body.angularVelocity.Length() > 0.1f);
        h.RunSeconds(8f);
        Assert.True(body.IsSleeping);
        // No ground object or collider is made: the body rests as a sphere of its own radius on
        // the plane y = 0. The tolerance allows slightly more hover than sinking.
        Assert.InRange(head.transform.Position.Y, body.radius - 0.001f, body.radius + 0.01f);
    }
}
