using System.Globalization;
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>A way to get more of a resource: a row of the hint table, whose numbers are kept as texts.</summary>
public readonly record struct ResourceHint(int Id)
{
    public TransferEffect Row => GdsManager.Instance.GetGds<GdsTransferEffect>().GetItemById(Id)!;

    public ResourceGotoTypeEnum Kind => (ResourceGotoTypeEnum)int.Parse(Row.Type, CultureInfo.InvariantCulture);

    public int BuildingType => int.Parse(Row.Para1, CultureInfo.InvariantCulture);

    /// <summary>The hint to upgrade a building of the kind, if the table has one.</summary>
    public static ResourceHint? Upgrading(int buildingType) =>
        GdsManager.Instance.GetGds<GdsTransferEffect>().GetAllItem().Keys.Select(id => new ResourceHint(id))
            .Where(hint => hint.Kind == ResourceGotoTypeEnum.UpgradeBuilding && hint.BuildingType == buildingType)
            .Cast<ResourceHint?>().FirstOrDefault();
}
