/*
 * Builds the dialogs for buying a product, choosing an account and reading the FAQ, all on the
 * same HostDialog component. Each method makes one HostDialogRow as a pattern for the rows, an
 * empty container for them, and a window around that container. Finish then puts the window on its
 * own canvas and gives the component the title, container, row pattern and buttons. The pattern is
 * never placed in the container here.
 */
using Roadstead.Client.PlatformServices;

namespace Roadstead.Content.Windows;

/// <summary>The screens of the local store, sign-in and support services.</summary>
public static class HostDialogs
{
    /// <summary>Above every window, below the loading screen and the message box.</summary>
    private const int SortOrder = 40;

    /// <summary>
    /// Fixed height of the account list; Grow(0) stops it from taking more.
    /// </summary>
    private const float ChooserListHeight = 216;

    public static SceneObject Checkout()
    {
        var product =
            new HostDialogRow { Heading = Kit.Text(TextStyle.Title), Detail = Kit.Value(), Icon = Kit.Icon(size: Theme.Portrait) };
        // The card itself is not kept, as the attached row component leads to it and is what
        // Finish receives.
        Kit.CardRow(product.Icon, Kit.Column(product.Heading, product.Detail).Spaced(Theme.Tight).Grow()).Named("Product").With(product);

        var order = Kit.Column();
        var (cancel, buy) = (CancelButton(), Kit.Button("UI_Store_Buy", ButtonStyle.Main).Named("Buy"));
        var window = Kit.Window("Dialog", "UI_Store_Title", order, ShopWindows.FreeNotice("UI_Store_NoCharge"), Kit.Actions(cancel, buy));
        return Finish(window.Sized(Theme.NarrowWindow), order.Owner, product, buy, cancel);
    }

    public static SceneObject AccountChooser()
    {
        var account = new HostDialogRow { Heading = Kit.Value(), Detail = Kit.Text(TextStyle.Caption) };
        // The whole entry is the button, so the row stores it in Button; choosing an account needs
        // no separate confirmation, and the confirm slot is used for creating a new one.
        account.Button = AccountWindows.Choice(Kit.Column(account.Heading, account.Detail).Spaced(0)).Named("Account").With(account);

        var accounts = Kit.List("UI_SignIn_NoAccounts").Height(ChooserListHeight).Grow(0);
        var (cancel, create) = (CancelButton(), Kit.Button("UI_SignIn_NewAccount", ButtonStyle.Main).Named("NewAccount"));
        var window = Kit.Window("Dialog", null, Kit.Label("UI_SignIn_Hint"), accounts, Kit.Actions(cancel, create));
        return Finish(window.Sized(Theme.NarrowWindow), accounts.Content.Owner, account, create, cancel);
    }

    public static SceneObject Faq()
    {
        var topic = new HostDialogRow { Heading = Kit.Text(TextStyle.Heading), Detail = Kit.Text() };
        Kit.Card(topic.Heading, topic.Detail).Spaced(Theme.Tight).Named("Topic").With(topic);

        var topics = Kit.List(null);
        var window = Kit.Window("Dialog", "UI_Faq_Title", topics);
        // Without a confirm button or further cancel buttons, the window's close button is the
        // only entry in CancelButtons.
        return Finish(window.Sized(Theme.WideWindow, Theme.TallWindow).ClosedByBackdrop(), topics.Content.Owner, topic);
    }

    private static Button CancelButton() => Kit.Button("UI_Common_Cancel").Named("Cancel");

    /// <summary>
    /// The close button of the window comes first among the cancel buttons, followed by any passed
    /// in: Checkout ends up with close and cancel, Faq with close alone. ConfirmButton stays null
    /// when none is given.
    /// </summary>
    private static SceneObject Finish(
        WindowFrame window, SceneObject rows, HostDialogRow row, Button? confirm = null, params Button[] cancel) =>
        Kit.Canvas("HostDialog", SortOrder, window.Root.Rect)
            .With(new HostDialog
            {
                Title = window.Title,
                Rows = rows,
                RowTemplate = row,
                ConfirmButton = confirm,
                CancelButtons = [window.Close, .. cancel],
            })
            .Owner;
}
