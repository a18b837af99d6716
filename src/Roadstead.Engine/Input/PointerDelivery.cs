using System.Buffers;

namespace Roadstead.Engine.Input;

/// <summary>Finds the objects that pointer events bubble up to, and hands the events over.</summary>
internal static class PointerDelivery
{
    /// <summary>The nearest object, from this one upwards, with a running component that meets a test.</summary>
    public static SceneObject? Nearest(this SceneObject? start, Func<Component, bool> isTarget)
    {
        for (var candidate = start; candidate is not null; candidate = candidate.Parent)
        {
            for (var i = 0; i < candidate.Components.Count; i++)
            {
                if (candidate.Components[i].IsRunning && isTarget(candidate.Components[i]))
                    return candidate;
            }
        }

        return null;
    }

    /// <summary>Every target that was running at the start hears of the event, even if the first one closes the window.</summary>
    public static void Deliver<T>(this SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> handle) where T : class
    {
        if (receiver?.Components is not { } components)
            return;

        var targets = ArrayPool<T>.Shared.Rent(components.Count);
        var count = 0;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is T target && components[index].IsRunning)
                targets[count++] = target;
        }

        foreach (var target in new ReadOnlySpan<T>(targets, 0, count))
            EngineLog.Guard((handle, target, pointer), static call => call.handle(call.target, call.pointer));
        ArrayPool<T>.Shared.Return(targets, clearArray: true);
    }
}
