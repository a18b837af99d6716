using System.Text;

namespace Roadstead.Engine.Assets;

/// <summary>The bytes of a content file.</summary>
public sealed class DataAsset(byte[] bytes) : Asset
{
    public DataAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
