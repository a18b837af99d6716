namespace Roadstead.Client.Ui;

/// <summary>A cell of a <see cref="BaseController{T}"/>. Its edges are measured from its anchors, whatever its pivot.</summary>
public abstract class BaseCell<T> : Component
{
    /// <summary>The data index that the cell stands for; outside the data while the cell is hidden.</summary>
    public int dataIndex;

    public float Width
    {
        get => this.Rect.SizeDelta.X;
        set => this.Rect.SizeDelta = this.Rect.SizeDelta with { X = value };
    }

    public float Height
    {
        get => this.Rect.SizeDelta.Y;
        set => this.Rect.SizeDelta = this.Rect.SizeDelta with { Y = value };
    }

    public float Left
    {
        get => this.Rect.AnchoredPosition.X + this.Rect.LocalRect.Min.X;
        set => this.Rect.AnchoredPosition = new Vector2(value - this.Rect.LocalRect.Min.X, 0);
    }

    public float Right
    {
        get => this.Rect.AnchoredPosition.X + this.Rect.LocalRect.Max.X;
        set => this.Rect.AnchoredPosition = new Vector2(value - this.Rect.LocalRect.Max.X, 0);
    }

    public float Top
    {
        get => this.Rect.AnchoredPosition.Y + this.Rect.LocalRect.Max.Y;
        set => this.Rect.AnchoredPosition = new Vector2(0, value - this.Rect.LocalRect.Max.Y);
    }

    public float Bottom
    {
        get => this.Rect.AnchoredPosition.Y + this.Rect.LocalRect.Min.Y;
        set => this.Rect.AnchoredPosition = new Vector2(0, value - this.Rect.LocalRect.Min.Y);
    }

    /// <summary>Shows an item. The cell may not have woken yet.</summary>
    public abstract void UpdateContent(T item);

    public void SetAnchors(Vector2 min, Vector2 max) => (this.Rect.AnchorMin, this.Rect.AnchorMax) = (min, max);

    public void SetOffsetVertical(float top, float bottom)
    {
        this.Rect.OffsetMin = this.Rect.OffsetMin with { Y = bottom };
        this.Rect.OffsetMax = this.Rect.OffsetMax with { Y = -top };
    }

    public void SetOffsetHorizontal(float left, float right)
    {
        this.Rect.OffsetMin = this.Rect.OffsetMin with { X = left };
        this.Rect.OffsetMax = this.Rect.OffsetMax with { X = -right };
    }
}
