/*
 * Shows the player's level and name, with buttons that close the panel or first ask for
 * confirmation. Refresh fills the labels from Account, and Ask builds both questions from a text
 * id and the action to run on confirming. Button handlers live only while the panel is enabled:
 * OnEnable adds them and OnDisable clears them.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A compact account panel, for any window template that wants one.</summary>
public sealed class UserLinkSetView : Window<WindowModelViewBase>
{
    public Label Level = null!;
    public Label PlayName = null!;
    public Label LegionName = null!;
    public Button RestartBtn = null!;
    public Button NewGameBtn = null!;
    public Button ConfirmBtn = null!;
    public Button BackButton = null!;

    public override void Refresh(object? dataChangedInfos)
    {
        Level.Text = FormattableString.Invariant($"{LangUtil.GetString("UI_Common_Lv")}.{Account.Level}");
        PlayName.Text = Account.RoleName;
        // Blanks whatever text the template holds, as no name is supplied here.
        LegionName.Text = "";
    }

    protected override void OnEnable()
    {
        RestartBtn.Clicked.Add(() => Ask("UI_Restart_Doubleconfirm_Text", LeaveSettings));
        NewGameBtn.Clicked.Add(() => Ask("UI_Message_Text_New_Game_FPP", QuitForNewGame));
        ConfirmBtn.Clicked.Add(() => Close());
        BackButton.Clicked.Add(() => Close());
    }

    protected override void OnDisable()
    {
        // Without this, each reopening would add a second set of handlers and one click would ask
        // twice. Clear also removes handlers that other code put on these buttons.
        foreach (var button in new[] { RestartBtn, NewGameBtn, ConfirmBtn, BackButton })
            button.Clicked.Clear();
    }

    private static void Ask(string textId, Action onConfirm)
    {
        var question = Account.Question(LangUtil.GetString(textId), onConfirm);
        question.IsSample = true;
        MessageBoxManager.Instance.Show(question);
    }

    private static void QuitForNewGame()
    {
        CacheDataUtils.RemoveAllKey();
        App.Quit();
    }

    private void LeaveSettings()
    {
        Close();
        GameWindowManager.Instance.CloseWindow(UiEnum.SettingView);
    }
}
