namespace Roadstead.Client.Ui;

/// <summary>Supplies the sizes and items of a <see cref="TableView"/>.</summary>
public interface TableViewDataSource
{
    Vector2 tableCellSizeForIndex(TableView table, int idx);

    /// <summary>The filled item for an index, normally from <see cref="TableView.FreeCell"/>.</summary>
    TableViewItem? tableCellAtIndex(TableView table, int idx);
}
