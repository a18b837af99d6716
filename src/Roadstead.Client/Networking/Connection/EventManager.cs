namespace Roadstead.Client.Networking;

/// <summary>The handlers of received frames by command id, and the callbacks of numbered requests.</summary>
public sealed class EventManager
{
    private readonly Dictionary<int, List<Action<byte[]>>> _eventMap = [];
    private readonly Dictionary<int, Action<byte[]>> _okCallBackMap = [];
    private readonly Dictionary<int, Action<int>> _errorCallbackMap = [];

    public void AddOnEvent(int eventName, Action<byte[]> callback)
    {
        if (!_eventMap.TryGetValue(eventName, out var handlers))
            _eventMap[eventName] = handlers = [];

        handlers.Add(callback);
    }

    /// <summary>Runs the command's handlers in the order of their registration.</summary>
    public void InvokeOnEvent(int typeId, byte[] msg)
    {
        if (_eventMap.TryGetValue(typeId, out var handlers))
        {
            // A copy, since a handler may register another.
            foreach (var handler in handlers.ToArray())
                handler(msg);
        }
    }

    public void AddOkCallBack(int id, Action<byte[]>? callback)
    {
        if (id > 0 && callback is not null)
            _okCallBackMap[id] = callback;
    }

    public void AddErrorCallBack(int id, Action<int>? callback)
    {
        if (id > 0 && callback is not null)
            _errorCallbackMap[id] = callback;
    }

    public void InvokeCallBack(int id, byte[] data) => _okCallBackMap.GetValueOrDefault(id)?.Invoke(data);

    /// <returns>Whether the request had an error callback.</returns>
    public bool InvokeErrorCallBack(int id, int data)
    {
        var callback = _errorCallbackMap.GetValueOrDefault(id);
        callback?.Invoke(data);
        return callback is not null;
    }
}
