/*
 * Explains a refused click on either upgrade button. Both lead to SayWhyNot, which tests the
 * obstacles in a fixed order and reports only the first: work in progress, a required building,
 * people, then diamonds or a resource.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// What a greyed upgrade button answers: the first thing that stands between the building and its next level.
public partial class BuildingUpgradeView
{
    public const string UpgradingTip = "UI_Refuse_Upgrading";
    public const string ResourceTip = "UI_Refuse_Resource";

    private void ListenToRefusals()
    {
        // The reason is passed as a callback and not worked out here, so it is drawn from the
        // player's data at the time it runs.
        _btnUp.Refused.Add(() => RefusalTip.AfterRedraw(_btnUp, Redraw, () => SayWhyNot(paysWithDiamonds: false)));
        _btnUpNow.Refused.Add(() => RefusalTip.AfterRedraw(_btnUpNow, Redraw, () => SayWhyNot(paysWithDiamonds: true)));
    }

    /// <param name="paysWithDiamonds">The diamonds stand in for the stocks, so that only what they cannot buy counts.</param>
    private void SayWhyNot(bool paysWithDiamonds)
    {
        var player = PlayerModel.PlayerData;
        var resources = player.PlayerDataResourceData;
        // Without a next level there is no requirement to name, so nothing is said.
        if (ModelView.Data is not { } building || GameTables.Level(building.TypeId, building.Level + 1) is not { } next)
            return;

        if (building.IsUpgrade(player))
        {
            RefusalTip.Show(UpgradingTip);
        }
        else if (next.Prerequisites.FirstOrDefault(front => player.PlayerDataBuilding.GetBuildingMaxLevelFromTypeId(front.TypeId) < front.Level)
                 is (var type and not 0, var level))
        {
            // FirstOrDefault gives the first unmet prerequisite. If there is none, it gives the
            // default, which the test for a type other than 0 rejects, and the chain goes on to
            // the people.
            NeedTips.PrerequisiteUnmet(type, level);
        }
        else if (resources.Population < next.PopulationLimit)
        {
            // People are checked before the payment is considered, because diamonds do not replace
            // them.
            NeedTips.PeopleShort(resources.Population, next.PopulationLimit);
        }
        else if (paysWithDiamonds)
        {
            // The diamonds are not compared here: they are named because the obstacles above have
            // been ruled out.
            SayDiamondsShort();
        }
        else if (next.Costs.FirstOrDefault(cost => resources[cost.Type] < cost.Amount) is { Type: not ResourceType.None } lacking)
        {
            var name = LangUtil.GetString($"UI_BuildingList_Resource{(int)lacking.Type}");
            // With 150 in stock and 200 needed, the tip gets 150, 200 and the resource's name.
            // Later shortages wait for another click.
            RefusalTip.ShowShort(ResourceTip, resources[lacking.Type], lacking.Amount, name);
        }
    }

    private void Redraw() => Refresh(null);

    private void SayDiamondsShort() => NeedTips.DiamondsShort(PlayerModel.PlayerData.PlayerDataResourceData.Diamond, _needDiamond);
}
