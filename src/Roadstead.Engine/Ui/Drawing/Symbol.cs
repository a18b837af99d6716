namespace Roadstead.Engine.Ui;

/// <summary>A one-colour drawing: SVG path data on a square of 24 units, stroked or, with no stroke width, filled.</summary>
[SharedByClones]
public sealed record SymbolShape(string Path, float StrokeWidth = 0)
{
    public const float GridSize = 24;
}

/// <summary>A picture that, while it has no sprite, is a small drawing such as a cross or an arrow. It is sharp at any density.</summary>
public class Symbol : Picture
{
    public SymbolShape? Shape { get; set => SetLook(ref field, value); }

    protected override void BuildMesh(UiMesh mesh)
    {
        var pixels = (int)MathF.Round(Math.Min(Rect.Size.X, Rect.Size.Y) * mesh.Density);
        if (Sprite is not null || Shape is null || pixels <= 0)
        {
            base.BuildMesh(mesh);
            return;
        }

        var size = new Vector2(pixels / mesh.Density);
        var corner = mesh.Snap(Rect.LocalRect.Center - size / 2);
        mesh.Use(mesh.Atlas.Symbol(Shape, pixels));
        mesh.AddQuad(Engine.Rect.Between(corner, corner + size), Vector2.Zero, Vector2.One, ShownColor);
    }
}
