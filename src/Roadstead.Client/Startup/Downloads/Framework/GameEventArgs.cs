using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>An event that the framework's event module carries.</summary>
public abstract class GameEventArgs : BaseEventArgs;
