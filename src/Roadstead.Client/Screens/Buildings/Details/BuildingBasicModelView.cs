/*
 * Holds the building row given to the window, or null, and announces the change once Data is set.
 */
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>The kind of building that is described.</summary>
public class BuildingBasicModelView : WindowModelViewBase
{
    public BuildingBasic? Data { get; private set; }

    public override void SetData(object? param)
    {
        Data = (BuildingBasic?)param;
        SafePostDataChangeEvent();
    }
}
