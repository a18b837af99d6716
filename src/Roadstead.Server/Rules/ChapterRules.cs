/*
 * Keeps the city's one current chapter, whose tasks go from open to done to rewarded. Begin
 * installs a chapter, Evaluate marks what the city has achieved, and Claim hands out rewards for
 * what is done. Claiming the chapter's own reward also begins the next chapter.
 */
namespace Roadstead.Server;

/// <summary>The progress of chapters and tasks, and their rewards.</summary>
internal static class ChapterRules
{
    private const int ChapterAward = 1;
    private const int TaskAward = 2;

    private const int CountTask = 1;
    private const int LevelTask = 2;

    private const int ItemReward = 1;
    private const int ResourceReward = 2;

    public static void Begin(City city, int chapterId)
    {
        city.Chapter = new ChapterProgress(chapterId);
        foreach (var taskId in city.Data.Chapters[chapterId].TaskID)
            city.Chapter.Tasks[taskId] = Progress.Open;
        // The city may already meet some of the new tasks, so they are marked at once.
        Evaluate(city);
    }

    /// <summary>Marks what the city has achieved by now, and says whether that is anything new.</summary>
    public static bool Evaluate(City city)
    {
        var chapter = city.Chapter;
        // Only open tasks are tested, so one that is done stays done even if the city later falls
        // below its goal.
        var achieved = TasksIn(chapter, Progress.Open).FindAll(taskId => IsMet(city, city.Data.Tasks[taskId]));
        foreach (var taskId in achieved)
            chapter.Tasks[taskId] = Progress.Done;

        // Looked at after the tasks are marked, so the last task and the chapter can complete in
        // one call. A chapter without tasks completes immediately.
        var completed = chapter.State == Progress.Open && !chapter.Tasks.ContainsValue(Progress.Open);
        if (completed)
            chapter.State = Progress.Done;
        return completed || achieved.Count > 0;
    }

    public static void Claim(City city, AwardChapterTaskUp request)
    {
        Require(request.AwardType is ChapterAward or TaskAward, ResultCode.ChapterAwardtype);
        Require(request.ChapterTypeId == city.Chapter.Id, ResultCode.ChapterError);
        // Distinct matters: a repeated id would pass the checks in ClaimTasks twice and be
        // rewarded twice.
        if (request.AwardType == ChapterAward)
            ClaimChapter(city);
        else
            ClaimTasks(city, [.. request.TaskTypeId.Distinct()]);
    }

    private static void ClaimTasks(City city, List<int> taskIds)
    {
        var tasks = city.Chapter.Tasks;
        // Every id is checked before the first reward is granted, so a claim succeeds as a whole
        // or not at all. The lookup in the next check relies on the ids being present.
        Require(taskIds.All(tasks.ContainsKey), ResultCode.ChapterSubmissionNoexsit);
        Require(taskIds.All(taskId => tasks[taskId] == Progress.Done), ResultCode.ChapterSubmissionState);

        foreach (var taskId in taskIds)
        {
            Grant(city, city.Data.Tasks[taskId].RewardId);
            tasks[taskId] = Progress.Rewarded;
        }
    }

    private static void ClaimChapter(City city)
    {
        Require(city.Chapter.State == Progress.Done, ResultCode.ChapterStateError);

        // The tasks are about to leave the screen, so the rewards not yet collected come along.
        ClaimTasks(city, TasksIn(city.Chapter, Progress.Done));
        var row = city.Data.Chapters[city.Chapter.Id];
        Grant(city, row.RewardId);
        // Set before Begin, which replaces city.Chapter. After the last chapter it stays rewarded,
        // which bars a second claim.
        city.Chapter.State = Progress.Rewarded;
        if (city.Data.Chapters.ContainsKey(row.NextId))
            Begin(city, row.NextId);
    }

    private static List<int> TasksIn(ChapterProgress chapter, Progress state) =>
        [.. chapter.Tasks.Where(task => task.Value == state).Select(task => task.Key)];

    /// <summary>
    /// Para1 is a building kind and Para2 the number or level to reach. A task of another type is
    /// never met here, and so keeps its chapter open.
    /// </summary>
    private static bool IsMet(City city, Tables.Task task) => task.TaskType switch
    {
        CountTask => city.OfKind(task.Para1).Count() >= task.Para2,
        LevelTask => city.HighestLevel(task.Para1) >= task.Para2,
        _ => false,
    };

    /// <summary>
    /// A reward id missing from the table grants nothing, yet the claim goes through.
    /// </summary>
    private static void Grant(City city, int rewardId)
    {
        if (!city.Data.Rewards.TryGetValue(rewardId, out var reward))
            return;

        // Ids and counts are paired by position, and surplus entries of the longer list are
        // ignored. The reward's type decides whether the ids mean items or resources.
        foreach (var (id, count) in reward.ItemID.Zip(reward.Num))
        {
            if (reward.Type == ItemReward)
                city.Backpack.Add(id, count);
            else if (reward.Type == ResourceReward)
                city.Stocks.Add((ResourceType)id, count);
        }
    }
}
