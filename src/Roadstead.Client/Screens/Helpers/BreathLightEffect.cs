namespace Roadstead.Client.Screens;

/// <summary>Marks an object as a pulsing light. It has no behaviour of its own.</summary>
public sealed class BreathLightEffect : Component;
