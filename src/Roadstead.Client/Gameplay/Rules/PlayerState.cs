namespace Roadstead.Client.Gameplay;

/// <summary>Applies the player's actions and the work that finishes by itself, strictly in the order of server time.</summary>
public static class PlayerState
{
    /// <summary>Raised at the end of every full update.</summary>
    public static event Action<PlayerData>? UpdateStateEvent;

    /// <summary>Applies the action, if there is one, and then advances the state to the given time.</summary>
    public static void UpdateState(PlayerData data, SyncEventData? action, long updateTime)
    {
        if (action is not null)
            UpdateState(data, action);

        UpdateState(data, updateTime);
        UpdateStateEvent?.Invoke(data);
    }

    /// <summary>Applies a valid action at its own time, after the work that finishes before it.</summary>
    public static void UpdateState(PlayerData data, SyncEventData action)
    {
        if (!action.IsEventValid(data))
        {
            action.ProcessInvalidEvent(data);
            return;
        }

        UpdateState(data, action.UpdateTime);
        action.UpdateStateWithEvent(data);
    }

    /// <summary>Finishes all work that is due by the given time, earliest first.</summary>
    public static void UpdateState(PlayerData data, long updateTime)
    {
        while (data.GetNextInternalEvent(updateTime) is { } due)
        {
            // Server data can put a finish behind the state's time. It then happens now instead of blocking every later one.
            due.UpdateTime = Math.Max(due.UpdateTime, data.UpdateTime);
            data.NormalUpdateState(due.UpdateTime);
            due.UpdateStateWithEvent(data);
        }

        data.NormalUpdateState(updateTime);
    }

    public static void NormalUpdateState(PlayerData data, long updateTime) => data.NormalUpdateState(updateTime);
}
