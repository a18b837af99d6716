/*
 * Finds methods by reflection, caches the candidates for each pair of component type and name in
 * order of preference, and invokes the first that can take the argument. At most one method runs
 * for a message.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadstead.Engine.Scenes;

/// <summary>Calls a component's method by name.</summary>
internal static class NamedMessages
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Receivers = new();

    /// <summary>False when the component has no method of that name that can take the argument.</summary>
    public static bool Deliver(Component component, string message, object? argument)
    {
        foreach (var (method, parameter) in Receivers.GetOrAdd((component.GetType(), message), FindReceivers))
        {
            // Null fits only a parameter of a reference type. A method without a parameter fits
            // any argument, which is then dropped.
            if (parameter is not null && !(argument is null ? !parameter.IsValueType : parameter.IsInstanceOfType(argument)))
                continue;

            object?[]? arguments = parameter is null ? null : [argument];
            EngineLog.Guard(method, method => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            return true;
        }

        return false;
    }

    private static Receiver[] FindReceivers((Type Type, string Name) key)
    {
        List<MethodInfo> methods = [];
        // Walks up the base types because reflection on a derived type leaves out the private
        // methods of its bases.
        for (var type = key.Type; type is not null; type = type.BaseType)
            methods.AddRange(type.GetMethods(Declared).Where(method => method.Name == key.Name && !method.IsGenericMethod));

        // False sorts before true and the sort is stable, so a base type's method with a parameter
        // is tried before a derived type's without one.
        return [.. methods
            .Where(method => method.GetParameters().Length <= 1)
            .Select(method => new Receiver(method, method.GetParameters().FirstOrDefault()?.ParameterType))
            .OrderBy(receiver => receiver.Parameter is null)];
    }

    private readonly record struct Receiver(MethodInfo Method, Type? Parameter);
}
