using System.Buffers.Binary;
using System.IO.Compression;

namespace Roadstead.Client.Foundation;

/// <summary>
/// Single gzip streams, without two surprises of <see cref="GZipStream"/>: it writes nothing at all for empty input,
/// and it reads a stream that was cut short as if it were whole.
/// </summary>
public static class Gzip
{
    public const int DefaultBufferSize = 4096;

    /// <summary>A header, one empty block, and a trailer with checksum and length 0.</summary>
    private static ReadOnlySpan<byte> EmptyStream => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] data) => InMemory(data, Compress);

    /// <exception cref="InvalidDataException">The data is not one whole gzip stream.</exception>
    public static byte[] Decompress(byte[] data) => InMemory(data, Decompress);

    /// <summary>Leaves both streams open.</summary>
    public static void Compress(Stream input, Stream output, int bufferSize = DefaultBufferSize)
    {
        var first = input.ReadByte();
        if (first < 0)
        {
            output.Write(EmptyStream);
            return;
        }

        using var gzip = new GZipStream(output, CompressionMode.Compress, leaveOpen: true);
        gzip.WriteByte((byte)first);
        input.CopyTo(gzip, bufferSize);
    }

    /// <summary>Leaves both streams open.</summary>
    /// <exception cref="InvalidDataException">The input is not one whole gzip stream.</exception>
    public static void Decompress(Stream input, Stream output, int bufferSize = DefaultBufferSize)
    {
        if (!input.CanSeek)
        {
            var whole = new MemoryStream();
            input.CopyTo(whole, bufferSize);
            whole.Position = 0;
            input = whole;
        }

        var declaredLength = ReadDeclaredLength(input);
        using var gzip = new GZipStream(input, CompressionMode.Decompress, leaveOpen: true);
        var buffer = new byte[bufferSize];
        long length = 0;
        for (int count; (count = gzip.Read(buffer)) > 0; length += count)
            output.Write(buffer, 0, count);

        if (unchecked((uint)length) != declaredLength)
            throw Truncated();
    }

    /// <summary>A whole stream ends with the length of its content, modulo 2^32.</summary>
    private static uint ReadDeclaredLength(Stream input)
    {
        var start = input.Position;
        if (input.Length - start < EmptyStream.Length)
            throw Truncated();

        Span<byte> field = stackalloc byte[sizeof(uint)];
        input.Seek(-field.Length, SeekOrigin.End);
        input.ReadExactly(field);
        input.Position = start;
        return BinaryPrimitives.ReadUInt32LittleEndian(field);
    }

    private static InvalidDataException Truncated() => new("The data is not a whole gzip stream.");

    private static byte[] InMemory(byte[] data, Action<Stream, Stream, int> convert)
    {
        using var output = new MemoryStream();
        convert(new MemoryStream(data), output, DefaultBufferSize);
        return output.ToArray();
    }
}
