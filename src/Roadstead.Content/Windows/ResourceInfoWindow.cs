/*
 * Builds the window's scene objects and hands the controls that change later to one
 * ResourceInfoView. Build creates that view first, with its hint template and colours, and passes
 * it on to Figures and EfficiencyPanel, which fill in further fields while they lay out their part
 * of the body. The frame's title and close button and the content of the hint list go into the
 * view after the window exists. Model and view are attached last, when these fields are set.
 */
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The window that explains a resource.</summary>
public static class ResourceInfoWindow
{
    private const float FigureHeight = 72;
    private const float LampSize = 12;

    /// <summary>
    /// The window gets no title id, because its title label is handed to the view as TitleText.
    /// </summary>
    public static SceneObject Build()
    {
        // The hint template is built apart from the body and is reached through the view alone;
        // the list's content is the root given for hints.
        var view = new ResourceInfoView
        {
            ResourceGotoItemTemplate = Hint(),
            FullEfficiencyColor = Theme.Good,
            LowEfficiencyColor = Theme.Short,
            TextColor = Theme.Ink,
        };
        var hints = Kit.List("UI_ResourceInfo_NoHints").Named("Hints");
        var window = Kit.Window(nameof(ResourceInfoView), null,
            Kit.Row(
                Kit.Well(view.ResourceIcon = Kit.Icon(size: 72)).Sized(Theme.Portrait),
                Kit.Column(
                    view.ResourceCurCountText = Kit.Text(TextStyle.Display).OneLine().Named("Stock"),
                    view.ResoureInfoText = Kit.Text().Tinted(Theme.Muted).Named("Description")).Spaced(0).Grow()).Spaced(Theme.Wide),
            Figures(view),
            EfficiencyPanel(view),
            Kit.Section("UI_ResourceInfo_Sources", hints).Grow());

        // The info button goes in through WithExtras and not with the body, so it has to exist
        // before the return below.
        view.InfoButton = Kit.IconButton(Glyphs.Info, ButtonStyle.OnInk).Named("InfoButton");
        (view.TitleText, view.CloseButton, view.GetResourceContentRoot) = (window.Title, window.Close, hints.Content.Owner);
        return window.WithExtras(view.InfoButton).ClosedByBackdrop().With(new ResourceInfoModelView(), view);
    }

    /// <summary>
    /// The out arguments write straight into the view, so these labels and values must stay fields:
    /// C# does not accept a property there.
    /// </summary>
    private static GridLayout Figures(ResourceInfoView view)
    {
        var storage = Figure("Storage", "UI_ResourceInfo_Storage", out view.ResourceStorageLbl, out view.ResourceStorageText);
        var production = Figure("Production", "UI_ResourceInfo_Production", out view.ProductionSpeedLbl, out view.ProductionSpeedText);
        var efficiency = Figure("Efficiency", "UI_ResourceInfo_Efficiency", out view.ProductivityLbl, out view.ProductivityText);
        var kept = Figure("Protected", "UI_ResourceInfo_Protected", out view.ProtectCountLbl, out view.ProtectCountText);

        view.WorkEffectStateImage = Kit.Shape(Theme.Good, Theme.Round).Sized(LampSize);
        // The spacer in the row below takes the free width and so pushes this column, an icon over
        // the lamp, to the right end.
        var marks = Kit.Column(Kit.Icon(Glyphs.Info, Theme.SmallIcon), view.WorkEffectStateImage).Justified(Alignment.Center).Spaced(10);
        var body = Kit.Row(Kit.Spacer(), marks.Aligned(Alignment.Center)).Padded(12, 0);
        // Filling the cell makes the whole efficiency figure clickable, not just its marks.
        view.WorkEffectButton = Kit.Clickable(body, ButtonStyle.OnPaper).Named("WorkEffectButton").Fill();
        return Kit.Grid(4, FigureHeight, storage, production, efficiency.Containing(view.WorkEffectButton), kept);
    }

    /// <summary>
    /// Both out parameters are assigned inside the argument list, so they are set before the card
    /// is put together. The caption has a fixed text id, while the value starts without text.
    /// </summary>
    private static Box Figure(string name, string labelId, out Label label, out Label value) =>
        Kit.Card(label = Kit.Label(labelId, TextStyle.Caption).OneLine(), value = Kit.Text(TextStyle.Heading).OneLine().Named("Value"))
            .Spaced(Theme.Tight).Padded(12, 0).Justified(Alignment.Center).Named(name);

    /// <summary>
    /// Starts hidden. The view keeps the owner object, so that the text, the help line and the
    /// close button can be shown or hidden together.
    /// </summary>
    private static Box EfficiencyPanel(ResourceInfoView view)
    {
        var panel = Kit.CardRow(
            view.WorkInfoText = Kit.Text(TextStyle.Title).OneLine().Named("Value"),
            Kit.Label("UI_ResourceInfo_EfficiencyHelp", TextStyle.Caption).Tinted(Theme.Ink).Grow(),
            view.WorkPanelCloseButton = Kit.IconButton(Glyphs.Up, ButtonStyle.OnPaper).Named("WorkPanelCloseButton"));
        view.WorkPanelRoot = panel.Tinted(Theme.ActionWash).Named("WorkPanel").Hidden().Owner;
        return panel;
    }

    /// <summary>
    /// Returns the model instead of the row, which stays reachable as the object that the model is
    /// attached to. The height is only a minimum, so a longer text may make the row taller.
    /// </summary>
    private static ResourceGotoModelView Hint()
    {
        var (model, view) = (new ResourceGotoModelView(), new ResourceGotoView());
        Kit.CardRow((view.InfoText = Kit.Text()).Grow(), view.ClickButton = Kit.Button("UI_Common_Goto").Named("Go"))
            .Padded(new Insets(Theme.Wide, Theme.Tight, Theme.Tight, Theme.Tight)).MinHeight(Theme.ButtonHeight + Theme.Gap)
            .Named("Hint").With(model, view);
        return model;
    }
}
