/*
 * Pins down when the engine runs component callbacks, coroutines and delayed calls, and when
 * objects come into being and go. Small Behaviour classes write their callbacks to the static list
 * Calls or count their wake-ups. A test builds objects, moves the world on through the harness,
 * then compares the exact sequence or count. Order matters throughout: labels have to be set
 * before Awake records them, and destruction only shows after a step.
 */
using System.Collections;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Engine;

public class ObjectLifecycleTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    /// <summary>
    /// Static so that recorders can reach it without a reference to the test. It outlives a test
    /// instance, hence the Clear before a test reads it.
    /// </summary>
    internal static readonly List<string> Calls = new();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Read at the moment a callback runs, so an Awake that came before the label was set would
        /// show up as "?.Awake".
        /// </summary>
        public string Label = "?";
        protected override void Awake() => Calls.Add(Label + ".Awake");
        protected override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected override void Start() => Calls.Add(Label + ".Start");
        protected override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected override void Update() => Calls.Add(Label + ".Update");
        protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// Plain carries no order attribute, so the negative order is the only thing that can put Early
    /// in front of it.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        protected override void Update() => Calls.Add("Early.Update");
    }

    private sealed class Plain : Behaviour
    {
        protected override void Update() => Calls.Add("Plain.Update");
    }

    [Fact]
    public void CallbacksRunInDocumentedOrderAcrossASceneLoad()
    {
        Calls.Clear();
        SceneRegistry.Register("a", s =>
        {
            var go = new GameObject("A");
            var r = go.AddComponent<Recorder>();
            r.Label = "A"; // set before Awake: Awake waits for the build to end
        });
        // The label is assigned after AddComponent returns, which works only because the scene
        // build holds Awake back.
        SceneRegistry.Register("b", s => new GameObject("B").AddComponent<Recorder>().Label = "B");
        h.LoadScene("a");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Calls);
        Calls.Clear();
        h.Step(); // the load's frame and this one make 1/30 s: one 0.02 s physics step falls due now
        Assert.Equal(new[] { "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Calls);
        Calls.Clear();
        SceneManager.LoadScene("b");
        // LoadScene only asks for the load; this step carries it out. The old scene must be torn
        // down before the new one wakes, so that B never sees A's objects.
        h.Step();
        Assert.Contains("A.OnDisable", Calls);
        Assert.True(Calls.IndexOf("A.OnDestroy") < Calls.IndexOf("B.Awake"), string.Join(",", Calls));
        Assert.Null(GameObject.Find("A"));
        Assert.NotNull(GameObject.Find("B"));
    }

    [Fact]
    public void ExecutionOrderAttributeWinsOverCreationOrder()
    {
        Calls.Clear();
        // Plain is created first on purpose: by creation order alone the result would be the
        // reverse of the one expected.
        new GameObject("p").AddComponent<Plain>();
        new GameObject("e").AddComponent<Early>();
        h.Step();
        Assert.Equal(new[] { "Early.Update", "Plain.Update" }, Calls);
    }

    [Fact]
    public void DeactivationCascadesToChildrenAndReactivationDoesNotAwakeTwice()
    {
        Calls.Clear();
        var parent = new GameObject("parent");
        // The explicit build bracket delays Awake until EndBuild, leaving time to set the label on
        // an active object.
        World.BeginBuild();
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Recorder>().Label = "C";
        World.EndBuild();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child keeps its own flag while the parent is off; activeInHierarchy combines the
        // two, which is why reactivating the parent is enough to bring the child back.
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.OnDisable", "C.OnEnable" }, Calls);
    }

    [Fact]
    public void InactiveObjectGetsAwakeOnlyWhenFirstActivated()
    {
        Calls.Clear();
        var go = new GameObject("late");
        // Deactivated before the component is added, so AddComponent has no active object on which
        // to run Awake.
        go.SetActive(false);
        go.AddComponent<Recorder>().Label = "L";
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "L.Awake", "L.OnEnable" }, Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheFrameBoundaryAndDestroyedObjectsCompareToNull()
    {
        var go = new GameObject("doomed");
        GameObject.Destroy(go);
        // Equality with null is the engine's own: it turns true once the object is destroyed,
        // although the C# reference still points to it. That is why IsDestroyed can be read below.
        Assert.True(go != null);
        h.Step();
        Assert.True(go == null);
        Assert.True(go!.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
    }

    private sealed class Waiter : Behaviour
    {
        public int Scaled, Real, Fixed;
        protected override void Start()
        {
            StartCoroutine(ScaledWait());
            StartCoroutine(RealWait());
            StartCoroutine(FixedWait());
        }
        private IEnumerator ScaledWait() { yield return new WaitForSeconds(1f); Scaled++; }
        private IEnumerator RealWait() { yield return new WaitForSecondsRealtime(1f); Real++; }
        /// <summary>
        /// Never ends by itself, so it counts physics steps for as long as its object lives.
        /// </summary>
        private IEnumerator FixedWait() { while (true) { yield return WaitForFixedUpdate.Instance; Fixed++; } }
    }

    [Fact]
    public void ScaledWaitsStandStillUnderPauseWhileRealTimeWaitsRun()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        // Two real seconds become about 0.0000002 scaled seconds, far short of both the 1 s wait
        // and one 0.02 s physics step.
        Time.timeScale = 0.0000001f;
        h.RunSeconds(2f);
        Assert.Equal(0, w.Scaled);
        Assert.Equal(1, w.Real);
        Assert.Equal(0, w.Fixed);
        Time.timeScale = 1f;
        h.RunSeconds(1.05f);
        Assert.Equal(1, w.Scaled);
        // 1.05 s / 0.02 s is 52.5 steps; the range leaves room for where the frames and the
        // physics clock fall.
        Assert.InRange(w.Fixed, 50, 54);
    }

    [Fact]
    public void RoutinesAndDelayedCallsDieWithTheirObject()
    {
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        int called = 0;
        // Lets Start run, so three coroutines are waiting when the object is destroyed.
        h.Step();
        w.Invoke(() => called++, 0.5f);
        GameObject.Destroy(go);
        h.RunSeconds(2f);
        Assert.Equal(0, called);
        // The count covers the whole world, and FixedWait would keep it above zero if destruction
        // did not stop it.
        Assert.Equal(0, World.RoutineCount);
    }

    [Fact]
    public void TemplatesBuildFreshTreesAndUnknownPathsLog()
    {
        Templates.Register("_Bikes/Ingame/Test", () =>
        {
            var root = new GameObject("Bike");
            new GameObject("Handlebar", root.transform);
            root.AddComponent<Recorder>().Label = "T";
            return root;
        });
        Calls.Clear();
        var a = EngineObject.Instantiate("_Bikes/Ingame/Test");
        var b = EngineObject.Instantiate("_Bikes/Ingame/Test");
        Assert.NotNull(a!.transform.Find("Handlebar"));
        Assert.NotSame(a, b);
        // One Awake per instance, already labelled "T": Instantiate holds Awake back until the
        // template function has returned.
        Assert.Equal(2, Calls.Count(c => c == "T.Awake"));
        Assert.Null(EngineObject.Instantiate("_Bikes/Ingame/Missing"));
        Assert.Single(h.Errors);
    }
}
