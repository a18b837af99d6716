using System.Collections.Concurrent;
using System.Reflection;

namespace Roadstead.Engine.Scenes;

/// <summary>What cloning must do to a value of one type, beyond copying its bits.</summary>
internal sealed class ClonePlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ClonePlan> Plans = new();

    private static readonly ConcurrentDictionary<Type, bool> ArraysHoldingReferences = new();

    private ClonePlan(Type type)
    {
        IsShared = type.IsValueType ? !MayHoldReferences(type) : IsOpaque(type);
        if (IsShared)
            return;

        var fields = FieldsOf(type).ToLookup(field => field.IsDefined(typeof(NotClonedAttribute)));
        Reset = [.. fields[true]];
        References = [.. fields[false].Where(field => MayHoldReferences(field.FieldType))];
    }

    /// <summary>The clone can use the very same value.</summary>
    public bool IsShared { get; }

    public FieldInfo[] References { get; } = [];

    public FieldInfo[] Reset { get; } = [];

    public static ClonePlan For(Type type) => Plans.GetOrAdd(type, static type => new ClonePlan(type));

    /// <summary><see cref="MayHoldReferences"/> for the elements of an array type, asked once per type.</summary>
    public static bool ElementsMayHoldReferences(Type arrayType) =>
        ArraysHoldingReferences.GetOrAdd(arrayType, static type => MayHoldReferences(type.GetElementType()!));

    public static bool MayHoldReferences(Type type) => type.IsValueType
        ? !type.IsPrimitive && !type.IsEnum && FieldsOf(type).Any(field => MayHoldReferences(field.FieldType))
        : type != typeof(string) && !type.IsPointer && !type.IsDefined(typeof(SharedByClonesAttribute));

    /// <summary>Library objects (other than collections) and generated messages are not ours to take apart.</summary>
    private static bool IsOpaque(Type type) =>
        type.IsDefined(typeof(SharedByClonesAttribute))
        || type.GetInterface("Google.Protobuf.IMessage") is not null
        || (type.Namespace is { } space && space != "System.Collections.Generic"
            && space.Split('.')[0] is "System" or "Google" or "SkiaSharp")
        || (!type.IsSubclassOf(typeof(Component)) && !FieldsOf(type).Any());

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field;
        }
    }
}
