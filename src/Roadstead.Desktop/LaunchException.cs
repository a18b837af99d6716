namespace Roadstead.Desktop;

/// <summary>A reason why the game cannot start, in one line that tells the player what to put right.</summary>
internal sealed class LaunchException(string message) : Exception(message);
