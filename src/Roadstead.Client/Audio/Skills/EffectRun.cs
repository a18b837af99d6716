namespace Roadstead.Client.Audio;

/// <summary>
/// Runs one step of a skill's effect: places and turns its object, moves it along the step's track, reports the
/// triggers and hands the object back. A step that is over runs on until its host removes or reuses the object.
/// </summary>
public sealed partial class EffectRun : EffectFather
{
    /// <summary>The height of skills, of link lines and of a parabola's ends.</summary>
    private const float SkillHeight = 2;

    public AudioSource? _as;
    public bool _soundLoop;

    private Action? _actRun;
    private Action<EffectPar>? _actTri;
    private Action<SceneObject>? _actDestroy;
    private EffectPar _ep = new();
    private EffectInfo _efin = new();
    private SceneObject? _sender;
    private SceneObject? _target;
    private float _baseHeight;

    /// <summary>The index of the step that was started, raised by one at each trigger.</summary>
    public int Step { get; private set; }

    private SceneObject? Anchor => _efin.posTarget == EffectTarget.me ? _sender : _target;

    /// <summary>Starts the current step of <paramref name="ep"/> on this object.</summary>
    /// <param name="actTri">Called at every trigger.</param>
    /// <param name="actCrea">Never called: the host creates the next step's object itself.</param>
    /// <param name="actDes">Called with this object when the step is over or cannot run.</param>
    public void EffectParse(EffectPar ep, Action<EffectPar>? actTri, Func<EffectInfo, SceneObject>? actCrea, Action<SceneObject>? actDes)
    {
        PlayHide();
        (_ep, _actTri, _actDestroy, _actRun) = (ep, actTri, actDes, null);
        (Step, _sender, _target) = (ep.istep, ep._sender, ep._target[ep._itarget]);
        (_framesFlown, _triTime, _triedI, _endTime, _tried) = (0, 0, 0, 0, false);
        if (!TryStart(ep.effect[ep.istep]))
            HandBack();
    }

    /// <summary>Shows the effect with its sound. Through <see cref="EffectInterface"/> it is shown silently.</summary>
    public new void PlayShow()
    {
        _endTime = 0;
        if (_as is { Clip: not null })
        {
            _as.Loop = _soundLoop;
            _as.Play();
        }

        Show(ShowOne);
    }

    public new void PlayHide()
    {
        base.PlayHide();
        if (_as is { Clip: not null })
            _as.Stop();
    }

    /// <summary>Reports a trigger to the host, which decides what follows.</summary>
    public void NextEffect()
    {
        Step++;
        _actTri?.Invoke(_ep);
    }

    public void SetTarget(SceneObject? tt) => _target = tt;

    protected override void OnUpdate() => _actRun?.Invoke();

    private static float RandomBetween(float min, float max) => float.Lerp(min, max, Random.Shared.NextSingle());

    private bool TryStart(EffectInfo? step)
    {
        if (step is null)
            return false;

        _efin = step;
        if (Anchor is not { } anchor || !anchor.IsAlive())
            return false;

        _baseHeight = _ep.isSkill ? SkillHeight : anchor.Position.Y;
        Owner.Position = anchor.Position with { Y = _baseHeight };
        if (Heading() is { } heading)
            Owner.PointRightAlong(heading);

        return step.EffectEnum switch
        {
            EffectEnum.Parabola or EffectEnum.StraightLine => TryStartFlight(),
            EffectEnum.LinkLine => TryStartLink(),
            _ => StartShown(RunStill),
        };
    }

    /// <summary>Null when the rule is unknown or needs a sender that is gone.</summary>
    private Vector3? Heading()
    {
        var sender = _sender.IsAlive() ? _sender : null;
        var target = _target.IsAlive() ? _target : null;
        var towardsTarget = target is null ? sender?.Right : target.Position - sender?.Position;
        return _efin.direction switch
        {
            EffectRotate.right => Axis.Right,
            EffectRotate.left => -Axis.Right,
            EffectRotate.sender => _ep.v3Sender ?? sender?.Right,
            EffectRotate.target => target?.Right ?? -sender?.Right,
            EffectRotate.sender2target => towardsTarget,
            EffectRotate.target2sender => -towardsTarget,
            EffectRotate.previous => _ep.v3LastEffect,
            EffectRotate.previousAgainst => -_ep.v3LastEffect,
            _ => null,
        };
    }

    private void ShowOne(SceneObject child)
    {
        if (_efin.rotaRan)
            child.LocalAngles = new Vector3(0, 0, RandomBetween(_efin.rotaMin, _efin.rotaMax));
        if (_efin.posRan)
            child.LocalPosition = new Vector3(RandomBetween(_efin.posXMin, _efin.posXMax), 0, RandomBetween(_efin.posYMin, _efin.posYMax));
        child.SetActive(true);
    }

    private void HandBack() => _actDestroy?.Invoke(Owner);
}
