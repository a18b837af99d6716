namespace Roadstead.Client.Ui;

/// <summary>A switch drawn by two pictures; in a group, a radio button. Only a click raises its event. All parts are optional.</summary>
public class UiToggle : Component
{
    public Action<bool>? onValueChanged;
    public Button? Btn;

    /// <summary>Shown while off.</summary>
    public Picture? NormalImg;

    /// <summary>Shown while on.</summary>
    public Picture? AbleImg;
    public Label? Label;
    public UiToggleGroup? Group;

    /// <summary>Recolours the label by state.</summary>
    public bool SetColor;
    public Color NormalColor;
    public Color AbleColor;

    /// <summary>Recolours the icon by state.</summary>
    public bool SetIconColor;
    public Color NormalIconColor;
    public Color AbleIconColor;
    public Picture? Icon;
    public SceneObject? RedPointObj;

    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            LastValue = _isOn;
            _isOn = value;
            UpdateImgType();
        }
    }

    /// <summary>The state before the last click or change.</summary>
    public bool LastValue { get; private set; }

    /// <summary>Sets <see cref="IsOn"/> if it differs, so that <see cref="LastValue"/> otherwise stays.</summary>
    public void SetAble(bool able)
    {
        if (_isOn != able)
            IsOn = able;
    }

    public void SetTextColor(Color normalColor, Color ableColor)
    {
        (NormalColor, AbleColor, SetColor) = (normalColor, ableColor, true);
        UpdateImgType();
    }

    public void SetText(string text) => Label?.Text = text;

    public void SetRedPoint(bool show) => RedPointObj?.SetActive(show);

    /// <summary>Adds a click listener; it runs after the toggle has switched.</summary>
    public void AddListener(Action call) => Btn?.Clicked.Add(call);

    /// <summary>Removes all click listeners, the toggle's own switching included.</summary>
    public void RemoveListener() => Btn?.Clicked.Clear();

    public void SwitchBtn()
    {
        IsOn = Group is not null || !_isOn;
        Group?.SetAllToggleExceptThis(this, false);
        onValueChanged?.Invoke(_isOn);
    }

    protected override void OnWake()
    {
        AddListener(SwitchBtn);
        LastValue = _isOn;
        UpdateImgType();
    }

    protected override void OnEnable() => Group?.RegistZyqToggle(this);

    protected override void OnDisable() => Group?.UnRegistZyqToggle(this);

    private void UpdateImgType()
    {
        NormalImg?.Owner.SetActive(!_isOn);
        AbleImg?.Owner.SetActive(_isOn);
        if (SetColor)
            Label?.Color = _isOn ? AbleColor : NormalColor;

        if (SetIconColor)
            Icon?.Color = _isOn ? AbleIconColor : NormalIconColor;
    }
}
