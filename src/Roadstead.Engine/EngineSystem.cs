namespace Roadstead.Engine;

/// <summary>
/// A service that lives as long as its host, which creates it on first use (<see cref="EngineHost.System{T}"/>)
/// and calls it in the phases of every frame.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Opens the frame, with the events since the last one.</summary>
    protected internal virtual void OnInput(List<InputEvent> events)
    {
    }

    /// <summary>Follows the updates and routines.</summary>
    protected internal virtual void OnAnimate()
    {
    }

    /// <summary>Follows the late updates; the backend draws next.</summary>
    protected internal virtual void OnPrepareRender()
    {
    }

    protected internal virtual void OnShutdown()
    {
    }
}
