/*
 * Carries type names through data contract serialisation under one allow-list. On writing,
 * TryResolveType puts a type's encoded name in a private namespace; on reading, ResolveName looks
 * names from that namespace up and leaves others to the known-type resolver. Both directions ask
 * IsAllowed.
 */
using System.Runtime.Serialization;
using System.Xml;

namespace Roadstead.Client.Foundation;

/// <summary>
/// Limits a serialised object graph to the client's own types, primitives, and collections of those,
/// so that bytes from elsewhere cannot have an arbitrary class created.
/// </summary>
internal sealed class OwnTypeResolver : DataContractResolver
{
    private const string OwnNamespace = "urn:roadstead:types";

    public override bool TryResolveType(
        Type type, Type? declaredType, DataContractResolver knownTypeResolver,
        out XmlDictionaryString? typeName, out XmlDictionaryString? typeNamespace)
    {
        var names = new XmlDictionary();
        // ToString gives generic arguments without assembly names, as in List`1[System.Int32];
        // encoding makes the backtick and brackets legal in an XML name.
        typeName = names.Add(XmlConvert.EncodeLocalName(type.ToString()));
        typeNamespace = names.Add(OwnNamespace);
        return IsAllowed(type);
    }

    public override Type? ResolveName(string typeName, string? typeNamespace, Type? declaredType, DataContractResolver knownTypeResolver)
    {
        if (typeNamespace != OwnNamespace)
            return knownTypeResolver.ResolveName(typeName, typeNamespace, declaredType, knownTypeResolver);

        // The callback also resolves each generic argument, trying the client's assembly before
        // the core library.
        var type = Type.GetType(
            XmlConvert.DecodeName(typeName),
            assemblyResolver: _ => null,
            typeResolver: (_, name, _) => typeof(OwnTypeResolver).Assembly.GetType(name) ?? typeof(object).Assembly.GetType(name));
        // The core library lookup can find any type there, so the finished type is still checked.
        return type is not null && IsAllowed(type) ? type : null;
    }

    private static bool IsAllowed(Type type)
    {
        if (type.IsArray)
            return IsAllowed(type.GetElementType()!);
        // Dictionary<string, List<int>> passes through Dictionary<,>, string, List<> and int; one
        // refused argument refuses the whole.
        if (type.IsConstructedGenericType)
            return IsAllowed(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(IsAllowed);

        return type.IsPrimitive
            || type.Assembly == typeof(OwnTypeResolver).Assembly
            || Utility.IsOneOf(type, typeof(object), typeof(string), typeof(decimal), typeof(DateTime), typeof(TimeSpan), typeof(Guid))
            || Utility.IsOneOf(type, typeof(Nullable<>), typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>));
    }
}
