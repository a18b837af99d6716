namespace Roadstead.Testing;

/// <summary>Does all of the engine's own work for a frame, and none of the graphics driver's. Its rig cannot take screenshots.</summary>
public sealed class ListBuildingBackend : HeadlessBackend
{
    public override void Render(EngineHost host)
    {
        if (Camera.Main is { } camera)
        {
            var world = host.System<WorldDrawList>();
            world.Build(camera, (float)Size.Width / Size.Height);
            while (world.Scenery.NextAdditions())
            {
                // Making the slices is the engine's work; a driver would copy them.
            }
        }

        base.Render(host);
    }
}
