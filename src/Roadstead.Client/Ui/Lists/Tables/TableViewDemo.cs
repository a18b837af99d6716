/*
 * Feeds a table with cells 768 wide, 250 high for indexes 2, 4 and 9 and 100 otherwise; IsTall
 * decides both size and extra part, so they agree.
 */
namespace Roadstead.Client.Ui;

/// <summary>A sample data source with cells of two heights.</summary>
public class TableViewDemo : Component, TableViewDataSource
{
    public TableView? tableView;

    public Vector2 tableCellSizeForIndex(TableView table, int idx) => new(768, IsTall(idx) ? 250 : 100);

    public TableViewItem? tableCellAtIndex(TableView table, int idx)
    {
        var cell = (TableViewCellDemo?)table.FreeCell(idx);
        cell?.SetData(idx, IsTall(idx));
        return cell;
    }

    private static bool IsTall(int index) => index is 2 or 4 or 9;
}
