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
    private readonly List<Component?> _members = [];
    private int _gaps;

    public bool IsEmpty => _members.Count == _gaps;

    public void Add(Component component)
    {
        if (Slot(component) != 0)
            return;

        _members.Add(component);
        Slot(component) = _members.Count;
    }

    public void Remove(Component component)
    {
        if (Slot(component) == 0)
            return;

        _members[Slot(component) - 1] = null;
        Slot(component) = 0;
        _gaps++;
    }

    /// <summary>Calls the hook of every member; those that join meanwhile wait for the next run.</summary>
    public void Run()
    {
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                EngineLog.Guard(member, call);
        }

        if (_gaps > 0)
            CloseGaps();
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] is not { } member)
                continue;

            _members[kept++] = member;
            Slot(member) = kept;
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _gaps = 0;
    }

    private ref int Slot(Component component) => ref component.Slots[(int)hook];
}
