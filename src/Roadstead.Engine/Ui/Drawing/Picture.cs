namespace Roadstead.Engine.Ui;

public enum PictureMode
{
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,

    /// <summary>The sprite's middle is repeated from the bottom left.</summary>
    Tiled,

    /// <summary>Only <see cref="Picture.FillAmount"/> of the sprite is shown.</summary>
    Filled,
}

/// <summary>Shows a sprite. Without one it draws nothing, but can still block pointers.</summary>
public class Picture : UiGraphic
{
    public Sprite? Sprite { get; set => SetLook(ref field, value); }

    public PictureMode Mode { get; set => SetLook(ref field, value); }

    /// <summary>From 0 to 1, growing from the left or from the bottom.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public Orientation FillAxis { get; set => SetLook(ref field, value); }

    /// <summary>Whether a sliced or tiled picture draws its middle.</summary>
    public bool FillCenter { get; set => SetLook(ref field, value); } = true;

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set => SetLook(ref field, value); }

    /// <summary>Drains the colour from the picture.</summary>
    public bool Gray { get; set => SetLook(ref field, value); }

    /// <summary>Pixels of the sprite to a unit of the canvas, for borders, tiles and the native size.</summary>
    public float PixelsPerUnit => Sprite?.Density ?? 1;

    /// <summary>The part of the rectangle that the picture covers when full.</summary>
    private Rect Area
    {
        get
        {
            var area = Rect.LocalRect;
            if (!KeepAspect || Sprite is null)
                return area;
            var size = Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
            return Engine.Rect.Between(area.Center - size / 2, area.Center + size / 2);
        }
    }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size / PixelsPerUnit;
    }

    private protected override int SourceVersion => Sprite?.Texture.Version ?? 0;

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Sprite is null)
            return;
        var border = Sprite.Border;
        var (near, far) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        var (uvStart, uvEnd) = (near / Sprite.Size, Vector2.One - far / Sprite.Size);
        if (Mode == PictureMode.Sliced)
        {
            mesh.AddSlices(Rect.LocalRect, near / PixelsPerUnit, far / PixelsPerUnit, uvStart, uvEnd, ShownColor, FillCenter);
        }
        else if (Mode == PictureMode.Tiled)
        {
            if (FillCenter)
                AddTiles(mesh, (Sprite.Size - near - far) / PixelsPerUnit, uvStart, uvEnd);
        }
        else
        {
            var area = mesh.Snap(Area);
            mesh.AddQuad(Filled(area), Vector2.Zero, FilledShare, ShownColor);
        }
    }

    private protected override void Prepare(UiMesh mesh)
    {
        if (Sprite is null)
            return;
        var size = Mode is PictureMode.Simple or PictureMode.Filled ? mesh.Snap(Area).Size * mesh.Density : Sprite.Size;
        mesh.Use(mesh.Atlas.Sprite(Sprite, size, Gray));
    }

    private protected Rect Filled(Rect area) => Engine.Rect.Between(area.Min, area.Min + area.Size * FilledShare);

    private Vector2 FilledShare =>
        Mode != PictureMode.Filled ? Vector2.One
        : FillAxis == Orientation.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);

    private void AddTiles(UiMesh mesh, Vector2 tile, Vector2 uvStart, Vector2 uvEnd)
    {
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        var area = Rect.LocalRect;
        for (var y = area.Min.Y; y < area.Max.Y; y += tile.Y)
        {
            for (var x = area.Min.X; x < area.Max.X; x += tile.X)
            {
                var corner = new Vector2(x, y);
                var size = Vector2.Min(tile, area.Max - corner);
                mesh.AddQuad(Engine.Rect.Between(corner, corner + size), uvStart, uvStart + (uvEnd - uvStart) * size / tile, ShownColor);
            }
        }
    }
}
