/*
 * Adds a follower component to the target on the first request and re-initialises that component
 * on later ones, so repeated requests reuse it.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Gives a scene object a panel that follows it, and takes the panel away again.</summary>
public class UiPool : Singleton<UiPool>
{
    public static void Instantiate(Camera uiCamera, SceneObject uiPrefab, SceneObject targetTransform, Vector3 uiOffset)
    {
        if (targetTransform.Get<UiWorldSpaceToCanvas>() is { } follower)
            follower.Init(uiCamera, uiPrefab, targetTransform, uiOffset);
        else
            targetTransform.Add(new UiWorldSpaceToCanvas(uiCamera, uiPrefab, targetTransform, uiOffset));
    }

    public static void DestroyUi(SceneObject target)
    {
        if (target.Get<UiWorldSpaceToCanvas>() is { UiPrefabInstance: { } panel } follower)
        {
            UiPoolManager.DestroyUi(panel);
            // The follower stays on the target; with this reference empty, its updates move
            // nothing and the next Instantiate clones a new panel.
            follower.UiPrefabInstance = null;
        }
    }
}
