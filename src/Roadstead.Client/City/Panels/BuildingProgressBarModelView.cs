namespace Roadstead.Client.City;

/// <summary>The times of a building's upgrade, in milliseconds of the server's clock.</summary>
public class BuildingProgressBarModelView : BuildingPanelModelView
{
    public long EndTime => BuildingModelView.EndTime;

    public long TotalTime => BuildingModelView.EndTime - BuildingModelView.StartTime;
}
