/*
 * Builds the account windows and connects their controls to the views that drive them. Both
 * methods create the view first, fill its fields by assignments inside the tree of controls, take
 * the close button from the finished window, and attach the view and its model view last. A
 * control left unassigned would still be in the window, but the view would have no reference to
 * it.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The account page, and the window in which a platform is picked to bind or to switch to.</summary>
public static class AccountWindows
{
    /// <summary>
    /// The game centre's row is hidden rather than left out, so GameCentreText still gets a label
    /// like the other two platforms.
    /// </summary>
    public static SceneObject Page()
    {
        var view = new AccountBinding();
        var window = Kit.Window(nameof(AccountBinding), "UI_Account_Page_Title",
            Kit.Row(
                Kit.Well(Kit.Icon("glyph_account", Theme.LargeIcon)),
                Kit.Column(
                    view.PlayerNameText = Kit.Text(TextStyle.Heading).Named("PlayerName"),
                    Kit.Label("UI_Account_Page_Hint", TextStyle.Caption)).Spaced(Theme.Tight).Grow()).Spaced(Theme.Wide),
            Kit.Section("UI_Account_Page_Platforms",
                Kit.CardRow(view.SocialNetworkText = Kit.Value().Named("SocialNetworkState")),
                Kit.CardRow(view.GamesServiceText = Kit.Value().Named("GamesServiceState")),

                // No sign-in exists for the game centre.
                Kit.CardRow(view.GameCentreText = Kit.Value().Named("GameCentreState")).Hidden()),
            Kit.Actions(
                view.SwitchButton = Kit.Button("UI_Account_Button_Switch").Named("SwitchButton"),
                view.BindButton = Kit.Button("UI_Account_Button_Bind", ButtonStyle.Main).Named("BindButton")),
            Kit.Divider(),
            Kit.Actions(
                view.BtnRestartGame = Kit.Button("UI_Account_Button_Reload").Named("RestartButton"),
                view.NewGameButton = Kit.Button("UI_Button_New_Game").Named("NewGameButton")));
        // The window makes its own close button, so the view can take it only after the whole tree
        // is built.
        view.BtnBack = window.Close;
        return window.ClosedByBackdrop().With(new AccountBindingModelView(), view);
    }

    /// <summary>
    /// One window serves both binding and switching, so it is built without a title key and the
    /// view is handed the title label instead.
    /// </summary>
    public static SceneObject BindOrSwitch()
    {
        var view = new BindAccountView();
        var window = Kit.Window(nameof(UiEnum.BindingAccountView), null,
            Kit.Label("UI_Account_Pick_Hint"),
            view.SocialNetworkButton = Platform("SocialNetwork", view.SocialNetworkText = Kit.Value()),
            view.GamesServiceButton = Platform("GamesService", view.GamesServiceText = Kit.Value()),
            view.GameCentreButton = Platform("GameCentre", view.GameCentreText = Kit.Value()));
        (view.TxtTittle, view.BackButton, view.Sheet) = (window.Title, window.Close, window.Panel.Owner);

        // The note sits inside the request mask, so it goes wherever the mask goes, while the view
        // also holds it separately as WaitingNote.
        var waiting = Kit.Pill(Kit.Label("UI_Account_Waiting", TextStyle.Hud).OneLine()).Pinned(Pin.Bottom, Theme.Margin);
        view.WaitingNote = waiting.Owner;
        view.ImgReqmask = window.Root.Add(Kit.Backdrop(Theme.LightBackdrop, isSole: false).Named("RequestMask").Containing(waiting).Owner);
        return window.Sized(Theme.NarrowWindow).ClosedByBackdrop().With(new BindAccountModelView(), view);
    }

    /// <summary>A card that leads on, to a platform or to one of its accounts.</summary>
    internal static Button Choice(Component content) => Kit.Clickable(
        Kit.Row(Kit.Icon("glyph_account"), content.Grow(), Kit.Icon(Glyphs.Next, Theme.SmallIcon))
            .Spaced(12).Padded(Theme.Wide, Theme.Gap).MinHeight(Theme.TallButtonHeight));

    /// <summary>
    /// The caller assigns the caption to the view before this runs, so the label in the card is the
    /// same one that the view holds. The name goes to the whole card.
    /// </summary>
    private static Button Platform(string name, Label caption) => Choice(caption).Named(name);
}
