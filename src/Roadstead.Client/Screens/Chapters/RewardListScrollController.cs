using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>A list of square reward cells.</summary>
public class RewardListScrollController : BaseController<RewardData>
{
    /// <summary>If set, a sideways list is only as wide as its rewards, up to this many, so that its row can centre it.</summary>
    public int FittedCells;

    /// <summary>Null, which a missing reward row gives, shows an empty list.</summary>
    public void UpdateData(List<RewardData>? lst)
    {
        lst ??= [];
        if (FittedCells > 0)
            Owner.GetOrAdd<LayoutItem>().Width = Math.Clamp(lst.Count, 1, FittedCells) * (defaultCellSize + spacing) - spacing;
        CellData = lst;
    }

    protected override void UpdateCell(BaseCell<RewardData> cell, int index)
    {
        cell.Height = cell.Width = GetCellSize(index);
        base.UpdateCell(cell, index);
    }
}
