/*
 * Draws one speed-up item from its model view and hands clicks back to the callback stored there;
 * the cell itself decides nothing about the selection.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A speed-up item with how many the player owns.</summary>
public class BuildingSpeedUpItemView : ViewBase<BuildingSpeedUpItemModelView>
{
    public override void Refresh(object? dataChangedInfos)
    {
        // The id must be in the item table, as the row is used without a check.
        var row = GdsManager.Instance.GetGds<GdsItem>().GetItemById(ModelView.ItemCfgId)!;
        // An item that the player does not have is drawn with a count of 0.
        var owned = PlayerModel.PlayerData.PlayerDataItem.GetItemByCfgId(row.Id)?.Count ?? 0;
        Owner.FindDeep("ItemPic")!.Require<Picture>().Sprite = GameUtil.GetItemIconByName(row.Icon);
        Owner.FindDeep("ItemCount")!.Require<Label>().Text = owned.ToString(CultureInfo.InvariantCulture);
        Owner.FindDeep("SelectFlag")!.SetActive(ModelView.IsSelected);
    }

    public void OnItemButtonClicked() => ModelView.action?.Invoke(ModelView.ItemCfgId);

    protected override void OnWake()
    {
        base.OnWake();
        Owner.FindDeep("ItemButton")!.Require<Button>().Clicked.Add(OnItemButtonClicked);
    }
}
