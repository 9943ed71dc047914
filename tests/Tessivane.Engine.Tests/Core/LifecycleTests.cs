/*
 * Drives a headless game frame by frame and checks the order in which components, routines,
 * handed-over work and scenes run. Probes and routines append to _calls, and TakeCalls joins the
 * list into one text and empties it, so each check sees only what happened since the last.
 * Game.Step and Game.Run move the frames on, and the expected frame numbers count 60 to the
 * second.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Everything_wakes_before_anything_is_enabled_and_starts_before_its_first_step()
    {
        // The probe named off sits on an inactive node and must appear in none of the lists: it
        // neither wakes nor is told of the destruction.
        var tree = new Node
        {
            new Probe("a", _calls), new Node { new Probe("b", _calls) }, new Node { new Probe("off", _calls) }.Inactive(),
        };
        Assert.Empty(_calls);

        Root.Add(tree);
        Assert.Equal("a wake, b wake, a enable, b enable", TakeCalls());
        Game.Step();
        Assert.Equal("a start, b start, a step, b step", TakeCalls());
        tree.Active = false;
        tree.Active = true;
        Game.Step();
        // There is no second start, although both probes were enabled again.
        Assert.Equal("a disable, b disable, a enable, b enable, a step, b step", TakeCalls());
        tree.Destroy();
        Game.Step();
        Assert.Equal("a disable, b disable, a destroy, b destroy", TakeCalls());
    }

    [Fact]
    public void A_node_that_removes_itself_while_waking_is_never_enabled_and_reads_as_absent()
    {
        // Nothing clears this by hand; it has to read as null because the probe it holds was
        // destroyed.
        var single = new HostLocal<Probe?>();
        var probe = single.Value = new Probe("a", _calls) { On = (self, call) => { if (call == "wake") self.Node.Destroy(); } };

        Root.Add(new Node { probe });

        Assert.Equal("a wake, a destroy", TakeCalls());
        Assert.Null(single.Value);
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        // The failing probe goes in first and keeps a list of its own, so b's step shows that the
        // frame got past the exception.
        Root.Add(new Probe("a", []) { On = (_, call) => { if (call == "step") throw new InvalidOperationException("boom"); } });
        Root.Add(new Probe("b", _calls));

        Game.Step();

        Assert.Contains("b step", _calls);
        Assert.Contains("boom", TakeError());
    }

    [Fact]
    public void A_timed_sequence_begins_at_once_keeps_exact_time_through_nesting_and_ends_with_its_node()
    {
        var node = Root.Add(new Node());
        node.StartRoutine(Outer());
        Game.Run(1.5f);
        node.Active = false;
        node.Active = true;
        Game.Run(2);

        // The routine runs to its first wait at once, in frame 0. Half a second is 30 frames, the
        // outer routine goes on in that same frame, and a wait of zero still takes one. The last
        // wait would end at frame 151; the node is switched off at 90, and running on to 210 shows
        // that switching it on again does not revive the routine.
        Assert.Equal("outer 0, inner 30, after 30, zero 31", TakeCalls());

        IEnumerator<Wait> Outer()
        {
            Note("outer");
            yield return Wait.For(Inner());
            Note("after");
            yield return Wait.Seconds(0);
            Note("zero");
            yield return Wait.Seconds(2);
            Note("late");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            Note("inner");
        }

        void Note(string what) => _calls.Add($"{what} {Clock.Frame}");
    }

    [Fact]
    public void Await_resumes_on_the_main_thread_and_the_virtual_clock_waits_for_outside_work()
    {
        var main = Environment.CurrentManagedThreadId;

        Assert.Equal(main, Game.Await(Work()));
        // The one second of Clock.Delay is 60 frames. The 80 ms of real time may add hardly any,
        // since the clock waits for the tracked task.
        Assert.InRange(Clock.Frame, 61, 64);

        static async Task<int> Work()
        {
            await Host.Current.Track(Task.Delay(80));
            await Clock.Delay(1);
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_timed_sequence_belongs_to_its_component_and_goes_on_while_only_the_component_is_disabled()
    {
        var node = Root.Add(new Node());
        var (kept, ended) = (node.Add(new Probe("kept", [])), node.Add(new Probe("ended", [])));
        kept.StartRoutine(Ticks("kept"));
        ended.StartRoutine(Ticks("ended"));
        node.StartRoutine(Ticks("node"));

        Game.Step();
        kept.Enabled = false;
        ended.Destroy();
        Game.Step(2);

        // The first three come from StartRoutine, which runs each routine to its first wait, and
        // the next three from the first step. From then on ended is gone with its component, while
        // kept goes on though disabled.
        Assert.Equal("kept, ended, node, kept, ended, node, kept, node, kept, node", TakeCalls());

        IEnumerator<Wait> Ticks(string name)
        {
            for (; ; )
            {
                _calls.Add(name);
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Work_handed_over_from_other_threads_runs_in_order_on_the_main_thread_in_a_coming_frame()
    {
        var (main, dispatcher, seen) = (Environment.CurrentManagedThreadId, Game.Host.Dispatcher, new List<string>());
        var other = new Thread(() =>
        {
            foreach (var name in new[] { "a", "boom", "b" })
            {
                dispatcher.Enqueue(() =>
                {
                    if (name == "boom")
                        throw new InvalidOperationException(name);
                    seen.Add($"{name} {Environment.CurrentManagedThreadId == main}");
                    dispatcher.Enqueue(() => seen.Add($"after {name} {Clock.Frame}"));
                });
            }
        });
        other.Start();
        other.Join();
        // Enqueue has only stored the work, even though the other thread has finished.
        Assert.Empty(seen);

        Game.Step(2);

        // The three pieces run in frame 1. Each queues its follow-up while it runs, so that one
        // waits for frame 2; boom throws before it gets there and leaves none.
        Assert.Equal(["a True", "b True", "after a 2", "after b 2"], seen);
        Assert.Contains("boom", TakeError());
    }

    [Fact]
    public void Scenes_replace_or_join_each_other_and_a_held_load_waits()
    {
        // Indexes follow the order of registration: boot 0, home 1, level 2.
        Scenes.Register(Scene("boot"), Scene("home"), Scene("level"));
        Root.Add(new Node("keeper"));
        Scenes.Load("boot");
        Game.Step();
        var load = Scenes.LoadAsync("home", additive: true);
        load.AllowActivation = false;
        Game.Step(5);
        Assert.Equal((0.9f, false), (load.Progress, Scenes.IsLoaded("home")));

        load.AllowActivation = true;
        Game.Step();
        Assert.Equal(("boot", true), (Scenes.Active!.Name, load.IsDone));
        Scenes.Unload("boot");
        // Home only joined boot and left it active; once boot is unloaded, home takes over with no
        // step in between.
        Assert.Equal(1, Scenes.Active.Index);

        Scenes.Load(2);
        Game.Step();
        Assert.Null(Scenes.FindByName("in home"));
        Assert.NotNull(Scenes.FindByName("in level"));
        // The keeper was added to Root and not by a scene, so replacing the scenes leaves it in
        // place.
        Assert.NotNull(Scenes.FindByName("keeper"));

        static SceneDefinition Scene(string name) => new(name, root => root.Add(new Node($"in {name}")));
    }

    [Fact]
    public void A_loaded_scene_is_announced_once_all_of_it_is_awake_and_before_any_of_it_starts()
    {
        Scenes.Register(new SceneDefinition("home", root => root.Add(new Node { new Probe("a", _calls), new Probe("b", _calls) })));
        Scenes.Loaded += scene => _calls.Add($"loaded {scene.Name}");

        Scenes.Load("home");
        // Load only asks for the scene; it is built during the next step.
        Assert.Empty(_calls);
        Game.Step();

        Assert.Equal("a wake, b wake, a enable, b enable, loaded home, a start, b start, a step, b step", TakeCalls());
    }

    [Fact]
    public void Two_hosts_in_one_process_share_no_state()
    {
        var score = new HostLocal<int>();
        score.Value = 1;
        Stores.Preferences.SetInt("k", 1);

        using (new HeadlessHost())
            Assert.Equal((0, 0), (score.Value, Stores.Preferences.GetInt("k")));

        // With the second host disposed, the first one's values must read as they were left.
        Game.Step();
        Assert.Equal((1, 1), (score.Value, Stores.Preferences.GetInt("k")));
    }

    private string TakeCalls()
    {
        var text = string.Join(", ", _calls);
        _calls.Clear();
        return text;
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action<Probe, string>? On { get; init; }

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnStep() => Note("step");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// The call is listed before On runs, so it is there even when On throws or destroys the
        /// node.
        /// </summary>
        private void Note(string call)
        {
            calls.Add($"{name} {call}");
            On?.Invoke(this, call);
        }
    }
}
