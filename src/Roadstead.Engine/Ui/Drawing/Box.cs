namespace Roadstead.Engine.Ui;

/// <summary>The corners of a box that are rounded.</summary>
[Flags]
public enum Corners
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 4,
    BottomRight = 8,
    Top = TopLeft | TopRight,
    Bottom = BottomLeft | BottomRight,
    All = Top | Bottom,
}

/// <summary>A picture that, while it has no sprite, is a rounded rectangle: solid, outlined or soft. It is sharp at any density.</summary>
public class Box : Picture
{
    /// <summary>Limited to half the shorter side, so a large radius makes a pill or a circle.</summary>
    public float Radius { get; set => SetLook(ref field, value); }

    public Corners Corners { get; set => SetLook(ref field, value); } = Corners.All;

    /// <summary>Above 0, only a line of this width is drawn, just inside the edge.</summary>
    public float Outline { get; set => SetLook(ref field, value); }

    /// <summary>Above 0, the edge fades over this distance to either side: a shadow or a glow.</summary>
    public float Softness { get; set => SetLook(ref field, value); }

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Sprite is not null)
        {
            base.BuildMesh(mesh);
            return;
        }

        var area = mesh.Snap(Filled(Rect.LocalRect));
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var limit = (int)(Math.Min(area.Width, area.Height) * mesh.Density / 2 + 0.01f);
        int Pixels(float units) => units > 0 ? (int)Math.Min(limit, Math.Max(1, MathF.Round(units * mesh.Density))) : 0;
        var shape = new BoxShape(Pixels(Radius), Corners, Pixels(Outline), Pixels(Softness));

        var margin = new Vector2(shape.Margin / mesh.Density);
        var cap = new Vector2(shape.Cap / mesh.Density);
        var uvCap = new Vector2((float)shape.Cap / shape.Side);
        mesh.Use(mesh.Atlas.Box(shape));
        mesh.AddSlices(Engine.Rect.Between(area.Min - margin, area.Max + margin), cap, cap, uvCap, Vector2.One - uvCap, ShownColor, true);
    }
}
