// PENDING: network
namespace Roadstead.Client.Startup;

public class SceneLoadManager
{
    public static Action<string>? LoadSceneCompleteAction;
}
