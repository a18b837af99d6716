/*
 * Checks that chapters, tasks and rewards name rows that exist, that a task's target can be
 * reached, and that the chapters form one chain. CheckChapters tests the rows first and follows
 * the chain last. Check and CheckReference return whether the rule held, so the methods can stop
 * before they use a missing row.
 */
using Roadstead.Client.Gameplay;
using Tables;
using Task = Tables.Task;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private void CheckChapters()
    {
        foreach (var chapter in Rows<Chapter>())
        {
            Check(chapter, chapter.TaskID.Count > 0, "A chapter needs at least one task.");
            CheckReference<Reward>(chapter, nameof(chapter.RewardId), chapter.RewardId);
            foreach (var task in chapter.TaskID)
                CheckReference<Task>(chapter, nameof(chapter.TaskID), task);
        }

        foreach (var task in Rows<Task>())
            CheckTask(task);

        foreach (var reward in Rows<Reward>())
            CheckReward(reward);

        CheckChapterChain();
    }

    private void CheckTask(Task task)
    {
        CheckReference<Reward>(task, nameof(task.RewardId), task.RewardId);
        if (!CheckReference<BuildingBasic>(task, nameof(task.Para1), task.Para1))
            return;

        // The reference check above has to hold first, because Kind is dereferenced here. For a
        // count, the last BuildingLimit row of the kind decides: rows with Count 1, 2 and 4 give
        // 4, so a Para2 of 5 is reported. A kind without such rows may stand once.
        int? most = (ConditionType)task.TaskType switch
        {
            ConditionType.BuildAndCount => Rows<BuildingLimit>().LastOrDefault(limit => limit.TypeId == task.Para1)?.Count ?? 1,
            ConditionType.BuildingAndLevel => Kind(task.Para1)!.MaxLevel,
            _ => null,
        };
        if (Check(task, most is not null, "TaskType must be 1 (a count) or 2 (a level)."))
            Check(task, task.Para2 >= 1 && task.Para2 <= most, $"Para2 must be from 1 to {most}, the most that a player can reach.");
    }

    private void CheckReward(Reward reward)
    {
        Check(reward, Enum.IsDefined((RewardType)reward.Type), "Type must be 1 (items) or 2 (resources).");
        Check(reward, reward.Num.Count == reward.ItemID.Count && reward.Num.All(amount => amount > 0),
            "Num needs one amount above 0 per ItemID.");
        foreach (var id in reward.ItemID)
        {
            if ((RewardType)reward.Type == RewardType.Item)
                CheckReference<Item>(reward, nameof(reward.ItemID), id);
            else
                Check(reward, id is (>= 1 and <= Gold) or Diamond, $"ItemID names {id}, which is no resource that can be given.");
        }
    }

    private void CheckChapterChain()
    {
        // Comparing as sets ignores the order of the tasks and any duplicates.
        var startingTasks = Rows<InitDefaultTask>().Select(start => start.TaskId).ToHashSet();
        var chapter = Rows<Chapter>().FirstOrDefault(first => startingTasks.SetEquals(first.TaskID));
        if (!CheckTable<InitDefaultTask>(chapter is not null, "This table must list exactly the tasks of the first chapter."))
            return;

        // The first chapter is in the set from the start, so a chain 1, 2, 1 fails at the second
        // 1. Without that stop the loop would not end.
        HashSet<int> played = [chapter!.Id];
        while (chapter.NextId > 0)
        {
            var next = chapter.NextId;
            if (!CheckReference<Chapter>(chapter, nameof(chapter.NextId), next)
                || !Check(chapter, played.Add(next), $"NextId leads back to chapter {next}; the last chapter has 0."))
            {
                return;
            }

            chapter = Rows<Chapter>().First(row => row.Id == next);
        }

        // This runs only after the chain has ended properly; a broken chain returns earlier, so
        // the chapters behind the break are not reported as well.
        foreach (var row in Rows<Chapter>())
            Check(row, played.Contains(row.Id), "No NextId leads to this chapter.");
    }
}
