using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>A sample item that shows its index, and an extra part when it is a tall one.</summary>
public class TableViewCellDemo : TableViewItem
{
    public Label IndexText = null!;
    public SceneObject ExtendObj = null!;

    public void SetData(int index, bool flag)
    {
        IndexText.Text = index.ToString(CultureInfo.InvariantCulture);
        ExtendObj.SetActive(flag);
    }
}
