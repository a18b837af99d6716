// PENDING: foundation
using Roadstead.Client.Ui;

namespace Roadstead.Client.Foundation;

public partial class Utility
{
    public static Vector2 GetCanvasPositionFromWorldPosition(Vector3 worldPosition, Camera camera) =>
        (camera.WorldToScreen(worldPosition).AsVector2() / Display.Size - new Vector2(0.5f)) * CanvasInfo.CanvasSizeDelta;
}
