namespace Roadstead.Engine.Ui;

/// <summary>Keeps at most one of its enabled toggles on. Those that go off report it before the one that goes on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch off the toggle that is on.</summary>
    public bool AllowsNone;

    [NotCloned]
    private readonly List<Toggle> _members = [];

    internal void Add(Toggle toggle)
    {
        if (!_members.Contains(toggle))
            _members.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle kept, bool report)
    {
        foreach (var member in _members.ToArray())
        {
            if (member != kept)
                member.Switch(false, report);
        }
    }
}
