namespace Roadstead.Client.Ui;

/// <summary>Fans its children out from left to right along the bottom of a circle around itself.</summary>
public class RoundLayout : Component
{
    public float Radius;

    /// <summary>In degrees.</summary>
    public float AngleBetweenNeighbor = 10;

    public virtual void Apply()
    {
        foreach (var (child, position) in Owner.Zip(GetChildrenPositions(Owner.Count())))
            child.LocalPosition = new Vector3(position, 0);
    }

    public virtual List<Vector2> GetChildrenPositions(int number) =>
    [
        .. Enumerable.Range(0, number)
            .Select(index => float.DegreesToRadians((index - (number - 1) / 2f) * AngleBetweenNeighbor))
            .Select(angle => new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Radius),
    ];
}
