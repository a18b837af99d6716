namespace Roadstead.Client.Foundation;

/// <summary>Lets a button or an animation event destroy the parent object.</summary>
public sealed class DestroyParentGameObject : Component
{
    public void DestroyParent() => Owner.Parent?.Destroy();
}
