namespace Roadstead.Client.Foundation;

// Raising events that may have no listener. Listeners run at once, on the caller's thread.
public partial class Utility
{
    public static void SafePostEvent(Action? action) => action?.Invoke();

    public static void SafePostEvent<T>(Action<T>? action, T arg) => action?.Invoke(arg);

    public static void SafePostEvent<T1, T2>(Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void SafePostEvent<T1, T2, T3>(Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static void SafePostEvent<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        action?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>Stores the value and then raises the action, unless the field holds an equal value already.</summary>
    public static void SetValueAndSendChangeEvent<T>(T value, ref T field, Action? action)
    {
        if (TryChange(value, ref field))
            SafePostEvent(action);
    }

    /// <inheritdoc cref="SetValueAndSendChangeEvent{T}(T, ref T, Action?)"/>
    public static void SetValueAndSendChangeEvent<T>(T value, ref T field, Action<T>? action)
    {
        if (TryChange(value, ref field))
            SafePostEvent(action, value);
    }

    private static bool TryChange<T>(T value, ref T field)
    {
        if (EqualityComparer<T>.Default.Equals(value, field))
            return false;

        field = value;
        return true;
    }
}
