namespace Roadstead.Client.City;

/// <summary>The moves that the game makes with the main camera, and a watch on its height and turn. No move turns the camera.</summary>
public class CameraHeightChangeController : Component
{
    /// <summary>World units a second.</summary>
    public const float CameraMoveSpeed = 15;

    public const float NearestHeight = 11.5f;
    public const float FarthestHeight = 80;

    private const float FlightSeconds = 0.5f;

    /// <summary>How long the view glides to bring what the player works on out from under a panel.</summary>
    private const float RevealSeconds = 0.35f;

    /// <summary>World units below which a glide is not worth making.</summary>
    private const float LeastGlide = 0.01f;

    /// <summary>From a cell to the camera that shows it beside the upgrade window.</summary>
    private static readonly Vector3 BuildingViewpoint = new(-17.7f, 22.2f, -13.7f);

    private static Vector3 _lastBuildingCameraPos;
    private static bool _isFoucs;

    /// <summary>The height that <see cref="IsHigherThanCamera"/> compares with.</summary>
    public float CameraHeight = 20;

    public float MaxCameraHeight = FarthestHeight;
    public float MinCameraHeight = NearestHeight;

    public static event Action? CameraHeightChangeAction;

    public static event Action? CameraRotateChangeAction;

    /// <summary>Raised only by <see cref="OnMoveCom"/>, not by the moves themselves.</summary>
    public static event Action? CameraMoveCompleteAction;

    public static bool IsHigherThanCamera
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            CameraHeightChangeAction?.Invoke();
        }
    }

    public static Vector3 CurCameraEulerAngles
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            CameraRotateChangeAction?.Invoke();
        }
    }

    public float CurHeight => Owner.Position.Y;

    /// <summary>0 at the least height and 1 at the greatest; not clamped.</summary>
    public float CurZoomRate => (CurHeight - MinCameraHeight) / (MaxCameraHeight - MinCameraHeight);

    private static SceneObject? Eye => Camera.Main?.Owner;

    /// <summary>Puts a world point in the middle of the screen at once.</summary>
    public static void SetFocusObj(Vector3 targetPos)
    {
        Land();
        if (TerrainRay.AtScreenCenter() is { } focus)
            Eye!.Position += targetPos - focus;
    }

    /// <summary>Glides until a world point is in the middle of the screen.</summary>
    public static void MoveToTarget(Vector3 targetPos)
    {
        if (TerrainRay.AtScreenCenter() is { } focus)
            Fly(Eye!.Position + targetPos - focus, Vector3.Distance(targetPos, focus) / CameraMoveSpeed);
    }

    /// <summary>Flies to a cell and keeps the player from moving the camera until <see cref="ResetToBuilding"/>.</summary>
    /// <remarks>With <paramref name="keepsWayBack"/>, a flight on to another building leaves the place of return as it is.</remarks>
    public static void MoveToBuilding(int x, int y, bool keepsWayBack = false)
    {
        if (Eye is not { } eye)
            return;

        if (!keepsWayBack || !_isFoucs)
            _lastBuildingCameraPos = eye.Position;
        _isFoucs = true;
        AllowGestures(false);
        Fly(CityView.GetWorldPosFromCityDataPos(x, y) + BuildingViewpoint, FlightSeconds);
    }

    /// <summary>Flies back to where the last <see cref="MoveToBuilding"/> started.</summary>
    public static void ResetToBuilding()
    {
        if (!_isFoucs || Eye is null)
            return;

        _isFoucs = false;
        Fly(_lastBuildingCameraPos, FlightSeconds).OnComplete(() => AllowGestures(true));
    }

    /// <summary>
    /// Glides, rising if it must, until points on the ground show within a part of the screen, as far as the camera may go;
    /// not at all while they show there already, nor while the player may not move the camera either.
    /// </summary>
    public static void Reveal(IReadOnlyCollection<Vector3> points, Rect area)
    {
        // The input stays off through a flight to and from a building, which a glide would cut short before it gives the
        // gestures back; the camera alone is also switched off while a building is dragged.
        if (Camera.Main is not { } lens || lens.Owner.Get<TouchCamera>() is not { Enabled: true } camera
            || lens.Owner.Get<TouchCameraInput>() is not { Enabled: true } || points.Count == 0)
        {
            return;
        }

        var goal = camera.Limited(GroundFraming.PositionShowing(lens, points, area, camera.MaxHeight));
        if (Vector3.Distance(goal, lens.Owner.Position) > LeastGlide)
            Fly(goal, RevealSeconds).WithEase(Ease.OutCubic);
    }

    /// <summary>Slides down the line of sight to the closest view.</summary>
    public static void SetCameraNearest()
    {
        Land();
        if (TerrainRay.AtScreenCenter() is { } focus && Eye is { } eye)
            eye.Position = Vector3.Lerp(focus, eye.Position, NearestHeight / eye.Position.Y);
    }

    public static void OnMoveCom() => CameraMoveCompleteAction?.Invoke();

    protected override void OnUpdate()
    {
        IsHigherThanCamera = CameraHeight < CurHeight;
        CurCameraEulerAngles = Owner.Angles;
    }

    /// <summary>A flight replaces the one that is under way.</summary>
    private static Tween Fly(Vector3 to, float seconds)
    {
        Tween.KillAll(Eye!);
        return Tween.Move(Eye!, to, seconds).WithEase(Ease.Linear);
    }

    /// <summary>Takes a running flight to its end, or its next step would undo a jump.</summary>
    private static void Land()
    {
        if (Eye is { } eye)
            Tween.KillAll(eye, complete: true);
    }

    private static void AllowGestures(bool allowed)
    {
        TouchCamera.Main?.Enabled = allowed;
        Eye?.Get<TouchCameraInput>()?.Enabled = allowed;
    }
}
