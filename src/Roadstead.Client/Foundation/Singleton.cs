namespace Roadstead.Client.Foundation;

/// <summary>
/// Base of the managers that are components. Waking makes the whole tree around one survive scene loads, and nothing
/// detects a second one, so each belongs on a root of its own in a scene that is loaded once.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    protected static T? InstanceField;

    /// <summary>The enabled component of this type on an active object; without one, a new one that has no scene data.</summary>
    public static T Instance => InstanceField.IsAlive()
        ? InstanceField
        : InstanceField = Stage.FindAll<T>().Find(candidate => candidate.Enabled) ?? Create();

    protected override void OnWake() => Stage.KeepAcrossLoads(Owner);

    /// <summary>Spares the first use after the city stands a search through all of it.</summary>
    protected override void OnEnable()
    {
        if (!InstanceField.IsAlive())
            InstanceField = (T)this;
    }

    protected override void OnDisable() => InstanceField = null;

    private static T Create() => Stage.Create(typeof(T).FullName!).Add((T)Activator.CreateInstance(typeof(T), nonPublic: true)!);
}
