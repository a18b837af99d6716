/*
 * Plays the store's part in a purchase: it lists prices, opens a checkout, fetches a signed
 * receipt from the login server and keeps it in the ledger until the client consumes it. Answers
 * go to the StoreAnswerReceiver scene object in the next frame, as delimited text with the result
 * code first.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;
using Tables;
using static Roadstead.Client.PlatformServices.StoreAnswerReceiver;

namespace Roadstead.Services;

/// <summary>A store that charges nothing. Its prices come from the product table, and the login server signs its receipts.</summary>
internal sealed class LocalStore(PurchaseLedger ledger)
{
    private const string Currency = "USD";
    private const string PayAnswer = nameof(StoreAnswerReceiver.PayFinish);

    /// <summary>
    /// Stays true from the opening of the dialog until LeaveCheckout, also while the receipt is
    /// being fetched. Each way out must end there, or later payments are only told InProgress.
    /// </summary>
    private bool _isAtCheckout;

    public void Init(IEnumerable<string> productIds)
    {
        // OfType drops the nulls of unknown ids. The list is flat, the currency and then id and
        // price in turn: USD, a, $0.99, b, $4.99.
        var prices = productIds.Select(FindProduct).OfType<Iap>().SelectMany(product => new[] { product.ProductId, PriceOf(product) });
        Answer(nameof(StoreAnswerReceiver.InitFinish), Success, string.Join(PaymentGoogle.PriceListDelimiter, prices.Prepend(Currency)));
    }

    public void Check() =>
        Answer(
            nameof(StoreAnswerReceiver.CheckFinish), ledger.Oldest is { } unconsumed ? [Success, unconsumed.SignData, unconsumed.Sign]
                : [Success]);

    public void Pay(string productId)
    {
        if (_isAtCheckout)
            Answer(PayAnswer, InProgress);
        else if (FindProduct(productId) is { } product)
            OpenCheckout(product);
        else
            Answer(PayAnswer, WrongPurchase);
    }

    public void Consume(string productId, bool wantsAnswer)
    {
        var state = ledger.Consume(productId) ? Success : NoPurchase;
        if (wantsAnswer)
            Answer(nameof(StoreAnswerReceiver.ConsumeFinish), state, productId);
    }

    private static Iap? FindProduct(string productId) => GdsManager.Instance.GetGds<GdsIap>().GetAllItem().GetValueOrDefault(productId);

    /// <summary>
    /// The invariant culture keeps the decimal point on every system: 4.9 becomes $4.90, never
    /// $4,90.
    /// </summary>
    private static string PriceOf(Iap product) => FormattableString.Invariant($"${product.Price:0.00}");

    private static void Answer(string message, params string[] pieces) =>
        LocalActivity.Send(nameof(StoreAnswerReceiver), message, string.Join(Info.DELIMITER, pieces));

    private void OpenCheckout(Iap product)
    {
        _isAtCheckout = true;
        var dialog = HostDialog.Open(HostDialog.Checkout, () => Buy(product.ProductId), () => LeaveCheckout(PurchaseCancelled));
        var row = dialog.AddRow(product.Name, PriceOf(product));
        // Without a shop offer, the row keeps the product's own name and its icon is left alone.
        if (Shop.FindOffer(product.ProductId) is { } offer)
        {
            row.Heading.Text = LangUtil.GetString("UI_Store_Diamonds", offer.Diamond.ToString(CultureInfo.InvariantCulture));
            row.Icon?.Sprite = GameUtil.GetSpriteByName(offer.Icon);
        }
    }

    private void Buy(string productId) =>
        Http.Get(LoginServerUrl.Of(LoginServiceManager.Instance.LoginServetHost, "receipt", ("productId", productId)), body =>
        {
            // The receipt counts only if the server admitted the request and both texts are
            // filled; any other reply ends the checkout with NotSetUp.
            if (JsonReply.Parse<Receipt>(body)
                is { state: CommonDownMessage.Admitted, signData: { Length: > 0 } data, sign: { Length: > 0 } sign })
            {
                // Recorded before the client is told, so that a purchase whose answer gets lost
                // can still be reported by Check.
                ledger.Add(productId, data, sign);
                LeaveCheckout(Success, data, sign);
            }
            else
            {
                NoticeBox.ShowText("UI_Store_Unavailable");
                LeaveCheckout(NotSetUp);
            }
        });

    private void LeaveCheckout(params string[] answer)
    {
        _isAtCheckout = false;
        Answer(PayAnswer, answer);
    }

    private sealed class Receipt : CommonDownMessage
    {
        public string? signData { get; set; }

        public string? sign { get; set; }
    }
}
