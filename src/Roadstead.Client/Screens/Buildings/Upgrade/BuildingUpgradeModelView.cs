using Roadstead.Client.City;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The building of the upgrade window or of the level table.</summary>
public class BuildingUpgradeModelView : WindowModelViewBase
{
    public BuildingInfoEntity? Data { get; private set; }

    /// <summary>The tab that is shown. The window keeps it here, so that it survives being covered.</summary>
    public bool IsShowUpgrade { get; set; } = true;

    public override void SetData(object? param)
    {
        var request = (BuildingUpgradeModelViewParam)param!;
        (Data, IsShowUpgrade) = (request.BuildingInfoEntity, request.IsShowUpgrade);
        SafePostDataChangeEvent();
    }
}
