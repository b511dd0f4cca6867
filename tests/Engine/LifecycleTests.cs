/*
 * Pins down when component callbacks run and how roots, coroutines, templates and destroyed
 * objects behave as frames pass. Probe writes each callback to one static list, and the tests
 * advance the world with Frames or Runtime.Run and compare what was written. xUnit builds a new
 * instance for each test, so clearing the list in the constructor keeps one test's entries out of
 * the next. LookupTests covers searching while a destroy is pending.
 */
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

public class LifecycleTests : WorldFixture
{
    /// <summary>
    /// Static because the engine creates the probes through AddComponent, which gives them no
    /// reference to the running test.
    /// </summary>
    static readonly List<string> calls = new();

    sealed class Probe : Component
    {
        public string Id = "";
        protected override void Awake() => calls.Add(Id + ":awake");
        protected override void OnEnable() => calls.Add(Id + ":enable");
        protected override void Start() => calls.Add(Id + ":start");
        protected override void Update() => calls.Add(Id + ":update");
        protected override void LateUpdate() => calls.Add(Id + ":late");
        protected override void OnDisable() => calls.Add(Id + ":disable");
        protected override void OnDestroy() => calls.Add(Id + ":destroy");
    }

    /// <summary>
    /// Throws on each frame from the one callback that InLate selects; the exception text tells the
    /// two cases apart in the log.
    /// </summary>
    sealed class Faulty : Component
    {
        public bool InLate;
        protected override void Update() { if (!InLate) throw new InvalidOperationException("update"); }
        protected override void LateUpdate() { if (InLate) throw new InvalidOperationException("late"); }
    }

    public LifecycleTests() => calls.Clear();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingUpdateIsReportedAndTheRestOfTheRunStillRuns(bool inLate)
    {
        var before = new GameObject("a").AddComponent<Probe>();
        before.Id = "a";
        // Sits between a and b, so b gets its turn only if the run carries on past the failure.
        new GameObject("f").AddComponent<Faulty>().InLate = inLate;
        var after = new GameObject("b").AddComponent<Probe>();
        after.Id = "b";
        var errors = new List<string>();
        void Capture(LogLevel level, string text) { if (level == LogLevel.Exception) errors.Add(text); }
        Log.Written += Capture;
        // When this is off, a failure is logged at Exception level and the frame continues. The
        // finally block must turn it on again, because the last part of the test expects Frames to
        // throw.
        Runtime.RethrowFailures = false;
        try
        {
            Frames(2);
        }
        finally
        {
            Runtime.RethrowFailures = true;
            Log.Written -= Capture;
        }
        Assert.Equal(2, calls.Count(c => c == "b:update"));
        Assert.Equal(2, calls.Count(c => c == "b:late"));
        // One error per frame: the failing component keeps being called after its first failure.
        Assert.Equal(2, errors.Count(e => e.Contains(inLate ? "late" : "update")));

        calls.Clear();
        var failure = Assert.Throws<ComponentFailureException>(() => Frames());
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    [Fact]
    public void RootsKeepTheirOrderWhenOnesFromTheMiddleLeave()
    {
        var names = new[] { "r0", "r1", "r2", "r3", "r4", "r5" };
        var roots = names.Select(n => new GameObject(n)).ToArray();
        // Without r2 and the destroyed r3 the roots are r0 r1 r4 r5, and late joins at the end.
        // Parenting r4 and releasing it again costs it its old place, so it returns behind late.
        roots[2].Transform.SetParent(roots[0].Transform);
        EngineObject.DestroyImmediate(roots[3]);
        var late = new GameObject("late");
        roots[4].Transform.SetParent(roots[1].Transform);
        roots[4].Transform.SetParent(null);

        string Order() => string.Join(" ", Scene.RootObjects.Select(g => g.Name));
        Assert.Equal("r0 r1 r5 late r4", Order());
        Assert.Equal(3, late.Transform.SiblingIndex);
        late.Transform.SetAsFirstSibling();
        Assert.Equal("late r0 r1 r5 r4", Order());
        Assert.Equal(4, roots[4].Transform.SiblingIndex);
        Assert.Same(roots[5], GameObject.Find("r5"));
    }

    [Fact]
    public void SceneWakesAndEnablesEverythingBeforeAnyFirstFrame()
    {
        Runtime.Scenes.Register("Two", _ =>
        {
            // Id is assigned after AddComponent, yet the expected awake entry already carries it,
            // so waking must wait until the builder has set the fields.
            new GameObject("a").AddComponent<Probe>().Id = "a";
            new GameObject("b").AddComponent<Probe>().Id = "b";
        });
        Runtime.Scenes.LoadSceneAsync("Two");
        Frames(3);
        // Awake and enable go object by object, then each later phase covers both objects before
        // the next begins. Take(10) cuts off the updates of any further frames.
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable", "a:start", "b:start", "a:update", "b:update", "a:late", "b:late" },
            calls.Take(10));
    }

    [Fact]
    public void DestroyIsCommittedAtTheEndOfTheFrame()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>(); p.Id = "x";
        Frames();
        calls.Clear();
        // Destroy marks the object dead at once but calls nothing; it still gets Update and
        // LateUpdate in the coming frame, and only then OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        Assert.False(go.IsAlive);
        Assert.Empty(calls);
        Frames();
        Assert.Equal(new[] { "x:update", "x:late", "x:disable", "x:destroy" }, calls);
        Frames();
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirRoutines()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var p = child.AddComponent<Probe>(); p.Id = "c";
        int ticks = 0;
        p.StartCoroutine(Count());
        Frames(2);
        // The child's own active flag is never touched, so both its OnDisable and the end of its
        // coroutine come from the parent's state.
        parent.SetActive(false);
        int before = ticks;
        Frames(3);
        Assert.Equal(before, ticks);
        Assert.Contains("c:disable", calls);
        Assert.Null(GameObject.Find("p/c"));

        System.Collections.IEnumerator Count() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void RoutinesWaitSecondsFramesAndConditions()
    {
        var host = new GameObject("h").AddComponent<Probe>();
        var log = new List<string>();
        bool flag = false;
        host.StartCoroutine(Routine());
        // StartCoroutine runs the routine up to its first yield before returning, so no frame is
        // needed for this entry.
        Assert.Equal(new[] { "begin" }, log);
        Runtime.Run(0.45f);
        Assert.Equal(new[] { "begin" }, log);
        Frames(5);
        Assert.Contains("after-seconds", log);
        Frames(3);
        Assert.DoesNotContain("after-until", log);
        flag = true;
        Frames(2);
        Assert.Equal(new[] { "begin", "after-seconds", "nested", "after-until" }, log);

        System.Collections.IEnumerator Routine()
        {
            log.Add("begin");
            yield return new WaitForSeconds(0.5f);
            log.Add("after-seconds");
            // The outer routine resumes only when the nested one has finished, which fixes the
            // place of "nested" in the log.
            yield return Nested();
            yield return new WaitUntil(() => flag);
            log.Add("after-until");
        }
        System.Collections.IEnumerator Nested() { log.Add("nested"); yield break; }
    }

    [Fact]
    public void TemplatesBuildDormantThenWakeWithTheirFieldsSet()
    {
        var template = new Prefab("Poop", root =>
        {
            var probe = root.AddComponent<Probe>();
            // The copy stays dormant while this builder runs, so Awake sees the Id. No frame
            // follows, hence no start entry in the expected list.
            probe.Id = "copy";
            new GameObject("Shine", root.Transform);
        });
        var parent = new GameObject("Line");
        var copy = template.Instantiate(parent.Transform);
        Assert.Equal("Poop", copy.Name);
        Assert.Equal(new[] { "copy:awake", "copy:enable" }, calls);
        Assert.NotNull(GameObject.Find("Line/Poop/Shine"));
    }

    [Fact]
    public void WorldPositionStaysOnReparent()
    {
        var a = new GameObject("a"); a.Transform.Position = new(1, 0, 5);
        var b = new GameObject("b"); b.Transform.Position = new(3, 0, 2);
        // Passing true keeps the world position, so the local one becomes (3, 0, 2) − (1, 0, 5) =
        // (2, 0, −3). Passing false below keeps those local numbers, which then count as world
        // ones since a has no parent.
        b.Transform.SetParent(a.Transform, true);
        Assert.Equal(new(3, 0, 2), b.Transform.Position);
        Assert.Equal(new(2, 0, -3), b.Transform.LocalPosition);
        b.Transform.SetParent(a.Transform.Parent, false);
        Assert.Equal(new(2, 0, -3), b.Transform.Position);
    }
}

public class LookupTests : WorldFixture
{
    sealed class Marker : Component { }

    [Fact]
    public void FindFirstSkipsObjectsWhoseDestroyIsPending()
    {
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second").AddComponent<Marker>();
        Assert.Same(first, Runtime.FindFirst<Marker>());
        // No frame runs after this, so the object is only marked, and the search must already pass
        // over it.
        EngineObject.Destroy(first.GameObject);
        Assert.Same(second, Runtime.FindFirst<Marker>());
    }
}
