namespace Roadstead.Engine.Tests;

/// <summary>Writes each of its hooks into a shared journal, and lets a test act inside them.</summary>
internal sealed class Probe(Journal journal) : Component
{
    public Action<Probe, string>? Inside;

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        journal.Add($"{Owner.Name}.{hook}");
        Inside?.Invoke(this, hook);
    }
}

[SharedByClones]
internal sealed class Journal : List<string>
{
    /// <summary>Everything written since the last call.</summary>
    public string Take()
    {
        var text = string.Join(' ', this);
        Clear();
        return text;
    }
}
