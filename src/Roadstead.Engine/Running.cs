namespace Roadstead.Engine;

/// <summary>The running components of one kind, in the order they were enabled. Each signs itself in and out.</summary>
internal sealed class Running<T> : EngineSystem where T : Component
{
    private readonly List<T> _members = [];

    public static List<T> All => EngineHost.Current.System<Running<T>>()._members;
}
