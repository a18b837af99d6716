/*
 * Keys each toggle by its owning object, so an object has at most one entry; a repeated
 * registration or an unknown removal logs an error and leaves the dictionary unchanged.
 */
namespace Roadstead.Client.Ui;

/// <summary>The enabled toggles of one radio group.</summary>
public class UiToggleGroup : Component
{
    private readonly Dictionary<SceneObject, UiToggle> _dic = [];

    public void RegistZyqToggle(UiToggle toggle)
    {
        if (!_dic.TryAdd(toggle.Owner, toggle))
            EngineLog.Error("Don't Registe Again!!!");
    }

    public void UnRegistZyqToggle(UiToggle toggle)
    {
        if (!_dic.Remove(toggle.Owner))
            EngineLog.Error("Not Registe Toggle");
    }

    /// <summary>Sets all other toggles, without their events.</summary>
    public void SetAllToggleExceptThis(UiToggle toggle, bool able)
    {
        foreach (var (owner, other) in _dic)
        {
            // Compares owners, so the toggle passed in need not be registered.
            if (owner != toggle.Owner)
                other.SetAble(able);
        }
    }
}
