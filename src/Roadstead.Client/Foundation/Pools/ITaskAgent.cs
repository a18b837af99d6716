namespace Roadstead.Client.Foundation;

/// <summary>A worker of a <see cref="TaskPool{T}"/>, which handles one task at a time.</summary>
public interface ITaskAgent<T> where T : class, ITask
{
    /// <summary>The task in hand, from <see cref="Start"/> until <see cref="Reset"/>.</summary>
    T? Task { get; }

    void Init();

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();

    void Start(T task);

    void Reset();
}
