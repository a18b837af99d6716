namespace Roadstead.Engine.Assets;

/// <summary>Builds a detached tree. The library calls it once and hands out that tree, which callers clone.</summary>
public delegate SceneObject Template();
