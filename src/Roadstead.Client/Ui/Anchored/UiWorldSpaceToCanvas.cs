/*
 * Clones the panel in Init, which OnStart calls with the stored fields and UiPool calls directly
 * on a follower that already exists. From then on each update projects the followed position into
 * canvas coordinates and moves the panel there.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Makes one panel at the back of the object named "Canvas" and keeps it over a scene object. The panel outlives it.</summary>
public class UiWorldSpaceToCanvas : Component
{
    private const string CanvasName = "Canvas";

    public Camera? UiCamera;
    public SceneObject UiPrefab = null!;
    public SceneObject CharacterTransform = null!;

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 UiOffset;
    public SceneObject? UiPrefabInstance;

    public UiWorldSpaceToCanvas()
    {
    }

    public UiWorldSpaceToCanvas(Camera? uiCamera, SceneObject uiPrefab, SceneObject characterTransform, Vector3 uiOffset) =>
        (UiCamera, UiPrefab, CharacterTransform, UiOffset) = (uiCamera, uiPrefab, characterTransform, uiOffset);

    public void Init(Camera? uiCamera, SceneObject uiPrefab, SceneObject characterTransform, Vector3 uiOffset)
    {
        (UiCamera, UiPrefab, CharacterTransform, UiOffset) = (uiCamera, uiPrefab, characterTransform, uiOffset);
        // A panel that is still alive is kept, so a different prefab takes effect only once the
        // old panel is gone.
        if (!UiPrefabInstance.IsAlive())
            UiPrefabInstance = UiPoolManager.InstantiateUi(uiPrefab);

        UiPrefabInstance.SetParent(Stage.Find(CanvasName), keepWorldPlacement: true);
        UiPrefabInstance.SiblingIndex = 0;
    }

    public void WorldPosToCanvas()
    {
        // The panel or the camera can be destroyed while this component keeps updating; nothing is
        // moved then.
        if (UiPrefabInstance.IsAlive() && UiCamera.IsAlive())
        {
            // The offset is added before the projection: a target at (5, 0, 3) with offset (0, 2,
            // 0) puts the panel over (5, 2, 3).
            var position = Utility.GetCanvasPositionFromWorldPosition(CharacterTransform.Position + UiOffset, UiCamera);
            UiPrefabInstance.LocalPosition = new Vector3(position, 0);
        }
    }

    protected override void OnStart() => Init(UiCamera, UiPrefab, CharacterTransform, UiOffset);

    protected override void OnUpdate() => WorldPosToCanvas();

    protected override void OnEnable() => UiPrefabInstance?.SetActive(true);

    protected override void OnDisable() => UiPrefabInstance?.SetActive(true);

    protected override void OnDestroy() => UiPrefabInstance = null;
}
