using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Points a finger at a named button, for which it looks once a second, five times at most.</summary>
public sealed class GuideFingerTipManager : Component
{
    private const int MaxTries = 5;
    private const float PollSeconds = 1;

    /// <summary>The marked buttons that are enabled.</summary>
    private static readonly Dictionary<string, UiRect> _btndic = [];

    private float _sincePoll;

    /// <summary>The button that is being looked for; empty for none.</summary>
    public static string CallName { get; private set; } = "";

    public static int CallCount { get; private set; }

    /// <inheritdoc cref="GuideFingerTipParam.RectType"/>
    public static int RectType { get; private set; }

    public static void SetBtnRect(string btnname, UiRect rec) => _btndic[btnname] = rec;

    public static void DelBtnRect(string btnname) => _btndic.Remove(btnname);

    public static UiRect? GetBtnRectTransform(string btnname) => _btndic.GetValueOrDefault(btnname);

    /// <summary>The registered rectangle, unless it is destroyed or switched off.</summary>
    public static UiRect? GetShownRect(string btnname) =>
        GetBtnRectTransform(btnname) is { } rect && rect.IsAlive() && rect.Owner.IsActiveSelf ? rect : null;

    public static void CallFingerTipShow(string who, int rectType)
    {
        if (!string.IsNullOrEmpty(who))
            (CallName, CallCount, RectType) = (who, 0, rectType);
    }

    public static void CallPointName()
    {
        if (CallName != "" && CallCount++ < MaxTries)
            SearchCallName(CallName);
        else
            StopCall();
    }

    public static void SearchCallName(string who)
    {
        if (GetShownRect(who) is { } rect)
        {
            ShowFinger(Utility.GetCanvasPosition(rect.Owner));
            StopCall();
        }
    }

    public static void StopCall() => (CallName, CallCount) = ("", 0);

    public static void ShowFinger(Vector3 pos) =>
        GameWindowManager.Instance.Open(UiEnum.GuideFingerTipView, new GuideFingerTipParam(pos, RectType, CallName), WindowLayer.Guide);

    protected override void OnUpdate()
    {
        _sincePoll += Clock.Delta;
        if (_sincePoll < PollSeconds)
            return;

        _sincePoll %= PollSeconds;
        CallPointName();
    }
}
