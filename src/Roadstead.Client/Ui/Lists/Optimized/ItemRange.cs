namespace Roadstead.Client.Ui;

/// <summary>The data indexes from one to another, both included; empty when the last comes before the first.</summary>
public readonly record struct ItemRange(int First, int Last)
{
    public static ItemRange Empty => new(0, -1);

    public bool IsEmpty => Last < First;

    /// <summary>Despawns the stretches that the new range has lost, then spawns those that it has gained.</summary>
    public void ChangeTo(ItemRange next, Action<int, int> despawn, Action<int, int> spawn)
    {
        ForStretchesOutside(next, despawn);
        next.ForStretchesOutside(this, spawn);
    }

    private void ForStretchesOutside(ItemRange other, Action<int, int> act)
    {
        if (other.IsEmpty)
        {
            act(First, Last);
            return;
        }

        act(First, Math.Min(Last, other.First - 1));
        act(Math.Max(First, other.Last + 1), Last);
    }
}
