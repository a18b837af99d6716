using System.Globalization;

namespace Roadstead.Client.Foundation;

/// <summary>Works out the mean of scores that are weighted by how many gave them.</summary>
public sealed class GetAverageRate : Component
{
    public PointNumberInfo[] PointNumberInfos = [];

    public void LogAverageRate()
    {
        var mean = PointNumberInfos.Sum(score => score.Point * score.Number) / PointNumberInfos.Sum(score => score.Number);
        EngineLog.Message(mean.ToString(CultureInfo.InvariantCulture));
    }
}
