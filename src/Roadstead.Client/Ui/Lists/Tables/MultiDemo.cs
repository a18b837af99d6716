/*
 * Supplies a table with cells drawn from the table's own recycled items.
 */
namespace Roadstead.Client.Ui;

/// <summary>A sample data source with square cells.</summary>
public class MultiDemo : Component, TableViewDataSource
{
    public MultiTableView? MTableView;

    /// <summary>
    /// MultiTableView does not ask for this; it spaces cells by the template's size.
    /// </summary>
    public Vector2 tableCellSizeForIndex(TableView table, int idx) => new(100, 100);

    public TableViewItem? tableCellAtIndex(TableView table, int idx)
    {
        // A null passes through the cast, and the table skips that index.
        var cell = (TableViewCellDemo?)table.FreeCell(idx);
        cell?.SetData(idx, false);
        return cell;
    }
}
