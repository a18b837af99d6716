using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>On entry, sends messages to named objects, chosen by the last state in the <see cref="StateHistoryRecorder"/>.</summary>
public sealed class SendMessageToGameObjectAccordingToLastState : StateBehaviour
{
    public static Func<string, SceneObject?>? GetGameObjectFunc = RegisterGameObjectWithName.Get;

    public LastStateGameObjectMessageInfos[] EnterLastStateGameObjectMessageInfoses = [];

    public override void OnEnter(StateAnimator animator, StateInfo state)
    {
        var last = StateHistoryRecorder.LastStateOf(animator);
        var messages = EnterLastStateGameObjectMessageInfoses
            .Where(item => item.LastStateName.Length == 0 || last?.IsNamed(item.LastStateName) == true)
            .SelectMany(item => item.GameObjectMessageInfos);
        foreach (var (objectName, message) in messages)
            Utility.SendMessage(GetGameObjectFunc, objectName, message);
    }
}

/// <summary>The messages to send after one state; an empty name stands for any.</summary>
public sealed record LastStateGameObjectMessageInfos(string LastStateName, params GameObjectMessageInfo[] GameObjectMessageInfos);

/// <summary>A message and the registered object that is activated to receive it.</summary>
public sealed record GameObjectMessageInfo(string GameObjectName, string Message);
