namespace Roadstead.Client.Config;

/// <summary>The buttons of a selected building's pop-up menu.</summary>
public enum BuildingPopUpEnum
{
    Detail = 10101,
    Upgrade = 10201,
    SpeedUp = 10301,
    Transport = 10401,
}
