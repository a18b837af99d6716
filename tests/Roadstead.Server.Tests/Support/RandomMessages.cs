using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Roadstead.Server.Tests;

/// <summary>Makes well-formed messages whose fields are missing, plausible or extreme. Most time stamps are right.</summary>
internal sealed class RandomMessages(int seed, long now)
{
    private static readonly long[] Plausible = [0, 1, 2, 11, 12, Granary, Backpack.StackId(MinuteItem)];
    private static readonly long[] Extreme = [-1, 49, 50, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue];

    private readonly Random _random = new(seed);

    private bool Mostly => _random.Next(8) > 0;

    public IMessage Next(MessageDescriptor type)
    {
        var message = type.Parser.ParseFrom([]);
        foreach (var field in type.Fields.InFieldNumberOrder().Where(_ => Mostly))
        {
            if (field.IsRepeated)
                ((IList)field.Accessor.GetValue(message)).Add(NextValue(field));
            else
                field.Accessor.SetValue(message, NextValue(field));
        }

        return message;
    }

    private object NextValue(FieldDescriptor field)
    {
        var number = field.Name == "upTime" && Mostly ? now : _random.GetItems(_random.Next(3) > 0 ? Plausible : Extreme, 1)[0];
        return field.FieldType switch
        {
            FieldType.Message => Next(field.MessageType),
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, (int)number),
            FieldType.Int32 => (int)number,
            _ => (object)number,
        };
    }
}
