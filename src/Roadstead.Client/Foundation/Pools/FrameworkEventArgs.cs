namespace Roadstead.Client.Foundation;

/// <summary>Base of every event of the download framework.</summary>
public abstract class FrameworkEventArgs : EventArgs;
