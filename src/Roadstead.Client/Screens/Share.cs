namespace Roadstead.Client.Screens;

/// <summary>How far a bar is filled.</summary>
public static class Share
{
    /// <summary>From 0 to 1; 0 where there is no whole to take a part of.</summary>
    public static float Of(long part, long whole) => whole > 0 ? Math.Clamp((float)part / whole, 0, 1) : 0;
}
