namespace Roadstead.Client.Audio;

/// <summary>What an area marker stands for.</summary>
public enum ScopeType
{
    scopeMe,
    scopeFriend,
    scopeEnemy,
    scopeLine,
    scopeCircle,
}

/// <summary>Keeps an area marker on its target while it is shown.</summary>
public sealed class ScopeRun : EffectFather
{
    public SceneObject? _target;
    public ScopeType _buffType;

    /// <summary>The sender's marker asks to be destroyed when its target is gone; any other only hides.</summary>
    public bool _sender;

    public Action? actDestroy;

    public void SetTarget(SceneObject? tt, Action? actDes) => (_target, actDestroy) = (tt, actDes);

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;

        if (_target.IsAlive())
            Owner.Position = _target.Position;
        else if (_sender)
            actDestroy?.Invoke();
        else
            PlayHide();
    }
}
