/*
 * Draws one item or reward and reports clicks on it through the static ItemClick. SetData
 * remembers the item with its row and place, which a click later sends out, while SetRewardData
 * only draws. While enabled, the cell also listens for item updates and changes its count, or
 * withdraws the selection and hides once the item is used up.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>An owned item or a reward: its rarity, its icon and its count.</summary>
public class ItemCellUI : Component
{
    /// <summary>The row, the place in it and the item of a clicked cell. A row of -1 asks for no selection.</summary>
    public static Action<int, int, ItemBaseInfo?>? ItemClick;

    public Button? _btn;
    public Picture _imgRareBg = null!;
    public Picture _imgIcon = null!;
    public Label _txtNum = null!;
    public Picture? _imgSelect;

    private int _line;
    private int _index;
    private ItemBaseInfo? _itemBaseInfo;

    public static ItemCellUI? Create(SceneObject parent) => GameUtil.AddChildUI<ItemCellUI>(nameof(ItemCellUI), parent);

    public ItemBaseInfo? GetData() => _itemBaseInfo;

    public void SetData(int line, int index, ItemBaseInfo? info)
    {
        // Without an item the former one stays in place; ItemBarUI hides such a cell before it
        // calls this.
        if (info is null)
            return;

        (_line, _index, _itemBaseInfo) = (line, index, info);
        SetSelect(false);
        DrawItem(info.GetItemCfg());
        _txtNum.Text = CommonUtils.Num_K(info.Count);
    }

    public void SetRewardData(RewardData item)
    {
        SetSelect(false);
        switch (item.Type)
        {
            case RewardType.Item:
                DrawItem(item.GetItem());
                break;
            case RewardType.Resource:
                // A resource is drawn without a rarity background. DrawItem turns the background
                // on again, so a cell can be reused for an item afterwards.
                _imgRareBg.Owner.SetActive(false);
                _imgIcon.Sprite = GameUtil.GetResSpriteByType(item.Id, isBig: true);
                break;
            default:
                return;
        }

        _txtNum.Text = CommonUtils.Num_K(item.Count);
    }

    public void SetSelect(bool value) => _imgSelect?.Owner.SetActive(value);

    public void OnItemClick()
    {
        // The mark is read before the click is announced, because a listener may change it. It is
        // set after the announcement, so the result depends only on what the player saw when
        // clicking.
        var wasSelected = _imgSelect?.Owner.IsActiveSelf == true;
        if (wasSelected)
            Deselect();
        else
            ItemClick?.Invoke(_line, _index, _itemBaseInfo);
        SetSelect(!wasSelected);
    }

    public void OnItemUpdateWithInfo(ItemBaseInfo? info)
    {
        // The event is shared by the enabled cells, so each picks out its own item by id.
        if (info is null || info.ItemId != _itemBaseInfo?.ItemId)
            return;

        _itemBaseInfo = info;
        if (info.Count > 0)
        {
            _txtNum.Text = CommonUtils.Num_K(info.Count);
            return;
        }

        // The selection is withdrawn first, with a row of -1, so that listeners do not go on
        // showing an item that is gone.
        Deselect();
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        _btn?.Clicked.Add(OnItemClick);
        EventHelper.ItemUpdateWithInfo += OnItemUpdateWithInfo;
    }

    protected override void OnDisable()
    {
        _btn?.Clicked.Clear();
        EventHelper.ItemUpdateWithInfo -= OnItemUpdateWithInfo;
    }

    private static void Deselect() => ItemClick?.Invoke(-1, 0, null);

    private void DrawItem(Item? row)
    {
        _imgRareBg.Owner.SetActive(true);
        _imgRareBg.Sprite = row is null ? null : GameUtil.GetSpriteByRare(row.Rare);
        _imgIcon.Sprite = row is null ? null : GameUtil.GetItemIconByName(row.Icon);
    }
}
