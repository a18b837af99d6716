namespace Roadstead.Client.PlatformServices;

/// <summary>The activity that hosts the game. What it cannot answer at once comes later, as a message to a named scene object.</summary>
public interface IHostActivity
{
    /// <summary>Calls a static method of a host class.</summary>
    /// <returns>The method's text, or an empty one if it has no result.</returns>
    string Call(string classPath, string method, IReadOnlyList<string> args);
}
