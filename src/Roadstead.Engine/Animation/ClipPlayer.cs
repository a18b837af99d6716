namespace Roadstead.Engine.Animation;

/// <summary>Plays clips by name, one at a time. Names that it does not hold are ignored.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    public List<MotionClip> Clips = [];

    /// <summary>The clip that starts when the player is enabled with nothing playing.</summary>
    public string? DefaultClip;

    private readonly Queue<MotionClip> _queue = new();

    [NotCloned]
    private Playhead? _playhead;

    [NotCloned]
    private int _animationSlot;

    public string? CurrentClip => _playhead?.Clip?.Name;

    private Playhead Playhead => _playhead ??= new Playhead(Owner);

    /// <summary>Starts a clip in place of the current one and of all that are queued.</summary>
    public void Play(string name)
    {
        if (Find(name) is { } clip)
        {
            _queue.Clear();
            Playhead.Start(clip);
        }
    }

    /// <summary>Lines a clip up to start when the one before it next reaches its end, even if that one loops.</summary>
    public void Queue(string name)
    {
        if (Find(name) is { } clip)
            _queue.Enqueue(clip);
    }

    ref int IAnimated.AnimationSlot => ref _animationSlot;

    void IAnimated.Animate(float seconds)
    {
        var laps = Playhead.Laps;
        Playhead.Advance(seconds);
        var ended = Playhead.Clip is { Loops: true } ? Playhead.Laps > laps : Playhead.ReachedEnd;
        if (ended && _queue.TryDequeue(out var next))
            Playhead.Start(next);
    }

    protected override void OnEnable()
    {
        Animations.Current.Add(this);
        if (CurrentClip is null && DefaultClip is not null)
            Play(DefaultClip);
    }

    protected override void OnDisable() => Animations.Current.Remove(this);

    private MotionClip? Find(string name) => Clips.Find(clip => clip.Name == name);
}
