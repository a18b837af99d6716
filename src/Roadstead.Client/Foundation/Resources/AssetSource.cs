namespace Roadstead.Client.Foundation;

/// <summary>Where a tracked asset came from.</summary>
public enum AssetSource
{
    Resources,
    Bundle,
}
