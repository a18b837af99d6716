using Roadstead.Engine.Sdl;

namespace Roadstead.Testing;

/// <summary>A headless backend whose cameras really draw into their render targets.</summary>
public sealed class CapturingBackend : HeadlessBackend
{
    public override void Capture(Camera camera, RenderTarget target) => Offscreen.Capture(camera, target);
}
