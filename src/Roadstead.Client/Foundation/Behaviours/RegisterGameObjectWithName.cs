/*
 * Enabling a component enters its GameObjects in one static dictionary that all instances share,
 * and disabling takes them out again. Get reads that dictionary and treats a destroyed object as
 * absent.
 */
namespace Roadstead.Client.Foundation;

/// <summary>While enabled, makes objects findable by name, even those that are switched off. Each name may be used once.</summary>
public sealed class RegisterGameObjectWithName : Component
{
    public SceneObject?[] GameObjects = [];

    private static readonly Dictionary<string, SceneObject> NameGameObjectDictionary = [];

    public static SceneObject? Get(string name) =>
        NameGameObjectDictionary.GetValueOrDefault(name) is { } found && found.IsAlive() ? found : null;

    protected override void OnEnable()
    {
        foreach (var member in GameObjects.OfType<SceneObject>().Where(member => member.IsAlive()))
        {
            // Goes through Get, so a name whose object has been destroyed can be taken over
            // instead of throwing.
            if (Get(member.Name) is not null)
                throw new InvalidOperationException($"Another object is registered as '{member.Name}' already.");
            NameGameObjectDictionary[member.Name] = member;
        }
    }

    protected override void OnDisable()
    {
        foreach (var member in GameObjects.OfType<SceneObject>())
        {
            // The entry goes only if it still holds this very object; another object now under the
            // name stays registered.
            if (NameGameObjectDictionary.GetValueOrDefault(member.Name) == member)
                NameGameObjectDictionary.Remove(member.Name);
        }
    }
}
