namespace Roadstead.Client.Gameplay;

/// <summary>The player's role; the server reports nothing about it.</summary>
public sealed class PlayerDataRoleInfo;
