using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One vehicle of the list.</summary>
public class BuildingCarCellUIModelView : WindowModelViewBase
{
    public BuildQueueEntity? BuildingQueueEntity { get; set; }

    /// <summary>Whether the vehicle may be sent out while it is idle.</summary>
    public bool IsCanOption { get; set; }

    /// <summary>Whole seconds until the work is done.</summary>
    public int GetLeftTime(long now) => BuildingQueueEntity?.GetLeftTime(now) ?? 0;

    /// <summary>The share of the work that is done.</summary>
    public float GetTimeBarValue(long now) => BuildingQueueEntity is { } queue ? 1 - Share.Of(GetLeftTime(now), queue.GetTotalTime()) : 0;
}
