/*
 * Lets the player confirm or cancel a placement. Yes follows CanPlace at each refresh and sends
 * the build request for the building's current cell; No removes the building, and a refused Yes
 * leads to a tip with the reason.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The yes and the no under a building that is being placed.</summary>
public class BuildingBuildConfirmView : ViewBase<BuildingBuildConfirmModelView>
{
    public Button YesButton = null!;
    public Button NoButton = null!;

    private BuildingModelView Building => ModelView.BuildingModelView;

    public override void Refresh(object? dataChangedInfos) => YesButton.Interactable = Building.CanPlace;

    protected override void OnEnable()
    {
        YesButton.Clicked.Add(OnYesButtonClick);
        YesButton.Refused.Add(OnYesButtonRefusedAfterRedraw);
        NoButton.Clicked.Add(OnNoButtonClick);
    }

    protected override void OnDisable()
    {
        YesButton.Clicked.Remove(OnYesButtonClick);
        YesButton.Refused.Remove(OnYesButtonRefusedAfterRedraw);
        NoButton.Clicked.Remove(OnNoButtonClick);
    }

    private void OnYesButtonClick()
    {
        Building.AnnouncePickup(false);
        PlayerNetManager.NotifyBuildingBuild(Building.BuildingTypeId, Building.Id, Building.XCoord, Building.YCoord, BuildingBuildType.Gen);
    }

    /// <summary>
    /// Hands over a refresh along with the tip, so that the button can be brought in line with
    /// CanPlace before the refusal is explained.
    /// </summary>
    private void OnYesButtonRefusedAfterRedraw() => RefusalTip.AfterRedraw(YesButton, () => Refresh(null), OnYesButtonRefused);

    private void OnYesButtonRefused() => RefusalTip.Show(
        AreaManager.PlacementHindrance(PlayerModel.PlayerData, Building.XCoord, Building.YCoord, Building.BuildingTypeId, Building.Id));

    private void OnNoButtonClick()
    {
        // Has to come first, because cancelling destroys the building that makes the announcement.
        Building.AnnouncePickup(false);
        CityView.CancleInitBuilding();
    }
}
