namespace Roadstead.Client.DevTools;

/// <summary>A marker for authors' test objects, without data or behaviour.</summary>
public sealed class Ball : Component;
