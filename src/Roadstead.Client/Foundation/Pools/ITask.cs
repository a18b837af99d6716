namespace Roadstead.Client.Foundation;

/// <summary>A piece of work for a <see cref="TaskPool{T}"/>.</summary>
public interface ITask
{
    int SerialId { get; }

    /// <summary>Whether the task has ended, well or badly, so that its agent can be freed.</summary>
    bool Done { get; }
}
