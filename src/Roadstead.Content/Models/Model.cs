namespace Roadstead.Content.Models;

/// <summary>A still body and the parts that move on it, in world axes, centred on the ground it stands on.</summary>
public sealed record Model(Mesh Body, IReadOnlyList<MovingPart> Parts)
{
    public static Model Build(Action<ModelBuilder> draw)
    {
        var builder = new ModelBuilder();
        draw(builder);
        return builder.ToModel();
    }
}

/// <summary>A mesh that turns about the z axis of its pivot.</summary>
/// <param name="Speed">Degrees a second.</param>
/// <param name="Swing">Zero to go round; otherwise it rocks this many degrees to each side.</param>
public sealed record MovingPart(Mesh Mesh, Matrix4x4 Pivot, float Speed, float Swing);
