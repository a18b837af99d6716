namespace Roadstead.Client.Foundation;

/// <summary>Keeps its object drawn above its siblings.</summary>
public sealed class CommonRoot : Component
{
    protected override void OnUpdate() => Owner.MoveLast();
}
