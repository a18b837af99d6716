namespace Roadstead.Client.Foundation;

/// <summary>A record that writes itself to a stream.</summary>
public interface IWriteField
{
    void Write(Stream stream);
}
