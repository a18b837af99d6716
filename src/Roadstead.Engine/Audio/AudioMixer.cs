namespace Roadstead.Engine.Audio;

/// <summary>Keeps the time of everything that plays, and sums it for a device if there is one.</summary>
public sealed class AudioMixer : EngineSystem
{
    /// <summary>In seconds.</summary>
    internal const double LongestDeviceLag = 0.25;

    // Only the main thread changes the list, so only its changes and the device's reads take the lock.
    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private volatile bool _isSilenced;

    internal static AudioMixer Current => EngineHost.Current.System<AudioMixer>();

    internal List<Voice> Voices => _voices;

    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Fills the buffer with the next mono samples. The device calls this on its own thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
        }

        var limit = _isSilenced ? 0f : 1f;
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -limit, limit);
    }

    internal void Start(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    internal void Stop(Predicate<Voice> match)
    {
        lock (_gate)
            _voices.RemoveAll(match);
    }

    protected internal override void OnInput(List<InputEvent> events)
    {
        foreach (var voice in _voices)
            voice.Advance(EngineHost.Current.Clock.RealDelta);
        Stop(static voice => voice.IsSpent);
    }

    protected internal override void OnPrepareRender() =>
        _isSilenced = Listeners.Count > 0 && !Listeners.Exists(static listener => listener.IsRunning);
}
