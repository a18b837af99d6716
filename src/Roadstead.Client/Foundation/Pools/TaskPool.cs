/*
 * Keeps idle agents on a stack, busy ones in a list and tasks without an agent in a queue. AddTask
 * only queues; Update first advances or frees the busy agents, then starts waiting tasks, so an
 * agent freed in that pass can get a new task in the same call. Busy agents return to the stack
 * through Free, whether their task ended or was removed.
 */
namespace Roadstead.Client.Foundation;

/// <summary>Hands waiting tasks to free agents, first come first served. Main thread only.</summary>
public sealed class TaskPool<T> where T : class, ITask
{
    private readonly Stack<ITaskAgent<T>> _freeAgents = [];
    private readonly LinkedList<ITaskAgent<T>> _workingAgents = [];
    private readonly LinkedList<T> _waitingTasks = [];

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int FreeAgentCount => _freeAgents.Count;

    public int WorkingAgentCount => _workingAgents.Count;

    public int WaitingTaskCount => _waitingTasks.Count;

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent is null)
            throw new FrameworkException("Task agent is invalid.");

        agent.Init();
        _freeAgents.Push(agent);
    }

    /// <summary>The task starts in a later <see cref="Update"/>.</summary>
    public void AddTask(T task) => _waitingTasks.AddLast(task);

    /// <summary>Takes a task out of the pool, whether it waits or runs.</summary>
    public T? RemoveTask(int serialId)
    {
        if (_waitingTasks.FirstOrDefault(task => task.SerialId == serialId) is { } waiting)
        {
            _waitingTasks.Remove(waiting);
            return waiting;
        }

        // When no agent has the id, the null result fails the pattern. The task is captured here
        // because Free resets the agent, which then no longer holds it.
        if (_workingAgents.FirstOrDefault(agent => agent.Task?.SerialId == serialId) is not { Task: var running } worker)
            return null;

        Free(worker);
        return running;
    }

    public void RemoveAllTasks()
    {
        _waitingTasks.Clear();
        while (_workingAgents.First is { } first)
            Free(first.Value);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // An agent's update may remove other tasks, so the pass walks a copy.
        foreach (var agent in _workingAgents.Count > 0 ? _workingAgents.ToArray() : [])
        {
            // An agent freed by another's update is still in the copy but has no task; the
            // Contains test keeps it from being pushed twice. A task that ends during this call is
            // freed at the next Update.
            if (agent.Task is { Done: false })
                agent.Update(elapseSeconds, realElapseSeconds);
            else if (_workingAgents.Contains(agent))
                Free(agent);
        }

        // The task is tested first, so no agent is popped when nothing waits.
        while (_waitingTasks.First is { Value: var task } && _freeAgents.TryPop(out var agent))
        {
            _waitingTasks.RemoveFirst();
            _workingAgents.AddLast(agent);
            agent.Start(task);
        }
    }

    public void Shutdown()
    {
        foreach (var agent in _freeAgents.Concat(_workingAgents))
            agent.Shutdown();

        _freeAgents.Clear();
        _workingAgents.Clear();
        _waitingTasks.Clear();
    }

    private void Free(ITaskAgent<T> agent)
    {
        agent.Reset();
        _workingAgents.Remove(agent);
        _freeAgents.Push(agent);
    }
}
