namespace Roadstead.Engine.Scenes;

/// <summary>Run-time state that a clone does not inherit: its field holds what the parameterless constructor gives it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>A clone refers to the same instance of this class instead of a copy.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedByClonesAttribute : Attribute;
