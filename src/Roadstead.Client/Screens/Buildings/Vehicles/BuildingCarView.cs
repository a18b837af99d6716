using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Lists the vehicles. A pick goes to whoever listens to <see cref="EventHelper.ClickBuildingCarAction"/>.</summary>
public class BuildingCarView : Window<BuidlingCarModelView>
{
    public Button _btnBack = null!;
    public Button _btnClose = null!;
    public ScrollView _scroll = null!;

    /// <summary>The opening for a pick that is under way, if one is: it lasts while the template loads.</summary>
    private static Routine? _opening;

    /// <summary>
    /// Opens the list for a pick, unless it is on its way already: its template may take a few frames to load, a while on a
    /// slow machine, and a second click meanwhile would stack a second list, which the pick would leave on the screen.
    /// </summary>
    public static void OpenToPick()
    {
        if (_opening is not { IsDone: false })
            _opening = GameWindowManager.Instance.Open(UiEnum.BuildingCarView, true, WindowLayer.Popup);
    }

    public override void Refresh(object? dataChangedInfos)
    {
        foreach (var queue in ModelView.GetBuildQueueDic().Values)
        {
            var cell = GetModelView(queue.bqid);
            (cell.BuildingQueueEntity, cell.IsCanOption) = (queue, ModelView.IsCanOption);
            cell.SafePostDataChangeEvent();
        }
    }

    /// <summary>The cell of a queue, made on first use.</summary>
    public BuildingCarCellUIModelView GetModelView(long bqid)
    {
        if (ModelView.DicBuildingQueues.TryGetValue(bqid, out var cell) && cell.IsAlive())
            return cell;

        cell = GameUtil.AddChildUI<BuildingCarCellUIModelView>(nameof(BuildingCarCellUI), _scroll.Content.Owner)!;
        cell.Owner.Name = $"Vehicle_{bqid}";
        return ModelView.DicBuildingQueues[bqid] = cell;
    }

    protected override void OnStart()
    {
        _btnBack.Clicked.Add(() => Close());
        _btnClose.Clicked.Add(() => GameWindowManager.Instance.CloseWindow(UiEnum.BuildingCarView));
    }

    protected override void OnEnable() => EventHelper.OnChangeBuildingQueue += OnChangeBuildingQueue;

    protected override void OnDisable() => EventHelper.OnChangeBuildingQueue -= OnChangeBuildingQueue;

    private void OnChangeBuildingQueue() => Refresh(null);
}
