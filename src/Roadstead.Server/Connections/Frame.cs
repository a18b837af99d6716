using System.Buffers.Binary;
using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>One message on the socket: "xxx", then command id, user id and body length (all big-endian), then the body.</summary>
internal sealed record Frame(int Command, byte[] Body)
{
    private const int CommandOffset = 3;
    private const int UserIdOffset = 7;
    private const int LengthOffset = 15;
    private const int HeaderLength = 19;

    public Frame(Down command, IMessage message)
        : this((int)command, message.ToByteArray())
    {
    }

    private static ReadOnlySpan<byte> Magic => "xxx"u8;

    /// <summary>Gives null at the end of the stream. The header's user id is passed over: only a token says who is speaking.</summary>
    /// <exception cref="InvalidDataException">The bytes are no frame, or the body is too long.</exception>
    public static async Task<Frame?> ReadAsync(Stream stream, int maxBodyLength, CancellationToken cancellation)
    {
        var header = new byte[HeaderLength];
        if (await stream.ReadAtLeastAsync(header, HeaderLength, throwOnEndOfStream: false, cancellation) < HeaderLength)
            return null;
        if (!header.AsSpan().StartsWith(Magic))
            throw new InvalidDataException("The bytes received are not a frame.");

        var length = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(LengthOffset));
        if (length < 0 || length > maxBodyLength)
            throw new InvalidDataException($"A frame announced a body of {length} bytes.");

        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancellation);
        return new Frame(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(CommandOffset)), body);
    }

    public void WriteTo(Stream stream, long userId)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[CommandOffset..], Command);
        BinaryPrimitives.WriteInt64BigEndian(header[UserIdOffset..], userId);
        BinaryPrimitives.WriteInt32BigEndian(header[LengthOffset..], Body.Length);
        stream.Write(header);
        stream.Write(Body);
    }
}
