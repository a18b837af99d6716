using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The message box, the float tip and the reconnection mask.</summary>
public static class MessageBoxTemplate
{
    /// <summary>Above all windows, and above the loading screen however late that joins the canvas.</summary>
    private const int SortOrder = 200;

    private const float MinBodyHeight = 64;

    /// <summary>Clears the HUD's top row and the header of a tall window.</summary>
    private const float FloatTipTop = 144;
    private const float FloatTipRim = 2;

    private static readonly TextStyle MessageStyle = TextStyle.Body with { Size = 18 };

    public static SceneObject Build()
    {
        var view = new MessageBoxView();
        return Kit.Layer("MessageBoxView", ReconnectionMask(view), BoxView(view), FloatTip(view))
            .With(new UiCanvas { SortOrder = SortOrder }, view).Owner;
    }

    private static UiRect BoxView(MessageBoxView view)
    {
        var body = Kit.Column(TextBody(view), ItemBody(view), Buttons(view)).Spaced(0).Padded(Theme.Margin).Grow().Named("Body");
        view.BackGroundButton = Kit.Backdrop();
        var panel = Kit.Sheet(TitleBar(view), body, CloseHintLine(view), CloseHint(view))
            .Spaced(0).Padded(0).Width(Theme.NarrowWindow).Pinned(Pin.Center);
        panel.Owner.Require<SizeToContent>().MaxSize = new Vector2(Theme.NarrowWindow, Theme.TallWindow);

        var box = Appearing("BoxView", view.BackGroundButton, panel);
        view.BoxView = box.Owner;
        return box;
    }

    /// <summary>Most boxes have no title of their own, so theirs follows a fixed one.</summary>
    private static UiRect TitleBar(MessageBoxView view)
    {
        // The bar laps over the paper's edge, which would otherwise show as a pale fringe around its corners.
        var bar = Kit.Shape(Theme.Ink, Theme.WindowRadius).Named("Bar").Fill(new Insets(-1, -1, -1, 0));
        bar.Corners = Corners.Top;
        view.MessageTitleText = Kit.Text(TextStyle.Strong).Named("Title").Tinted(Theme.Action).OneLine();
        view.TitleBar = Kit.Row(
                bar,
                Kit.Icon(Glyphs.Info).Tinted(Theme.Action),
                Kit.Label("UI_Common_Notice", TextStyle.Title).Tinted(Color.White).OneLine(),
                Kit.Row(view.MessageTitleText).Padded(new Insets(0, 6, 0, 0)).Grow())
            .Spaced(12).Padded(Theme.Margin, 0).Height(Theme.HeaderHeight).Named("TitleBar").Owner;
        return view.TitleBar.Rect;
    }

    private static ScrollView TextBody(MessageBoxView view)
    {
        view.MessageContentText = Kit.Text(MessageStyle).Named("Message").Centered();
        var contents = Kit.List(null, Kit.Column(view.MessageContentText).Justified(Alignment.Center).MinHeight(MinBodyHeight));
        view.Contents = contents.Named("Contents").Hidden().Owner;
        return contents;
    }

    private static Box ItemBody(MessageBoxView view)
    {
        view.OtherItemIcon = Kit.Icon(size: Theme.TallButtonHeight);
        view.OtherItemHead = Kit.Well(view.OtherItemIcon).Named("ItemHead").Hidden().Owner;
        view.ItemName = Kit.Text(TextStyle.Heading).Named("ItemName");
        view.ItemDes = Kit.Text(TextStyle.Caption).Named("ItemDes");
        var card = Kit.CardRow(view.OtherItemHead.Rect, Kit.Column(view.ItemName, view.ItemDes).Spaced(Theme.Tight).Grow());
        view.ItemBoxView = card.Padded(Theme.Wide).Spaced(Theme.Wide).Named("ItemBoxView").Hidden().Owner;
        return card;
    }

    private static StackLayout Buttons(MessageBoxView view)
    {
        view.GoldText = Kit.Value().Named("Gold");
        var price = Kit.Amount(Kit.Icon(GameUtil.GetResIconByType(ResourceType.Gold), Theme.SmallIcon), view.GoldText);
        view.CancelButton = Kit.Button(null).Named("CancelButton");
        view.UnlockButton = Kit.TwoLineButton(null, price, ButtonStyle.Good).Named("UnlockButton");
        view.ConfirmButton = Kit.Button(null, ButtonStyle.Main).Named("ConfirmButton");
        view.UnlockButtonText = view.UnlockButton.FirstLabel();
        view.CancelButtonBox = Holder(view.CancelButton);
        view.UnlockButtonBox = Holder(view.UnlockButton);
        view.ConfirmButtonBox = Holder(view.ConfirmButton);
        return Kit.Actions(view.CancelButtonBox.Rect, view.UnlockButtonBox.Rect, view.ConfirmButtonBox.Rect);

        // The gap above the buttons goes with them, so a box without any has none.
        static SceneObject Holder(Button button) =>
            Kit.Column(button.Grow()).Padded(new Insets(0, Theme.Margin, 0, 0)).Named(button.Owner.Name + "Box").Owner;
    }

    /// <summary>Covers the panel; in a box without buttons it makes the panel itself count as background.</summary>
    private static Button CloseHint(MessageBoxView view)
    {
        var area = Kit.ClickArea("CloseHint");
        area.Clicked.Bind(view.BackGroundButton.OnSubmit);
        view.CloseHint = area.Owner;
        return area;
    }

    /// <summary>The last line of the panel, so that it never lies over whatever the box stands on.</summary>
    private static StackLayout CloseHintLine(MessageBoxView view)
    {
        view.CloseHintText = Kit.Label("UI_Common_ClickToClose", TextStyle.Caption).Named("CloseHintText").OneLine();
        var line = Kit.Row(Kit.Icon(Glyphs.Close, Theme.Wide).Tinted(Theme.Muted), view.CloseHintText)
            .Spaced(Theme.Gap).Centered().Padded(new Insets(Theme.Margin, 0, Theme.Margin, Theme.Wide)).Named("CloseHintLine");
        view.CloseHintLine = line.Owner;
        return line;
    }

    private static UiRect FloatTip(MessageBoxView view)
    {
        // The rim keeps the tip apart from the dark title bar of a window that it lies on.
        view.FloatTipText = Kit.Text(TextStyle.Hud).Named("FloatTipText").Centered();
        var pill = Kit.Pill(view.FloatTipText, Kit.Outline(Theme.Paper, FloatTipRim, Theme.ButtonRadius).Named("Rim")).Padded(Theme.Margin, 12).Blocking(false).Named("Panel").Pinned(Pin.Top, FloatTipTop);
        pill.Owner.Require<SizeToContent>().MaxSize = new Vector2(Theme.MediumWindow, Theme.TallWindow);

        var tip = Appearing("FloatView", pill);
        view.FloatView = tip.Owner;
        return tip;
    }

    private static UiRect ReconnectionMask(MessageBoxView view)
    {
        var pill = Kit.Pill(Kit.Label("UI_Common_Reconnecting", TextStyle.Hud).OneLine()).Named("Panel").Pinned(Pin.Center);
        var mask = Appearing("ReconnectionMask", Kit.Backdrop(), pill);
        view.ReconnectiongMask = mask.Owner;
        return mask;
    }

    private static UiRect Appearing(string name, params Component[] children) =>
        Kit.Layer(name, children).With(new Fader(), new StateAnimator { Graph = WindowAnimations.Appear() }).Hidden();
}
