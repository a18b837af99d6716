namespace Roadstead.Client.Config;

/// <summary>What the go button of a resource hint does.</summary>
public enum ResourceGotoTypeEnum
{
    DontJump = 0,
    UseItem = 1,
    BuildBuilding = 2,
    UpgradeBuilding = 3,
    Transport = 4,
}
