using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Counts the busy vehicles out of the usable ones, and opens their list.</summary>
public class UiQueueStateView : ViewBase<UiQueueStateModelView>
{
    public Button? BtnBuildQueue;
    public Label? TxtBuildQueState;

    public override void Refresh(object? dataChangedInfos) => RefreshUi();

    protected override void OnEnable()
    {
        NetEventHelper.OnBuildQueueUpdate += RefreshUi;
        EventHelper.OnChangeBuildingQueue += RefreshUi;
        BtnBuildQueue?.Clicked.Add(OnClickBuildingQue);
    }

    protected override void OnDisable()
    {
        NetEventHelper.OnBuildQueueUpdate -= RefreshUi;
        EventHelper.OnChangeBuildingQueue -= RefreshUi;
        BtnBuildQueue?.Clicked.Remove(OnClickBuildingQue);
    }

    /// <summary>The parameter says that the list is only looked at, not used to pick a vehicle.</summary>
    private static void OnClickBuildingQue() => GameWindowManager.Instance.Open(UiEnum.BuildingCarView, false);

    private void RefreshUi()
    {
        var usable = BuildQueueManager.GetMaxCanUseQueue(PlayerModel.PlayerData, out var busy);
        TxtBuildQueState?.Text = $"{busy}/{usable}";
    }
}
