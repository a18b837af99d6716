/*
 * Shows the player's level, name and id with a state line for each of three platforms, and leads
 * on to binding, switching, a new game or a restart. OnStart wires the buttons, while the page
 * follows BindInfoChanged only as long as it is enabled. Binding and switching open the same
 * window, told apart by the AccountOperateType passed to it. The texts are read afresh from
 * Account and PlayerData at each update, so the page keeps no state of its own.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

public sealed class AccountBindingModelView : WindowModelViewBase;

/// <summary>The account page: who is playing, which platforms they are bound to, and the ways to leave this town.</summary>
public sealed class AccountBinding : Window<AccountBindingModelView>
{
    public Label PlayerNameText = null!;
    public Label SocialNetworkText = null!;
    public Label GamesServiceText = null!;
    public Label GameCentreText = null!;
    public Button BindButton = null!;
    public Button SwitchButton = null!;
    public Button NewGameButton = null!;
    /// <summary>
    /// This button and the next may be missing from a window; OnStart then skips them. The others
    /// must be set.
    /// </summary>
    public Button? BtnRestartGame;
    public Button? BtnBack;

    /// <summary>
    /// Empty because UpdatePage does the drawing, from OnEnable and from BindInfoChanged.
    /// </summary>
    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnStart()
    {
        BindButton.Clicked.Add(OnBind);
        SwitchButton.Clicked.Add(() => OpenBindWindow(AccountOperateType.SwitchAccount));
        NewGameButton.Clicked.Add(OnNewGame);
        BtnRestartGame?.Clicked.Add(Account.Restart);
        BtnBack?.Clicked.Add(() => Close());
    }

    protected override void OnEnable()
    {
        EventHelper.BindInfoChanged += UpdatePage;
        // A change that came while the page was disabled did not reach it, so it is redrawn on
        // enabling.
        UpdatePage();
    }

    protected override void OnDisable() => EventHelper.BindInfoChanged -= UpdatePage;

    private static void OpenBindWindow(AccountOperateType mode) =>
        GameWindowManager.Instance.Open(UiEnum.BindingAccountView, mode, WindowLayer.Popup);

    private static void OnBind() => OpenBindWindow(AccountOperateType.BindAccount);

    /// <summary>A town that nothing is bound to could never be reached again, so binding comes first.</summary>
    private static void OnNewGame() => MessageBoxManager.Instance.Show(PlayerData.LoginInfo.bindInfos is { Count: > 0 }
        ? Account.Question(LangUtil.GetString("UI_Message_Text_New_Game_FPP"), () => Account.StartNewGame(nameof(DataKey.IsRestartPlayer)))
        : Account.Question(LangUtil.GetString("UI_Message_Text_Newgame2"), OnBind, "UI_Account_Button_Bind"));

    /// <summary>
    /// Gives the platform's name, a colon and the state, with only the bound state coloured. For
    /// GamesService the name's text id is "Platform_GamesService".
    /// </summary>
    private static string StateLine(PlatformType platform)
    {
        var state = Account.IsBound(platform)
            ? $"<color=#ff7800ff>{LangUtil.GetString("UI_Account_Text_Binded")}</color>"
            : LangUtil.GetString("UI_Account_Text_Unbind");
        return $"{LangUtil.GetString(PlatformTexts.Name(platform))}: {state}";
    }

    private void UpdatePage()
    {
        // Level 12, name Ann and id 345 give "(Lv.12) Ann[345]", whatever the device's culture.
        PlayerNameText.Text = FormattableString.Invariant($"(Lv.{Account.Level}) {Account.RoleName}[{PlayerData.LoginInfo.UserId}]");
        SocialNetworkText.Text = StateLine(PlatformType.SocialNetwork);
        GamesServiceText.Text = StateLine(PlatformType.GamesService);
        GameCentreText.Text = StateLine(PlatformType.GameCentre);
    }
}
