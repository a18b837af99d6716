using System.Globalization;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.PlatformServices;

/// <summary>A product in a shop window.</summary>
public abstract class ShopCellBase : Component
{
    public Button ItemBtn = null!;
    public Label TitleText = null!;
    public Label PriceText = null!;
    public Label DiamondCountText = null!;
    public Label DiamondExtraText = null!;
    public Picture? Icon;

    /// <summary>Shown only for a product with a bonus.</summary>
    public SceneObject? BonusTag;

    public IapItem? ItemInfo { get; private set; }

    /// <summary>Null while the cell has no product.</summary>
    public PaymentItemInfo? PaymentInfo { get; private set; }

    /// <summary>Shows a product of the store, or hides the cell if the shop does not offer it.</summary>
    public void InitView(string sku, string price)
    {
        if (Shop.FindOffer(sku) is not { } offer)
        {
            EngineLog.Message("No available item for this payment item");
            Owner.SetActive(false);
            return;
        }

        ItemInfo = offer;
        PaymentInfo = new() { Sku = sku, Amount = price, ItemId = offer.Id.ToString(CultureInfo.InvariantCulture) };
        TitleText.Text = offer.Name;
        PriceText.Text = price;
        DiamondCountText.Text = offer.Diamond.ToString(CultureInfo.InvariantCulture);
        DiamondExtraText.Text = offer.DiamondPlus.ToString(CultureInfo.InvariantCulture);
        Icon?.Sprite = GameUtil.GetSpriteByName(offer.Icon);
        BonusTag?.SetActive(offer.DiamondPlus > 0);
    }

    public void OnItemClick()
    {
        if (PaymentInfo is null)
            return;

        if (PaymentManager.IsVerificationPending)
            OnHistoryOrder();
        else
            Buy(PaymentInfo);
    }

    protected override void OnStart() => ItemBtn.Clicked.Add(OnItemClick);

    /// <summary>Explains that an earlier purchase still waits for its verdict.</summary>
    protected abstract void OnHistoryOrder();

    protected abstract void Buy(PaymentItemInfo item);
}
