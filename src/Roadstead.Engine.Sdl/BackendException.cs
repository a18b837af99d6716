namespace Roadstead.Engine.Sdl;

/// <summary>This machine cannot show the game. The message is one line, fit for the player.</summary>
public sealed class BackendException(string message) : Exception(message);
