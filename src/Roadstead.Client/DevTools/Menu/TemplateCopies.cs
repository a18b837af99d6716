using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>Buttons and rows that are made once for a key and then reused.</summary>
internal static class TemplateCopies
{
    /// <summary>The copy stored under the key; when there is none or it was destroyed, a new last child of the parent.</summary>
    public static T GetOrCopy<TKey, T>(this Dictionary<TKey, T> copies, TKey key, T template, SceneObject parent)
        where TKey : notnull where T : Component =>
        copies.TryGetValue(key, out var copy) && copy.IsAlive() ? copy : copies[key] = Utility.AddChildAsLastSibling(template, parent);
}
