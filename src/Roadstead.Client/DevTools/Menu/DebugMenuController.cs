/*
 * Connects the menu's buttons and toggles to their effects while it is enabled, and makes one
 * button for each entry of DebugMenuItems. OnEnable adds the handlers listed in Actions and
 * OnDisable takes the same ones off. A page's button receives the page and MainMenu; its click
 * shows the first and hides the second, and the page's own OnCloseButton reverses that. The made
 * buttons are kept in a static dictionary, so they outlast a single opening of the menu.
 */
using System.Globalization;
using Roadstead.Client.City;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>The main page of the debug menu: switches, resets, and a button for each further page.</summary>
public sealed class DebugMenuController : Singleton<DebugMenuController>
{
    /// <summary>The button that was made for each page.</summary>
    public static readonly Dictionary<DebugMenuItemBase, DebugMenuItemButton> ItemsObjDic = [];

    public List<DebugMenuItemBase> DebugMenuItems = [];
    public Button CloseButton = null!;
    public Button BtnSkip = null!;
    public DebugMenuItemButton ItemButtonTemplate = null!;
    public SceneObject ButtonsParent = null!;
    public Toggle FpsToggle = null!;

    /// <summary>Switches the audio listener on this object's parent.</summary>
    public Toggle? AudioToggle;

    public Button ResetFirstLoginButton = null!;
    public Button ResetAccountButton = null!;
    public Button ResetAccountIdBtn = null!;
    public Button? BtnOpenGiftMoney;
    public TextField ResetAccountIdInput = null!;
    public TextField FormationRectIdInput = null!;
    public Button FormationRectOutputBtn = null!;
    public Button SoldierProductionBtn = null!;
    public Button SoldierListBtn = null!;
    public Button DeleteMailButton = null!;
    public Button HospitalBtn = null!;
    public Button ChangeToEnglishBtn = null!;
    public Button ChangeToChineseBtn = null!;

    /// <summary>The main page's content, hidden while another page is open.</summary>
    public SceneObject MainMenu = null!;

    public Button OpenMapPosButton = null!;

    /// <summary>The buttons that are not listed have no effect.</summary>
    private (Button? Button, Action Click)[] Actions =>
    [
        (CloseButton, Hide),
        (BtnOpenGiftMoney, Hide),
        (ResetAccountButton, Preferences.DeleteAll),
        (ResetAccountIdBtn, static () => Preferences.Delete(nameof(DataKey.UUID))),
        (ChangeToEnglishBtn, static () => Preferences.SetText(nameof(DataKey.Language), "en")),
        (ChangeToChineseBtn, static () => Preferences.SetText(nameof(DataKey.Language), "zh-Hans")),
        (OpenMapPosButton, static () => RoadModelView.OpenDebugText = !RoadModelView.OpenDebugText),
        (FormationRectOutputBtn, FindFormationScene),
    ];

    protected override void OnEnable()
    {
        // Actions builds a new array at each read. Its delegates still equal those of an earlier
        // read, since each has the same method and target, and that lets OnDisable remove what was
        // added here. A handler that captured a local variable would break this.
        foreach (var (button, click) in Actions)
            button?.Clicked.Add(click);
        FpsToggle.Changed.Add(ToggleFps);
        AudioToggle?.Changed.Add(ToggleAudio);
        // For display only: ResetAccountIdBtn deletes the stored UUID without reading this field.
        ResetAccountIdInput.Text = Preferences.GetInt("RandomUserId").ToString(CultureInfo.InvariantCulture);

        // GetOrCopy returns the living button of a page already seen, so opening the menu again
        // adds no duplicates; SetData then renews its caption and targets.
        foreach (var page in DebugMenuItems)
            ItemsObjDic.GetOrCopy(page, ItemButtonTemplate, ButtonsParent).SetData(page.GetItemButtonName(), page, MainMenu);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var (button, click) in Actions)
            button?.Clicked.Remove(click);
        FpsToggle.Changed.Remove(ToggleFps);
        AudioToggle?.Changed.Remove(ToggleAudio);
    }

    /// <summary>
    /// The toggle's value is not passed on; each change just asks FPS to switch over.
    /// </summary>
    private static void ToggleFps(bool isOn) => FPS.Instance.ToggleFps();

    private static void FindFormationScene()
    {
        if (Stage.Find("FormationSceneMain") is null)
            EngineLog.Message("没有找到布阵场景");
    }

    private void ToggleAudio(bool isOn)
    {
        // Inverts the listener's present state and ignores isOn. Without a parent, or a listener
        // on it, nothing happens.
        if (Owner.Parent?.Get<AudioListener>() is { } listener)
            listener.Enabled = !listener.Enabled;
    }

    private void Hide() => Owner.SetActive(false);
}
