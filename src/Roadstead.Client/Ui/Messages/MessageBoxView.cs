/*
 * Registers its four handlers with MessageBoxManager on waking and then draws what the manager
 * passes on. For a box, the manager's poll calls ShowMessage with the next queued request while
 * isBoxShow is false; ShowMessage raises that flag and HideBox lowers it, which lets the queue
 * move on. Button clicks, background clicks that may close the box and a game restart end in
 * HideBox, which works from the request kept in MessageInfo. The float tip and the reconnection
 * mask work apart from the box and leave the flag alone.
 */
using System.Collections;
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;

namespace Roadstead.Client.Ui;

/// <summary>Draws the message box, the float tip and the reconnection mask. Its own object has to stay active.</summary>
public class MessageBoxView : Component
{
    private const float FloatTipSeconds = 2;

    public SceneObject ReconnectiongMask = null!;
    public Label MessageTitleText = null!;
    public Label MessageContentText = null!;
    public SceneObject ConfirmButtonBox = null!;
    public SceneObject CancelButtonBox = null!;
    public SceneObject UnlockButtonBox = null!;
    public Button ConfirmButton = null!;
    public Button CancelButton = null!;
    public Button UnlockButton = null!;
    public Label GoldText = null!;
    public Label UnlockButtonText = null!;
    public SceneObject TitleBar = null!;
    public Button BackGroundButton = null!;
    public SceneObject BoxView = null!;
    public SceneObject Contents = null!;
    public SceneObject ItemBoxView = null!;
    public SceneObject OtherItemHead = null!;
    public Picture OtherItemIcon = null!;
    public Label ItemName = null!;
    public Label ItemDes = null!;
    public SceneObject FloatView = null!;
    public Label FloatTipText = null!;

    /// <summary>Lies over the box, which it lets count as background when the box has no button.</summary>
    public SceneObject? CloseHint;

    /// <summary>Tells the player how to leave a box that has no cancel button.</summary>
    public SceneObject? CloseHintLine;

    public Label? CloseHintText;

    private Routine? _hideFloatTipEnumerator;

    /// <summary>The request that was drawn last.</summary>
    public MessageBoxInfo? MessageInfo { get; private set; }

    /// <summary>
    /// MessageInfo is stored first because the click handlers and HideBox read it later. Raising
    /// isBoxShow holds back the manager's queue; without it the next poll would draw another
    /// request over this one.
    /// </summary>
    public bool ShowMessage(MessageBoxInfo messageInfo)
    {
        MessageInfo = messageInfo;
        BoxView.SetActive(true);
        DrawBody(messageInfo);
        DrawButtons(messageInfo);
        MessageTitleText.Text = TextOr(messageInfo.Title, "");
        TitleBar.SetActive(!messageInfo.IsSample);
        MessageBoxManager.Instance.isBoxShow = true;
        return true;
    }

    public bool HideBox()
    {
        // Read before BoxView is switched off, since IsActive decides whether a box is being
        // closed. A call with no box open, such as on a restart, therefore gets null and runs
        // nothing, and a ClosedAction that calls HideBox again does not run itself twice.
        var closed = BoxView.IsActive ? MessageInfo?.ClosedAction : null;
        Contents.SetActive(false);
        ItemBoxView.SetActive(false);
        BoxView.SetActive(false);
        OtherItemHead.SetActive(false);
        MessageBoxManager.Instance.isBoxShow = false;
        closed?.Invoke();
        return true;
    }

    /// <summary>Shows a tip in place of the current one and starts its time anew.</summary>
    public bool ShowFloatTip(string tip)
    {
        FloatView.SetActive(true);
        FloatTipText.Text = tip;
        // Without the stop, a tip shown 1.5 seconds after another would vanish after half a
        // second, when the earlier routine reached its 2 seconds.
        _hideFloatTipEnumerator?.Stop();
        _hideFloatTipEnumerator = StartRoutine(HideFloatTipLater());
        return true;
    }

    public bool ShowReconnectiongMask(bool show)
    {
        ReconnectiongMask.SetActive(show);
        return true;
    }

    protected override void OnWake() => MessageBoxManager.Instance.SetHandleFun(ShowFloatTip, ShowMessage, HideBox, ShowReconnectiongMask);

    protected override void OnEnable()
    {
        ConfirmButton.Clicked.Add(OnConfirm);
        CancelButton.Clicked.Add(OnCancel);
        UnlockButton.Clicked.Add(OnUnlock);
        BackGroundButton.Clicked.Add(OnBackground);
        EventHelper.OnRestartGame += OnRestartGame;
        SceneLoadManager.LoadSceneCompleteAction += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        ConfirmButton.Clicked.Remove(OnConfirm);
        CancelButton.Clicked.Remove(OnCancel);
        UnlockButton.Clicked.Remove(OnUnlock);
        BackGroundButton.Clicked.Remove(OnBackground);
        EventHelper.OnRestartGame -= OnRestartGame;
        SceneLoadManager.LoadSceneCompleteAction -= OnSceneLoaded;
    }

    private static string TextOr(string? text, string fallbackId) => string.IsNullOrEmpty(text) ? LangUtil.GetString(fallbackId) : text;

    /// <summary>
    /// Inactive children count because DrawButtons writes the captions before it switches the
    /// button boxes on. The search has to find a Label, or the assignment throws.
    /// </summary>
    private static void SetCaption(Button button, string caption) =>
        button.Owner.GetInChildren<Label>(includeInactive: true)!.Text = caption;

    /// <summary>
    /// Only switches panels on and relies on HideBox having switched the previous ones off.
    /// ItemTips blanks both labels, which would otherwise keep the name and description of an
    /// earlier ItemLikeTips request.
    /// </summary>
    private void DrawBody(MessageBoxInfo info)
    {
        switch (info.MessageTypo)
        {
            case MessageTipType.CommonTips:
                Contents.SetActive(true);
                MessageContentText.Text = info.Contents;
                break;
            case MessageTipType.ItemTips:
                ItemBoxView.SetActive(true);
                ItemName.Text = "";
                ItemDes.Text = "";
                break;
            case MessageTipType.ItemLikeTips:
                ItemBoxView.SetActive(true);
                OtherItemHead.SetActive(true);
                OtherItemIcon.Sprite = GameUtil.GetSpriteByName(info.IconName);
                ItemName.Text = info.Name;
                ItemDes.Text = info.Contents;
                break;
        }
    }

    private void DrawButtons(MessageBoxInfo info)
    {
        SetCaption(ConfirmButton, TextOr(info.ConfirmText, "UI_Common_Confrim"));
        SetCaption(CancelButton, info.CancelText);
        UnlockButtonText.Text = info.UnlockBtnText;
        GoldText.Text = info.Gold > 0 ? info.Gold.ToString(CultureInfo.InvariantCulture) : LangUtil.GetString("UI_Button_Free");
        ConfirmButtonBox.SetActive(info.ConfirnAction is not null);
        CancelButtonBox.SetActive(info.CancelAction is not null);
        UnlockButtonBox.SetActive(info.UnlockAciton is not null);
        // Without a cancel button a click beside the box is the way out, so say so. Only a box without any button
        // closes on a click on itself as well; the others keep their buttons in reach.
        var closesBeside = info is { CancelAction: null, DontClose: false };
        // For example, a request with only ConfirnAction set and DontClose false makes
        // closesBeside and hasButton both true: the hint shows with the
        // UI_Common_ClickBesideToCancel text, and BlocksPointer goes false. With no action at all,
        // the text is UI_Common_ClickToClose and BlocksPointer goes true.
        var hasButton = info is not { ConfirnAction: null, CancelAction: null, UnlockAciton: null };
        CloseHint?.SetActive(closesBeside);
        CloseHintLine?.SetActive(closesBeside);
        CloseHintText?.Text = LangUtil.GetString(hasButton ? "UI_Common_ClickBesideToCancel" : "UI_Common_ClickToClose");
        if (CloseHint?.Get<Picture>() is { } area)
            area.BlocksPointer = !hasButton;
    }

    private void OnConfirm() => HideThen(MessageInfo?.ConfirnAction);

    private void OnCancel() => HideThen(MessageInfo?.CancelAction);

    private void OnUnlock() => HideThen(MessageInfo?.UnlockAciton);

    private void OnBackground()
    {
        if (MessageInfo is not { DontClose: true })
            HideBox();
    }

    private void OnRestartGame() => HideBox();

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName == SceneNames.Loading)
            Owner.MoveLast();
    }

    /// <summary>
    /// The caller has already read the action from MessageInfo, so a ClosedAction that draws
    /// another box during HideBox cannot swap it. Closing first also keeps HideBox from shutting a
    /// box that the action itself draws.
    /// </summary>
    private void HideThen(Action? action)
    {
        HideBox();
        action?.Invoke();
    }

    private IEnumerator HideFloatTipLater()
    {
        yield return Wait.Seconds(FloatTipSeconds);
        FloatView.SetActive(false);
    }
}
