using System.Globalization;
using System.Text;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Gzip for bytes and files, and the pack that joins a folder's text files into one. Safe on any thread.</summary>
/// <remarks>
/// A pack is a run of records: a 50-byte UTF-8 name, the name's length in bytes and the file's size as 10 bytes of decimal digits each,
/// all three padded with zero bytes, then the file.
/// </remarks>
public static class FileZip
{
    private const int FileBufferSize = 1024 * 1024;
    private const int NameFieldSize = 50;
    private const int NumberFieldSize = 10;
    private const string TempSuffix = ".temp";

    /// <summary>Compresses the bytes and logs the result.</summary>
    public static byte[] ZipFile(byte[] data)
    {
        var compressed = Gzip.Compress(data);
        EDebug.Log($"{Convert.ToBase64String(compressed)}  {compressed.Length}");
        return compressed;
    }

    public static byte[] UnZipStream(byte[] data) => Gzip.Decompress(data);

    public static void ZipFile(string srcPath, string dstPath) => ConvertFile(srcPath, dstPath, Gzip.Compress);

    public static void UnZipFile(string srcPath, string dstPath) => ConvertFile(srcPath, dstPath, Gzip.Decompress);

    /// <summary>Leaves both streams open, and in the output whatever was written before a failure.</summary>
    /// <returns>Whether the whole input was unpacked.</returns>
    public static bool UnZipStreamAndWriteFile(Stream outputFs, Stream inStream)
    {
        try
        {
            Gzip.Decompress(inStream, outputFs);
            outputFs.Flush();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Writes the uncompressed pack of the ".txt" files directly inside a folder.</summary>
    public static void CombineMutiFilesToTemp(string srcFolder, string dstPath)
    {
        var files = new DirectoryInfo(srcFolder).GetFiles().Where(file => file.Extension == ".txt");
        using var pack = new FileStream(dstPath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        foreach (var file in files)
        {
            using var content = file.OpenRead();
            pack.Write(Field(file.Name, NameFieldSize));
            pack.Write(NumberField(Encoding.UTF8.GetByteCount(file.Name)));
            pack.Write(NumberField(checked((int)content.Length)));
            content.CopyTo(pack, Gzip.DefaultBufferSize);
        }
    }

    /// <summary>Writes each record of an uncompressed pack into a folder, except those whose names would lead out of it.</summary>
    /// <exception cref="InvalidDataException">The pack is malformed or ends inside a record.</exception>
    public static void SplitTempToFiles(string srcPath, string dstFolder)
    {
        using var pack = new FileStream(srcPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        while (pack.Position < pack.Length)
        {
            var (nameField, nameLength, size) = (Take(pack, NameFieldSize), TakeNumber(pack), TakeNumber(pack));
            if (nameLength > NameFieldSize)
                throw new InvalidDataException("A name in the pack is longer than its field.");

            var (name, content) = (Encoding.UTF8.GetString(nameField, 0, nameLength), Take(pack, size));
            if (ListedFiles.IsBareName(name))
                Utility.WriteAllBytes(Path.Combine(dstFolder, name), content);
        }
    }

    /// <summary>Writes the compressed pack of a folder.</summary>
    public static void ZipMutiFiles(string srcFolder, string dstPath)
    {
        CombineMutiFilesToTemp(srcFolder, dstPath + TempSuffix);
        ZipFile(dstPath + TempSuffix, dstPath);
        File.Delete(dstPath + TempSuffix);
    }

    /// <summary>Unpacks a compressed pack into a folder.</summary>
    public static void UnZipToMutiFiles(string srcPath, string dstFolder)
    {
        UnZipFile(srcPath, srcPath + TempSuffix);
        SplitTempToFiles(srcPath + TempSuffix, dstFolder);
        File.Delete(srcPath + TempSuffix);
    }

    private static void ConvertFile(string srcPath, string dstPath, Action<Stream, Stream, int> convert)
    {
        using var source = File.OpenRead(srcPath);
        using var destination = File.Create(dstPath);
        convert(source, destination, FileBufferSize);
    }

    private static byte[] Field(string text, int size)
    {
        var field = new byte[size];
        return Encoding.UTF8.TryGetBytes(text, field, out _) ? field
            : throw new ArgumentException($"'{text}' is longer than {size} bytes.");
    }

    private static byte[] NumberField(int number) => Field(number.ToString(CultureInfo.InvariantCulture), NumberFieldSize);

    private static byte[] Take(Stream pack, int count)
    {
        if (count > pack.Length - pack.Position)
            throw new InvalidDataException("The pack ends inside a record.");

        var bytes = new byte[count];
        pack.ReadExactly(bytes);
        return bytes;
    }

    private static int TakeNumber(Stream pack) =>
        int.TryParse(Take(pack, NumberFieldSize).AsSpan().TrimEnd((byte)0), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException("A length in the pack is not a number.");
}
