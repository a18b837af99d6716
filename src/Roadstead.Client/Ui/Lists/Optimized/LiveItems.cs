using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>The items of a scrolled list that exist at present, by data index.</summary>
public sealed class LiveItems : Dictionary<int, SceneObject>
{
    /// <summary>Makes the items of an inclusive range as the content's last children. An index that is live is an error.</summary>
    public void Spawn(
        int min,
        int max,
        SceneObject template,
        UiRect content,
        Func<SceneObject, SceneObject> spawn,
        Action<SceneObject, int>? added = null)
    {
        for (var index = min; index <= max; index++)
        {
            var item = Utility.AddChildGameObjectAsLastSibling(template, content.Owner, spawn);
            Add(index, item);
            added?.Invoke(item, index);
        }
    }

    /// <summary>Gives the items of an inclusive range back. An index that is not live is an error.</summary>
    public void Despawn(int min, int max, Action<SceneObject> despawn)
    {
        for (var index = min; index <= max; index++)
        {
            var item = this[index];
            Remove(index);
            Utility.Destroy(item, despawn);
        }
    }

    public void Refresh(Action<SceneObject, int>? refresh)
    {
        foreach (var (index, item) in this)
            refresh?.Invoke(item, index);
    }
}
