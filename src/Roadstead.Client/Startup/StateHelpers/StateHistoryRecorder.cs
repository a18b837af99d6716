namespace Roadstead.Client.Startup;

/// <summary>Remembers, for each animator, the last states that it left.</summary>
public sealed class StateHistoryRecorder : StateBehaviour
{
    /// <summary>Left states by animator and layer, oldest first.</summary>
    public static readonly Dictionary<StateAnimator, Dictionary<int, List<StateInfo>>> StateHistoryRecorderDictionary = [];

    /// <summary>How many states to keep for an animator and layer; one when unset.</summary>
    public static Func<StateAnimator, int, int>? StateHistoryNumberFunc;

    /// <summary>The engine's animators have this one layer.</summary>
    private const int Layer = 0;

    public static StateInfo? LastStateOf(StateAnimator animator) =>
        StateHistoryRecorderDictionary.GetValueOrDefault(animator)?[Layer] is [.., var last] ? last : null;

    public override void OnExit(StateAnimator animator, StateInfo state)
    {
        if (!StateHistoryRecorderDictionary.TryGetValue(animator, out var layers))
            StateHistoryRecorderDictionary[animator] = layers = new() { [Layer] = [] };

        var history = layers[Layer];
        history.Add(state);
        var kept = Math.Clamp(StateHistoryNumberFunc?.Invoke(animator, Layer) ?? 1, 0, history.Count);
        history.RemoveRange(0, history.Count - kept);
    }
}
