using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>Draws one building: its model, its signs, its construction, and the panels that follow it.</summary>
public partial class BuildingView : HoldableView<BuildingModelView>
{
    public const string BuildingModelPath = "Prefabs/City/Buildings/BuildingModel/";
    public const string UpgradeAnimationRootName = "UpgradeAnimationRoot";
    public const string BuildingUpgradeAnimationBuild = "build";
    public const string BuildingUpgradeAnimationBegin = "begin";
    public const string BuildingUpgradeAnimationEnd = "over";

    /// <summary>The local height of a model at rest.</summary>
    public const float RestingHeight = -0.05f;

    private const float SunkHeight = -2;
    private const float SinkSeconds = 3;
    private const float RiseSeconds = 1;

    /// <summary>Shown while the building is in hand: its first child where it may stand, its second where it may not.</summary>
    public SceneObject ArrawNewObj = null!;

    /// <summary>The level board, on the building's badge over the city; set when the badge is made.</summary>
    public SceneObject LevelObj = null!;

    /// <summary>The hint that an upgrade is possible, beside the board.</summary>
    public SceneObject LevelUpObj = null!;

    /// <summary>Marks the building that the upgrade window is about.</summary>
    public SceneObject SelectRootPanelObj = null!;

    private SceneObject? _buildingModel;
    private string? _modelName;
    private SceneObject? _buildingUpgradeAnimation;
    private bool _lastUpdradeState;
    private bool _isLevelZeroState;

    /// <summary>Null before the first refresh, which is no rise whatever the level.</summary>
    private int? _lastbuildingLevel;

    /// <summary>The parent of the animators that show the site and the work on it.</summary>
    public SceneObject BuildingUpgradeAnimation => _buildingUpgradeAnimation ??= Owner.FindChildDeep(UpgradeAnimationRootName)!;

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshModel();
        Owner.LocalPosition = new Vector3(ModelView.XCoord, 0, ModelView.YCoord) * CityModelView.CityGridScale;
        MeasureWorks();
        RefreshArrows();
        RefreshPanels();
        RefreshResConsumeBars(refreshMax: true);
        if (ModelView.Level != _lastbuildingLevel)
            RefreshLevelBoard();
        RefreshAnimations();
        LevelUpObj?.SetActive(ModelView.CanUpgrade);
        SelectRootPanelObj.SetActive(ModelView.InUpgradeWindow);
    }

    protected override void OnEnable()
    {
        EventHelper.BuildingResourceProduct += OnBuildingResourceProduct;
        EventHelper.BuildingQueueFinishTransportAction += OnBuildingQueueFinishTransportAction;
        ListenToPointers();
    }

    protected override void OnDisable()
    {
        EventHelper.BuildingResourceProduct -= OnBuildingResourceProduct;
        EventHelper.BuildingQueueFinishTransportAction -= OnBuildingQueueFinishTransportAction;
        StopListeningToPointers();
        RemovePanels();
    }

    private void RefreshModel()
    {
        // A site has no model, but one that is being placed shows what it will become.
        var wanted = ModelView.IsSite && !ModelView.Init ? null : ModelView.GdsBuildingLevel.Model;
        if (wanted == _modelName)
            return;

        _buildingModel?.Destroy();
        _modelName = wanted;
        var template = wanted is null ? null : Assets.Load<SceneObject>(BuildingModelPath + wanted);
        _buildingModel = template is not null ? Utility.AddChildGameObjectAsLastSibling(template, Owner) : null;
        _buildingModel?.LocalPosition = Axis.Up * RestingHeight;
        _modelExtent = ExtentOf(_buildingModel);
        _modelHeight = _modelExtent?.Max.Y ?? 0;
        _outermost = OutermostOf(_buildingModel, template);
    }

    private void RefreshArrows()
    {
        ArrawNewObj.SetActive(ModelView.IsInHand);
        if (!ModelView.IsInHand)
            return;

        var canPlace = ModelView.CanPlace;
        ArrawNewObj.Children[0].SetActive(canPlace);
        ArrawNewObj.Children[1].SetActive(!canPlace);
    }

    private void RefreshLevelBoard() => _levelView?.LevelText.Text = ModelView.Level.ToString(CultureInfo.InvariantCulture);

    private void RefreshAnimations()
    {
        if (ModelView is { IsSite: true, Init: false, IsUpgrading: false } && !_isLevelZeroState)
        {
            _isLevelZeroState = true;
            Animate(BuildingUpgradeAnimationBuild, activate: true);
        }

        var hasRisen = _lastbuildingLevel < ModelView.Level;
        if (hasRisen)
        {
            Animate(BuildingUpgradeAnimationEnd, activate: false);
            if (ModelView.Level > 1)
                MoveModel(RestingHeight, RiseSeconds);
        }

        // The next upgrade may have begun in the very frame in which the last one ended.
        if (ModelView.IsUpgrading && (hasRisen || !_lastUpdradeState))
        {
            Animate(BuildingUpgradeAnimationBegin, activate: true);
            MoveModel(SunkHeight, SinkSeconds);
        }

        (_lastUpdradeState, _lastbuildingLevel) = (ModelView.IsUpgrading, ModelView.Level);
    }

    private void Animate(string trigger, bool activate)
    {
        foreach (var child in BuildingUpgradeAnimation)
        {
            if (activate)
                child.SetActive(true);
            child.Get<StateAnimator>()?.Fire(trigger);
        }
    }

    private void MoveModel(float height, float seconds)
    {
        if (_buildingModel is null)
            return;

        Tween.KillAll(_buildingModel);
        Tween.MoveLocal(_buildingModel, Axis.Up * height, seconds);
    }
}
