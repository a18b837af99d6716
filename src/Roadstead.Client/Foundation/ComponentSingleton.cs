namespace Roadstead.Client.Foundation;

/// <summary>A singleton that also hands out the companion component <typeparamref name="T1"/> on its scene object.</summary>
public class ComponentSingleton<T1, T2> : Singleton<T2>
    where T1 : Component
    where T2 : ComponentSingleton<T1, T2>
{
    private T1? _t;

    public static T1? Component => Instance._t ??= Instance.Owner.Get<T1>();
}
