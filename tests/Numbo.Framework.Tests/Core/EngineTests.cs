/*
 * Runs a GameEngine, its systems and scene controllers inside a HeadlessHost, stepping frames by
 * hand. A scene is registered with a builder, LoadScene requests it, and the following Step brings
 * it up: the engine makes its systems from systemTemplates, initialises them and starts them.
 * Later steps tick them. The nested systems and controllers write to the shared _journal, so the
 * tests can compare the order of calls across objects, while counters show how many frames reached
 * each one. The last test drives a TaskQueue by hand to load a scene without an engine.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Tasks;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Core;

public sealed class EngineTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    readonly List<string> _journal = [];

    public EngineTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Journal and Tag are filled in by SystemTemplate right after Add, which must happen before
    /// InitSystem writes to the journal.
    /// </summary>
    sealed class CountingSystem : Component, ISystem
    {
        public List<string> Journal = null!;
        public string Tag = "";
        public int Updates;
        /// <summary>
        /// The "+engine" suffix shows that GameEngine.Instance is already set while systems
        /// initialise, so a system may use it there.
        /// </summary>
        public void InitSystem() => Journal.Add(Tag + ".Init" + (GameEngine.Instance is null ? "" : "+engine"));
        public void StartSystem(GameEngine gameEngine) => Journal.Add(Tag + ".Start");
        public void UpdateSystem(float dt) => Updates++;
    }

    /// <summary>
    /// Not put in any template, so looking it up exercises the case where no system matches.
    /// </summary>
    sealed class OtherCountingSystem : Component, ISystem
    {
        public void InitSystem() { }
        public void StartSystem(GameEngine gameEngine) { }
        public void UpdateSystem(float dt) { }
    }

    sealed class Controller : Component, ISceneController
    {
        public List<string> Journal = null!;
        public int Inits, Ticks;
        public void InitSceneController(ISceneStarter sceneStarter)
        {
            Inits++;
            Journal.Add(Name + ".Init");
            // Subscribing during init and writing only when the event fires lets the journal show
            // whether start waits until the last controller has been initialised.
            sceneStarter.OnStartSceneController += _ => Journal.Add(Name + ".Started");
        }
        public void UpdateSceneController(float dt) => Ticks++;
    }

    /// <summary>
    /// The tag names the created object as well as the system, which is why the engine's children
    /// can be checked by the same names.
    /// </summary>
    Template SystemTemplate(string tag) => new(tag, o =>
    {
        var s = o.Add<CountingSystem>();
        s.Tag = tag;
        s.Journal = _journal;
    });

    void RegisterFirstScene()
    {
        _host.Runtime.Scenes.Register("First", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            // The templates are assigned after Add returns, so the engine can't read them while it
            // is being added; it makes its systems during the step that follows.
            engine.systemTemplates = [SystemTemplate("a"), SystemTemplate("b")];
        });
    }

    /// <summary>
    /// The single Step is what brings the scene up. It initialises and starts the systems but does
    /// not tick them, so their Updates are still 0 on return.
    /// </summary>
    GameEngine Boot()
    {
        RegisterFirstScene();
        _host.Runtime.Scenes.LoadScene("First");
        _host.Step();
        return GameEngine.Instance!;
    }

    [Fact]
    public void Systems_are_made_and_initialised_one_by_one_then_all_started_then_ticked()
    {
        var started = 0;
        RegisterFirstScene();
        _host.Runtime.Scenes.LoadScene("First");
        _host.Step();
        var engine = GameEngine.Instance!;
        // The engine has already started here, so this handler stays silent: OnStarted is not
        // replayed to late subscribers, who should read IsStarted.
        engine.OnStarted += () => started++;
        Assert.Equal(["a.Init+engine", "b.Init+engine", "a.Start", "b.Start"], _journal);
        Assert.True(engine.IsStarted);
        Assert.Equal(["a", "b"], engine.SceneObject.Children.Select(c => c.Name));
        _host.Run(3);
        Assert.All(engine.Systems.Cast<CountingSystem>(), s => Assert.Equal(3, s.Updates));
        Assert.Equal(0, started);
    }

    [Fact]
    public void Entering_the_first_scene_again_keeps_one_engine_with_its_systems()
    {
        var engine = Boot();
        var system = engine.GetSystem<CountingSystem>(true)!;
        _host.Run(5);
        // The builder runs again and adds a second GameEngine, which must give way to the first.
        // The surviving system goes on counting: 5 frames before the load and 2 after make 7.
        _host.Runtime.Scenes.LoadScene("First");
        _host.Run(2);
        Assert.Same(engine, GameEngine.Instance);
        Assert.Same(system, engine.GetSystem<CountingSystem>(true));
        Assert.Equal(7, system.Updates);
        // Looks through both the persistent and the active scene, since a leftover duplicate could
        // sit in either.
        var engines = _host.Runtime.Scenes.PersistentScene.Roots.Concat(_host.Runtime.Scenes.ActiveScene.Roots)
            .SelectMany(r => r.GetAllInChildren<GameEngine>(true)).ToList();
        Assert.Single(engines);
        // One start each for a and b; a restart on re-entry would make it 4.
        Assert.Equal(2, _journal.Count(e => e.EndsWith(".Start")));
    }

    [Fact]
    public void Scene_change_events_see_the_previous_name_before_the_current_one_moves()
    {
        var engine = Boot();
        var seen = new List<string>();
        // Reads the engine's own CurSceneName inside the handler. It is still "First" while the
        // event already names B, so a handler can compare the two; the properties move on after
        // the event.
        engine.OnChangeScene += ev => seen.Add($"{ev.PrevScene}>{ev.SceneName} cur={engine.CurSceneName} initial={ev.IsInitial}");
        Assert.Equal("", engine.PrevSceneName);
        Assert.Equal("First", engine.CurSceneName);

        _host.Runtime.Scenes.Register("B", _ => { });
        _host.Runtime.Scenes.LoadScene("B");
        _host.Step();
        Assert.Equal(["First>B cur=First initial=False"], seen);
        Assert.Equal("B", engine.CurSceneName);
        Assert.Equal("First", engine.PrevSceneName);
    }

    [Fact]
    public void The_first_load_is_initial_with_no_previous_scene()
    {
        ChangeSceneEv? first = null;
        _host.Runtime.Scenes.Register("First", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            // The hook has to come in as a system because the engine does not exist before the
            // load, and the first event is raised within the same step. The ??= keeps the first
            // event if more follow.
            engine.systemTemplates = [new Template("hook", o => o.Add<HookSystem>().OnEv = ev => first ??= ev)];
        });
        _host.Runtime.Scenes.LoadScene("First");
        _host.Step();
        Assert.NotNull(first);
        Assert.True(first!.Value.IsInitial);
        Assert.Equal("", first.Value.PrevScene);
    }

    sealed class HookSystem : Component, ISystem
    {
        public Action<ChangeSceneEv> OnEv = _ => { };
        public void InitSystem() { }
        /// <summary>
        /// Subscribing in StartSystem is early enough for the initial scene event, which shows that
        /// the engine raises it after starting its systems.
        /// </summary>
        public void StartSystem(GameEngine gameEngine) => gameEngine.OnChangeScene += ev => OnEv(ev);
        public void UpdateSystem(float dt) { }
    }

    sealed class FailingSystem : Component, ISystem
    {
        public void InitSystem() { }
        public void StartSystem(GameEngine gameEngine) { }
        public void UpdateSystem(float dt) => throw new InvalidOperationException("broken system");
    }

    [Fact]
    public void On_the_desktop_a_failing_system_is_logged_and_the_others_still_tick()
    {
        // With this on, the exception is logged and the frame carries on instead of the error
        // reaching the caller of Run.
        _host.Runtime.CatchExceptions = true;
        _host.Runtime.Scenes.Register("First", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            engine.systemTemplates = [new Template("broken", o => o.Add<FailingSystem>()), SystemTemplate("after")];
        });
        _host.Runtime.Scenes.LoadScene("First");
        _host.Run(4);
        // Of the 4 frames the first sets up and 3 tick. The failing system comes first in the
        // list, so "after" reaching 3 proves the loop continues, and 3 log entries show the
        // failing one is still called every frame.
        Assert.Equal(3, GameEngine.Instance!.GetSystem<CountingSystem>(true)!.Updates);
        Assert.Equal(3, _host.Log.Count(LogLevel.Error, "system FailingSystem: InvalidOperationException: broken system"));
    }

    [Fact]
    public void GetSystem_returns_the_earliest_match_and_null_for_none()
    {
        var engine = Boot();
        Assert.Equal("a", engine.GetSystem<CountingSystem>(true)!.Tag);
        // A lookup by interface fits both systems, and the one made first wins.
        Assert.Equal("a", ((CountingSystem)engine.GetSystem<ISystem>(true)!).Tag);
        Assert.Null(engine.GetSystem<OtherCountingSystem>(true));
    }

    [Fact]
    public void A_controller_listed_twice_is_initialised_and_ticked_once_and_start_callbacks_follow_every_init()
    {
        Boot();
        Controller? one = null, two = null;
        SceneStarter? starter = null;
        _host.Runtime.Scenes.Register("Game", _ =>
        {
            one = new SceneObject("One").Add<Controller>();
            two = new SceneObject("Two").Add<Controller>();
            one.Journal = two.Journal = _journal;
            var notController = new SceneObject("Music");
            starter = new SceneObject("SceneStarter").Add<SceneStarter>();
            // Holds One twice and an object without a controller. The repeat is ignored, and Music
            // is logged and passed over without stopping Two from being set up.
            starter.sceneControllerObjects = [one.SceneObject, notController, two.SceneObject, one.SceneObject];
        });
        // Drops the entries the engine's systems wrote during Boot, leaving the controllers' own
        // order.
        _journal.Clear();
        _host.Runtime.Scenes.LoadScene("Game");
        _host.Run(4);
        Assert.Equal(["One.Init", "Two.Init", "One.Started", "Two.Started"], _journal);
        Assert.Equal(1, one!.Inits);
        // The first of the 4 frames brings the scene up, so 3 ticks remain; ticking the repeated
        // entry too would give 6.
        Assert.Equal(3, one.Ticks);
        Assert.Same(one, starter!.GetController<Controller>(true));
        Assert.Same(one, starter.GetController<ISceneController>(true));
        Assert.Null(starter.GetController<GameEngine>(true));
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "scene controller objects Music is not a scene controller"));
    }

    sealed class RecordingQueue : TaskQueue
    {
        public List<Task> Last = [];
        public override void Load(IEnumerable<Task> tasks)
        {
            // The list is made once and handed on, so the tasks inspected by the test are the very
            // ones queued.
            Last = tasks.ToList();
            AddTasks(Last);
        }
    }

    [Fact]
    public void LoadScene_queues_the_action_first_then_the_load()
    {
        var queue = new SceneObject("Loader").Add<RecordingQueue>();
        QueuedSceneLoad.LoadScene(queue, "Nowhere");
        // Without an action just the load is queued. This queue is not updated by the test, so the
        // unregistered name does no harm.
        Assert.Single(queue.Last);

        var other = new SceneObject("Loader2").Add<RecordingQueue>();
        var ran = new List<string>();
        _host.Runtime.Scenes.Register("Next", _ => ran.Add("loaded"));
        QueuedSceneLoad.LoadScene(other, "Next", () => ran.Add("act"));
        Assert.Equal(2, other.Last.Count);
        // The queue is updated by hand since there is no engine to tick it, and the host must step
        // as well for a requested load to take place. Eight rounds leave room for both tasks and
        // their phases.
        for (var i = 0; i < 8; i++) { other.UpdateSystem(0.1f); _host.Step(); }
        Assert.Equal(["act", "loaded"], ran);
        Assert.Equal("Next", _host.Scene);
    }
}
