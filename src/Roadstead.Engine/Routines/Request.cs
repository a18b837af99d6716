namespace Roadstead.Engine.Routines;

/// <summary>Work that ends in a later frame. A routine may poll it or yield it.</summary>
[SharedByClones]
public abstract class Request
{
    private Action? _whenDone;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    /// <summary>Does the work on the main thread at the start of the next frame. If it throws, the result is the default.</summary>
    public static Request<T> NextFrame<T>(Func<T> work)
    {
        var request = new Request<T>();
        EngineHost.Current.Post(() =>
        {
            EngineLog.Guard(request, request => request.Result = work());
            request.Complete();
        });
        return request;
    }

    /// <summary>Calls back on the main thread when the request ends, or at once if it has.</summary>
    public void WhenDone(Action action)
    {
        if (IsDone)
            action();
        else
            _whenDone += action;
    }

    protected void Complete()
    {
        IsDone = true;
        foreach (var action in Delegate.EnumerateInvocationList(_whenDone))
            EngineLog.Guard(action, static action => action());

        _whenDone = null;
    }
}

/// <summary>A request that has a <see cref="Result"/> once it is done.</summary>
public sealed class Request<T> : Request
{
    internal Request()
    {
    }

    public T Result { get; internal set; } = default!;
}
