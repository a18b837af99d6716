namespace Roadstead.Engine.Assets;

/// <summary>
/// The bytes of a bundle: the mark "RSB1", the bundle's name, the number of files, then each file's path, length and bytes.
/// Numbers are 32-bit little-endian, and texts are UTF-8 behind a 7-bit encoded length.
/// </summary>
public static class BundleFormat
{
    private static ReadOnlySpan<byte> Mark => "RSB1"u8;

    public static byte[] Write(string name, params IReadOnlyList<(string Path, byte[] Bytes)> files)
    {
        var bundle = new MemoryStream();
        using var writer = new BinaryWriter(bundle);
        writer.Write(Mark);
        writer.Write(name);
        writer.Write(files.Count);
        foreach (var (path, bytes) in files)
        {
            writer.Write(path);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        return bundle.ToArray();
    }

    /// <summary>Null unless the bytes are exactly one bundle.</summary>
    internal static (string Name, OrderedDictionary<string, byte[]> Files)? Read(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Mark))
            return null;

        var bundle = new MemoryStream(bytes) { Position = Mark.Length };
        using var reader = new BinaryReader(bundle);
        try
        {
            var name = reader.ReadString();
            OrderedDictionary<string, byte[]> files = [];
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var (path, length) = (reader.ReadString(), reader.ReadInt32());
                if (length < 0 || length > bundle.Length - bundle.Position)
                    return null;
                files[path] = reader.ReadBytes(length);
            }

            return bundle.Position == bundle.Length ? (name, files) : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return null;
        }
    }
}
