namespace Roadstead.Engine.Graphics;

/// <summary>Shows a mesh at its owner's place. Only opaque meshes without a texture cast shadows.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Switch it off for the ground and what lies flat on it: that is faster, and they still take shadows.</summary>
    public bool CastsShadow
    {
        get;
        set => Change(ref field, value);
    } = true;

    private protected override Shader DefaultShader => Shader.Lit;

    internal override void Emit(Geometry geometry, in Viewpoint viewpoint)
    {
        if (Mesh is not null)
            geometry.AddMesh(Mesh, Owner.WorldMatrix, Surface);
    }

    private protected override Bounds Measure(in Matrix4x4 toWorld) =>
        Mesh is null ? default : new Bounds(Mesh.Min, Mesh.Max).Transform(toWorld);
}
