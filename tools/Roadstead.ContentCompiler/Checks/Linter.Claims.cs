using System.Globalization;
using System.Text.RegularExpressions;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Tables;
using Task = Tables.Task;

namespace Roadstead.ContentCompiler.Checks;

/// <summary>
/// Texts that repeat a figure of the tables: the level, count and people of a task, what a level of the castle unlocks, the
/// amount of an item, and the highest level or the most buildings of a kind that any other text names. Each number that a text
/// writes in digits must be one that the tables give it.
/// </summary>
internal sealed partial class Linter
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SpeedUpItem = 101;

    /// <summary>How each language says that a level opens something; a text with one of these names what is opened.</summary>
    private static readonly string[] UnlockWords = ["unlock", "解锁", "解鎖"];

    [GeneratedRegex(@"[0-9]{1,3}(,[0-9]{3})+|[0-9]+")]
    private static partial Regex Number { get; }

    /// <summary>The texts whose figures a row of the tables gives.</summary>
    private readonly HashSet<string> _textsOfRows = [];

    private void CheckClaims()
    {
        var texts = sources.Texts.Rows.GroupBy(text => text[TextSet.IdColumn]).ToDictionary(same => same.Key, same => same.First());
        var tasks = Rows<Task>().ToDictionary(task => task.Id);
        foreach (var task in tasks.Values.Where(task => Kind(task.Para1) is not null))
        {
            var (level, what) = IsLevelTask(task) ? (task.Para2, $"level {task.Para2} of {task.Para1}") : (1, $"{task.Para2} of {task.Para1}");
            CheckFigures(texts, task.Name, [task.Para2], $"the task asks for {what}");
            CheckFigures(texts, task.Describe, FiguresOf(task), $"the task asks for {what}, which needs {PeopleFor(task.Para1, level)} people");
            if (IsLevelTask(task) && task.Para1 == Castle)
                CheckUnlocks(texts, task.Describe, task.Para2);
        }

        // A chapter's texts may repeat what its tasks state.
        foreach (var chapter in Rows<Chapter>())
        {
            CheckFigures(texts, chapter.ChapterName, [chapter.Id], "it is the chapter's Id");
            var figures = chapter.TaskID.Where(tasks.ContainsKey).SelectMany(id => FiguresOf(tasks[id])).Distinct().ToList();
            foreach (var id in new[] { chapter.Name, chapter.Description, chapter.TaskDescription })
                CheckFigures(texts, id, figures, "these are the figures of the chapter's tasks");
        }

        foreach (var item in Rows<Item>())
            CheckItemAmount(texts, item);

        foreach (var text in texts.Values.Where(text => !_textsOfRows.Contains(text[TextSet.IdColumn])))
        {
            CheckNumbers(text, FiguresOfNamed(texts, text),
                "a text that no task, chapter or item states may give the highest level or the most buildings of a kind that it names");
        }
    }

    /// <summary>The highest level and the counts of the BuildingLimit rows, or 1, of each kind that the text names in any language.</summary>
    private List<int> FiguresOfNamed(Dictionary<string, SheetRow> texts, SheetRow text) =>
    [
        .. Rows<BuildingBasic>()
            .Where(kind => TextSet.Languages.Any(language => Names(texts, kind.Name, language, text[language])))
            .SelectMany(kind => Rows<BuildingLimit>().Where(limit => limit.TypeId == kind.TypeId).Select(limit => limit.Count)
                .DefaultIfEmpty(1).Prepend(kind.MaxLevel))
            .Distinct(),
    ];

    private static bool IsLevelTask(Task task) => (ConditionType)task.TaskType == ConditionType.BuildingAndLevel;

    private int PeopleFor(int typeId, int level) => Level(typeId, level)?.PopulationLimit ?? 0;

    /// <summary>What a task's texts may state: its level or count, the people that needs, and the levels of the kind beyond it.</summary>
    private List<int> FiguresOf(Task task)
    {
        if (!IsLevelTask(task))
            return [task.Para2, PeopleFor(task.Para1, 1)];

        var most = Kind(task.Para1)?.MaxLevel ?? task.Para2;
        return [task.Para2, PeopleFor(task.Para1, task.Para2), .. Enumerable.Range(task.Para2 + 1, Math.Max(0, most - task.Para2))];
    }

    private void CheckFigures(Dictionary<string, SheetRow> texts, string id, IReadOnlyCollection<int> figures, string why)
    {
        _textsOfRows.Add(id);
        if (texts.TryGetValue(id, out var text))
            CheckNumbers(text, figures, why);
    }

    private void CheckNumbers(SheetRow text, IReadOnlyCollection<int> figures, string why)
    {
        var given = figures.Where(figure => figure > 0).Select(figure => $"{figure}").DefaultIfEmpty("none").ToList();
        foreach (var language in TextSet.Languages)
        {
            foreach (var number in NumbersIn(text[language]).Where(number => !figures.Contains(number)))
            {
                Check(text.Place, false,
                    $"\"{text[TextSet.IdColumn]}\" says {number} in {language}, but the tables give {string.Join(" or ", given)}: {why}.");
            }
        }
    }

    /// <summary>The numbers written in digits; the arguments that the game fills in are not.</summary>
    private static IEnumerable<int> NumbersIn(string text) =>
        Number.Matches(Argument.Replace(text, ""))
            .Select(match => int.Parse(match.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));

    /// <summary>The kinds that can first be placed once the castle reaches the level.</summary>
    private List<int> OpenedAt(int castleLevel) =>
    [
        .. _kinds.Select(kind => kind.Key).Where(typeId => Level(typeId, 0) is { } site
            && CompoundText.Pairs(site.FrontBuildingIds).Any(need => need.Id == Castle && need.Value == castleLevel)),
    ];

    private int SiteCastleLevel(int typeId) => Level(typeId, 0) is { } site
        ? CompoundText.Pairs(site.FrontBuildingIds).Where(need => need.Id == Castle).Select(need => need.Value).DefaultIfEmpty(1).Max()
        : 1;

    /// <summary>A castle task that speaks of unlocking must name only buildings, or resources made by buildings, that its level opens.</summary>
    private void CheckUnlocks(Dictionary<string, SheetRow> texts, string id, int castleLevel)
    {
        if (!texts.TryGetValue(id, out var text))
            return;

        var opened = OpenedAt(castleLevel);
        foreach (var language in TextSet.Languages)
        {
            var said = text[language];
            if (!UnlockWords.Any(word => said.Contains(word, StringComparison.OrdinalIgnoreCase)))
                continue;

            var named = false;
            foreach (var resource in Rows<ResourceTypeMap>().Where(resource => Names(texts, resource.Name, language, said)))
            {
                // People and diamonds are not made by a building that could be unlocked.
                var makers = resource.ProcreativeBuilding.Where(typeId => typeId != Castle).ToList();
                if (makers.Count == 0)
                    continue;

                named = true;
                Check(text.Place, makers.Any(opened.Contains),
                    $"\"{id}\" says in {language} that Castle level {castleLevel} unlocks {texts[resource.Name][TextSet.English]}, but "
                    + string.Join(" and ", makers.Select(typeId => $"{typeId} can be placed from Castle level {SiteCastleLevel(typeId)}"))
                    + " (the FrontBuildingIds of level 0).");
            }

            foreach (var kind in Rows<BuildingBasic>().Where(kind => kind.TypeId != Castle && Names(texts, kind.Name, language, said)))
            {
                named = true;
                Check(text.Place, opened.Contains(kind.TypeId),
                    $"\"{id}\" says in {language} that Castle level {castleLevel} unlocks {kind.TypeId}, but it can be placed from "
                    + $"Castle level {SiteCastleLevel(kind.TypeId)} (the FrontBuildingIds of level 0).");
            }

            Check(text.Place, named || opened.Count > 0,
                $"\"{id}\" says in {language} that Castle level {castleLevel} unlocks something, but no level 0 asks for that level.");
        }
    }

    /// <summary>Whether a text names the thing; English names count as words, alone or plural, and Chinese ones wherever they stand.</summary>
    private static bool Names(Dictionary<string, SheetRow> texts, string nameId, string language, string said)
    {
        if (!texts.TryGetValue(nameId, out var name) || name[language] is not { Length: > 0 } written)
            return false;

        return language == TextSet.English
            ? Regex.IsMatch(said, $@"\b{Regex.Escape(written)}s?\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)
            : said.Contains(written, StringComparison.Ordinal);
    }

    /// <summary>A pack names the amount that it adds, and a speed-up the minutes or hours that it saves.</summary>
    private void CheckItemAmount(Dictionary<string, SheetRow> texts, Item item)
    {
        int[] amount = item.ItemType switch
        {
            >= 1 and <= Gold => [item.Param1],
            SpeedUpItem when item.Param1 % SecondsPerHour == 0 => [item.Param1 / SecondsPerHour],
            SpeedUpItem => [item.Param1 / SecondsPerMinute],
            _ => [],
        };
        if (amount.Length == 0)
            return;

        foreach (var id in new[] { item.Name, item.Descript })
            CheckFigures(texts, id, amount, $"Param1 of item {item.Id} is {item.Param1}");
    }
}
