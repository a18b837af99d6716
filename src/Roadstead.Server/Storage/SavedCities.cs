/*
 * Keeps each player's city as one protobuf record in the account's row. Save packs the state
 * block, the stock and the production time into a SavedCity and replaces the old record whole.
 * Load fetches the record and passes it to the Restore overloads, which rebuild the city piece by
 * piece, looking up building kinds and chapter tasks in the current game data.
 */
using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>The cities in the database: one record each, small enough to be written whole after every request.</summary>
internal sealed class SavedCities(Database database, GameData data)
{
    public void Save(long userId, City city)
    {
        var saved = new SavedCity
        {
            State = StateBlock.Whole(city),
            StockParts = { city.Stocks.Parts },
            ProducedUntil = city.ProducedUntil,
        };
        // The castle level also gets a column of its own, so that an account lookup can read it
        // without parsing the record.
        database.Execute("UPDATE accounts SET city = $2, castle_level = $3 WHERE id = $1", userId, saved.ToByteArray(), city.Castle.Level);
    }

    /// <summary>Null for a player who has not founded one yet.</summary>
    public City? Load(long userId) => database
        .Query("SELECT city FROM accounts WHERE id = $1 AND city IS NOT NULL", row => Restore((byte[])row[0]), userId)
        .SingleOrDefault();

    private City Restore(byte[] bytes)
    {
        var saved = SavedCity.Parser.ParseFrom(bytes);
        var state = saved.State;
        var city = new City(data) { ProducedUntil = saved.ProducedUntil, Chapter = Restore(state.ChapterBaseInfo) };
        // A record with fewer parts than the array leaves the rest at their starting values; one
        // with more makes the copy throw.
        saved.StockParts.CopyTo(city.Stocks.Parts, 0);
        city.Buildings.AddRange(state.BuildingBaseInfos.Select(Restore));
        // Queues come after the buildings, because each finds its target by id among those already
        // in the city.
        city.Queues.AddRange(state.BuildQueueBaseInfo.Select(record => Restore(record, city)));
        city.UnlockedAreas.UnionWith(state.AreaBaseInfos.Select(area => area.TypeId));
        foreach (var road in state.RoadBaseInfos)
            city.Roads[Tile.From(road.Coordinate)] = (RoadType)road.TypeId;
        foreach (var stack in state.ItemBaseInfos)
            city.Backpack[stack.ItemCfgId] = stack.Count;
        foreach (var setting in state.UserSettingInfos)
            city.Settings[setting.UsesettingType] = setting.SettingData;
        return city;
    }

    private Building Restore(BuildingBaseInfo record)
    {
        var building = new Building(record.Bid, data.Kinds[record.TypeId], Tile.From(record.Coordinate)) { Level = record.Level };
        foreach (var amount in record.CurrencyBaseInfo)
            building.Store[amount.CurrencyType] = amount.CurrencyCount;
        return building;
    }

    private static BuildQueue Restore(BuildQueueBaseInfo record, City city) => new(record.Bqid)
    {
        Operation = record.OperationType,
        Target = city.FindBuilding(record.Bid),
        StartTime = record.StartTime,
        OverTime = record.OverTime,
        EndTime = record.EndTime,
        Load = [.. record.CurrencyBaseInfo.Select(Amount.From)],
    };

    /// <summary>The tasks are those that the tables list today; one that is new since the save starts open.</summary>
    private ChapterProgress Restore(ChapterBaseInfo record)
    {
        var chapter = new ChapterProgress(record.TypeId) { State = (Progress)record.State };
        // Goes by the tables' tasks, not the saved ones. If the tables list 7 and 8 and the record
        // holds 6 and 7, then 7 keeps its state, 8 gets 0 and 6 is passed over.
        foreach (var taskId in data.Chapters[record.TypeId].TaskID)
            chapter.Tasks[taskId] = (Progress)(record.TaskInfos.FirstOrDefault(task => task.TypeId == taskId)?.State ?? 0);
        return chapter;
    }
}
