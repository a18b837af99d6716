namespace Roadstead.Client.City;

/// <summary>Marks the panel which says that holding on will start a move.</summary>
public class MoveWaitView : Component;
