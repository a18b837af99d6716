/*
 * Shows one language as a toggle and offers to switch to it. SetData stores the row and marks the
 * entry if it is the current language. Turning on another entry opens a message box, and only its
 * confirm action sends the change.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One language of the list. Choosing it asks first, because a switch restarts the game.</summary>
public class LanguageSettingItem : Component
{
    public static Action<string>? OnLanguageItemSelected;

    public Picture FlagImage = null!;
    public Toggle SelectToggle = null!;
    public Picture SelectHighLightImage = null!;
    public Label LanguageNameText = null!;

    private Tables.SettingLanguage? _cursettingLanguage;

    public void SetData(Tables.SettingLanguage row)
    {
        // Stored before the toggle is touched, because OnToggleChanged reads it and would
        // otherwise judge by the previous row.
        _cursettingLanguage = row;
        Owner.Name = row.Value;
        SelectToggle.IsOn = row.Value == GdsManager.Instance.CurrentLang;
        // The group comes from the parent object, so the entry must already be attached to it;
        // without a parent the group is null.
        SelectToggle.Group = Owner.Parent?.Get<ToggleGroup>();
        SelectHighLightImage.Owner.SetActive(SelectToggle.IsOn);
        FlagImage.Sprite = GameUtil.GetSpriteByName(row.Icon);
        LanguageNameText.Text = row.Name;
    }

    protected override void OnEnable() => SelectToggle.Changed.Add(OnToggleChanged);

    protected override void OnDisable() => SelectToggle.Changed.Remove(OnToggleChanged);

    private static void AskToSwitch(Tables.SettingLanguage row) => MessageBoxManager.Instance.Show(new MessageBoxInfo
    {
        IsSample = true,
        Contents = LangUtil.GetString("Setting_Language_Switch", row.Name),
        ConfirmText = LangUtil.GetString("UI_Button_OK"),
        CancelText = LangUtil.GetString("UI_Button_Cancel"),
        ConfirnAction = () => PlayerNetManager.ChangeLanguageSetting(row.Value),
    });

    private void OnToggleChanged(bool isOn)
    {
        // Asks only when an entry turns on and is not the current language. With "en" in use,
        // turning "en" on or turning "de" off asks nothing, while turning "de" on does.
        if (isOn && _cursettingLanguage is { } row && row.Value != GdsManager.Instance.CurrentLang)
            AskToSwitch(row);
        SelectHighLightImage.Owner.SetActive(isOn);
    }
}
