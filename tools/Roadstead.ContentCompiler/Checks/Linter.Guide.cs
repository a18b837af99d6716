/*
 * Checks the tutorial by playing through its steps in the order of their groups. For each step,
 * CheckGuide splits the function columns into actions with Calls, then passes the start actions
 * and the end actions to CheckActions. The flag isPaused goes by reference through these calls, so
 * a pause set in one step still counts in later steps and groups until another step lifts it.
 * CheckPresentation looks at what a shown step displays and at whether anything can end it.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Content;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private void CheckGuide()
    {
        var isPaused = false;
        foreach (var (index, group) in Rows<Guide>().GroupBy(step => step.GroupId).OrderBy(group => group.Key).Index())
        {
            // Index counts from 0, so groups 1, 2 and 4 fail at index 2, where group 3 was
            // expected. The groups after a gap are reported as well.
            Check(group.First(), group.Key == index + 1, $"Group {index + 1} is missing, so the tutorial would end before this one.");
            foreach (var step in group)
            {
                Check(step, Enum.IsDefined((GuideBtnType)step.ClickType), "ClickType must be from 0 to 7.");
                // The skip actions do not run in normal play, so only their number of parameters
                // is checked and the pause state is left alone.
                Calls(step, nameof(step.SkipFunc), step.SkipFunc, step.SkipFuncParam);
                var start = Calls(step, nameof(step.StartFunc), step.StartFunc, step.StartFuncParam);
                var end = Calls(step, nameof(step.OverFunc), step.OverFunc, step.OverFuncParam);

                // A group's first row is never shown: only its end actions run.
                var isShown = !ReferenceEquals(step, group.First());
                if (isShown)
                {
                    CheckPresentation(step, start);
                    // The start actions must come before the end actions below, because each call
                    // changes the pause state that the next one reads.
                    CheckActions(step, start, ref isPaused);
                }

                var endsOnClick = isShown && (GuideBtnType)step.ClickType is GuideBtnType.AnyWhere or GuideBtnType.AnyWhereAndTips;
                Check(step, !endsOnClick || start.All(action => action.Name != "DelayTime"),
                    "A step that a click ends cannot use DelayTime: it would advance twice.");
                CheckActions(step, end, ref isPaused);
            }
        }

        CheckTable<Guide>(!isPaused, "The tutorial ends with the game still paused by TheWorld.");
    }

    private void CheckPresentation(Guide step, List<(string Name, string Parameter)> start)
    {
        var kind = (GuideBtnType)step.ClickType;
        var hasTarget = kind is GuideBtnType.OnlyBtn or GuideBtnType.AnyWhereAndTips or GuideBtnType.NotipsOnlyBtn or GuideBtnType.DragOnly;
        Check(step, !hasTarget || GuideNames.Targets.Contains(step.ClickBtnName),
            $"No control is marked \"{step.ClickBtnName}\". ClickBtnName may be: {string.Join(", ", GuideNames.Targets)}.");
        Check(step, step.NpcNameId == "" || GuideNames.Portraits.ContainsKey(step.NpcNameId),
            $"The speaker \"{step.NpcNameId}\" has no portrait.");
        Check(step, kind != GuideBtnType.WorldModel, "ClickType 2 would never end: no model reports its clicks.");
        Check(step, step.SkipTime == 0, "SkipTime must be 0, so that the tutorial can be skipped at every step.");

        foreach (var (_, name) in start.Where(action => action.Name == "PlayerAnimation"))
        {
            Check(step, GuideNames.Presentations.Contains(name),
                $"The step window holds no presentation \"{name}\". PlayerAnimation may play: {string.Join(", ", GuideNames.Presentations)}.");
        }

        // These two actions end a step without a click; the click types named below depend on one
        // of them.
        var endsByItself = start.Any(action => action.Name is "DelayTime" or "PlayerAnimation");
        Check(step, endsByItself || kind is not (GuideBtnType.NoBlackView or GuideBtnType.CoundNotClick),
            "ClickType 4 and 5 need DelayTime or PlayerAnimation in StartFunc: nothing else ends them.");
    }

    private List<(string Name, string Parameter)> Calls(Guide step, string column, string names, string parameters)
    {
        var (nameList, parameterList) = (names.Split(';'), parameters.Split(';'));
        Check(step, parameters == "" || nameList.Length == parameterList.Length,
            $"{column}Param needs one entry for each name in {column}.");
        // With names "A;B" and no parameters, both actions get an empty one. An empty name column
        // still gives one action, whose empty name matches none of the checks.
        return [.. nameList.Select((name, index) => (name, parameterList.ElementAtOrDefault(index) ?? ""))];
    }

    private void CheckActions(Guide step, List<(string Name, string Parameter)> actions, ref bool isPaused)
    {
        foreach (var (name, parameter) in actions)
        {
            Check(step, name != "GoToWorld", "GoToWorld leads nowhere: there is no world map.");
            // A value that is not a number leaves the state as it was; a number other than 1
            // counts as a pause.
            if (name == "TheWorld" && Check(step, int.TryParse(parameter, out var resume), "TheWorld takes 0 (pause) or 1 (resume)."))
                isPaused = resume != 1;
        }

        // The delays are checked after the whole list has been applied, so a pause counts even if
        // it stands behind the delay: "DelayTime;TheWorld" with "2;0" is reported.
        foreach (var (_, seconds) in actions.Where(action => action.Name == "DelayTime"))
        {
            Check(step, double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                "DelayTime takes a number of seconds.");
            Check(step, !isPaused, "DelayTime never ends while TheWorld has paused the game.");
        }
    }
}
