namespace Roadstead.Client.Foundation;

/// <summary>Lets a button or an animation event destroy this object.</summary>
public sealed class DestroySelfGameObject : Component
{
    public void DestroySelf() => Owner.Destroy();
}
