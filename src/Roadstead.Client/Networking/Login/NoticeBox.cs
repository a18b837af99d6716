using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Networking;

/// <summary>The message boxes with which the connection and the start-up speak to the player.</summary>
public static class NoticeBox
{
    /// <summary>Queues a box whose OK button runs <paramref name="onOk"/>; without one the box has no button.</summary>
    public static void Show(string contents, Action? onOk = null, bool dontClose = false) =>
        MessageBoxManager.Instance.Show(new MessageBoxInfo
        {
            Contents = contents,
            ConfirmText = LangUtil.GetString("UI_Button_OK"),
            ConfirnAction = onOk,
            DontClose = dontClose,
        });

    public static void ShowText(string textId, Action? onOk = null, bool dontClose = false) =>
        Show(LangUtil.GetString(textId), onOk, dontClose);
}
