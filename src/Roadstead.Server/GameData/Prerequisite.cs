namespace Roadstead.Server;

/// <summary>Met by owning a building of the kind at the level or above.</summary>
internal sealed record Prerequisite(int KindId, int Level)
{
    public static List<Prerequisite> Parse(string text) => Pairs.Parse(text, (kindId, level) => new Prerequisite(kindId, level));
}
