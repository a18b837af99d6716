using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The category that the building list shows.</summary>
public class BuildingListModelView : WindowModelViewBase
{
    public int ShowClassify { get; private set; }

    public override void SetData(object? param)
    {
        ShowClassify = (int)param!;
        SafePostDataChangeEvent();
    }
}
