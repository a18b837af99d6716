namespace Roadstead.Client.Audio;

/// <summary>The chain of effect steps of a skill.</summary>
public sealed class SkillInfo
{
    public string SkillId = "";

    /// <summary>In seconds.</summary>
    public float IntervalDelay;

    public List<EffectInfo?> effect = [];
}

/// <summary>A skill, who casts it and on whom.</summary>
public sealed class SkillRun
{
    public SkillInfo? skillInfo;
    public SceneObject? _sender;
    public List<SceneObject?> _target = [];
}
