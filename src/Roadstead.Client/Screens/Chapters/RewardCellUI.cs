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

    public override void UpdateContent(RewardData item)
    {
        if (CellUI is null)
            return;

        CellUI.SetRewardData(item);
        TxtItemName?.Text = LangUtil.GetString(item.GetName());
    }

    protected override void OnStart() => CellUI ??= Owner.Get<ItemCellUI>();
}
