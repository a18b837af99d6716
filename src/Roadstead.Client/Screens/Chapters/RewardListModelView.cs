namespace Roadstead.Client.Screens;

/// <summary>Marks an object as a list of rewards. The list's controller holds the data.</summary>
public class RewardListModelView : Component;
