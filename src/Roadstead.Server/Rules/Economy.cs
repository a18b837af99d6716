namespace Roadstead.Server;

/// <summary>The rates per minute and the storage limits of a city, valid until its buildings or roads change.</summary>
internal sealed class Economy
{
    /// <summary>Shares in the setting table are given in parts of this.</summary>
    private const double WholeShare = 10_000;

    private const int MinutesPerHour = 60;

    private readonly City _city;
    private readonly long[] _limits = new long[(int)ResourceType.Diamond + 1];
    private readonly long[] _output = new long[(int)ResourceType.Diamond + 1];
    private readonly long _energyDemand;
    private readonly long _bankCapacity;

    /// <summary>The one that decides whether the population grows: the first, once it has been constructed.</summary>
    private readonly Building? _restaurant;

    public Economy(City city)
    {
        _city = city;
        var connected = RoadRules.ConnectedBuildings(city);
        long Sum(IList<int>? kinds, int effect) =>
            connected.Where(building => kinds?.Contains(building.Kind.Id) == true).Sum(building => building.Properties.ValueOf(effect));

        var castle = city.Castle.Properties;
        for (var resource = ResourceType.Food; resource <= ResourceType.Population; resource++)
        {
            var row = city.Data.Resources.GetValueOrDefault((int)resource);
            var baseCapacity = resource == ResourceType.Population
                ? castle.ValueOf(Effect.Housing)
                : city.Data.Setting.BaseResources.ElementAtOrDefault((int)resource - 1);
            _limits[(int)resource] = Math.Max(1, baseCapacity + Sum(row?.StoredBuilding, Effect.Capacity(resource)));
            _output[(int)resource] = Sum(row?.ProcreativeBuilding, Effect.Production(resource));
        }

        _restaurant = city.OfKind(BuildingKind.Restaurant).FirstOrDefault() is { Level: > 0 } first ? first : null;
        _output[(int)ResourceType.Population] = _restaurant is null ? 0 : castle.ValueOf(Effect.PopulationGrowth);
        _energyDemand = connected.Sum(building => (long)building.Properties.EnergyPerMinute);
        _bankCapacity = Math.Max(0, city.OfKind(BuildingKind.Bank).Sum(bank => bank.Properties.ValueOf(Effect.Taxpayers)));
    }

    /// <summary>Energy produced for each unit consumed; 1 while nothing consumes any.</summary>
    public double EnergyCoverage => _energyDemand > 0 ? (double)Output(ResourceType.Energy) / _energyDemand : 1;

    private bool IsPopulationFed =>
        _restaurant is { Store: var store } && store[ResourceType.Food] > 0 && store[ResourceType.Water] > 0;

    public long Limit(ResourceType resource) => _limits[(int)resource];

    /// <summary>What is produced when energy, food and water are plentiful.</summary>
    public long Output(ResourceType resource) =>
        resource == ResourceType.Gold ? Taxes(_city.Stocks[ResourceType.Population]) : _output[(int)resource];

    public long Taxes(long population) => Math.Min(_bankCapacity, population) * _city.Data.Setting.PopMoney;

    public double Drain(ResourceType resource) => resource switch
    {
        ResourceType.Energy => _energyDemand,
        ResourceType.Population => Limit(resource) * _city.Data.Setting.PopReduce / WholeShare,
        _ => 0,
    };

    /// <summary>The change of a stock at this moment.</summary>
    public double NetRate(ResourceType resource)
    {
        var efficiency = resource switch
        {
            ResourceType.Energy => 1,
            ResourceType.Population => IsPopulationFed ? 1 : 0,
            _ => _city.Stocks[ResourceType.Energy] > 0 ? 1 : EnergyCoverage,
        };
        return Output(resource) * efficiency - Drain(resource);
    }

    /// <summary>What a building uses from its own store.</summary>
    public long Consumption(Building building, ResourceType resource) => (building.Kind.Id, resource) switch
    {
        (BuildingKind.FuelPlant, _) => building.Properties.ValueOf(Effect.OilBurnt),
        (BuildingKind.Restaurant, ResourceType.Food) => Meals(_city.Data.Setting.PopFood),
        (BuildingKind.Restaurant, ResourceType.Water) => Meals(_city.Data.Setting.PopWater),
        _ => 0,
    };

    private long Meals(int perPersonAndHour) => perPersonAndHour * _city.Stocks[ResourceType.Population] / MinutesPerHour;
}
