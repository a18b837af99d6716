using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The model view of a panel that follows one building.</summary>
public abstract class BuildingPanelModelView : ModelViewBase
{
    public BuildingModelView BuildingModelView { get; private set; } = null!;

    public virtual void SetData(BuildingModelView building)
    {
        BuildingModelView = building;
        SafePostDataChangeEvent();
    }
}
