namespace Roadstead.Client.Foundation;

/// <summary>A record of a <see cref="DataTable"/>, which fills itself from the columns of its line.</summary>
public interface IDataItem
{
    void LoadFromText(string[] columns);
}
