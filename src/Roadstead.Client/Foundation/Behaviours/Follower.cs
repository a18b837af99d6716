namespace Roadstead.Client.Foundation;

/// <summary>Keeps the offset from a target that it had when the target was set.</summary>
public sealed class Follower : Component
{
    private SceneObject? _targetTransform;
    private Vector3 _deltaPostion;

    /// <summary>Null stops the following.</summary>
    public void SetTarget(SceneObject? targetTransform)
    {
        _targetTransform = targetTransform;
        if (targetTransform is not null)
            _deltaPostion = Owner.Position - targetTransform.Position;
    }

    protected override void OnUpdate()
    {
        if (_targetTransform.IsAlive())
            Owner.Position = _targetTransform.Position + _deltaPostion;
    }
}
