/*
 * Fills the icon and both localized texts from the model's resource point at each redraw, and
 * closes when its button is clicked.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Says what a resource point is, and what to build beside it.</summary>
public class ResourcePointTipView : Window<ResourcePointTipModelView>
{
    public Button _btn = null!;
    public Picture _img = null!;
    public Label _txtName = null!;
    public Label _txtDesc = null!;

    public override void Refresh(object? dataChangedInfos)
    {
        // The model's cast leaves null for a parameter that is missing or of another type, and the
        // window then closes.
        if (ModelView.Data is not { } point)
        {
            Close();
            return;
        }

        _img.Sprite = GameUtil.GetResPointIconByType((ResourceType)point.ResourceType);
        _txtName.Text = LangUtil.GetString(point.Name);
        _txtDesc.Text = LangUtil.GetString(point.Descript);
    }

    protected override void OnStart() => _btn.Clicked.Add(() => Close());
}
