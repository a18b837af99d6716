using System.Reflection;

namespace Roadstead.Testing;

/// <summary>The source tree from which the tests were built.</summary>
public static class Repository
{
    public static string PathOf(string relative) => Path.Combine(
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "RepositoryRoot").Value!,
        relative);
}
