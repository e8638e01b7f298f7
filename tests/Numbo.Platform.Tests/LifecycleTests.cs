/*
 * Checks when and in what order the runtime calls its components, from Awake to OnDestroy, and how
 * scenes, time, pause and templates affect that. Probe components made by Make write their calls
 * as "tag.Call" into the shared _journal, which the tests compare with an expected list. Most
 * tests build a scene through LoadScene, clear the journal and then step the headless host by
 * hand. The length of a frame is passed to the step, so results do not hang on the real clock.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;

namespace Numbo.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    readonly List<string> _journal = [];

    public LifecycleTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Tag and Journal are set after Add has returned. During a scene build that is early enough,
    /// because Awake waits until the build is done.
    /// </summary>
    Probe Make(string tag, SceneObject? parent = null)
    {
        var p = new SceneObject(tag, parent).Add<Probe>();
        p.Tag = tag;
        p.Journal = _journal;
        return p;
    }

    /// <summary>
    /// Registers the scene, loads it and runs it until its objects have started. The frames have
    /// length 0, so no time is left over towards a fixed step when the test goes on. Clear the
    /// journal afterwards unless the start-up calls are wanted.
    /// </summary>
    void LoadScene(string name, Action build)
    {
        _host.Runtime.Scenes.Register(name, _ => build());
        _host.Runtime.Scenes.LoadScene(name);
        _host.Step(0f);  // the load happens at the end of this frame
        _host.Step(0f);  // and its objects start in the next
    }

    [Fact]
    public void A_scene_object_gets_awake_enable_start_then_update_fixed_and_late_in_order()
    {
        LoadScene("A", () => Make("a"));
        // FixedUpdate is missing here because no time has passed in the loading frames. The step
        // of 0.02 s below is long enough for one, and it falls between Update and LateUpdate.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);
        _journal.Clear();
        _host.Step(0.02f);
        Assert.Equal(["a.Update", "a.FixedUpdate", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Awake_runs_after_the_scene_has_set_its_fields_and_start_runs_once()
    {
        string? seen = null;
        LoadScene("A", () =>
        {
            // Make has already set the tag to "a". If Awake ran inside Add or straight after Make,
            // the journal would not hold "configured.Awake".
            var p = Make("a");
            p.Tag = "configured";
            p.Journal = _journal;
            _ = seen;
        });
        // Three more frames, so that a Start repeated per frame would show in the count.
        _host.Run(3);
        Assert.Equal(1, _journal.Count(e => e == "configured.Awake"));
        Assert.Equal(1, _journal.Count(e => e == "configured.Start"));
    }

    /// <summary>
    /// The order is depth first: a parent, then its children as they were made, then the next root.
    /// </summary>
    [Fact]
    public void Children_update_in_hierarchy_order()
    {
        LoadScene("A", () =>
        {
            var root = Make("root");
            Make("first", root.SceneObject);
            Make("second", root.SceneObject);
            Make("other");
        });
        _journal.Clear();
        _host.Step();
        Assert.Equal(["root.Update", "first.Update", "second.Update", "other.Update"], _journal.Where(e => e.EndsWith(".Update")));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_children_with_it()
    {
        Probe? parent = null;
        LoadScene("A", () =>
        {
            parent = Make("parent");
            Make("child", parent.SceneObject);
        });
        _journal.Clear();
        // Destroy just marks the object. It still gets its Update in the coming frame and is gone
        // when that frame ends.
        parent!.SceneObject.Destroy();
        Assert.False(parent.SceneObject.IsDestroyed);
        _host.Step();
        Assert.True(parent.SceneObject.IsDestroyed);
        Assert.Contains("parent.Update", _journal);
        // Disabling goes from the parent down, destroying from the children up, so a parent's
        // OnDestroy runs after its children's. The filter "OnD" lets both kinds of call through.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "child.OnDestroy", "parent.OnDestroy"], _journal.Where(e => e.Contains("OnD")));
        Assert.Null(_host.Find("parent"));
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake()
    {
        Probe? a = null;
        LoadScene("A", () => { a = Make("a"); Make("b", a.SceneObject); });
        _journal.Clear();
        a!.SceneObject.SetActive(false);
        _host.Step(0f);
        a.SceneObject.SetActive(true);
        _host.Step(0f);
        // The frame between the two switches leaves no entry, as inactive objects are not updated.
        // Neither Awake nor Start appears again after the second switch.
        Assert.Equal(["a.OnDisable", "b.OnDisable", "a.OnEnable", "b.OnEnable", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], _journal);
    }

    [Fact]
    public void An_object_created_inactive_never_awakes_until_activated()
    {
        Probe? a = null;
        LoadScene("A", () => { var o = new SceneObject("holder"); o.SetActive(false); a = Make("a", o); });
        _host.Run(2);
        Assert.Empty(_journal);
        // Activating the parent calls Awake and OnEnable at once, without a frame. Start is not
        // among the entries, since no step has run yet.
        a!.SceneObject.Parent!.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_the_rest_is_destroyed()
    {
        Probe? keep = null;
        LoadScene("A", () => { keep = Make("keep"); keep.SceneObject.DontDestroyOnLoad(); Make("drop"); });
        // Loading B destroys what A has made, except for the object marked with DontDestroyOnLoad.
        LoadScene("B", () => Make("new"));
        Assert.Equal("B", _host.Scene);
        Assert.False(keep!.SceneObject.IsDestroyed);
        Assert.NotNull(_host.Find("keep"));
        Assert.Null(_host.Find("drop"));
        Assert.Contains("drop.OnDestroy", _journal);
        Assert.DoesNotContain("keep.OnDestroy", _journal);
    }

    [Theory]
    [InlineData(0.01f, 1, 0)]  // less than a step: none yet
    [InlineData(0.02f, 1, 1)]  // exactly one step
    [InlineData(0.05f, 1, 2)]  // two steps, 0.01 carried over
    [InlineData(0.05f, 2, 5)]  // the carry adds up across frames
    [InlineData(1.00f, 1, 5)]  // a frame never counts for more than 0.1 s
    public void Fixed_steps_come_from_an_accumulator(float dt, int frames, int expected)
    {
        // LoadScene leaves no time over, so the count starts from zero. With two frames of 0.05 s,
        // the first gives 2 steps of 0.02 and leaves 0.01, and the second has 0.06 and gives 3,
        // which makes 5.
        LoadScene("A", () => Make("a"));
        _journal.Clear();
        _host.Run(frames, dt);
        Assert.Equal(expected, _journal.Count(e => e == "a.FixedUpdate"));
    }

    [Fact]
    public void Time_scale_slows_the_delta_but_not_the_unscaled_one()
    {
        _host.Runtime.Time.TimeScale = 0.5f;
        _host.Step(0.05f);
        Assert.Equal(0.025f, _host.Runtime.Time.DeltaTime, 5);
        Assert.Equal(0.05f, _host.Runtime.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component_once()
    {
        LoadScene("A", () => Make("a"));
        _journal.Clear();
        _host.Runtime.SetPaused(true);
        _host.Runtime.SetPaused(true);
        _host.Runtime.SetPaused(false);
        _host.Runtime.Quit();
        _host.Runtime.Quit();
        // Repeating a pause or a quit adds nothing. Quitting while running sends Pause:True before
        // Quit, so a component that saves on pause gets its chance on quitting too.
        Assert.Equal(["a.Pause:True", "a.Pause:False", "a.Pause:True", "a.Quit"], _journal);
    }

    [Fact]
    public void A_template_makes_independent_copies_that_awake_after_they_are_built()
    {
        var template = new Template<Probe>("Block", root =>
        {
            var p = root.Add<Probe>();
            p.Tag = "copy";
            p.Journal = _journal;
            new SceneObject("Label", root);
        });
        var a = template.Instantiate(name: "A");
        var b = template.Instantiate(name: "B");
        a.Transform.LocalPosition = new Vector3(1, 2, 0);
        Assert.Equal(Vector3.Zero, b.Transform.LocalPosition);
        // No frame has run, so Awake comes with Instantiate, yet late enough to see the tag set in
        // the build. The count is taken before the third copy is made below.
        Assert.Equal(2, _journal.Count(e => e == "copy.Awake"));
        Assert.NotNull(a.SceneObject.Find("Label"));
        Assert.Same(template, b.SceneObject.SourceTemplate);
        Assert.Equal("Block(Clone)", template.Instantiate().Name);
    }

    [Fact]
    public void A_failing_component_is_rethrown_headless_and_logged_with_its_path_on_the_desktop()
    {
        new SceneObject("Broken", new SceneObject("Parent")).Add<Thrower>();
        // CatchExceptions is still off, so the component's exception comes out of Step and the
        // test can see it.
        Assert.Throws<InvalidOperationException>(() => _host.Step());

        _host.Runtime.CatchExceptions = true;
        _host.Step();
        // The count covers both steps, so the failure that was thrown on left no such entry.
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "Parent/Broken"));
    }

    sealed class Thrower : Component
    {
        public override void Update(float dt) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        LoadScene("A", () => Make("a"));
        // The refusal is known at once from the return value. The step after it shows that no load
        // was left waiting.
        Assert.False(_host.Runtime.Scenes.LoadScene("Nowhere"));
        _host.Step();
        Assert.Equal("A", _host.Scene);
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void An_async_load_reports_progress_and_waits_while_activation_is_held()
    {
        _host.Runtime.Scenes.Register("B", _ => Make("b"));
        var op = _host.Runtime.Scenes.LoadSceneAsync("B")!;
        op.AllowSceneActivation = false;
        _host.Run(3);
        // While activation is held, progress stops at 0.9 however many frames pass. Once it is
        // allowed, a single step finishes the load and switches the scene.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", _host.Scene);
    }

    /// <summary>
    /// The child lies 2 units from a, whose scale is 2, so its local offset must become 1 unit
    /// long, turned back by the 90 degrees. Its local scale becomes 1 / 2 = 0.5 to keep its size.
    /// </summary>
    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        a.Transform.LocalRotation = 90;
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(5, 4, 0);
        child.SetParent(a);
        Assert.Equal(new Vector3(5, 4, 0).X, child.Transform.Position.X, 4);
        Assert.Equal(4f, child.Transform.Position.Y, 4);
        Assert.Equal(0.5f, child.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// A thing enabled and then hidden before its first frame waits for its start; once its scene is gone nothing
    /// may hold it (each visit of such a scene would otherwise be kept for the rest of the run).
    /// </summary>
    [Fact]
    public void A_thing_hidden_before_it_started_is_let_go_with_its_scene()
    {
        LoadScene("A", () => Make("a"));
        var hidden = HideBeforeStart();
        _host.Run(3);
        LoadScene("B", () => Make("b"));
        _host.Run(3);

        // The second collection takes what was held until the finalizers had run. The journal
        // holds strings, not probes, so it does not keep the object alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(hidden.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the local p could then live on in the caller's frame and keep the probe
    /// from being collected, and the test would fail for no fault of the runtime.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference HideBeforeStart()
    {
        var p = Make("hidden");
        p.SceneObject.SetActive(false);
        p.SceneObject.SetActive(true);
        // Makes sure the probe really was enabled. It is then hidden again before a frame has run,
        // so its start is still pending when the method returns.
        Assert.Contains("hidden.OnEnable", _journal);
        p.SceneObject.SetActive(false);
        return new WeakReference(p);
    }
}
