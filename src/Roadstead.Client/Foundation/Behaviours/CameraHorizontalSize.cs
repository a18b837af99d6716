namespace Roadstead.Client.Foundation;

/// <summary>Sizes the orthographic camera beside it by the width that it shows, whatever the screen's shape.</summary>
public sealed class CameraHorizontalSize : Component
{
    /// <summary>Half the visible width, in world units.</summary>
    public float HorizontalSize;

    public void Apply() => Owner.Require<Camera>().OrthographicSize = HorizontalSize / Display.Width * Display.Height;

    protected override void OnWake() => Apply();
}
