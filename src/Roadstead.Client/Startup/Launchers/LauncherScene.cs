namespace Roadstead.Client.Startup;

/// <summary>A launcher that replaces every loaded scene with a given one as soon as it wakes.</summary>
public sealed class LauncherScene : Component
{
    public string SceneName = "";

    protected override void OnWake() => Stage.Load(SceneName);
}
