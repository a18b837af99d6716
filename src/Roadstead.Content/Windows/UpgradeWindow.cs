/*
 * Builds the building panel with its upgrade and detail pages, and separately the gain row, cost
 * row and prerequisite cell. Most parts are assigned to the view's fields inside the very
 * expressions that lay them out, so a part's place in the layout and its field are set together.
 * UpgradePage must run before Build attaches EndsWithContent, which needs the column that the page
 * makes. The pages start in their resting state, with the work sections and the detail page
 * hidden.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The panel beside a building, with its rows and cells. The camera puts the building right of the middle.</summary>
public static class UpgradeWindow
{
    /// <summary>
    /// Both the height of a gain row and the RowHeight given to GrowsIntoRoom, which must agree for
    /// the list's size to be reckoned from the rows as they are.
    /// </summary>
    private const float GainHeight = 32;
    /// <summary>
    /// Also the size of a prerequisite's picture, which leaves 6 units above and below it in a cell
    /// 52 high; a change here touches both layouts.
    /// </summary>
    private const float CostHeight = 40;
    private const float PrerequisiteHeight = 52;
    private const float RowIcon = 24;
    private const float ChangeWidth = 64;
    private const float GoWidth = 52;

    /// <summary>The views colour their texts brightly, which would not be legible on paper.</summary>
    private const float ShadeOnPaper = 0.62f;

    /// <summary>Between the tabs and the buttons, on a screen of the reference size.</summary>
    private static readonly Vector2 ListsRoom = new(Theme.SidePanel - 2 * Theme.Margin, 388);

    public static SceneObject Build()
    {
        var view = new BuildingUpgradeView { AffordableColor = Theme.Ink, UnaffordableColor = Theme.Short };
        // The numbers run against the order on screen: _toggle2 is the upgrade tab, which comes
        // first and starts on, and _toggle1 is the detail tab.
        var window = Kit.SidePanel(nameof(BuildingUpgradeView), null, Pin.Left,
            Kit.Tabs(
                view._toggle2 = Kit.Tab("Menu_Upgrade", isOn: true).Named("UpgradeTab"),
                view._toggle1 = Kit.Tab("Menu_Detail").Named("DetailTab")),
            UpgradePage(view),
            DetailPage(view));

        (view._txtName, view._txtNextLv, view._btnBack) = (window.Title, window.Subtitle, window.Close);
        // The parent of the needs is the column of lists from UpgradePage. Wrapping the needs in
        // another container would hand over the wrong rectangle.
        window.Panel.Owner.Add(new EndsWithContent { Floating = view._groupNeeds.Parent!.Rect });
        return window.ClosedByBackdrop().With(new BuildingUpgradeModelView(), view);
    }

    /// <summary>
    /// One template serves two kinds of row, an effect with its figures or an unlock with its name
    /// and level. Each would fill the row by itself, so only one should be shown at a time; the
    /// unlock starts hidden.
    /// </summary>
    public static SceneObject GainRow()
    {
        var view = new BuildingUpgradeBuffRectView { ImgBg = Kit.Shape(Theme.Well with { A = 0.5f }, Theme.Gap).Fill().Hidden() };
        var effect = Kit.Row(
            view.BuffIcon = Kit.Icon(size: RowIcon),
            (view.BuffInfoText = Kit.Text().OneLine()).Grow(),
            view.BuffNumText = Kit.Value(),
            view.BuffAdditionalText = Kit.Value().Aligned(Alignment.End).MinWidth(ChangeWidth));
        var unlock = Kit.Row(
            view.UnlockIcon = Kit.Icon(size: RowIcon),
            view.UnlockLangText = Kit.Text().Tinted(Theme.Muted).OneLine(),
            (view.UnlockNameText = Kit.Text().OneLine()).Grow(),
            view.UnlockLevelText = Kit.Value());

        view.BuffAdditionalText.TagShade = ShadeOnPaper;
        (view.BuffRoot, view.UnlockRoot) = (effect.Named("Effect").Grow().Owner, unlock.Named("Unlock").Grow().Hidden().Owner);
        return Kit.Row(view.ImgBg, effect, unlock).Padded(Theme.Gap, 0).Height(GainHeight).Named(BuildingUpgradeView.BuffRowTemplate)
            .With(new BuildingUpgradeBuffRectModelView(), view).Owner;
    }

    public static SceneObject CostRow()
    {
        // Comes first in the row so that it lies behind the icon and texts. The row component gets
        // the same object as its ShortfallMark, to show when it is wanted.
        var shortfall = ShortfallWash();
        var row = new BuildingUpgradeResNeed { ShortfallMark = shortfall.Owner, EnoughColor = Theme.Good, ShortColor = Theme.Short };
        return Kit.Row(
                shortfall,
                row._img = Kit.Icon(size: RowIcon),
                (row._txtName = Kit.Text().OneLine()).Grow(),
                Kit.Row(row._txtOwn2 = Kit.Value().Named("Owned"), Kit.Value("/"), row._txtRequire = Kit.Value().Named("Needed"))
                    .Spaced(Theme.Tight))
            .Padded(new Insets(Theme.Gap, 0, 12, 0)).Backed(Theme.Card).Named(nameof(BuildingUpgradeResNeed)).With(row).Owner;
    }

    public static SceneObject PrerequisiteCell()
    {
        var shortfall = ShortfallWash();
        var cell = new BuildingUpgradeFrontBuildingCellUI { ShortfallMark = shortfall.Owner, _txt = Kit.Text(TextStyle.Strong) };
        cell._txt.TagShade = ShadeOnPaper;
        cell._btn = Kit.Button("UI_Common_Goto").Padded(Theme.Gap, 0).MinWidth(GoWidth).MinHeight(Theme.Target).Named("BtnGoto");
        return Kit.Row(shortfall, cell._img = Kit.Icon(size: CostHeight), cell._txt.Grow(), cell._btn)
            .Spaced(Theme.Tight).Padded(Theme.Tight, 0).Height(PrerequisiteHeight).Grow().Backed(Theme.Card)
            .Named(nameof(BuildingUpgradeFrontBuildingCellUI)).With(cell).Owner;
    }

    /// <summary>
    /// The sprite's name ends in the enum's number, so renumbering BuildingPopUpEnum would ask for
    /// another picture. Each call makes a new icon, since both pages show one.
    /// </summary>
    private static Picture WorkIcon() => Kit.Icon(BuildingPopUpChildView.PopCellName + (int)BuildingPopUpEnum.Upgrade, RowIcon);

    private static Box ShortfallWash() => Kit.Shape(Theme.ShortWash).Named("Shortfall").Fill().Hidden();

    /// <summary>The needs are always in full view; the gains scroll in the room that they leave.</summary>
    private static StackLayout UpgradePage(BuildingUpgradeView view)
    {
        // Both containers start empty and go to the view as _groupRequire and _groupRequireRes.
        var (prerequisites, costs) = (Kit.Row().Named("Prerequisites"), Kit.Grid(columns: 2, CostHeight).Named("Costs"));
        view._scrollUnlock = Kit.List(null).Named("Gains");
        // Without gaps the rows take exactly their count times GainHeight: five rows are 160 units
        // high.
        view._scrollUnlock.Content.Spaced(0);

        var price = Kit.Amount(Kit.Icon("icon_resource_s_8", Theme.SmallIcon), view._txtUpDiamond = Kit.Value().Named("Price"));
        view._btnUpNow = Kit.TwoLineButton("UI_Button_SpeedUp_RightNow", price).Named("BtnUpNow");
        // Takes the price out of the button's own colour changes, so that they do not overwrite a
        // colour given to the price itself. It has to follow TwoLineButton, which fills the list.
        view._btnUpNow.Colors.RemoveAll(colors => colors.Target == view._txtUpDiamond);
        view._btnUp = Kit.TwoLineButton(null, view._txtUpTime = Kit.Value().Named("Time"), ButtonStyle.Main).Named("BtnUp");
        // The button is made without a caption, so the view keeps the label to fill in. This
        // relies on the caption coming before the time.
        view._txtUpCaption = view._btnUp.FirstLabel();

        var needs = Kit.Section("UI_Upgrade_Needs", prerequisites, costs).Named("Needs");
        view._sliderWork = Kit.CaptionedBar(view._txtWorkLeft = Kit.Text().Named("WorkLeft")).Named("WorkBar");
        var work = Kit.Section("UI_Upgrade_Work", Kit.CardRow(WorkIcon(), view._sliderWork.Grow())).Named("Work").Hidden();
        (view._groupNeeds, view._groupWork) = (needs.Owner, work.Owner);

        var lists = Kit.Column(Kit.Section("UI_Upgrade_Effects", view._scrollUnlock).Spaced(Theme.Tight).Grow(), needs, work)
            .Spaced(Theme.Wide).Width(ListsRoom.X).Pinned(Pin.Top);
        var room = Kit.Spacer();
        // The spacer stands for the height left between the lists and the buttons. ListsRoom gives
        // the least size to count on, 388 units high.
        lists.With(new GrowsIntoRoom { Room = room, LeastRoom = ListsRoom, Rows = view._scrollUnlock, RowHeight = GainHeight });

        var page = Kit.Column(lists, room, Kit.Actions(view._btnUpNow, view._btnUp));
        (view._groupRequire, view._groupRequireRes, view._groupLeftUp) = (prerequisites.Owner, costs.Owner, page.Owner);
        return page.Spaced(Theme.Wide).Grow().Named("UpgradePage");
    }

    private static StackLayout DetailPage(BuildingUpgradeView view)
    {
        var effects = Kit.Column().Spaced(0).Named("Effects");
        // The detail page has a bar and text of its own, apart from the upgrade page's, so
        // progress must be written to both pairs.
        view._sliderDetailWork = Kit.CaptionedBar(view._txtDetailWorkLeft = Kit.Text().Named("DetailWorkLeft")).Named("DetailWorkBar");
        var work = Kit.Section("UI_Upgrade_Work", Kit.CardRow(WorkIcon(), view._sliderDetailWork.Grow())).Named("DetailWork").Hidden();
        var page = Kit.Column(
            Kit.Card(view._txtDesc = Kit.Text()),
            Kit.Section("UI_Upgrade_Effects", effects).Spaced(Theme.Tight).Grow(),
            work,
            view._btnMore = Kit.Button("UI_Upgrade_AllLevels").Named("BtnMore"));
        (view._groupDetailBuff, view._groupLeftDetail, view._groupDetailWork) = (effects.Owner, page.Owner, work.Owner);
        // Hidden to match the tabs, where the upgrade tab starts on.
        return page.Spaced(Theme.Wide).Grow().Named("DetailPage").Hidden();
    }
}
