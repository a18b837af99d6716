namespace Roadstead.Client.Foundation;

/// <summary>Base of the managers that are plain objects: made and initialised on first use, then kept for the process.</summary>
public abstract class NoObjSingleton<T> where T : NoObjSingleton<T>
{
    protected static T? InstanceField;

    public static T Instance
    {
        get
        {
            if (InstanceField is null)
            {
                // Stored first, so that Init may itself read Instance.
                InstanceField = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                InstanceField.Init();
            }

            return InstanceField;
        }
    }

    protected virtual void Init()
    {
    }

    public virtual void Destroy()
    {
    }
}
