namespace Roadstead.Engine.Ui;

/// <summary>Something drawn in its object's rectangle: after its parent, and before its children and its later siblings.</summary>
public abstract class UiGraphic : UiComponent
{
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Makes the rectangle a target for pointers, whatever is drawn in it.</summary>
    public bool BlocksPointer { get; set => SetLook(ref field, value); }

    /// <summary>What a control shows in place of <see cref="Color"/> while it is hovered, pressed or disabled.</summary>
    internal Color? StateColor { get; set => SetLook(ref field, value); }

    public Color ShownColor => StateColor ?? Color;

    /// <summary>Adds this graphic's triangles, in the coordinates of its rectangle.</summary>
    protected abstract void BuildMesh(UiMesh mesh);

    internal void Paint(UiMesh mesh)
    {
        Prepare(mesh);
        BuildMesh(mesh);
    }

    /// <summary>Chooses the picture that <see cref="BuildMesh"/> will draw from, which is otherwise plain white.</summary>
    private protected virtual void Prepare(UiMesh mesh)
    {
    }
}
