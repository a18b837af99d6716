using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

// The panels that follow the building on the screen.
public partial class BuildingView
{
    public const string BuildingPopUpViewName = "BuildingPopUpView";
    public const string BuildingLevelViewName = "BuildingLevelView";
    public const string BuildingProgressBarViewName = "BuildingProgressBar";
    public const string BuildingBuildConfirmViewName = "BuildingBuildConfirmView";
    public const string BuildingBubbleViewName = "BuildingBubbleView";
    public const string MoveConfirmModelViewName = "MoveConfirmView";
    public const string MoveWaitViewName = "MoveWaitView";
    public const string BuildingResProductUIName = "BuildingResProductUI";
    public const string BuildingResConsumptionBarTwoName = "BuildingResConsumptionBarTwo";

    /// <summary>How many tiles above the ground a panel is anchored.</summary>
    private const int AtFoot = 0, AtWaist = 1;

    /// <summary>How high above the ground, in world units, the level badge stands at its corner.</summary>
    public const float BadgeRise = 0.8f;

    private const int SecondsPerMinute = 60;

    /// <summary>The names of a site's staked-out plot and of the scaffolding that goes up while a vehicle works.</summary>
    public const string PlotName = "Plot", ScaffoldingName = "Scaffolding";

    /// <summary>The name of a model's part that turns, such as the sails of a mill.</summary>
    public const string MovingPartName = "Moving";

    /// <summary>The least height of a building's box, in world units, so that even a flat field has marks that stand over it.</summary>
    private const float LeastHeight = 0.5f;

    /// <summary>In how many directions across the screen the outermost points of a body are found.</summary>
    private const int OutermostDirections = 8;

    /// <summary>The most outermost points that <see cref="Outermost"/> writes: those of a model and of the scaffolding around it.</summary>
    public const int MostOutermost = 2 * OutermostDirections;

    /// <summary>
    /// The outermost points of each model's body and of each template's scaffolding, from the building's root, by the
    /// template or the scaffolding's mesh: the camera never turns, so they hold for every building made from it.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, Vector3[]> OutermostOfEach = [];

    /// <summary>How high the model and the works reach above the ground, in world units.</summary>
    private float _modelHeight;
    private Bounds? _modelExtent;
    private Vector3[]? _outermost, _scaffoldingOutermost;
    private (float Plot, float Scaffolding) _worksHeights;

    private BuildingPopUpModelView? _buildingPopUpModelView;
    private BuildingLevelView? _levelView;
    private BuildingProgressBarModelView? _buildingProgressBarModelView;
    private BuildingBuildConfirmModelView? _buildingBuildConfirmModelView;
    private BuildingBubbleModelView? _buildingBubbleModelView;
    private MoveConfirmModelView? _moveConfirmModelView;
    private MoveWaitView? _moveWaitView;
    private BuildingResConsumptionBarTwo? _resConsumeBarUI;
    private BuildingResProductUI? _resProductUI;

    private Dictionary<ResourceType, CurrencyBaseInfo> Carried => ModelView.getBuildingInfoEntity().CarryResourceDict;

    /// <summary>Makes a panel that stays over a place relative to the target; null when its template is missing.</summary>
    public static T? AddBuildingFollowUi<T>(string uiViewName, Vector3 offset, SceneObject target, bool inFront = false) where T : Component
    {
        var param = new FollowParam { FollowCamera = Camera.Main, Offset = offset, Target = target, uiViewName = uiViewName, InFront = inFront };
        return SceneUIManager.AddFollowUI(param)?.Get<T>();
    }

    /// <param name="refreshMax">Reads the storage limits again, as well as the amounts.</param>
    public void RefreshResConsumeBars(bool refreshMax)
    {
        if (Carried.Count == 0 || ModelView.IsSite)
            return;

        var needsLimits = refreshMax || _resConsumeBarUI is null;
        var bars = Show(ref _resConsumeBarUI, BuildingResConsumptionBarTwoName, AtFoot);
        LiftToRoof();
        if (needsLimits)
            bars?.SetData(ModelView.BuildingTypeId, ModelView.Level, Carried);
        bars?.RefreshData(Carried);
    }

    /// <summary>Floats what the building made in so many seconds, unless it has run out of something that it needs.</summary>
    public void OnBuildingResourceProduct(int time)
    {
        RefreshResConsumeBars(refreshMax: false);
        var resource = ModelView.ResType;
        if (resource == ResourceType.None || Carried.Any(static stock => stock.Value.CurrencyCount <= 0))
            return;

        var efficiency = PlayerModel.PlayerData.PlayerDataResourceProperty.getPropertyInfo(resource).ResourceWorkEfficiency;
        var amount = (int)(ModelView.ResProduct * time / SecondsPerMinute * efficiency / PlayerDataResourcePropertyInfo.FullShare);
        if (amount < 1)
            return;

        if (_resProductUI is null)
            Show(ref _resProductUI, BuildingResProductUIName, AtFoot)?.SetResType((int)resource);
        _resProductUI?.RunAction(amount);
        RuleTrace.Write($"资源特效：{resource};value={amount};resProduct:{ModelView.ResProduct}");
    }

    public void OnBuildingQueueFinishTransportAction(BuildQueueEntity queueEntity) => RefreshResConsumeBars(refreshMax: false);

    private static void Remove<T>(ref T? panel) where T : Component
    {
        panel?.Owner.Destroy();
        panel = null;
    }

    private void RefreshPanels()
    {
        var building = ModelView;

        // Cutting a road can ask for a bubble over most of the city at once, so each building has its own ready from the start.
        Prepare(ref _buildingBubbleModelView, BuildingBubbleViewName, AtFoot);
        if (_levelView is null)
            PrepareLevelBadge();
        if (_levelView is not null)
            Show(ref _levelView, BuildingLevelViewName, AtFoot, !building.IsSite);
        var needsAttention = !building.IsInHand && !building.Select && (building.IsSite || !building.IsAroundRoad);
        Show(ref _buildingPopUpModelView, BuildingPopUpViewName, AtWaist, building.Select && !building.Init, inFront: true)?.SetData(building);
        Show(ref _buildingProgressBarModelView, BuildingProgressBarViewName, AtFoot, building.IsUpgrading)?.SetData(building);
        Show(ref _buildingBuildConfirmModelView, BuildingBuildConfirmViewName, AtFoot, building.Init, inFront: true)?.SetData(building);
        Show(ref _buildingBubbleModelView, BuildingBubbleViewName, AtFoot, needsAttention)?.SetData(building);
        LiftToRoof();
        Show(ref _moveConfirmModelView, MoveConfirmModelViewName, AtFoot, building.IsMoving && building.CanMove, inFront: true)?.SetData(building);
    }

    private void RemovePanels()
    {
        Remove(ref _buildingPopUpModelView);
        Remove(ref _levelView);
        Remove(ref _buildingProgressBarModelView);
        Remove(ref _buildingBuildConfirmModelView);
        Remove(ref _buildingBubbleModelView);
        Remove(ref _moveConfirmModelView);
        Remove(ref _moveWaitView);
        Remove(ref _resConsumeBarUI);
        Remove(ref _resProductUI);
    }

    /// <summary>
    /// The panel, made over the middle of the footprint or shown again if need be; or null, after hiding it, when it is not
    /// wanted. A hidden panel stays for the next time, since making one costs far more than showing it.
    /// </summary>
    /// <param name="inFront">Whether the panel takes clicks, and so stays in front of the marks that show after it.</param>
    private T? Show<T>(ref T? panel, string name, int height, bool isWanted = true, bool inFront = false) where T : Component
    {
        if (!isWanted)
        {
            panel?.Owner.SetActive(false);
            return null;
        }

        if (panel is null)
            panel = Make<T>(name, height, inFront);
        else if (!panel.Owner.IsActiveSelf)
            SceneUIManager.ShowAgain(panel.Owner);
        return panel;
    }

    /// <summary>Makes the panel hidden, unless it is there already.</summary>
    private void Prepare<T>(ref T? panel, string name, int height) where T : Component
    {
        if (panel is null && Make<T>(name, height) is { } made)
        {
            made.Owner.SetActive(false);
            panel = made;
        }
    }

    private T? Make<T>(string name, int height, bool inFront = false) where T : Component =>
        AddBuildingFollowUi<T>(name, OverMiddle(height), Owner, inFront);

    /// <summary>The middle of the footprint on the ground, in the world, where the panels that follow the building are anchored.</summary>
    public Vector3 Middle => Owner.Position + OverMiddle(0);

    private Vector3 OverMiddle(float height) => new Vector3(ModelView.Height / 2f, height, -ModelView.Width / 2f) * CityModelView.CityGridScale;

    /// <summary>
    /// The box that the building fills in the world: its footprint, up to the top of what stands on it now. A site shows its
    /// staked-out plot, or its scaffolding while a vehicle works on it; a building that is being upgraded shows its scaffolding
    /// as its model sinks. The marks over the city take their places about it.
    /// </summary>
    public Bounds Box
    {
        get
        {
            var works = ModelView.IsUpgrading ? _worksHeights.Scaffolding : _worksHeights.Plot;
            var height = ModelView.IsSite && !ModelView.Init ? works : Math.Max(_modelHeight, ModelView.IsUpgrading ? works : 0);
            var size = new Vector3(ModelView.Height, 0, ModelView.Width) * CityModelView.CityGridScale;
            return new Bounds(Owner.Position - Axis.Forward * size.Z, Owner.Position + new Vector3(size.X, Math.Max(height, LeastHeight), 0));
        }
    }

    /// <summary>
    /// Anchors the marks that stand in a column on the roof at the middle of the roof, where they stand unless there is no
    /// room: each mark then keeps its place from its anchor as the view moves.
    /// </summary>
    private void LiftToRoof()
    {
        var roof = OverMiddle(0) with { Y = Box.Max.Y - Owner.Position.Y };
        foreach (var panel in (ReadOnlySpan<Component?>)[_buildingBubbleModelView, _buildingProgressBarModelView, _resConsumeBarUI])
        {
            if (panel is not null && SceneUIManager.Instance.FollowMap.TryGetValue(panel.Owner, out var follow))
                follow.Offset = roof;
        }
    }

    /// <summary>
    /// The box around the model's body as it stands on the lot, without its turning parts: a mast or a tank on legs covers
    /// far less of the screen than its lot raised to its height. A site, and a building under scaffolding, fill their <see cref="Box"/>.
    /// </summary>
    public Bounds Body => (ModelView.IsSite && !ModelView.Init) || ModelView.IsUpgrading || _modelExtent is not { } body
        ? Box
        : new Bounds(Owner.Position + body.Min, Owner.Position + body.Max);

    /// <summary>
    /// Writes the points of what stands on the lot that reach furthest across the screen in each of eight directions, and
    /// returns how many: the model's body, and the scaffolding while a vehicle works. With the lot's floor their hull is what
    /// the building covers on the screen, far less than the hull of its <see cref="Box"/> where a keep rises in the middle of
    /// low walls or a crane over the scaffolding. None where the box is all there is to go by, as for a staked-out plot.
    /// </summary>
    public int Outermost(Span<Vector3> points)
    {
        var isPlot = ModelView.IsSite && !ModelView.Init;
        var (body, works) = (isPlot ? null : _outermost, ModelView.IsUpgrading ? _scaffoldingOutermost : null);
        if ((!isPlot && body is null) || (ModelView.IsUpgrading && works is null) || (body is null && works is null))
            return 0;

        var count = 0;
        foreach (var point in body ?? [])
            points[count++] = Owner.Position + point;
        foreach (var point in works ?? [])
            points[count++] = Owner.Position + point;
        return count;
    }

    /// <summary>The outermost points of a part across the screen, from the building's root; null without meshes or a camera.</summary>
    /// <param name="key">What the part is made from, which every building made from it shares.</param>
    private Vector3[]? OutermostOf(SceneObject? model, object? key)
    {
        if (model is null || key is null || Camera.Main is not { } eye)
            return null;
        if (OutermostOfEach.TryGetValue(key, out var known))
            return known;

        var (right, up) = (eye.Owner.Right, eye.Owner.Up);
        Span<Vector3> across = stackalloc Vector3[OutermostDirections];
        Span<float> reach = stackalloc float[OutermostDirections];
        for (var k = 0; k < OutermostDirections; k++)
        {
            var angle = k * MathF.Tau / OutermostDirections;
            (across[k], reach[k]) = (right * MathF.Cos(angle) + up * MathF.Sin(angle), float.NegativeInfinity);
        }

        var outermost = new Vector3[OutermostDirections];
        foreach (var piece in model.SelfAndDescendants(includeInactive: true))
        {
            if (piece.Name == MovingPartName || piece.Get<MeshRenderer>() is not { Mesh: { } mesh })
                continue;
            var toLot = piece.WorldMatrix * Matrix4x4.CreateTranslation(-Owner.Position);
            foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
            {
                var point = Vector3.Transform(vertex.Position, toLot);
                for (var k = 0; k < OutermostDirections; k++)
                {
                    var distance = Vector3.Dot(point, across[k]);
                    if (distance > reach[k])
                        (reach[k], outermost[k]) = (distance, point);
                }
            }
        }

        if (float.IsNegativeInfinity(reach[0]))
            return null;

        // Only the points on the hull of the lot's floor and the others bound what the building covers: the fewer the
        // points, the quicker the hull that the marks take each frame. The camera's perspective moves a point within that
        // hull by a pixel or so, not out of it.
        var lot = new Vector3(ModelView.Height, 0, -ModelView.Width) * CityModelView.CityGridScale;
        Vector3[] floor = [Vector3.Zero, lot with { Z = 0 }, lot with { X = 0 }, lot];
        var onScreen = (Vector3 point) => new Vector2(Vector3.Dot(point, right), Vector3.Dot(point, up));
        Vector2[] all = [.. floor.Select(onScreen), .. outermost.Select(onScreen)];
        Span<Vector2> hull = stackalloc Vector2[all.Length * 2];
        var corners = hull[..ConvexHull.Of(all, hull)].ToArray();
        var kept = outermost.Where(point => corners.Contains(onScreen(point))).Distinct().ToArray();
        OutermostOfEach.AddOrUpdate(key, kept);
        return kept;
    }

    /// <summary>Measures the plot and the scaffolding once, as the template made them, before they are ever raised.</summary>
    private void MeasureWorks()
    {
        if (_worksHeights != default)
            return;
        var scaffolding = BuildingUpgradeAnimation.FindDeep(ScaffoldingName);
        _worksHeights = (HeightOf(BuildingUpgradeAnimation.FindDeep(PlotName)), HeightOf(scaffolding));
        _scaffoldingOutermost = OutermostOf(scaffolding, scaffolding?.GetInChildren<MeshRenderer>(includeInactive: true)?.Mesh);
    }

    /// <summary>
    /// How far above the building's root the meshes of a part reach, as they stand now; nothing without a part. Sails and
    /// rotors are left out: the marks stand over the body that they turn on, whichever way they point.
    /// </summary>
    private float HeightOf(SceneObject? part) => ExtentOf(part)?.Max.Y ?? 0;

    /// <summary>The box around the meshes of a part as they stand now, from the building's root; null without any.</summary>
    private Bounds? ExtentOf(SceneObject? part)
    {
        Bounds? extent = null;
        foreach (var piece in part?.SelfAndDescendants(includeInactive: true) ?? [])
        {
            if (piece.Name == MovingPartName || piece.Get<MeshRenderer>() is not { Mesh: { } mesh })
                continue;
            var bounds = new Bounds(mesh.Min, mesh.Max).Transform(piece.WorldMatrix);
            var (min, max) = (bounds.Min - Owner.Position, bounds.Max - Owner.Position);
            extent = extent is { } known ? new Bounds(Vector3.Min(known.Min, min), Vector3.Max(known.Max, max)) : new Bounds(min, max);
        }

        return extent;
    }

    /// <summary>
    /// Makes the badge, hidden, at the corner of the footprint that is nearest to the camera, where it stands unless there is
    /// no room, and hands it the board, the arrow and the building's own responder.
    /// </summary>
    private void PrepareLevelBadge()
    {
        var (across, along) = (ModelView.Height * CityModelView.CityGridScale, -ModelView.Width * CityModelView.CityGridScale);
        var forward = Camera.Main?.Owner.Forward ?? Vector3.Zero;
        var corner = new Vector3(forward.X > 0 ? 0 : across, BadgeRise, forward.Z > 0 == along > 0 ? 0 : along);
        if (AddBuildingFollowUi<BuildingLevelView>(BuildingLevelViewName, corner, Owner) is not { } badge)
            return;

        badge.Owner.SetActive(false);
        badge.Building = Owner.Get<PointerResponser>();
        (_levelView, LevelObj, LevelUpObj) = (badge, badge.Board, badge.UpgradeHint);
        RefreshLevelBoard();
    }
}
