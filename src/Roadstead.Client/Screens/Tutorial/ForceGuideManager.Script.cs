using System.Collections;
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// The actions and conditions that the table's rows may name.
public sealed partial class ForceGuideManager
{
    /// <summary>In a "BuildingNum" condition, the type that stands for buildings of every type.</summary>
    private const int AnyBuildingType = 0;

    private float _theworldtimescale;
    private bool _hasStoppedTime;

    private static PlayerDataBuilding Buildings => PlayerModel.PlayerData.PlayerDataBuilding;

    /// <summary>Runs a list of actions. Names that it does not know are left to the step window.</summary>
    public void DoFunc(string func, string param) => GuideCall.RunAll(func, param, Run);

    /// <summary>Whether every condition of a list holds. Unknown names hold, and malformed conditions fail.</summary>
    public bool CheckAble(string func, string param)
    {
        var holds = true;
        return GuideCall.RunAll(func, param, condition => holds = holds && Holds(condition)) && holds;
    }

    /// <param name="typestring">The name or the number of a <see cref="GuideNumType"/>.</param>
    public bool CheckNumAble(string typestring, int ownnum, int gdsnum)
    {
        var comparison = GuideCall.ParseEnum<GuideNumType>(typestring);
        if (!Enum.IsDefined(comparison))
            EngineLog.Error($"数字判断错误。没有类型：{comparison}");

        return comparison switch
        {
            GuideNumType.Great => ownnum > gdsnum,
            GuideNumType.Equal => ownnum == gdsnum,
            GuideNumType.Less => ownnum < gdsnum,
            GuideNumType.GreatAndEqual => ownnum >= gdsnum,
            GuideNumType.LessAndEqual => ownnum <= gdsnum,
            GuideNumType.NotEqual => ownnum != gdsnum,
            _ => false,
        };
    }

    /// <summary>Advances after a span of game time.</summary>
    public IEnumerator DelayTime(float time)
    {
        yield return Wait.Seconds(time);
        Advance();
    }

    /// <summary>Does nothing: the tutorial does not steer the camera to targets.</summary>
    public void CameraMoveToTarget(string value)
    {
    }

    /// <summary>Does nothing: the game has no battles.</summary>
    public void ClearEnemyAndInBattle()
    {
    }

    /// <summary>Does nothing: the tutorial reports to nobody.</summary>
    public void SendGuideEvent()
    {
    }

    /// <summary>Does nothing: <see cref="GuideDirector"/> does the polling.</summary>
    public void CheckEveryFrame()
    {
    }

    private static bool IsInScene(ZyqSceneEnums scene, GuideCall condition) =>
        (SceneLoadManager.CurrentZyqSceneEnums == scene ? 1 : 0) == condition.IntegerOrZero(0);

    private static int CountBuildings(int type) => type == AnyBuildingType
        ? GdsManager.Instance.GetGds<GdsBuildingBasic>().GetAllItem().Keys.Sum(Buildings.GetBuildingCountByTypeId)
        : Buildings.GetBuildingCountByTypeId(type);

    private void Run(GuideCall action)
    {
        switch (action.Name)
        {
            case "GoToWorld":
                SceneLoadManager.Instance.LoadScene(SceneStateEnum.WorldMapEnter);
                break;
            case "DelayTime":
                Utility.UtilityStartCoroutine(DelayTime(action.Seconds()));
                break;
            case "CameraNearest":
                CameraHeightChangeController.SetCameraNearest();
                break;
            case "CameraMoveToTarget":
                CameraMoveToTarget(action.Text());
                break;
            case "TheWorld" when action.IntegerOrZero(0) == 1:
                ResumeTime();
                break;
            case "TheWorld":
                (_theworldtimescale, Clock.Scale, _hasStoppedTime) = (Clock.Scale, 0, true);
                break;
        }
    }

    private void ResumeTime()
    {
        if (_theworldtimescale <= 0)
            _theworldtimescale = 1;
        (Clock.Scale, _hasStoppedTime) = (_theworldtimescale, false);
    }

    private bool Holds(GuideCall condition)
    {
        return condition.Name switch
        {
            "InCity" => IsInScene(ZyqSceneEnums.CityScene, condition),
            "InWorld" => IsInScene(ZyqSceneEnums.WorldMap, condition),
            "BuildingLevel" => Compare(Buildings.GetBuildingMaxLevelFromTypeId(condition.Integer(0))),
            "BuildingNum" => Compare(CountBuildings(condition.Integer(0))),
            "CheckUi" => WinManager.InstanceWin.CheckOpenWindow(GuideCall.ParseEnum<UiEnum>(condition.Part(0)))
                == (condition.IntegerOrZero(1) == 1),
            _ => true,
        };

        bool Compare(int own) => CheckNumAble(condition.Part(1), own, condition.IntegerOrZero(2));
    }
}
