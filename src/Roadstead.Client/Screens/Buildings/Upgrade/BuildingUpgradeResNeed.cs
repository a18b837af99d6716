using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One resource that an upgrade needs, beside the player's stock of it.</summary>
public class BuildingUpgradeResNeed : Component
{
    public Picture _img = null!;
    public Picture? _imgSelect;
    public Label _txtName = null!;
    public Label _txtRequire = null!;
    public Label _txtOwn2 = null!;
    public SceneObject ShortfallMark = null!;
    public Color EnoughColor;
    public Color ShortColor;

    public static BuildingUpgradeResNeed Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingUpgradeResNeed>(nameof(BuildingUpgradeResNeed), parent)!;

    /// <param name="resCost">A resource and an amount, as in "5;200".</param>
    /// <param name="isSelect">Whether this is one of the alternate rows.</param>
    public void SetData(string resCost, bool isSelect)
    {
        if (RowTexts.ParseCosts(resCost) is not [var (type, amount), ..])
            return;

        var owned = PlayerModel.PlayerData.PlayerDataResourceData.GetAllResourceByResourceType(type);
        Owner.Name = type.ToString();
        _img.Sprite = GameUtil.GetResSpriteByType(type);
        _txtName.Text = LangUtil.GetString($"UI_BuildingList_Resource{(int)type}");
        _txtRequire.Text = CommonUtils.Num_K(amount);
        _txtOwn2.Text = CommonUtils.Num_K(owned);
        _txtOwn2.Color = owned < amount ? ShortColor : EnoughColor;
        ShortfallMark.SetActive(owned < amount);
        _imgSelect?.Owner.SetActive(isSelect);
    }
}
