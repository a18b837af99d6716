using Roadstead.Client.Ui;

namespace Roadstead.Client.Foundation;

// Between world space, screen pixels (from the bottom left), canvas units (from the canvas's centre) and an element's own space.
// Rotation is ignored throughout, and so is scale, except where a summary says otherwise.
public partial class Utility
{
    private const int DeepestRectParent = 10;

    private static Vector2 Half => new(0.5f);

    /// <summary>Where on the main canvas a world point appears.</summary>
    public static Vector2 GetCanvasPositionFromWorldPosition(Vector3 worldPosition, Camera camera) =>
        ScreenToCanvas(camera.WorldToScreen(worldPosition), CanvasInfo.CanvasSizeDelta);

    /// <summary>Like <see cref="GetCanvasPositionFromWorldPosition"/>, with the point's z raised to at least the camera's.</summary>
    public static Vector2 GetCanvasPositionZeroZFromWorldPosition(Vector3 worldPosition, Camera camera) =>
        GetCanvasPositionFromWorldPosition(worldPosition with { Z = Math.Max(worldPosition.Z, camera.Owner.Position.Z) }, camera);

    public static Vector3 GetCanvasLocalPosFromScreenPos(SceneObject canvas, Vector3 screenPos) =>
        new(ScreenToCanvas(screenPos, canvas.Rect.Size), 0);

    public static Vector3 GetCanvasScreenPosFromLocalPos(SceneObject canvas, Vector3 localPos) =>
        new(CanvasToPixels(localPos, canvas, Display.Size), 0);

    /// <summary>A screen point as a fraction of the screen's size.</summary>
    public static Vector2 ScreenPointToPercentVertorVector2(Vector2 screenPoint) => screenPoint / Display.Size;

    /// <summary>The place of an element's pivot on the nearest canvas.</summary>
    public static Vector3 GetCanvasPosition(SceneObject element) => GetRelatedPosition(element, NearestCanvas(element))!.Value;

    public static void GetCanvasPosFromCorner(SceneObject element, out Vector3 leftBottom, out Vector3 rightTop)
    {
        var pivot = element.LocalPosition + ParentOffset(element);
        leftBottom = pivot + new Vector3(element.Rect.LocalRect.Min, 0);
        rightTop = pivot + new Vector3(element.Rect.LocalRect.Max, 0);
    }

    /// <summary>The place of an element's pivot in a camera's pixels, by default the first camera's.</summary>
    public static Vector2 GetScreenPosition(SceneObject element, Camera? camera = null) =>
        CanvasToCamera(GetCanvasPosition(element), element, camera);

    public static void GetScreenPositionFromCorner(SceneObject element, out Vector3 leftBottom, out Vector3 rightTop, Camera? camera = null)
    {
        GetCanvasPosFromCorner(element, out leftBottom, out rightTop);
        leftBottom = new Vector3(CanvasToCamera(leftBottom, element, camera), 0);
        rightTop = new Vector3(CanvasToCamera(rightTop, element, camera), 0);
    }

    /// <summary>A point in the space of the element's parent, in a camera's pixels.</summary>
    public static Vector2 GetSrceenPoint(SceneObject element, Vector3 point, Camera? camera = null) =>
        CanvasToCamera(point + ParentOffset(element), element, camera);

    /// <summary>The projection of a world point, less the local positions of all the element's ancestors.</summary>
    public static Vector3 GetLocalPosFromWorldPos(SceneObject element, Vector3 worldPosition, Camera camera) =>
        camera.WorldToScreen(worldPosition) - SumOfLocalPositions(Upwards(element.Parent));

    /// <summary>The target and its ancestors below the canvas, nearest first, ten at most.</summary>
    public static List<SceneObject> GetRectParentsList(SceneObject canvas, SceneObject target) =>
        [.. Upwards(target).TakeWhile(element => element != canvas).Take(DeepestRectParent)];

    /// <summary>A screen point in the target's own space, taking scales into account.</summary>
    public static Vector3 GetLocalPosFromScreenPos(SceneObject canvas, SceneObject target, Vector3 screenPos) =>
        Enumerable.Reverse(GetRectParentsList(canvas, target)).Aggregate(
            GetCanvasLocalPosFromScreenPos(canvas, screenPos),
            (point, element) => (point - element.LocalPosition) / element.LocalScale);

    /// <summary>The screen position of an element's pivot, taking scales into account.</summary>
    public static Vector3 GetCanvasUiScreenPos(SceneObject canvas, SceneObject element) => GetCanvasScreenPosFromLocalPos(
        canvas,
        GetRectParentsList(canvas, element).Aggregate(Vector3.Zero, (point, link) => point * link.LocalScale + link.LocalPosition));

    /// <summary>The target, moved along the ray through a viewport point by that ray's length from the camera down to the plane.</summary>
    public static Vector3 GetCameraPosition(Camera camera, Vector3 target, Vector2 viewportPoint, Plane plane)
    {
        var direction = camera.ViewportRay(viewportPoint).Direction;
        return target + direction * (plane.SignedDistance(camera.Owner.Position) / Vector3.Dot(direction, -Axis.Up));
    }

    /// <summary>The child's offset from an ancestor; null when that is no ancestor of it.</summary>
    public static Vector3? GetRelatedPosition(SceneObject child, SceneObject ancestor) =>
        child.IsWithin(ancestor) ? SumOfLocalPositions(Upwards(child).TakeWhile(element => element != ancestor)) : null;

    private static Vector2 ScreenToCanvas(Vector3 screenPoint, Vector2 canvasSize) =>
        (ScreenPointToPercentVertorVector2(screenPoint.AsVector2()) - Half) * canvasSize;

    private static Vector2 CanvasToPixels(Vector3 point, SceneObject canvas, Vector2 pixelSize) =>
        (point.AsVector2() / canvas.Rect.Size + Half) * pixelSize;

    private static Vector2 CanvasToCamera(Vector3 point, SceneObject element, Camera? camera)
    {
        camera ??= Camera.All.FirstOrDefault();
        return CanvasToPixels(
            point, NearestCanvas(element), camera is null ? Display.Size : new Vector2(camera.PixelWidth, camera.PixelHeight));
    }

    private static SceneObject NearestCanvas(SceneObject element) =>
        element.GetInParents<UiCanvas>()?.Owner ?? throw new ArgumentException($"'{element}' is not on a canvas.", nameof(element));

    /// <summary>The offset of the element's parent from the nearest canvas; nothing for a canvas itself.</summary>
    private static Vector3 ParentOffset(SceneObject element) =>
        GetCanvasPosition(element.Get<UiCanvas>() is null ? element.Parent! : element);

    private static Vector3 SumOfLocalPositions(IEnumerable<SceneObject> elements) =>
        elements.Aggregate(Vector3.Zero, (sum, element) => sum + element.LocalPosition);

    private static IEnumerable<SceneObject> Upwards(SceneObject? element)
    {
        for (; element is not null; element = element.Parent)
            yield return element;
    }
}
