using System.Globalization;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Gold and diamonds in full, and the way to the shop. It reads the player as soon as it is shown.</summary>
public class GoldAndDiamondGroupView : Component
{
    public Label? TxtGold;
    public Label? TxtDiamond;
    public Button? BtnAddDiamond;

    public static string SetOriginValue(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    protected override void OnStart() =>
        BtnAddDiamond?.Clicked.Add(() => GameWindowManager.Instance.Open(UiEnum.DiamondShopView, null, WindowLayer.Popup));

    protected override void OnEnable()
    {
        NetEventHelper.OnResourceUpdate += ResourceUpdate;
        ResourceUpdate();
    }

    protected override void OnDisable() => NetEventHelper.OnResourceUpdate -= ResourceUpdate;

    private void ResourceUpdate()
    {
        var stocks = PlayerModel.PlayerData.PlayerDataResourceData;
        TxtGold?.Text = SetOriginValue(stocks.Gold);
        TxtDiamond?.Text = SetOriginValue(stocks.Diamond);
    }
}
