namespace Roadstead.Engine.Ui;

/// <summary>Shows a whole texture, such as a render target, stretched over its rectangle.</summary>
public class RawPicture : UiGraphic
{
    public Texture? Texture { get; set => SetLook(ref field, value); }

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Texture is null)
            return;
        mesh.Use(Patch.Whole(Texture));
        mesh.AddQuad(Rect.LocalRect, Vector2.Zero, Vector2.One, ShownColor);
    }
}
