using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>What the building upgrade window opens with.</summary>
public sealed class BuildingUpgradeModelViewParam
{
    /// <summary>False opens the detail page instead of the upgrade page.</summary>
    public bool IsShowUpgrade { get; set; } = true;

    public required BuildingInfoEntity BuildingInfoEntity { get; set; }
}
