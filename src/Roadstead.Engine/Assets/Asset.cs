namespace Roadstead.Engine.Assets;

/// <summary>Content that any number of objects share, such as a picture, a mesh or a sound.</summary>
[SharedByClones]
public abstract class Asset
{
    /// <summary>The last part of its path, unless its maker named it.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
