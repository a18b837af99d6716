/*
 * Lists the items of the chosen tab in rows of seven and unfolds one shared details panel under
 * the row of a clicked item. A tab change or an item update goes through Refresh, which refills
 * the rows and folds the details away. Row objects are made on demand and reused, so their
 * position in the list is also their line number. Clicks arrive through the ItemCellUI.ItemClick
 * event, to which the window listens only while enabled.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The player's items in rows under tabs. A clicked item unfolds its details below its row.</summary>
public class BackPackView : Window<WindowModelViewBase>
{
    public const int NUM_ITEMBAR = 7;

    public Label _txtTitle = null!;
    public Button _btnBack = null!;
    public Button? _btnAddDiamond;

    /// <summary>In the order of <see cref="ItemClassify"/>.</summary>
    public UiToggle[] _togglesArr = [];

    public ScrollView _scroll = null!;

    private readonly List<ItemBarUI> _itemBarUIList = [];
    private ItemClassify _curItemClassify = ItemClassify.ALL;
    private ItemInfoUI? _itemInfoUI;
    private ItemCellUI? _selectItemCellUI;

    public static BackPackView? Create(SceneObject parent) => GameUtil.AddChildUI<BackPackView>(nameof(BackPackView), parent);

    public override void Refresh(object? dataChangedInfos)
    {
        FillList();
        hideInfoUI();
    }

    public void FillList()
    {
        // Hides the rows of the last filling first; a shorter list would otherwise leave old items
        // standing below the new ones.
        foreach (var bar in _itemBarUIList)
            bar.Owner.SetActive(false);

        var items = PlayerModel.PlayerData.PlayerDataItem.GetItemByCalssify((int)_curItemClassify, needSort: true);
        foreach (var (line, row) in items.Chunk(NUM_ITEMBAR).Index())
        {
            if (line == _itemBarUIList.Count)
            {
                // If a row can't be created, filling stops; the rows before it stay visible.
                if (ItemBarUI.Create(_scroll.Content.Owner) is not { } created)
                    return;
                _itemBarUIList.Add(created);
            }

            _itemBarUIList[line].Owner.SetActive(true);
            _itemBarUIList[line].SetData(line, row);
        }
    }

    public void hideInfoUI()
    {
        _itemInfoUI?.Owner.SetActive(false);
        _selectItemCellUI = null;
    }

    public void OnToggleChange()
    {
        // Counts the tabs before the first one that is on: if the third is on, the count is 2,
        // which is cast to the class with that value. The tabs must therefore keep the enum's
        // order.
        _curItemClassify = (ItemClassify)_togglesArr.TakeWhile(tab => !tab.IsOn).Count();
        Refresh(null);
    }

    public void OnItemClick(int line, int index, ItemBaseInfo? info)
    {
        // A negative line or a missing item serves as a request to fold the details away.
        if (line < 0 || info is null)
        {
            hideInfoUI();
            return;
        }

        _selectItemCellUI?.SetSelect(false);
        _selectItemCellUI = _itemBarUIList[line].getCellUI(index);
        // The panel is created at the first click and reused later. If creation fails, the next
        // click tries again.
        if ((_itemInfoUI ??= ItemInfoUI.Create(_scroll.Content.Owner)) is not { } details)
            return;

        details.Owner.SetActive(true);
        details.SetData(info);
        details.Owner.SiblingIndex = line + 1;

        // Below the last row of a full list, the details would unfold out of sight.
        if (_itemBarUIList.ElementAtOrDefault(line + 1) is not { Owner.IsActiveSelf: true })
        {
            // The layout is rebuilt before scrolling, so that the scroll range already includes
            // the unfolded details.
            UiLayout.Refresh(_scroll.Owner);
            _scroll.NormalizedPosition = Vector2.Zero;
        }
    }

    public void OnItemUpdate() => Refresh(null);

    public void OnClick_btnBack() => Close();

    /// <summary>The shop opens from the HUD only.</summary>
    public void OnClick_btnAddDiamond()
    {
    }

    protected override void OnStart()
    {
        _btnBack.Clicked.Add(OnClick_btnBack);
        _btnAddDiamond?.Clicked.Add(OnClick_btnAddDiamond);
        foreach (var (position, tab) in _togglesArr.Index())
        {
            // Set before the listener is added, so that choosing the first tab here does not call
            // OnToggleChange through this tab.
            tab.IsOn = position == 0;
            tab.AddListener(OnToggleChange);
        }
    }

    protected override void OnEnable()
    {
        // The event belongs to the type, not to a cell, so OnDisable has to unsubscribe or a
        // closed window would go on receiving clicks.
        ItemCellUI.ItemClick += OnItemClick;
        EventHelper.ItemUpdate += OnItemUpdate;
    }

    protected override void OnDisable()
    {
        ItemCellUI.ItemClick -= OnItemClick;
        EventHelper.ItemUpdate -= OnItemUpdate;
    }
}
