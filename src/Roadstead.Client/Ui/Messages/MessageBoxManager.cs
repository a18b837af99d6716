using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Ui;

/// <summary>Queues message boxes and passes float tips on. It draws nothing: a <see cref="MessageBoxView"/> registers for that.</summary>
public class MessageBoxManager : Singleton<MessageBoxManager>
{
    private const float PollSeconds = 1;

    private readonly Queue<MessageBoxInfo> _messageBoxInfoQueue = new();
    private Func<string, bool>? _floatFun;
    private Func<MessageBoxInfo, bool>? _boxFun;
    private Func<bool>? _hideBoxFun;
    private Func<bool, bool>? _showReconnectiongMaskFun;
    private Routine? _poll;

    /// <summary>A box is on screen; the view keeps this up to date.</summary>
    public bool isBoxShow { get; set; }

    public static void BoxHide() => Instance._hideBoxFun?.Invoke();

    /// <summary>Queues a box. It appears within a second of the boxes before it closing.</summary>
    public void Show(MessageBoxInfo messageInfo) => _messageBoxInfoQueue.Enqueue(messageInfo);

    /// <summary>Shows a short notice at once; it is dropped while no view has registered.</summary>
    public void ShowFloatTip(string floatTip) => _floatFun?.Invoke(floatTip);

    /// <summary>Shows a tip that the rules raised by its text id.</summary>
    public void OnShowFloatMsg(string msg) => ShowFloatTip(LangUtil.GetString(msg));

    public void SetHandleFun(
        Func<string, bool>? floatFun, Func<MessageBoxInfo, bool>? boxFun, Func<bool>? hideBoxFun, Func<bool, bool>? showReconnectiongFunc)
    {
        _floatFun = floatFun;
        _boxFun = boxFun;
        _hideBoxFun = hideBoxFun;
        _showReconnectiongMaskFun = showReconnectiongFunc;
    }

    /// <summary>Forgets the game server that was used last.</summary>
    public void ClearLocalServerInfo()
    {
        CacheDataUtils.RemoveKey(DataKey.LastGameServerId);
        CacheDataUtils.RemoveKey(DataKey.LastGameServerHostName);
        CacheDataUtils.RemoveKey(DataKey.GameServerPort);
    }

    protected override void OnEnable()
    {
        _messageBoxInfoQueue.Clear();
        _poll = StartRoutine(Poll());
        EventHelper.ShowFloatMsg += OnShowFloatMsg;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _poll?.Stop();
        EventHelper.ShowFloatMsg -= OnShowFloatMsg;
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            if (!isBoxShow && _boxFun is not null && _messageBoxInfoQueue.TryDequeue(out var next))
                _boxFun(next);

            yield return Wait.Seconds(PollSeconds);
        }
    }
}
