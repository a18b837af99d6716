/*
 * Draws one resource from its model: Refresh reads the stock once for both the label and the bar,
 * and the limit for the bar's share. The parts are optional, so a template may leave some out.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A stock and how full its storage is. A click explains the resource.</summary>
public class ResourceItemView : ViewBase<ResourceItemModelView>
{
    public Label? TxtValue;
    public Slider? BarStoragePercent;
    public Picture? ImgResourceIcon;
    public Button? ClickButton;

    public override void Refresh(object? dataChangedInfos)
    {
        var own = ModelView.GetResourceOwnValue();
        TxtValue?.Text = CommonUtils.Num_K(own);
        BarStoragePercent?.Value = Share.Of(own, ModelView.GetResourceStoreValue());
        ImgResourceIcon?.Sprite = GameUtil.GetResSpriteByType(ModelView.ResourceType);
    }

    protected override void OnEnable() => ClickButton?.Clicked.Add(OnClickButton);

    protected override void OnDisable() => ClickButton?.Clicked.Remove(OnClickButton);

    private void OnClickButton()
    {
        // Diamonds answer with the tip for unopened features; other types open the info window,
        // which gets the type as its parameter.
        if (ModelView.ResourceType == ResourceType.Diamond)
            HomeMainView.ShowUnopened();
        else
            GameWindowManager.Instance.Open(UiEnum.ResourceInfoView, ModelView.ResourceType);
    }
}
