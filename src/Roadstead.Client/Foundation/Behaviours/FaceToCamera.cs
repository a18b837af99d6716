namespace Roadstead.Client.Foundation;

/// <summary>Keeps its object turned towards a camera.</summary>
public sealed class FaceToCamera : Component
{
    public Camera? Cam;

    protected override void OnUpdate()
    {
        if (Cam.IsAlive())
            Owner.LookAt(Cam.Owner.Position);
    }
}
