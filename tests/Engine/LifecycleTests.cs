/*
 * Pins down when components are created, shown, run, hidden and destroyed, and how scenes,
 * routines and awaits fit into the frame. Probe adds a word to the calls list from each callback,
 * so a whole lifetime can be compared as one string. Changes made between engine.Frames calls,
 * such as setting Active, show up in that order. Expected frame numbers rest on a default frame of
 * 0.01 seconds.
 */
namespace ZestyRoamer.Tests;

public class LifecycleTests
{
    readonly List<string> calls = [];

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_destroyed_at_the_end_of_the_frame()
    {
        using var engine = new BareEngine();
        var probe = new Probe(calls);
        var parent = engine.Add(new Node().With(probe).Hidden());
        engine.Frames(2);
        // A node that has never been shown must not even have had OnCreate called.
        Assert.Empty(calls);

        parent.Active = true;
        engine.Frames();
        parent.Active = false;
        engine.Frames();
        parent.Active = true;
        parent.Destroy();
        // Destroy only marks the node: the probe can still be found until the next frame has
        // ended.
        Assert.Same(probe, Singleton.Find<Probe>());
        engine.Frames(2);

        // The first five words come from the first showing and the next "disable" from hiding. The
        // second showing has no "create" or "first", and it still gets its "frame" and "late"
        // before it is destroyed.
        Assert.Equal(
            "create enable first frame late disable enable frame late disable destroy",
            string.Join(' ', calls)
        );
        Assert.Null(Singleton.Find<Probe>());
    }

    [Fact]
    public void The_scene_loaded_notice_comes_between_creation_and_the_first_frame_and_lasting_objects_stay()
    {
        using var engine = new BareEngine();
        Scenes.Register("Probe", () => new Probe(calls).Node);
        Scenes.Register("Empty", () => new Node());
        Scenes.Loaded += () => calls.Add("loaded");
        Scenes.Load("Probe");
        engine.Frames();
        // Handlers of Loaded can thus count on OnCreate and OnEnable having run, but not on
        // OnFirstFrame.
        Assert.Equal("create enable loaded first frame late", string.Join(' ', calls));

        var kept = Scenes.Current!.Add(new Node());
        // This must come before the next Load, which destroys the rest of the scene, as the
        // probe's "destroy" shows.
        Scenes.KeepAcrossScenes(kept);
        Scenes.Load("Empty");
        engine.Frames();
        Assert.Contains("destroy", calls);
        Assert.True(kept.IsShown);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_frame_goes_on()
    {
        using var engine = new BareEngine();
        // The faulty probe comes first and writes to a list of its own, so "late" can come only
        // from the probe after it.
        engine.Add(new Probe([]) { Throws = true });
        engine.Add(new Probe(calls));
        engine.Frames();
        Assert.Contains("late", calls);
        Assert.Contains(engine.Host.Logged, line => line.Contains("boom"));
        Assert.Single(engine.Faults);
        engine.Faults.Clear();
    }

    [Fact]
    public void Static_state_ends_with_its_game()
    {
        using (var first = new BareEngine())
        {
            first.Add(new Probe(calls));
            // Nothing here removes the handler, so the null found below depends on the change of
            // engine.
            AssetsManager.OnClothePurchased += () => { };
        }
        using var second = new BareEngine();
        Assert.Null(Singleton.Find<Probe>());
        Assert.Null(AssetsManager.OnClothePurchased);
    }

    [Fact]
    public void Routines_wait_on_the_clock_they_name_and_stop_when_hidden()
    {
        using var engine = new BareEngine();
        var owner = engine.Add(new Probe([]));
        owner.Run(Steps());
        Time.Scale = 0;
        engine.Frames(100);
        // The real wait of 0.1 seconds takes 10 frames even at scale 0. The game wait that follows
        // makes no progress in the other 90.
        Assert.Equal(["begun 0", "real 10"], calls);

        Time.Scale = 1;
        engine.Frames(10);
        owner.Node.Active = false;
        engine.Frames(10);
        // From frame 100 the game wait needs 0.05 / 0.01 = 5 frames, and the end of that frame is
        // still 105. The last wait would end at 115, but hiding the owner at 110 stops the
        // routine, which runs its finally block and skips "too late".
        Assert.Equal(["begun 0", "real 10", "game 105", "drawn 105", "stopped 110"], calls);

        IEnumerable<Wait> Steps()
        {
            try
            {
                Note("begun");
                yield return Wait.RealSeconds(0.1f);
                Note("real");
                yield return Wait.Seconds(0.05f);
                Note("game");
                yield return Wait.EndOfFrame;
                Note("drawn");
                yield return Wait.Seconds(0.1f);
                Note("too late");
            }
            finally
            {
                Note("stopped");
            }
        }

        void Note(string what) => calls.Add($"{what} {Time.Frame}");
    }

    [Fact]
    public void A_stall_is_capped_and_an_await_comes_back_to_the_loop()
    {
        using var engine = new BareEngine();
        engine.Frames(seconds: 5);
        Assert.Equal(0.1f, Time.Delta);

        // The rest of the method after the await runs only while the loop is stepped, so blocking
        // on the task here would never finish. Stepping frames until it completes lets it resume
        // on this thread.
        var thread = ThreadAfterAwait();
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    engine.Frames();
                    return thread.IsCompleted;
                },
                TimeSpan.FromSeconds(30)
            )
        );
        Assert.Equal([$"{Environment.CurrentManagedThreadId}"], calls);

        async Task ThreadAfterAwait()
        {
            await Task.Delay(1);
            calls.Add($"{Environment.CurrentManagedThreadId}");
        }
    }

    sealed class Probe(List<string> calls) : Component
    {
        public bool Throws { get; init; }

        protected override void OnCreate()
        {
            // Makes this probe the one that Singleton.Find returns, which the tests use to see
            // whether it still exists.
            Singleton.TakeOver(this);
            calls.Add("create");
        }

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnFirstFrame() => calls.Add("first");

        protected override void OnFrame() =>
            calls.Add(Throws ? throw new InvalidOperationException("boom") : "frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
