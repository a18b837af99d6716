namespace Roadstead.Client.Gameplay;

/// <summary>A change that comes from the passing of time rather than from the player.</summary>
public abstract class InternalSyncEventData : SyncEventData;
