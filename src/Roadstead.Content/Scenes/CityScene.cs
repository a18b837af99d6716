using Roadstead.Client.City;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;
using Roadstead.Content.Sounds;
using Roadstead.Content.Windows;

namespace Roadstead.Content.Scenes;

/// <summary>The city. It is built anew at every restart, so it must hold no singleton that outlives its scene.</summary>
public static partial class CityScene
{
    /// <summary>The camera's pitch and yaw, which never change.</summary>
    public const float ViewAngle = 45;

    /// <summary>The camera's height when the city opens.</summary>
    internal const float StartHeight = 32;

    /// <summary>The middle of the screen keeps this many tiles clear of the map's edge.</summary>
    private const int FocusMargin = 5;

    /// <summary>The side of the ground that rays can hit: more than any view shows.</summary>
    private const float TerrainSize = 2000;

    private const int PanelsSortOrder = UiRoot.SortOrder - 1;

    /// <summary>Rows run to -z, so whatever is placed by grid position stands under a parent of this scale.</summary>
    public static Vector3 Mirror => new(1, 1, -1);

    /// <summary>The corner of the map's first tile.</summary>
    public static Vector3 MapOrigin => CityView.GetWorldPosFromCityDataPos(0, 0);

    /// <summary>The castle's gate.</summary>
    private static Vector3 StartFocus => CityView.GetWorldPosFromCityDataPos(24, 25);

    public static SceneObject[] Build() =>
        [Eye(), Landscape.Build(), Terrain(), Panels(), HudOpener(), Music(), City(), Roads(), CastleShade(), TutorialOpening.Build()];

    /// <summary>A parent under which local x and z are a column and a row, in world units.</summary>
    private static SceneObject MapRoot(string name) => new(name) { LocalPosition = MapOrigin, LocalScale = Mirror };

    private static SceneObject Eye()
    {
        var controller = new TouchCamera
        {
            FocusMin = CityView.GetWorldPosFromCityDataPos(FocusMargin, CityMapGrid.Height - FocusMargin),
            FocusMax = CityView.GetWorldPosFromCityDataPos(CityMapGrid.Width - FocusMargin, FocusMargin),
        };
        var input = new TouchCameraInput { Controller = controller };
        var eye = new SceneObject("Camera")
        {
            new Camera { Background = Paint.Grass },
            input,
            controller,
            new TouchInputGuard { Input = input },
            new CameraHeightChangeController(),
        };
        eye.LocalRotation = Rotations.FromAngles(ViewAngle, ViewAngle, 0);
        eye.LocalPosition = StartFocus + eye.Forward * (StartHeight / eye.Forward.Y);
        return eye;
    }

    private static SceneObject Terrain()
    {
        var terrain = new SceneObject("Terrain") { Layer = TerrainRay.Layer };
        terrain.Add(new BoxCollider { Center = -Axis.Up / 2, Size = new Vector3(TerrainSize, 1, TerrainSize), TakesPointer = false });
        return terrain;
    }

    private static SceneObject Panels()
    {
        var panels = Kit.Layer("Panels");
        var canvas = Kit.Canvas("CityCanvas", PanelsSortOrder, panels);

        // The marks over the buildings are part of the city: over them the wheel zooms and a drag pans, and only a click is theirs.
        canvas.PassesGestures = true;
        return canvas.With(new SceneUIManager { SceneUITrans = panels.Owner }).Owner;
    }

    private static SceneObject HudOpener() => new("HudOpener") { new CityOpenUiTriggerView() };

    private static SceneObject Music() => new("Music") { new SceneMusic { ClipName = TownTune.Name } };

    private static SceneObject City()
    {
        var view = new CityView { LockAreaPrefab = MapTemplates.LockArea() };
        var city = new SceneObject("City")
        {
            new CityModelView(),
            view,
            MapRoot(CityView.BuildingRootName),
            (view.ResourcePointsRootTransform = MapRoot("ResourcePointRoot")),
            (view.WorkerRootTransform = MapRoot("WorkerRoot")),
            (view.LockAreaRootTransform = MapRoot("LockAreaRoot")),
            (view.Grid50X50Prefab = MapTemplates.Grid()),
        };

        // Locked areas are placed in tiles, not in world units.
        view.LockAreaRootTransform.LocalScale *= new Vector3(CityModelView.CityGridScale, 1, CityModelView.CityGridScale);
        return city;
    }
}
