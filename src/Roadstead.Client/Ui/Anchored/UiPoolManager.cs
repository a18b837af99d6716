using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Makes and destroys the panels of <see cref="UiWorldSpaceToCanvas"/>. It does not pool them.</summary>
public class UiPoolManager : Singleton<UiPoolManager>
{
    public static Dictionary<string, List<SceneObject>> PoolDic { get; } = [];

    public static SceneObject InstantiateUi(SceneObject uiPrefab) => uiPrefab.Clone();

    public static void DestroyUi(SceneObject uiPrefab) => uiPrefab.Destroy();
}
