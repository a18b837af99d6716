using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// The player's nine stocks. None is ever negative. Production keeps the fractions of a unit that it has made, as the server does,
/// and stops at the storage limit, which a stock may still exceed by a gift or a lower limit.
/// </summary>
public sealed partial class PlayerDataResource
{
    /// <summary>
    /// The least that each stock can be on the server: whole units here, and the part of a unit beyond them, from 0 to below 1.
    /// </summary>
    private readonly long[] _stocks = new long[(int)ResourceType.Diamond + 1];

    private readonly double[] _fractions = new double[(int)ResourceType.Diamond + 1];

    /// <summary>Whether the last change that production made to each stock took some away.</summary>
    private readonly bool[] _isFalling = new bool[(int)ResourceType.Diamond + 1];

    public long Food { get => this[ResourceType.Food]; set => this[ResourceType.Food] = value; }

    public long Water { get => this[ResourceType.Water]; set => this[ResourceType.Water] = value; }

    public long Oil { get => this[ResourceType.Oil]; set => this[ResourceType.Oil] = value; }

    public long Energy { get => this[ResourceType.Energy]; set => this[ResourceType.Energy] = value; }

    public long Wood { get => this[ResourceType.Wood]; set => this[ResourceType.Wood] = value; }

    public long Iron { get => this[ResourceType.Iron]; set => this[ResourceType.Iron] = value; }

    public long Gold { get => this[ResourceType.Gold]; set => this[ResourceType.Gold] = value; }

    public long Population { get => this[ResourceType.Population]; set => this[ResourceType.Population] = value; }

    public long Diamond { get => this[ResourceType.Diamond]; set => this[ResourceType.Diamond] = value; }

    /// <summary>
    /// The server time of the figures that the server last gave, 0 before the first: production is counted on from then. The server's
    /// fractions are not sent, only its whole units, which lie at or below them: the client counts on from those, so what it holds is
    /// the least that the server can have, and the server has less than a unit more. A rising stock shows that least and a falling
    /// one the most, so the client is never ahead of the server, and a shown stock does not move back against the way that it goes
    /// when the server's figures arrive.
    /// </summary>
    public long StocksTime { get; private set; }

    /// <summary>A stock as shown. Setting it posts no event; a type that names no stock reads as 0 and ignores writes.</summary>
    public long this[ResourceType type]
    {
        get => IsStock(type) ? _stocks[(int)type] + Unsure(type) : 0;
        set
        {
            if (!IsStock(type))
                return;

            _stocks[(int)type] = Math.Max(0, value - Unsure(type));
            if (value <= 0)
                _fractions[(int)type] = 0;
        }
    }

    /// <summary>The whole units that the server has at the least, which is what a stock shows while it rises.</summary>
    public long Least(ResourceType type) => IsStock(type) ? _stocks[(int)type] : 0;

    public long GetAllResourceByResourceType(ResourceType type) => this[type];

    public long GetAllResourceByResourceType(int type) => this[(ResourceType)type];

    /// <summary>Overwrites the stocks that the server names.</summary>
    public void SetResourceData(IEnumerable<CurrencyBaseInfo> stocks)
    {
        var isAny = false;
        foreach (var stock in stocks)
        {
            if (IsStock(stock.CurrencyType))
                (_stocks[(int)stock.CurrencyType], _fractions[(int)stock.CurrencyType]) = (Math.Max(0, stock.CurrencyCount), 0);
            isAny = true;
        }

        if (isAny && Utility.ServerTimeReady)
            StocksTime = Utility.GetServerTime();
        NetEventHelper.OnResourceUpdate?.Invoke();
    }

    /// <summary>
    /// Adds production or takes consumption, fractions included. Growth stops at the limit without cutting a larger stock, and
    /// decline stops at 0. Posts no event.
    /// </summary>
    public void Flow(ResourceType type, double change, double limit = double.MaxValue)
    {
        if (!IsStock(type) || change == 0)
            return;

        var before = _stocks[(int)type] + _fractions[(int)type];
        var after = Math.Max(0, change > 0 ? Math.Min(before + change, Math.Max(before, limit)) : before + change);
        var whole = Math.Floor(after);
        _stocks[(int)type] = (long)whole;
        _fractions[(int)type] = after - whole;
        _isFalling[(int)type] = change < 0;
    }

    public void AddResource(ResourceType resourceType, long count)
    {
        if (count > 0)
            Trade(resourceType, count);
    }

    public void CostResource(ResourceType resourceType, long count)
    {
        if (count > 0)
            Trade(resourceType, -count);
    }

    /// <summary>The entries of a price that the stocks do not cover, each with the amount that is missing.</summary>
    public IEnumerable<ResourceAmount> GetShortfalls(IEnumerable<ResourceAmount> price) =>
        price.Select(cost => cost with { Amount = cost.Amount - this[cost.Type] }).Where(shortfall => shortfall.Amount > 0);

    /// <summary>Whether the stocks cover the whole price. Every building's upgrade mark asks it at each change of the stocks.</summary>
    public bool CanAfford(IReadOnlyList<ResourceAmount> price)
    {
        for (var i = 0; i < price.Count; i++)
        {
            if (price[i].Amount > this[price[i].Type])
                return false;
        }

        return true;
    }

    /// <summary>Pays as much of a price as the stocks allow, and returns what was missing.</summary>
    public List<ResourceAmount> Pay(IEnumerable<ResourceAmount> price)
    {
        var shortfalls = new List<ResourceAmount>();
        foreach (var (type, amount) in price)
        {
            var paid = Math.Min(amount, this[type]);
            if (paid < amount)
                shortfalls.Add(new ResourceAmount(type, amount - paid));
            CostResource(type, paid);
        }

        return shortfalls;
    }

    private static bool IsStock(ResourceType type) => type is >= ResourceType.Food and <= ResourceType.Diamond;

    /// <summary>The unit that a falling stock may still have on the server beyond the least, once it holds a part of one.</summary>
    private long Unsure(ResourceType type) => _isFalling[(int)type] && _fractions[(int)type] > 0 ? 1 : 0;

    private void Trade(ResourceType type, long change)
    {
        // People are a requirement, never a payment or a gift.
        if (type != ResourceType.Population)
            this[type] += change;

        NetEventHelper.OnResourceUpdate?.Invoke();
    }
}
