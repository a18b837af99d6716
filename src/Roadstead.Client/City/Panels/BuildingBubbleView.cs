using Roadstead.Client.Config;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Asks for what a building lacks: a road, or its first construction, which it offers to hurry once it is under way.</summary>
public class BuildingBubbleView : ViewBase<BuildingBubbleModelView>
{
    public const string BuildRoadImageName = "BuildingBubbleView_Road";
    public const string LevelZeroImageName = "BuildingBubbleView_ZeroLevel";
    public static readonly string SpeedUpImageName = BuildingPopUpChildView.PopCellName + (int)BuildingPopUpEnum.SpeedUp;

    public Button ClickButton = null!;
    public Picture IconImage = null!;

    private string? _shownImage;

    /// <summary>Made once, so that showing the bubble again makes no garbage.</summary>
    private Action? _onClick;

    private BuildingModelView Building => ModelView.BuildingModelView;

    public override void Refresh(object? dataChangedInfos)
    {
        // A site whose first construction is under way asks for no more work, and offers to hurry it instead.
        var image = !Building.IsAroundRoad ? BuildRoadImageName
            : Building.IsUpgrading ? SpeedUpImageName
            : Building.IsSite ? LevelZeroImageName
            : null;
        if (image is not null && image != _shownImage)
            IconImage.Sprite = GameUtil.GetSpriteByName(_shownImage = image);
    }

    protected override void OnEnable() => ClickButton.Clicked.Add(_onClick ??= OnClick);

    protected override void OnDisable() => ClickButton.Clicked.Remove(_onClick ??= OnClick);

    private void OnClick()
    {
        if (BuildingActions.IsMapBusy)
            return;

        if (!Building.IsAroundRoad)
            BuildingActions.ProposeRoad(Building);
        else if (Building.IsSite)
            BuildingActions.OpenUpgradeWindow(Building);
    }
}
