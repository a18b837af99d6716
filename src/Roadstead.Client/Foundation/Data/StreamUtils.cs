using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Roadstead.Client.Foundation;

/// <summary>Big-endian numbers on a stream, and UTF-8 texts and byte blocks behind a 16-bit length.</summary>
public static class StreamUtils
{
    /// <summary>Exactly <paramref name="count"/> bytes. A stream that ends early is logged, and the missing bytes are 0.</summary>
    public static byte[] ReadBytes(Stream s, int count)
    {
        var bytes = new byte[count];
        if (s.ReadAtLeast(bytes, count, throwOnEndOfStream: false) < count)
            EngineLog.Error("StreamUtils.ReadBytes failed...");
        return bytes;
    }

    /// <summary>The next byte; 0 at the end of the stream.</summary>
    public static byte Read(Stream s) => (byte)Math.Max(s.ReadByte(), 0);

    public static bool ReadBool(Stream s) => Read(s) != 0;

    public static int ReadInt(Stream s) => Read(s, out int _);

    public static long ReadLong(Stream s) => Read(s, out long _);

    public static float ReadFloat(Stream s) => Read(s, out float _);

    public static double ReadDouble(Stream s) => Read(s, out double _);

    public static string ReadString(Stream s) => Read(s, out string _);

    /// <summary>A text behind its length or, given a count, that many bytes with no length before them.</summary>
    public static string Read(Stream s, out string value, params int[] count) => value = Encoding.UTF8.GetString(ReadBlock(s, count));

    /// <summary>A new block, read like a text. <paramref name="value"/> only chooses this overload.</summary>
    public static byte[] Read(Stream s, byte[]? value, params int[] count) => ReadBlock(s, count);

    /// <summary>A number, character or flag. Any other type is logged and gives its default value.</summary>
    public static T Read<T>(Stream s, out T value) where T : struct => BitConvert(ReadBytes(s, Unsafe.SizeOf<T>()), out value);

    /// <summary>Like <see cref="Read{T}"/>, from the first bytes of <paramref name="b"/>.</summary>
    public static T BitConvert<T>(byte[] b, out T value) where T : struct
    {
        if (!IsNumber<T>())
        {
            EngineLog.Error($"StreamUtils.Read<Number> failed, is {typeof(T)} Type...");
            return value = default;
        }

        var bytes = b[..Unsafe.SizeOf<T>()];
        SwapWithHostOrder(bytes);
        return value = typeof(T) == typeof(bool) ? (T)(object)(bytes[0] != 0) : MemoryMarshal.Read<T>(bytes);
    }

    /// <summary>The text, or its first <c>count[0]</c> characters, behind its length in bytes.</summary>
    public static Stream Write(Stream s, string value, params int[] count) =>
        Write(s, Encoding.UTF8.GetBytes(count is [> 0, ..] ? value[..count[0]] : value));

    /// <summary>The block, or its first <c>count[0]</c> bytes, behind its length.</summary>
    public static Stream Write(Stream s, byte[] value, params int[] count)
    {
        var block = value.AsSpan(0, count is [> 0, ..] ? count[0] : value.Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(block.Length, ushort.MaxValue, nameof(value));
        Write(s, (ushort)block.Length).Write(block);
        return s;
    }

    public static void WriteBool(Stream s, bool b) => Write(s, b);

    /// <summary>A number, character or flag.</summary>
    public static Stream Write<T>(Stream s, T value) where T : struct
    {
        if (!IsNumber<T>())
        {
            var message = $"StreamUtils.Write<Number> failed, is {value} Type...";
            EngineLog.Error(message);
            throw new NotSupportedException(message);
        }

        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        MemoryMarshal.Write(bytes, in value);
        SwapWithHostOrder(bytes);
        s.Write(bytes);
        return s;
    }

    /// <summary>A 32-bit count, then each record.</summary>
    public static Stream Write<ValueT>(Stream s, ValueT[]? values) where ValueT : IWriteField
    {
        Write(s, values?.Length ?? 0);
        foreach (var value in values ?? [])
            value.Write(s);
        return s;
    }

    public static int SwapInt32(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static byte[] BitCompress(byte[] bin) => Gzip.Compress(bin);

    public static byte[] BitDecompress(byte[] bin) => Gzip.Decompress(bin);

    private static byte[] ReadBlock(Stream s, int[] count)
    {
        var block = new byte[count is [> 0, ..] ? count[0] : Read(s, out ushort _)];
        return block[..s.ReadAtLeast(block, block.Length, throwOnEndOfStream: false)];
    }

    private static bool IsNumber<T>() => typeof(T).IsPrimitive && Type.GetTypeCode(typeof(T)) != TypeCode.Object;

    private static void SwapWithHostOrder(Span<byte> bytes)
    {
        if (BitConverter.IsLittleEndian)
            bytes.Reverse();
    }
}
