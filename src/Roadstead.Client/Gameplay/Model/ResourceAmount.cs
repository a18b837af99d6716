namespace Roadstead.Client.Gameplay;

/// <summary>An amount of one resource, such as one entry of a price.</summary>
public readonly record struct ResourceAmount(ResourceType Type, long Amount);
