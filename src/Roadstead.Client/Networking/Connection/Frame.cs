using System.Buffers.Binary;

namespace Roadstead.Client.Networking;

/// <summary>The layout of a frame: "xxx", command id (int32), user id (int64), body length (int32), body; integers big-endian.</summary>
public static class Frame
{
    public const int HeadLength = 19;

    /// <summary>No real message comes near this; a larger length means that the stream is out of step.</summary>
    public const int MaxBodyLength = 16 * 1024 * 1024;

    private const int CommandOffset = 3;
    private const int UserIdOffset = 7;
    private const int BodyLengthOffset = 15;

    public static byte[] Encode(int cmd, long userId, ReadOnlySpan<byte> body)
    {
        var frame = new byte[HeadLength + body.Length];
        "xxx"u8.CopyTo(frame);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(CommandOffset), cmd);
        BinaryPrimitives.WriteInt64BigEndian(frame.AsSpan(UserIdOffset), userId);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(BodyLengthOffset), body.Length);
        body.CopyTo(frame.AsSpan(HeadLength));
        return frame;
    }

    public static int ReadCommand(ReadOnlySpan<byte> head) => BinaryPrimitives.ReadInt32BigEndian(head[CommandOffset..]);

    public static int ReadBodyLength(ReadOnlySpan<byte> head) => BinaryPrimitives.ReadInt32BigEndian(head[BodyLengthOffset..]);
}
