/*
 * Shows one hint and turns its kind into what a click does. Refresh reads the hint from the model
 * view, writes the text, hides the button for DontJump and stores the matching action in
 * _onClickAction. A click then runs that action, if there is one, and closes the resource window.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A hint where a resource comes from, with a button that takes the player there.</summary>
public class ResourceGotoView : ViewBase<ResourceGotoModelView>
{
    public Button ClickButton = null!;
    public Label InfoText = null!;

    /// <summary>
    /// Null when the kind has no jump of its own; a click then only logs and closes the resource
    /// window.
    /// </summary>
    private Action? _onClickAction;

    public override void Refresh(object? dataChangedInfos)
    {
        var hint = ModelView.Hint;
        InfoText.Text = LangUtil.GetString(hint.Row.Description);
        ClickButton.Owner.SetActive(hint.Kind != ResourceGotoTypeEnum.DontJump);
        // The lambdas parse the building type when they run, not here, so a hint of another kind
        // needs no number in Para1. A kind without an arm throws, so a new enum value needs its
        // own arm.
        _onClickAction = hint.Kind switch
        {
            ResourceGotoTypeEnum.DontJump or ResourceGotoTypeEnum.UseItem => null,
            ResourceGotoTypeEnum.BuildBuilding => () => OpenListOf(hint.BuildingType),
            ResourceGotoTypeEnum.UpgradeBuilding or ResourceGotoTypeEnum.Transport =>
                () => CityView.FocusBuildingByTypeId(hint.BuildingType),
            _ => throw new ArgumentOutOfRangeException(nameof(hint), hint.Kind, "Unknown kind of hint."),
        };
    }

    protected override void OnEnable() => ClickButton.Clicked.Add(OnClickButton);

    protected override void OnDisable() => ClickButton.Clicked.Remove(OnClickButton);

    /// <summary>
    /// The list takes a category rather than a building type, so the type is mapped through its
    /// table row, which must exist.
    /// </summary>
    private static void OpenListOf(int buildingType) =>
        GameWindowManager.Instance.Open(UiEnum.BuildingListView, GameTables.Building(buildingType)!.BuildingClassify);

    private void OnClickButton()
    {
        EngineLog.Message($"{ModelView.ResourceGotoTypeEnum} {ModelView.GdsTransferEffect.Para1}");
        _onClickAction?.Invoke();
        GameWindowManager.Instance.CloseWindow(UiEnum.ResourceInfoView);
    }
}
