/*
 * Connects a resource point with clicks and with the building that is picked up. The events are
 * static, so each point hears them all and picks out its own by responder, id or building type. A
 * click toggles the selection and opens a tip, while a picked-up building of the matching type
 * shows or hides the markers on the four sides.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Explains a resource point when it is clicked, and marks the sides on which the building in hand could work it.</summary>
public class ResourcePointView : ViewBase<ResourcePointModelView>
{
    public PointerResponser MPointerResponser = null!;

    /// <summary>The steps from a point to the tiles beside it.</summary>
    public static IReadOnlyList<(int X, int Z)> Sides => [(-1, 0), (0, -1), (1, 0), (0, 1)];

    /// <summary>The name of the child that marks a side.</summary>
    public static string MarkerName(int x, int z) => FormattableString.Invariant($"{x}_{z}");

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnEnable()
    {
        PointerResponser.PointerClickEvent += OnPointClick;
        PickupEventHelper.OnPickupResourcePoint += OnSetSelectAction;
        PickupEventHelper.OnBuildingSelectAction += OnSelectBuilding;
    }

    protected override void OnDisable()
    {
        PointerResponser.PointerClickEvent -= OnPointClick;
        PickupEventHelper.OnPickupResourcePoint -= OnSetSelectAction;
        PickupEventHelper.OnBuildingSelectAction -= OnSelectBuilding;
    }

    private void OnPointClick(PointerResponser responder, PointerEvent data)
    {
        var isOurs = responder == MPointerResponser;
        // A click on this point toggles it, and a click on any other responder clears it, which
        // leaves at most one point selected by clicks.
        ModelView.Select = isOurs && !ModelView.Select;
        // The tip also opens on the click that deselects, but only while the player's data still
        // holds the point.
        if (isOurs && PlayerModel.PlayerData.PlayerDataArea.DicResourcePoints.TryGetValue(ModelView.ResPointId, out var row))
            GameWindowManager.Instance.Open(UiEnum.ResourcePointTipView, row, WindowLayer.Popup);
    }

    private void OnSetSelectAction(int resPointId, bool select)
    {
        if (resPointId == ModelView.ResPointId)
            ModelView.Select = select;
    }

    private void OnSelectBuilding(bool isSelect, long buildingUid, int buildingType)
    {
        if (buildingType != ModelView.ResPointTypeId)
            return;

        // For a point at (5, 8) the tiles tried are (4, 8), (5, 7), (6, 8) and (5, 9).
        foreach (var (x, z) in Sides)
        {
            var fits = AreaManager.CanPlaceBuilding(PlayerModel.PlayerData, ModelView.X + x, ModelView.Z + z, buildingType, buildingUid);
            // When the building is put down, isSelect is false and hides the marker whatever fits.
            // A side without a marker child is skipped.
            Owner.Find(MarkerName(x, z))?.SetActive(isSelect && fits);
        }
    }
}
