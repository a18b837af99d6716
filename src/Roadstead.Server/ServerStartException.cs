namespace Roadstead.Server;

/// <summary>The server cannot start; the message says why, in words fit to show to a player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
