namespace Roadstead.Client.Gameplay;

/// <summary>The limits and rates of one resource. Rates are in units per minute.</summary>
public sealed class PlayerDataResourcePropertyInfo(ResourceType resourceType)
{
    /// <summary>Shares and efficiencies count in ten-thousandths: this is 100 %.</summary>
    public const double FullShare = 10000;

    public ResourceType ResourceType { get; set; } = resourceType;

    public double ResourceUpperLimit { get; set; }

    public double ResourceProtectedUpperLimit { get; set; }

    public double ResourceAddSpeed { get; set; }

    public double ResourceSubSpeed { get; set; }

    /// <summary>The share of the production that is realised, out of <see cref="FullShare"/>.</summary>
    public double ResourceWorkEfficiency { get; set; } = FullShare;

    /// <summary>The net change per minute.</summary>
    public double GetUnitTimeChange() => ResourceAddSpeed * ResourceWorkEfficiency / FullShare - ResourceSubSpeed;

    /// <summary>The net change over a number of seconds.</summary>
    public double GetUnitTimeChangeByTime(int stepTime)
    {
        var change = stepTime * GetUnitTimeChange() / TimeUnits.SecondsPerMinute;
        RuleTrace.Write(
            $"[JX] 计算：resType:{ResourceType};工作效率:{ResourceWorkEfficiency};产量：{ResourceAddSpeed}"
            + $";消耗{ResourceSubSpeed};时间{stepTime};结算：{change}");
        return change;
    }
}
