using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// What a greyed upgrade button answers: the first thing that stands between the building and its next level.
public partial class BuildingUpgradeView
{
    public const string UpgradingTip = "UI_Refuse_Upgrading";
    public const string ResourceTip = "UI_Refuse_Resource";
    public const string DiamondTip = "UI_Refuse_Diamonds";

    private void ListenToRefusals()
    {
        _btnUp.Refused.Add(() => SayWhyNot(paysWithDiamonds: false));
        _btnUpNow.Refused.Add(() => SayWhyNot(paysWithDiamonds: true));
    }

    /// <param name="paysWithDiamonds">The diamonds stand in for the stocks, so that only what they cannot buy counts.</param>
    private void SayWhyNot(bool paysWithDiamonds)
    {
        var player = PlayerModel.PlayerData;
        var resources = player.PlayerDataResourceData;
        if (ModelView.Data is not { } building || GameTables.Level(building.TypeId, building.Level + 1) is not { } next)
            return;

        if (building.IsUpgrade(player))
        {
            RefusalTip.Show(UpgradingTip);
        }
        else if (next.Prerequisites.FirstOrDefault(front => player.PlayerDataBuilding.GetBuildingMaxLevelFromTypeId(front.TypeId) < front.Level)
                 is (var type and not 0, var level))
        {
            RefusalTip.Show(BuildingListCellUI.FirstTip, LangUtil.GetString(GameTables.Building(type)?.Name ?? ""), Count(level));
        }
        else if (resources.Population < next.PopulationLimit)
        {
            RefusalTip.Show(BuildingListCellUI.PeopleTip, Count(resources.Population), Count(next.PopulationLimit));
        }
        else if (paysWithDiamonds)
        {
            SayDiamondsShort();
        }
        else if (next.Costs.FirstOrDefault(cost => resources[cost.Type] < cost.Amount) is { Type: not ResourceType.None } lacking)
        {
            var name = LangUtil.GetString($"UI_BuildingList_Resource{(int)lacking.Type}");
            RefusalTip.Show(ResourceTip, name, Count(resources[lacking.Type]), Count(lacking.Amount));
        }
    }

    private void SayDiamondsShort() =>
        RefusalTip.Show(DiamondTip, Count(PlayerModel.PlayerData.PlayerDataResourceData.Diamond), Count(_needDiamond));

    private static string Count(long count) => count.ToString(CultureInfo.InvariantCulture);
}
