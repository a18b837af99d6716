namespace Roadstead.Client.Gameplay;

/// <summary>The client's copy of the player's city. The server overwrites it; predicted actions run ahead of that.</summary>
public sealed partial class PlayerData
{
    /// <summary>Blank until the account login installs the server's answer.</summary>
    public static PlayerDataLoginInfo LoginInfo
    {
        get => field ??= new PlayerDataLoginInfo();
        set;
    }

    /// <summary>The server time in milliseconds up to which the state has been advanced.</summary>
    public long UpdateTime { get; set; }

    public PlayerDataBuilding PlayerDataBuilding { get; } = new();

    public PlayerDataArea PlayerDataArea { get; } = new();

    public PlayerDataRoad PlayerDataRoad { get; } = new();

    public PlayerDataBuildQueue PlayerDataBuildQueueData { get; } = new();

    public PlayerDataResource PlayerDataResourceData { get; } = new();

    public PlayerDataResourceProperty PlayerDataResourceProperty { get; } = new();

    public PlayerDataSettingInfo SettingInfo { get; } = new();

    public PlayerDataItem PlayerDataItem { get; } = new();

    public PlayerDataChapterTask ChapterTask { get; } = new();

    /// <summary>The tutorial group before the first one to run.</summary>
    public int GuideId { get; set; }

    public bool FakeBattle { get; set; }

    /// <summary>Merges a state block from the server. A part that the block does not carry stays as it is.</summary>
    public void SetPlayerData(SynchDataInfo block)
    {
        if (block.BuildingBaseInfos.Count > 0)
            PlayerDataBuilding.SetBuildingData(block.BuildingBaseInfos);

        if (block.BuildQueueBaseInfo.Count > 0)
        {
            PlayerDataBuildQueueData.SetBuildQueueData(block.BuildQueueBaseInfo);
            NetEventHelper.OnBuildQueueUpdate?.Invoke();
        }

        if (block.CurrencyBaseInfo.Count > 0)
            PlayerDataResourceData.SetResourceData(block.CurrencyBaseInfo);

        if (block.RoadBaseInfos.Count > 0)
            PlayerDataRoad.SetRoadData(block.RoadBaseInfos);

        if (block.AreaBaseInfos.Count > 0)
            PlayerDataArea.InitAreaInfo(block.AreaBaseInfos);

        if (block.ItemBaseInfos.Count > 0)
            PlayerDataItem.UpdateItemDataArr(block.ItemBaseInfos);

        if (block.ChapterBaseInfo is { } chapter)
            ChapterTask.InitChapterTask(chapter);

        if (block.UserSettingInfos.Count > 0)
            SettingInfo.SetSettingData(this, block.UserSettingInfos);

        RefreshConnectionsAndRates();
    }

    /// <summary>Recomputes what follows from server data: which buildings are connected, and from that the limits and rates.</summary>
    public void RefreshConnectionsAndRates()
    {
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(this);
        PlayerDataResourceProperty.RefreshResourceProperties(this);
    }
}
