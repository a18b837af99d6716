/*
 * Duplicates a scene tree in two passes that share a map from each original to its copy. CopyTree
 * first builds the objects and shallow twins of their components; CopyFields then goes over each
 * twin and swaps what its fields refer to, with Copy recursing through the values. The first pass
 * has to finish before the second starts, since a field may point at any object or component in
 * the tree, and such a reference is swapped only if the map already knows its target. One instance
 * serves one clone.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Roadstead.Engine.Scenes;

/// <summary>Copies a tree deeply. Whatever pointed into the tree, through any list, record or listener, points into the copy.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity, so two equal records stay two records, while one that is referred to
    /// twice is copied once.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public static SceneObject Clone(SceneObject root)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(root);
        foreach (var component in cloner._components)
            cloner.CopyFields(component, ClonePlan.For(component.GetType()));

        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object source);

    private SceneObject CopyTree(SceneObject source)
    {
        var copy = new SceneObject(source.Name)
        {
            Layer = source.Layer,
            IsActiveSelf = source.IsActiveSelf,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;

        // Children first: until their fields are remapped the components must not hear of any change. Nothing runs on the
        // source while it is copied, so its own lists are walked in place, without a copy of each for the walk.
        var children = source.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed)
                copy.Add(CopyTree(children[i]));
        }

        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;

            var twin = copy.Add(component.CopyUnwoken());
            _copies[component] = twin;
            _components.Add(twin);
        }

        return copy;
    }

    /// <summary>
    /// The copy starts out as a shallow one, so its fields still hold the source's values and serve
    /// as the input here.
    /// </summary>
    private void CopyFields(object copy, ClonePlan plan)
    {
        foreach (var field in plan.References)
        {
            if (field.GetValue(copy) is { } value)
                field.SetValue(copy, Copy(value));
        }

        if (plan.Reset.Length == 0)
            return;

        // Reset fields take the values that a new instance is constructed with, so a class that
        // has any needs a parameterless constructor, public or not.
        var fresh = Activator.CreateInstance(copy.GetType(), nonPublic: true);
        foreach (var field in plan.Reset)
            field.SetValue(copy, field.GetValue(fresh));
    }

    private object? Copy(object? value)
    {
        if (value is null or string)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;

        // A scene object or component that the map lacks lies outside the tree or was already
        // destroyed, so the reference to it is kept as it is.
        return value switch
        {
            SceneObject or Component => value,
            Delegate listeners => Rebind(listeners),
            Array array => CopyArray(array),
            _ => CopyObject(value),
        };
    }

    private object CopyObject(object value)
    {
        var type = value.GetType();
        var plan = ClonePlan.For(type);
        if (plan.IsShared)
            return value;

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>))
            return CopyHashed((IEnumerable)value, type);

        // Entered in the map before its fields are followed: when A refers to B and B back to A,
        // the second visit to A finds the copy and the recursion ends.
        var copy = _copies[value] = ShallowCopy(value);
        CopyFields(copy, plan);
        return copy;
    }

    /// <summary>Remapped keys hash differently, so these are filled afresh.</summary>
    private object CopyHashed(IEnumerable source, Type type)
    {
        var copy = _copies[source] = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(source))!;
        if (source is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)copy)[Copy(entry.Key)!] = Copy(entry.Value);
        }
        else
        {
            foreach (var item in source)
                type.GetMethod("Add")!.Invoke(copy, [Copy(item)]);
        }

        return copy;
    }

    private Array CopyArray(Array source)
    {
        if (source.Length == 0)
            return source;

        var copy = (Array)source.Clone();
        _copies[source] = copy;
        if (copy is object?[] items)
        {
            // A one-dimensional array of references reads and writes as an array of objects, without boxing each element.
            if (ClonePlan.ElementsMayHoldReferences(source.GetType()))
            {
                for (var i = 0; i < items.Length; i++)
                    items[i] = Copy(items[i]);
            }
        }
        else if (source.Rank == 1 && ClonePlan.ElementsMayHoldReferences(source.GetType()))
        {
            // GetValue hands out each struct in a box of its own, so the remapped value has to be
            // written back into the array.
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Copy(source.GetValue(i)), i);
        }

        return copy;
    }

    private Delegate Rebind(Delegate listeners)
    {
        Delegate? rebound = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            // A static listener has a null target and is kept, as is one on a component outside
            // the tree. With listeners on X inside the tree and then Y outside it, the result
            // calls the copy of X, then Y.
            var target = Copy(listener.Target);
            var isSame = ReferenceEquals(target, listener.Target);
            rebound = Delegate.Combine(rebound, isSame ? listener : listener.Method.CreateDelegate(listener.GetType(), target));
        }

        return rebound!;
    }
}
