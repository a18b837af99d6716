namespace Roadstead.Client.Gameplay;

/// <summary>Names one lockable area of the city.</summary>
public sealed record AreaInfoEntity(int AreaInfoId);
