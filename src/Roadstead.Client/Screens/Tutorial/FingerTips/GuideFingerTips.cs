using Roadstead.Client.Foundation;

namespace Roadstead.Client.Screens;

/// <summary>Answers a call for its name with a finger tip, without a frame, on a place of its choice.</summary>
public sealed class GuideFingerTips : Component
{
    public UiRect? Obj;
    public string TipsName = "";

    public void PostNeedFingerTipAction(string callWho)
    {
        if (TipsName != callWho || !Obj.IsAlive())
            return;

        GuideFingerTipManager.StopCall();
        GuideFingerTipManager.ShowFinger(Utility.GetCanvasPosition(Obj.Owner));
    }
}
