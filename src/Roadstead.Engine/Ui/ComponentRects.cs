namespace Roadstead.Engine.Ui;

public static class ComponentRects
{
    extension(Component component)
    {
        /// <summary>The rectangle of the component's object.</summary>
        public UiRect Rect => component.Owner.Rect;
    }
}
