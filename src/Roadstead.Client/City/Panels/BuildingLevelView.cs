using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>
/// The level of a building and the hint that it can be upgraded, drawn over the city by the corner of the building that is
/// nearest to the player. A click on either is a click on the building.
/// </summary>
public class BuildingLevelView : Component, IClickTarget
{
    /// <summary>The round board that the level is written on.</summary>
    public SceneObject Board = null!;

    public Label LevelText = null!;

    /// <summary>The arrow beside the board.</summary>
    public SceneObject UpgradeHint = null!;

    /// <summary>The building's own responder, which hears the click as if it had fallen on the building.</summary>
    public PointerResponser? Building;

    public void OnPointerClick(PointerEvent pointer) => Building?.OnPointerClick(pointer);
}
