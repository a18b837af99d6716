namespace Roadstead.Client.City;

/// <summary>The new building whose place awaits a yes or a no.</summary>
public class BuildingBuildConfirmModelView : BuildingPanelModelView;
