namespace Roadstead.Content;

/// <summary>
/// A backdrop's dimming that gives way to the one shown after it: of the backdrops on screen only the latest dims,
/// so windows opened one over another darken the city once, not once each. A backdrop that has given way still
/// catches pointers.
/// </summary>
public sealed class SoleDim : Component
{
    private static readonly List<SoleDim> Shown = [];

    private Color _dimming;

    protected override void OnWake() => _dimming = Owner.Require<Box>().Color;

    protected override void OnEnable()
    {
        Shown.Remove(this);
        Shown.Add(this);
        Restyle();
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        Owner.Require<Box>().Color = _dimming;
        Restyle();
    }

    private static void Restyle()
    {
        Shown.RemoveAll(dim => !dim.IsAlive());
        for (var i = 0; i < Shown.Count; i++)
        {
            var dim = Shown[i];
            dim.Owner.Require<Box>().Color = i == Shown.Count - 1 ? dim._dimming : dim._dimming with { A = 0 };
        }
    }
}
