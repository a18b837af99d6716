/*
 * Describes the chosen item and carries its use from the button to the server request. A single
 * use sets the count to 1 and asks at once; a batch use opens ItemBatchUseView, whose static
 * action brings the chosen count back to OnBatchUseConfirmAction. Both ways store the count in
 * _useCount before ShowUseMsg, which checks the storage and either asks or goes on to
 * OnConfirmUse. SetData must have supplied an item before any of this runs.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The details of the chosen item, and the way to use it.</summary>
public class ItemInfoUI : Component
{
    /// <summary>The values of the item table's IsUse column.</summary>
    private const int Unusable = 0, UsedSingly = 1, UsedInBatches = 2;

    public Picture _imgRareBg = null!;
    public Label _txtName = null!;
    public Label _txtDesc = null!;
    public Button _btnUse = null!;

    private ItemBaseInfo _itemBaseInfo = null!;
    private Tables.Item _row = null!;
    /// <summary>
    /// The amount awaiting confirmation. The message box returns no number, so OnConfirmUse reads
    /// it from here.
    /// </summary>
    private int _useCount;

    public static ItemInfoUI? Create(SceneObject parent) => GameUtil.AddChildUI<ItemInfoUI>(nameof(ItemInfoUI), parent);

    public void SetData(ItemBaseInfo? info)
    {
        if (info is null)
            return;

        (_itemBaseInfo, _row) = (info, info.GetItemCfg() ?? new Tables.Item());
        // An empty row replaces a missing one above, so the rest of the class can read _row
        // without a null check.
        _imgRareBg.Sprite = GameUtil.GetSpriteByName(FormattableString.Invariant($"backpack_unfold_{_row.Rare}"));
        _txtName.Text = LangUtil.GetString(_row.Name);
        _txtDesc.Text = LangUtil.GetString(_row.Descript);
        _btnUse.Owner.SetActive(_row.IsUse != Unusable);
    }

    public void OnClick_btnUse()
    {
        if (_row.IsUse == UsedSingly)
        {
            _useCount = 1;
            ShowUseMsg(directUse: false);
        }
        else if (_row.IsUse == UsedInBatches)
        {
            // No count is set here: it arrives through BatchUseConfirmAction if the player
            // confirms.
            GameWindowManager.Instance.Open(UiEnum.ItemBatchUseView, _itemBaseInfo, WindowLayer.Popup, WindowAni.DefaultOpen);
        }
    }

    /// <summary>Asks before the use, unless it is direct and fits the storage. Going over the limit is the player's choice.</summary>
    public void ShowUseMsg(bool directUse)
    {
        // An excess above 0 leads to a question even for a direct use, and only that question
        // offers a cancel button.
        var excess = isResOverUpperLimit(ItemManager.GetItemResType(_row.ItemType), _useCount);
        if (excess <= 0 && directUse)
        {
            OnConfirmUse();
            return;
        }

        var box = new MessageBoxInfo { ConfirmText = LangUtil.GetString("UI_Button_OK"), ConfirnAction = OnConfirmUse };
        if (excess > 0)
        {
            box.Contents = LangUtil.GetString("UI_Bag_Text_ResourceIfUse", GameUtil.Grouped(excess));
            box.CancelText = LangUtil.GetString("UI_Button_Cancel");
            box.CancelAction = static () => { };
        }
        else
        {
            box.Contents = LangUtil.GetString("UI_Bag_Text_IfUse", LangUtil.GetString(_row.Name));
        }

        MessageBoxManager.Instance.Show(box);
    }

    /// <summary>By how much using so many would overfill the storage; 0 or less if they fit.</summary>
    public long isResOverUpperLimit(ResourceType resType, int count)
    {
        if (resType == ResourceType.None)
            return 0;

        var player = PlayerModel.PlayerData;
        // The count is widened before the multiplication, so the product is not computed in int.
        // With a stock of 900, 3 items worth 50 each and a limit of 1000, the result is 900 + 150
        // - 1000 = 50 too many.
        var stock = player.PlayerDataResourceData[resType] + (long)count * _row.Param1;
        return (long)(stock - player.PlayerDataResourceProperty.getPropertyInfo(resType).ResourceUpperLimit);
    }

    public void OnBatchUseConfirmAction(int obj)
    {
        // The player has already confirmed an amount in the batch window, so a second question
        // comes only if the storage would overflow.
        _useCount = obj;
        ShowUseMsg(directUse: true);
    }

    public void OnConfirmUse() => PlayerNetManager.NotifyUseItem(_itemBaseInfo.ItemId, _useCount);

    protected override void OnStart() => _btnUse.Clicked.Add(OnClick_btnUse);

    /// <summary>
    /// The action is static and outlives this component, so the subscription lasts only while the
    /// component is enabled and OnDisable must remove the same handler.
    /// </summary>
    protected override void OnEnable() => ItemBatchUseView.BatchUseConfirmAction += OnBatchUseConfirmAction;

    protected override void OnDisable() => ItemBatchUseView.BatchUseConfirmAction -= OnBatchUseConfirmAction;
}
