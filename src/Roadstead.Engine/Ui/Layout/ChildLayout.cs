/*
 * Gives layouts their padding and their walk over the children that count. Measuring adds the
 * padding to what the derived class needs for its children; arranging takes it off again through
 * InnerSize.
 */
namespace Roadstead.Engine.Ui;

/// <summary>Places and sizes the active children of its object.</summary>
public abstract class ChildLayout : UiComponent, IMeasurable
{
    public Insets Padding { get; set => SetLayout(ref field, value); }

    float IMeasurable.Measure(Orientation axis) => MeasureChildren(axis) + Padding.Total(axis);

    internal abstract void Arrange(Orientation axis);

    private protected abstract float MeasureChildren(Orientation axis);

    /// <summary>
    /// Padding of 40 in a width of 30 leaves 0, not -10.
    /// </summary>
    private protected float InnerSize(Orientation axis) => Math.Max(0, Rect.Size[(int)axis] - Padding.Total(axis));

    private protected ArrangedChildren Arranged => new(Owner.Children);

    /// <summary>Walks the children that take part in the layout, without allocating.</summary>
    private protected struct ArrangedChildren(IReadOnlyList<SceneObject> children)
    {
        private int _index = -1;

        public readonly SceneObject Current => children[_index];

        /// <summary>
        /// Returns a copy that still stands before the first child.
        /// </summary>
        public readonly ArrangedChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < children.Count)
            {
                // A child without a LayoutItem takes part, since null does not match the pattern.
                if (Current.IsActiveSelf && Current.IsAlive() && Current.Get<LayoutItem>() is not { Ignore: true })
                    return true;
            }
            return false;
        }
    }
}
