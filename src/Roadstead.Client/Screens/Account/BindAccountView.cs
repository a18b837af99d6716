using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>
/// Binds, unbinds or switches a platform account. One operation runs at a time: the request mask covers the window from the
/// click on a platform until the operation ends, however it ends.
/// </summary>
public sealed partial class BindAccountView : Window<BindAccountModelView>
{
    public Button SocialNetworkButton = null!;
    public Button GamesServiceButton = null!;
    public Button GameCentreButton = null!;
    public Button BackButton = null!;
    public Label SocialNetworkText = null!;
    public Label GamesServiceText = null!;
    public Label GameCentreText = null!;
    public Label? TxtTittle;
    public SceneObject? ImgReqmask;

    /// <summary>On the request mask; said only while the game, not the player, is the one to answer.</summary>
    public SceneObject? WaitingNote;

    /// <summary>The window's paper, which stands aside while a message box answers for it.</summary>
    public SceneObject? Sheet;

    private static PlatformLoginController Platforms => PlatformLoginController.Instance;

    private bool IsSwitching => ModelView.OperateType == AccountOperateType.SwitchAccount;

    public override void Refresh(object? dataChangedInfos)
    {
        HideMask();
        TxtTittle?.Text = LangUtil.GetString(IsSwitching ? "UI_Account_Button_Switch" : "UI_Account_Button_Bind");
        SocialNetworkText.Text = Caption(PlatformType.SocialNetwork);
        GamesServiceText.Text = Caption(PlatformType.GamesService);
        GameCentreText.Text = Caption(PlatformType.GameCentre);
    }

    protected override void OnWake()
    {
        base.OnWake();
        GameCentreButton.Owner.SetActive(false);
        GamesServiceButton.Owner.SetActive(true);
        ShowMask();

        SocialNetworkButton.Clicked.Add(() => WillBindPlatform(PlatformType.SocialNetwork));
        GamesServiceButton.Clicked.Add(() => WillBindPlatform(PlatformType.GamesService));
        GameCentreButton.Clicked.Add(() => EngineLog.Message("The game centre has no sign-in."));
        BackButton.Clicked.Add(OnBack);
    }

    protected override void OnEnable()
    {
        EventHelper.BindInfoChanged += Redraw;
        EventHelper.ServerPlatformBindInfo += GetServerPlatformInfo;
        EventHelper.BindRequestFailed += HideMask;
    }

    /// <summary>A sign-in screen or a box may come and go at any moment of an operation.</summary>
    protected override void OnUpdate()
    {
        var isBoxShown = MessageBoxManager.Instance.isBoxShow;
        Follow(Sheet, !isBoxShown);
        Follow(WaitingNote, !isBoxShown && !HostDialog.IsAnyShown);
    }

    protected override void OnDisable()
    {
        EventHelper.BindInfoChanged -= Redraw;
        EventHelper.ServerPlatformBindInfo -= GetServerPlatformInfo;
        EventHelper.BindRequestFailed -= HideMask;
    }

    private static void Follow(SceneObject? part, bool shown)
    {
        if (part.IsAlive())
            part.SetActive(shown);
    }

    private static string Note(PlatformType platform, string step, PlatformLoginActionType state)
    {
        var note = $"{platform} {step} State:{state}";
        EDebug.Log(note, writeFile: true);
        return note;
    }

    private void Redraw() => Refresh(null);

    private string Caption(PlatformType platform) => LangUtil.GetString(
        IsSwitching ? PlatformTexts.Switch(platform)
        : Account.IsBound(platform) ? PlatformTexts.Unbind(platform) : PlatformTexts.Bind(platform));

    private void OnBack()
    {
        EngineLog.Message($"{nameof(BindAccountView)} closes");
        Close();
    }

    /// <summary>Starts the platform's service and signs in, as far as that is still to do.</summary>
    private void WillBindPlatform(PlatformType platform)
    {
        ShowMask();
        if (Platforms.GetPlatformLogin(platform)?.GetInited() == true)
        {
            if (Platforms.GetInfo(platform).LoginAction == PlatformLoginActionType.Success)
                Continue(() => BindToPlayform(platform));
            else
                SignIn(platform, explainsFailure: false);
        }
        else if (!Platforms.Init(platform, OnInit))
        {
            HideMask();
        }

        void OnInit(PlatformLoginActionType state)
        {
            var note = Note(platform, "Init", state);
            if (state == PlatformLoginActionType.Success)
                Continue(() => SignIn(platform, explainsFailure: true));
            else
                ShowError($"{LangUtil.GetString("UI_Init_Playform_Error")}\n{note}");
        }
    }

    private void SignIn(PlatformType platform, bool explainsFailure) => Platforms.Login(platform, state =>
    {
        var note = Note(platform, "Login", state);
        if (state == PlatformLoginActionType.Success)
            Continue(() => BindToPlayform(platform));
        else
            ShowError(LangUtil.GetString("UI_Login_Platform_Error") + (explainsFailure ? "\n" + note : ""));
    });

    /// <summary>Takes the next step in a late update, unless the window has gone by then.</summary>
    private void Continue(Action step) => Utility.ActionOnLateUpdate(
        () =>
        {
            if (this.IsAlive())
                step();
        },
        nameof(BindAccountView));

    /// <summary>The operation ends with the box, unless the player confirms.</summary>
    private void Ask(string contents, Action onConfirm, string confirmId = "UI_Common_Confirm")
    {
        var question = Account.Question(contents, onConfirm, confirmId);
        question.ClosedAction = HideMask;
        MessageBoxManager.Instance.Show(question);
    }

    private void ShowError(string contents)
    {
        HideMask();
        MessageBoxManager.Instance.Show(new MessageBoxInfo { Contents = contents });
    }

    private void ShowMask() => SetMask(true);

    private void HideMask() => SetMask(false);

    private void SetMask(bool shown)
    {
        if (ImgReqmask.IsAlive())
            ImgReqmask.SetActive(shown);
    }
}
