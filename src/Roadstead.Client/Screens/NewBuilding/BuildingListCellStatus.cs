namespace Roadstead.Client.Screens;

/// <summary>What keeps a building kind from being placed.</summary>
public enum BuildingListCellStatus
{
    NONE,
    MAXCOUNT,
    ERR_MONEY,
    ERR_POPLULATION,
    ERR_FRONT_BUILDING,
    NEED_ITEM,
}
