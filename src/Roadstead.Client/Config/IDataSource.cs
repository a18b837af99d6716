namespace Roadstead.Client.Config;

/// <summary>Serves configuration tables by class.</summary>
public interface IDataSource
{
    T GetGds<T>() where T : BaseGds;
}
