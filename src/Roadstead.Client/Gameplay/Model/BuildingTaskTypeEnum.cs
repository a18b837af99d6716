namespace Roadstead.Client.Gameplay;

/// <summary>What a vehicle does during a <see cref="BuildingTask"/>.</summary>
public enum BuildingTaskTypeEnum
{
    None = 0,

    /// <summary>Drives to a depot.</summary>
    GetResource = 1,

    /// <summary>Drives its load to the receiving building.</summary>
    TransportResource = 2,

    GoToConstructionBuilding = 3,
    DoConstruction = 4,
    RetureCastle = 5,

    /// <summary>Stands at a depot while it is loaded.</summary>
    StopInResourcePoint = 6,
}
