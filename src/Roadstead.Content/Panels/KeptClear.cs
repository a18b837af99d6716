namespace Roadstead.Content.Panels;

/// <summary>A part of the HUD that the panels over the city keep clear of, while it is shown.</summary>
public sealed class KeptClear : Component
{
    private static readonly List<KeptClear> ShownParts = [];

    public static IReadOnlyList<KeptClear> Shown => ShownParts;

    protected override void OnEnable() => ShownParts.Add(this);

    protected override void OnDisable() => ShownParts.Remove(this);
}
