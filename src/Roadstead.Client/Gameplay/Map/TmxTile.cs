namespace Roadstead.Client.Gameplay;

/// <summary>One cell of a map layer. Gid 0 is an empty cell; the first tile of the first tileset is gid 1.</summary>
public readonly record struct TmxTile(int Gid, int X, int Y);
