namespace Roadstead.Client.Gameplay;

/// <summary>A set of tile pictures, numbered from its first gid.</summary>
public sealed record TmxTileset(int FirstGid, IReadOnlyDictionary<string, string> Properties);
