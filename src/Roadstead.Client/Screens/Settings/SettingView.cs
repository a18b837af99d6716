/*
 * Shows the flag of the language in use and links the window's buttons to the popups they open.
 * OnEnable attaches the handlers, and the toggles lead through OpenPage to GameWindowManager.
 * Refresh draws nothing but the flag, and does nothing without a language button or its icon.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The hub of the settings: each of its tabs opens a popup.</summary>
public class SettingView : Window<SettingModelView>
{
    private const string DefaultLanguage = "en";

    public Button BackButton = null!;
    public UiToggle BindButton = null!;
    public UiToggle OptionButton = null!;

    /// <summary>Its child "Icon" shows the flag of the current language.</summary>
    public UiToggle? LanguageButton;

    public override void Refresh(object? dataChangedInfos)
    {
        if (LanguageButton?.Owner.Find("Icon")?.Get<Picture>() is not { } flag)
            return;

        // Only a null AppLanguage falls back to the cached language; an empty text from either
        // source then becomes "en".
        var language = PlayerModel.PlayerData.SettingInfo.AppLanguage ?? CacheDataUtils.GetString(DataKey.Language);
        if (language == "")
            language = DefaultLanguage;
        var row = GdsManager.Instance.GetGds<GdsSettingLanguage>().GetAllItem().Values.LastOrDefault(choice => choice.Value == language);
        flag.Sprite = GameUtil.GetSpriteByName(row?.Icon ?? "");
    }

    /// <summary>The pages are popups that close themselves, so there is nothing to do.</summary>
    public void CloseAllSettingPage()
    {
    }

    protected override void OnEnable()
    {
        BackButton.Clicked.Add(OnBack);
        // Assignment replaces the earlier handler, so enabling the window again does not stack
        // handlers. Clicked.Add does add up, which is why OnDisable removes OnBack.
        BindButton.onValueChanged = isOn => OpenPage(UiEnum.AccountBinding, isOn);
        OptionButton.onValueChanged = isOn => OpenPage(UiEnum.SettingOptions, isOn);
        // Opens its page on a change in either direction, whereas the other toggles do so only
        // when switched on.
        LanguageButton?.onValueChanged = _ => OpenPage(UiEnum.LanguageSettingView, isChosen: true);
    }

    protected override void OnDisable() => BackButton.Clicked.Remove(OnBack);

    private static void OpenPage(UiEnum page, bool isChosen)
    {
        if (isChosen)
            GameWindowManager.Instance.Open(page, null, WindowLayer.Popup, WindowAni.DefaultOpen);
    }

    private void OnBack() => Close();
}
