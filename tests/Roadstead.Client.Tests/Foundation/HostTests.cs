/*
 * Exercises the per-frame host behind the static `Utility` calls, the two singleton base classes,
 * the restart sequence and the tick thread. Tests move time on themselves through `Rig.Step` and
 * `Rig.Advance`, so they can look at the state between two frames. Callbacks append to `_ran`, and
 * comparing that list checks order and number of runs at once. Reading `Utility.Instance` brings
 * up the host that drains the queued actions.
 */
using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class HostTests : FoundationTest
{
    private readonly List<string> _ran = [];

    [Fact]
    public void Queued_actions_wait_for_the_host_and_run_in_one_pass_on_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        // Joining the worker before B is queued fixes the order A, B, and the thread comparison
        // shows that A runs on the main thread although another thread queued it.
        var worker = new Thread(() => Utility.ActionOnLateUpdate("A", name =>
        {
            _ran.Add($"{name} {Environment.CurrentManagedThreadId == main}");
            // Queued while the pass is running, C lands behind B and still has to run in that same
            // pass.
            Utility.ActionOnLateUpdate(() => _ran.Add("C"));
        }));
        worker.Start();
        worker.Join();
        Utility.ActionOnLateUpdate(() => _ran.Add("B"));

        // No host exists yet, so this frame runs nothing and the queue must keep A and B.
        Rig.Step();
        Assert.Empty(_ran);

        _ = Utility.Instance;
        Rig.Step();
        Assert.Equal(["A True", "B", "C"], _ran);
    }

    [Fact]
    public void The_actions_behind_one_that_throws_run_in_the_next_frame()
    {
        _ = Utility.Instance;
        Utility.ActionOnLateUpdate(() => throw new InvalidOperationException());
        Utility.ActionOnLateUpdate(() => _ran.Add("B"));

        // The exception ends this pass with B still queued. One recorded exception after two
        // frames shows that the throwing action is not tried again.
        Rig.Step();
        Assert.Empty(_ran);
        Rig.Step();
        Assert.Equal(["B"], _ran);
        Assert.Single(Rig.TakeExceptions());
    }

    [Fact]
    public void The_server_clock_runs_from_its_synchronisation_whatever_the_zone_does()
    {
        Assert.Equal("Server Time is not ready!", Assert.Throws<InvalidOperationException>(() => Utility.GetServerTime()).Message);
        // The handler reads the clock from inside the event, which works only if the time is set
        // before the event is raised.
        Utility.ServerTimeReadyEvent += () => _ran.Add($"{Utility.GetServerTime()}");

        Utility.SetSeverTime(1700000000000);
        Rig.Time.Zone = SummerTimeZone();
        Rig.Advance(1.5);

        Assert.Equal(1700000001500, Utility.GetServerTime());
        Assert.Equal(["1700000000000"], _ran);
    }

    [Fact]
    public void Routines_wait_in_game_time_and_stop_by_their_steps()
    {
        // A routine is identified by its enumerator, so the same object goes to start and stop.
        // The single tick comes from the start itself, which runs up to the first yield.
        var steps = Ticks();
        Utility.UtilityStartCoroutine(steps);
        Utility.UtilityStopCoroutine(steps);
        // At double speed two game seconds last about one real second, so the action is still
        // waiting at 0.9 and has run by 1.1.
        Utility.ChangeTimeScaleLerp(2, 0.02f);
        Utility.DoSomethingAfterSeconds(2, () => _ran.Add("late"));

        Rig.Advance(0.9);
        Assert.Equal(["tick"], _ran);
        Rig.Advance(0.2);
        Assert.Equal(["tick", "late"], _ran);

        IEnumerator Ticks()
        {
            while (true)
            {
                _ran.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_singleton_survives_scene_loads_and_is_made_once_more_after_its_destruction()
    {
        Rig.Catalog.AddScene("First", () => [new SceneObject("Root") { new SceneObject("Child") { new Manager() } }])
            .AddScene("Next", () => []);
        Stage.Load("First");
        var first = Manager.Instance;
        Stage.Load("Next");
        Rig.Step();
        Assert.Equal("Root/Child", Manager.Instance.Owner.ToString());

        first.Owner.Destroy();
        // With the first manager destroyed, this read has to create a replacement, on an object
        // named after the full type name.
        var second = Manager.Instance;

        Assert.Same(second, Assert.Single(Stage.FindAll<Manager>()));
        Assert.Same(second, second.SeenWhileWaking);
        Assert.Equal(typeof(Manager).FullName, second.Owner.Name);
    }

    [Fact]
    public void A_plain_singleton_is_initialised_once_even_when_that_asks_for_it() => Assert.Equal(1, PlainManager.Instance.Inits);

    [Fact]
    public void A_restart_runs_its_callbacks_once_and_brings_a_new_host()
    {
        Rig.Catalog.AddScene("SplashScene", () => [new SceneObject("Host") { new Utility() }]);
        var old = Utility.Instance;
        RestartStrategy.Instance.RegRestartCallback(() => _ran.Add("callback"));
        // Unlike the callback, the UI action stays registered and runs on both restarts, each time
        // after the old host is gone.
        RestartStrategy.Instance.RegRestartUiAction(() => _ran.Add($"ui {old.IsAlive()}"));

        for (var i = 0; i < 2; i++)
        {
            RestartStrategy.Instance.Restart();
            Rig.Step(2);
        }

        // The name `Host` comes from the splash scene, which shows that the queue is now served by
        // the host loaded there.
        Utility.ActionOnLateUpdate(() => _ran.Add(Utility.Instance.Owner.Name));
        Rig.Step();
        Assert.Equal(["callback", "ui False", "ui False", "Host"], _ran);
    }

    [Fact]
    public void The_tick_thread_cannot_keep_the_process_alive_and_ends_at_quit()
    {
        Thread? ticker = null;
        ThreadFrame.RegisterThreadFrameAction(() => ticker = Thread.CurrentThread);
        _ = ThreadFrame.Instance;
        // The tick thread starts in its own time, so the test waits until the registered action
        // has captured it.
        Rig.WaitUntil(() => ticker is not null);
        Assert.True(ticker!.IsBackground);

        Rig.Relaunch();

        Assert.True(ticker.Join(TimeSpan.FromSeconds(30)));
    }

    private sealed class Manager : Singleton<Manager>
    {
        public Manager? SeenWhileWaking { get; private set; }

        protected override void OnWake()
        {
            base.OnWake();
            // Reading `Instance` during waking must give the object that is waking; creating
            // another here would leave two managers in the stage.
            SeenWhileWaking = Instance;
        }
    }

    private sealed class PlainManager : NoObjSingleton<PlainManager>
    {
        public int Inits { get; private set; }

        /// <summary>
        /// Going through `Instance` here would start a second initialisation if the object were not
        /// yet assigned while `Init` runs.
        /// </summary>
        protected override void Init() => Instance.Inits++;
    }
}
