using Roadstead.Client.City;

namespace Roadstead.Content.Models;

/// <summary>Puts models into scenes.</summary>
public static class ModelObjects
{
    /// <summary>A detached object that shows the model, with its moving parts in motion.</summary>
    public static SceneObject ToObject(this Model model, string name)
    {
        var root = new SceneObject(name) { new MeshRenderer { Mesh = model.Body } };
        foreach (var part in model.Parts)
        {
            var pivot = Quaternion.CreateFromRotationMatrix(part.Pivot);
            var moving = root.Add(new SceneObject(BuildingView.MovingPartName) { LocalPosition = part.Pivot.Translation, LocalRotation = pivot });
            moving.Add(new MeshRenderer { Mesh = part.Mesh });
            moving.Add(new PartMover { Rest = pivot, Speed = part.Speed, Swing = part.Swing });
        }

        return root;
    }
}
