namespace Roadstead.Client.Foundation;

/// <summary>The ways in which a pool can park an instance.</summary>
public enum ESpawnDespawnMode
{
    None,
    Enable,
    Layer,
    Position,
    Scale,
}
