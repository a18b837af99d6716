using Roadstead.Client.City;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>The truck of a build queue.</summary>
public static class VehicleTemplate
{
    private const float Size = 1.15f;

    /// <summary>It keeps to one side, so that two trucks can pass.</summary>
    private const float Lane = -0.34f;

    private const float OnAsphalt = RoadModels.Surface - ConstructionVehicleMove.Elevation * CityModelView.CityGridScale;

    public static SceneObject Build()
    {
        var clips = new ClipPlayer
        {
            Clips =
            [
                Rocking(ConstructionVehicleUnit.DriveClip, seconds: 0.4f, loops: true, hop: 0.025f, pitch: 1),
                Rocking(ConstructionVehicleUnit.WaitClip, seconds: 0.25f, loops: true, hop: 0.008f, pitch: 0),
                Rocking(ConstructionVehicleUnit.LoadClip, seconds: 0.8f, loops: false, hop: 0.06f, pitch: 7),
            ],
        };
        var springs = new SceneObject("Springs") { clips, VehicleModel.Truck.ToObject("Truck") }.At(Lane, OnAsphalt, 0);
        springs.LocalScale = new Vector3(Size);

        // The city mirrors the vehicle, which would leave its nose pointing backwards.
        var unit = new ConstructionVehicleUnit();
        var body = new SceneObject("Body") { new SceneObject("Steering") { new Steering { Vehicle = unit }, springs } };
        body.LocalScale = CityScene.Mirror;
        return new SceneObject("Worker_01") { new ConstructionVehicleModelView(), new ConstructionVehicleView(), unit, body };
    }

    private static MotionClip Rocking(string name, float seconds, bool loops, float hop, float pitch) =>
        new MotionClip(name, seconds, loops).Pose("Truck", (truck, progress) =>
        {
            truck.LocalPosition = Axis.Up * hop * MathF.Sin(progress * MathF.PI);
            truck.LocalRotation = Rotations.FromAngles(-pitch * MathF.Sin(progress * MathF.Tau), 0, 0);
        });

    /// <summary>A vehicle's heading jumps at every corner. This lets its body swing round after it.</summary>
    private sealed class Steering : Component
    {
        /// <summary>The rate, per second, at which what is left of a turn dies away.</summary>
        private const float Agility = 12;

        public Component Vehicle = null!;

        private Quaternion _shown = Quaternion.Identity;

        protected override void OnLateUpdate()
        {
            var heading = Vehicle.Owner.LocalRotation;
            _shown = Quaternion.Normalize(Quaternion.Slerp(_shown, heading, 1 - MathF.Exp(-Agility * Clock.Delta)));
            Owner.LocalRotation = Quaternion.Inverse(heading) * _shown;
        }
    }
}
