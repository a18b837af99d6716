/*
 * Covers the object pools, the event pool and the task pool. The object pools build instances
 * ahead of need and take them back on `Despawn`; one kind switches them off, the other parks them
 * at a far position. The event and task pools do their queued work inside `Update`, which the
 * tests call by hand, so the state before and after each pass can be compared. `Ping`, `Job` and
 * `Worker` are minimal parts that expose what the pools do to them.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class PoolTests : FoundationTest
{
    [Fact]
    public void A_pool_hands_out_the_last_returned_first_and_grows_when_empty()
    {
        var template = new SceneObject("Cell");
        var pool = Stage.Create("Pool").Add(new Pool { PrefabPreloadAmountInfoList = [new() { Prefab = template, Number = 2 }] });
        Assert.Equal([false, false], pool.Owner.Children.Select(child => child.IsActive));

        // Two instances were preloaded, so the third spawn forces the pool to build another.
        SceneObject[] spawned = [pool.Spawn(template), pool.Spawn(template), pool.Spawn(template)];
        Assert.Equal(3, spawned.Distinct().Count(cell => cell.IsActive));
        pool.Despawn(spawned[0]);
        pool.Despawn(spawned[2]);

        // The cells went back in the order 0, 2, so the last one comes out first and cell 0 stays
        // switched off.
        Assert.Same(spawned[2], pool.Spawn(template));
        Assert.False(spawned[0].IsActive);
        Assert.Throws<KeyNotFoundException>(() => pool.Spawn(new SceneObject("Stranger")));
    }

    [Fact]
    public void A_parking_pool_moves_its_instances_instead_of_switching_them()
    {
        var (template, away) = (new SceneObject("Cell"), new Vector3(0, -99, 0));
        var pool = Stage.Create("Pool").Add(new PoolWithLayer { PrefabPreloadTrans = [template], DespawnPosition = away });
        List<SceneObject> returned = [];
        PoolWithLayer.OnDespawn += returned.Add;

        var cell = pool.Spawn(template);
        // The instance was parked at -99, so spawning must also reset its position.
        Assert.Equal(Vector3.Zero, cell.Position);
        pool.Despawn(cell);

        // The ten preloaded instances, the returned one among them, remain active and differ from
        // cells in use just by where they are.
        Assert.Equal(10, pool.Owner.Children.Count(child => child.IsActive && child.Position == away));
        Assert.Equal([cell], returned);
    }

    [Fact]
    public void Events_fired_by_a_handler_follow_in_the_same_update_and_an_unhandled_one_can_be_an_error()
    {
        var pool = new EventPool<Ping>(noHandlerAllowed: false);
        List<object?> senders = [];
        // Registering the same handler twice is refused, which is why each sender appears once in
        // the list.
        Assert.Equal((true, false), (pool.RegisterHandler(7, Handle), pool.RegisterHandler(7, Handle)));
        pool.Fire(1, new Ping());
        pool.Fire(2, new Ping());

        // Handling event 1 queues event 3 behind event 2, and the update goes on until the queue
        // is empty.
        pool.Update(0, 0);

        Assert.Equal([1, 2, 3], senders);
        Assert.True(pool.UnregisterHandler(7, Handle));
        // `FireNow` needs no update, so the missing handler is reported to the caller directly.
        Assert.Equal("Event '7' not have any handler.", Assert.Throws<FrameworkException>(() => pool.FireNow(4, new Ping())).Message);

        void Handle(object? sender, Ping e)
        {
            senders.Add(sender);
            if (sender is 1)
                pool.Fire(3, e);
        }
    }

    [Fact]
    public void Tasks_start_oldest_first_on_the_agent_freed_last()
    {
        var (pool, a, b) = (new TaskPool<Job>(), new Worker(), new Worker());
        pool.AddAgent(a);
        pool.AddAgent(b);
        for (var id = 1; id <= 4; id++)
            pool.AddTask(new Job(id));

        pool.Update(0, 0);
        // The agent added last is taken first, so b gets the oldest task, 1, and a gets 2.
        Assert.Equal((2, 1), (a.Task!.SerialId, b.Task!.SerialId));
        a.Task.Done = true;
        // Task 3 is still waiting and is simply taken out of the queue, so the freed agent goes on
        // to task 4.
        Assert.Equal(3, pool.RemoveTask(3)?.SerialId);
        pool.Update(0, 0);

        Assert.Equal(4, a.Task.SerialId);
        // Task 1 is already running on b, so removing it also frees the agent: one free, one
        // working, none waiting.
        Assert.Equal(1, pool.RemoveTask(1)?.SerialId);
        Assert.Equal((1, 1, 0), (pool.FreeAgentCount, pool.WorkingAgentCount, pool.WaitingTaskCount));
    }

    [Fact]
    public void An_agent_whose_task_is_removed_in_the_middle_of_a_pass_is_freed_once_and_the_pass_goes_on()
    {
        var (pool, lastUpdates) = (new TaskPool<Job>(), 0);
        pool.AddAgent(new Worker { Work = () => lastUpdates++ });
        pool.AddAgent(new Worker());
        // Added last, this worker gets task 1 and is updated first. In the second pass it removes
        // task 2 from the middle worker, and the one behind it must still get its update.
        pool.AddAgent(new Worker { Work = () => pool.RemoveTask(2) });
        for (var id = 1; id <= 3; id++)
            pool.AddTask(new Job(id));
        pool.Update(0, 0);

        pool.Update(0, 0);

        Assert.Equal((1, 2, 1), (pool.FreeAgentCount, pool.WorkingAgentCount, lastUpdates));
    }

    private sealed class Ping : BaseEventArgs
    {
        /// <summary>
        /// Handlers are registered under this number, so it has to match the 7 used in the test.
        /// </summary>
        public override int Id => 7;
    }

    private sealed record Job(int SerialId) : ITask
    {
        public bool Done { get; set; }
    }

    private sealed class Worker : ITaskAgent<Job>
    {
        public Job? Task { get; private set; }

        public Action? Work { get; init; }

        public void Start(Job task) => Task = task;

        public void Reset() => Task = null;

        public void Init() => Reset();

        public void Shutdown() => Reset();

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            // Guards the order within a pass: a finished task is released before its agent would
            // be updated, and an agent already freed is skipped, since its null `Task` would fail
            // here.
            Assert.False(Task!.Done);
            Work?.Invoke();
        }
    }
}
