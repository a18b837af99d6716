using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Marks a control that the tutorial may point at, and reports its clicks.</summary>
public sealed class GuideSetBtn : Component
{
    public Button? Btn;
    public ZyqButton? ZyqBtn;

    /// <summary>The rectangle to highlight.</summary>
    public UiRect Rec = null!;

    /// <summary>The name that Guide rows use. The cells of a list get theirs through <see cref="SetName"/>.</summary>
    public string BtnName = "";

    /// <summary>Made once, so that enabling the control again makes no garbage.</summary>
    private Action? _onBtnClick;

    private Action OnBtnClickAction => _onBtnClick ??= OnBtnClick;

    public void OnBtnClick() => ForceGuideManager.Instance.SetClick(BtnName);

    public void SetClick() => OnBtnClick();

    /// <summary>Registers the control under another name. The old name's entries stay.</summary>
    public void SetName(string btnname)
    {
        BtnName = btnname;
        Register();
    }

    protected override void OnEnable()
    {
        Register();
        ZyqBtn?.onValueChanged += OnBtnClickAction;
    }

    protected override void OnDisable()
    {
        GuideFingerTipManager.DelBtnRect(BtnName);
        ZyqBtn?.onValueChanged -= OnBtnClickAction;
    }

    protected override void OnStart() => Btn?.Clicked.Add(OnBtnClick);

    private void Register()
    {
        ForceGuideManager.Instance.SetBtnRect(BtnName, Rec);
        GuideFingerTipManager.SetBtnRect(BtnName, Rec);
    }
}
