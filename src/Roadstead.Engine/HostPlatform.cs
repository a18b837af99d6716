namespace Roadstead.Engine;

/// <summary>The kind of host whose services the game may call.</summary>
public enum HostPlatform
{
    Desktop,
    Android,
    Ios,
}
