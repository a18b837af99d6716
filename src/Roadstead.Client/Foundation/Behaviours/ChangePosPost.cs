/*
 * Raises a static event, shared by all instances and without telling which object moved, when the
 * position differs from the one last announced.
 */
namespace Roadstead.Client.Foundation;

/// <summary>Announces that its object has moved.</summary>
public sealed class ChangePosPost : Component
{
    private Vector3 _targetPos;

    public static event Action? ChangePosAction;

    protected override void OnLateUpdate()
    {
        if (Positions.AreSame(Owner.Position, _targetPos))
            return;

        Utility.SafePostEvent(ChangePosAction);
        _targetPos = Owner.Position;
    }
}
