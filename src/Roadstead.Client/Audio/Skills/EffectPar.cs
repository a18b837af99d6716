namespace Roadstead.Client.Audio;

/// <summary>The state of one running skill. Its host advances it and hands it from step to step; a step only reads it.</summary>
[SharedByClones]
public sealed class EffectPar
{
    /// <summary>The index in <see cref="effect"/> of the step to start.</summary>
    public int istep;

    public List<EffectInfo?> effect = [];

    /// <summary>Steps stand at a fixed height instead of at their anchor's.</summary>
    public bool isSkill;

    public SceneObject? _sender;
    public List<SceneObject?> _target = [];

    /// <summary>The index in <see cref="_target"/> of the current target.</summary>
    public int _itarget;

    /// <summary>The direction of the previous step.</summary>
    public Vector3 v3LastEffect;

    /// <summary>Stands in for the sender's right axis in <see cref="EffectRotate.sender"/>.</summary>
    public Vector3? v3Sender;
}
