namespace Roadstead.Client.Ui;

/// <summary>A tiled picture whose every other column and row is mirrored, so that any sprite tiles without seams.</summary>
public class ImageMirrorRepeat : Picture
{
    /// <summary>The tiles that cover the rectangle inside the sprite's borders, row by row from the bottom left.</summary>
    internal IEnumerable<(Rect Area, Vector2 UvStart, Vector2 UvEnd)> Tiles(Sprite sprite)
    {
        var (area, size, border) = (this.Rect.LocalRect, sprite.Area.Size, sprite.Border);
        var columns = Spans(area.X, area.Width, size.X, border.X, border.Z);
        return
            from row in Spans(area.Y, area.Height, size.Y, border.Y, border.W)
            from column in columns
            select (
                new Rect(column.Start, row.Start, column.Length, row.Length),
                new Vector2(column.UvStart, row.UvStart),
                new Vector2(column.UvEnd, row.UvEnd));
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Sprite is null)
        {
            base.BuildMesh(mesh);
        }
        else if (Mode != PictureMode.Tiled)
        {
            EngineLog.Message($"ImageMirrorRepeat : Image Type Error , type : {Mode}");
        }
        else if (FillCenter)
        {
            foreach (var (area, uvStart, uvEnd) in Tiles(Sprite))
                mesh.AddQuad(area, uvStart, uvEnd, ShownColor);
        }
    }

    /// <summary>Tiles one axis. The rectangle is in canvas units; the sprite's extent and its two borders are in pixels.</summary>
    private IEnumerable<Span> Spans(float origin, float extent, float pixels, float nearBorder, float farBorder)
    {
        var (uvMin, uvMax) = (nearBorder / pixels, 1 - farBorder / pixels);
        var (start, end) = (nearBorder / PixelsPerUnit, extent - farBorder / PixelsPerUnit);
        var inner = (pixels - nearBorder - farBorder) / PixelsPerUnit;
        var tile = inner > 0 ? inner : end - start;
        for (var index = 0; tile > 0 && start + index * tile < end; index++)
        {
            var offset = start + index * tile;
            var length = Math.Min(tile, end - offset);
            var shown = (uvMax - uvMin) * length / tile;
            yield return index % 2 == 0
                ? new Span(origin + offset, length, uvMin, uvMin + shown)
                : new Span(origin + offset, length, uvMax, uvMax - shown);
        }
    }

    private readonly record struct Span(float Start, float Length, float UvStart, float UvEnd);
}
