using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>One entry of a reward.</summary>
public class RewardCellUI : BaseCell<RewardData>
{
    /// <summary>Set it in the template: a cell is first filled before it starts.</summary>
    public ItemCellUI? CellUI;

    public Label? TxtItemName;

    /// <summary>Optional: a tile that shows only a picture and a count says in a float tip what it is when clicked.</summary>
    public Button? BtnTell;

    private RewardData? _item;

    public override void UpdateContent(RewardData item)
    {
        if (CellUI is null)
            return;

        _item = item;
        CellUI.SetRewardData(item);
        TxtItemName?.Text = LangUtil.GetString(item.GetName());
    }

    /// <summary>"2 × 5-Minute Speed-up: …" for an item, with what it does; "300 Wood" for a resource.</summary>
    public static string Describe(RewardData item)
    {
        var (name, count) = (LangUtil.GetString(item.GetName()), GameUtil.Grouped(item.Count));
        return item.GetItem() is { } row
            ? LangUtil.GetString("UI_Reward_Tip_Item", name, count, LangUtil.GetString(row.Descript))
            : LangUtil.GetString("UI_Reward_Tip_Resource", name, count);
    }

    public void Tell()
    {
        if (_item is not null)
            MessageBoxManager.Instance.ShowFloatTip(Describe(_item));
    }

    protected override void OnStart() => CellUI ??= Owner.Get<ItemCellUI>();

    protected override void OnEnable() => BtnTell?.Clicked.Add(Tell);

    protected override void OnDisable() => BtnTell?.Clicked.Remove(Tell);
}
