/*
 * Shows a building row's picture, name and description until its button is clicked.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The picture, name and description of a kind of building.</summary>
public class BuildingDetailPopupView : Window<BuildingBasicModelView>
{
    public Button _btn = null!;
    public Picture _img = null!;
    public Label _txtName = null!;
    public Label _txtDesc = null!;

    public override void Refresh(object? dataChangedInfos)
    {
        // The window has nothing to show without a building, so it closes itself instead of
        // staying open with the texts of its prefab or an earlier building.
        if (ModelView.Data is not { } kind)
        {
            Close();
            return;
        }

        _img.Sprite = GameUtil.GetBuilding2dByType(kind.TypeId);
        _txtName.Text = LangUtil.GetString(kind.Name);
        _txtDesc.Text = LangUtil.GetString(kind.Descript);
    }

    protected override void OnStart() => _btn.Clicked.Add(() => Close());
}
