using System.Runtime.CompilerServices;

namespace Roadstead.Engine.Scenes;

internal enum Hook
{
    Start,
    PhysicsStep,
    Update,
    LateUpdate,
}

/// <summary>A component's place in each <see cref="HookList"/>, counted from 1; 0 when it is not listed.</summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>The components due for one hook, in the order they joined. They may join and leave while it runs.</summary>
internal sealed class HookList(Hook hook, Action<Component> call)
{
    private readonly GappedList<Component> _members = new(component => ref component.Slots[(int)hook]);

    public bool IsEmpty => _members.IsEmpty;

    public void Add(Component component) => _members.Add(component);

    public void Remove(Component component) => _members.Remove(component);

    /// <summary>Calls the hook of every member; those that join meanwhile wait for the next run.</summary>
    public void Run()
    {
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                EngineLog.Guard(member, call);
        }

        _members.CloseGaps();
    }
}
