using System.Collections;

namespace Roadstead.Client.Startup;

/// <summary>Swaps the city scene in. A run can hold only one such step, since the scene flow keeps one callback.</summary>
public class LoadingSceneAsyncItem : LoadingItemBase
{
    public bool IsLoadFinish { get; protected set; }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        SceneLoadManager.Instance.LoadScene(SceneStateEnum.CitySceneEnter, _ => IsLoadFinish = true);
        return Until(() => IsLoadFinish);
    }
}
