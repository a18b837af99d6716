using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>One resource point of the map.</summary>
public class ResourcePointModelView : WindowModelViewBase
{
    public bool Select;

    /// <summary>The index of its tile.</summary>
    public int ResPointId;

    /// <summary>The building type that exploits it.</summary>
    public int ResPointTypeId;

    public int X;
    public int Z;

    public CityModelView? CityModelView { get; private set; }

    public void SetCityModelView(CityModelView cityModelView) => CityModelView = cityModelView;
}
