namespace Roadstead.Client.Audio;

/// <summary>The track that a step of an effect follows.</summary>
public enum EffectEnum
{
    Unknown,
    Still,
    Parabola,
    StraightLine,
    LinkLine,
}

/// <summary>The anchor of a step: the sender or the target.</summary>
public enum EffectTarget
{
    me,
    other,
}

/// <summary>Where the right axis of a step points when it starts.</summary>
public enum EffectRotate
{
    right,
    left,
    sender,
    target,
    sender2target,
    target2sender,
    previous,
    previousAgainst,
}

/// <summary>One step of a skill's effect. Times are in seconds and angles in degrees.</summary>
[SharedByClones]
public sealed class EffectInfo
{
    public EffectTarget posTarget = EffectTarget.me;
    public EffectEnum EffectEnum = EffectEnum.Still;

    /// <summary>Tells the host which object to create.</summary>
    public string effect_name = "";

    /// <summary>A flight's first trigger time is a speed, in units per second.</summary>
    public bool triIsSpeed;

    /// <summary>Counted from the start of the step. A flight reads only the first, as its duration.</summary>
    public List<float> triggerTime = [];

    public float endTime;
    public EffectRotate direction = EffectRotate.right;

    /// <summary>A still step stays on its anchor when that moves.</summary>
    public bool follow;

    public bool numWithTarget;

    /// <summary>Each child is shown at a random angle about its z axis.</summary>
    public bool rotaRan;

    public float rotaMin, rotaMax;

    /// <summary>Each child is shown at a random place on the ground plane; the Y range gives its z.</summary>
    public bool posRan;

    public float posXMin, posXMax, posYMin, posYMax;

    /// <summary>The height of a parabola's apex above its ends.</summary>
    public float parabolicHigh;
}
