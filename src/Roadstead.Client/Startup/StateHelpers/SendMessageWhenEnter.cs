namespace Roadstead.Client.Startup;

/// <summary>Sends a message to the animator's own object when its state is entered; nobody has to receive it.</summary>
public sealed class SendMessageWhenEnter : StateBehaviour
{
    public string Message = "";

    public override void OnEnter(StateAnimator animator, StateInfo state) => animator.Owner.Send(Message, requireReceiver: false);
}
