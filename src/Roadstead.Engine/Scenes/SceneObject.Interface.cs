namespace Roadstead.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>This object's rectangle. One that has none yet gets an empty one where it stands.</summary>
    public UiRect Rect => ExistingRect ?? Add(new UiRect { AnchoredPosition = LocalPosition.AsVector2() - ParentCenter });

    internal UiRect? ExistingRect { get; private set; }

    private Vector2 ParentCenter => Parent?.ExistingRect?.LocalRect.Center ?? Vector2.Zero;

    /// <summary>The first component that is a <typeparamref name="T"/> and is switched on.</summary>
    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component is { Enabled: true, IsDestroyed: false })
                return match;
        }

        return null;
    }

    /// <summary>An object has one rectangle: a new one replaces the old.</summary>
    private void Adopt(UiRect rect)
    {
        if (ExistingRect is { } old)
            _components.Remove(old);
        ExistingRect = rect;
        rect.Attach();
    }
}
