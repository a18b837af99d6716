namespace Roadstead.Testing;

/// <summary>Does all of the engine's own work for a frame, and none of the graphics driver's. Its rig cannot take screenshots.</summary>
public sealed class ListBuildingBackend : HeadlessBackend
{
    public override void Render(EngineHost host)
    {
        if (Camera.Main is { } camera)
            host.System<WorldDrawList>().Build(camera, (float)Size.Width / Size.Height);
    }
}
