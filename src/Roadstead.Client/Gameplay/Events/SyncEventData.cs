namespace Roadstead.Client.Gameplay;

/// <summary>A change that the client makes to its copy of the city at one moment of server time.</summary>
public abstract class SyncEventData
{
    /// <summary>When the change happens, in server milliseconds.</summary>
    public long UpdateTime { get; set; }

    /// <summary>The base test: nothing may happen before the time that the state has already reached.</summary>
    public virtual bool IsEventValid(PlayerData player) => UpdateTime >= player.UpdateTime;

    public virtual void ProcessInvalidEvent(PlayerData player)
    {
    }

    /// <summary>Applies the change to a state that has been advanced to exactly its time.</summary>
    public virtual void UpdateStateWithEvent(PlayerData player)
    {
        if (UpdateTime != player.UpdateTime)
            throw new InvalidOperationException();

        DirectUpdate(player);
    }

    /// <summary>The change itself, without any check.</summary>
    public abstract void DirectUpdate(PlayerData player);
}
