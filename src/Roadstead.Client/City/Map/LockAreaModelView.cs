/*
 * Holds the size, id and selection of one locked area; CityView fills it in, and LockAreaView sets
 * Select when a static request names its id.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>One locked area of the map.</summary>
public class LockAreaModelView : ModelViewBase
{
    /// <summary>Asks for the area of an id to be selected or deselected.</summary>
    public static Action<long, bool>? SetSelectAction;

    public static event Action<LockAreaModelView>? OnSelectAction;

    /// <summary>In tiles.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public int AreaId { get; private set; }

    public CityModelView? CityModelView { get; private set; }

    public bool Select
    {
        get;
        set
        {
            // Setting the same value again raises nothing. On a change the new value is stored
            // first, so listeners already read it; selecting tells OnSelectAction before the data
            // event, deselecting raises the data event alone.
            if (value == field)
                return;

            field = value;
            if (value)
                OnSelectAction?.Invoke(this);
            SafePostDataChangeEvent();
        }
    }

    public void SetAreaSize(int w, int h, int areaId)
    {
        (Width, Height, AreaId) = (w, h, areaId);
        SafePostDataChangeEvent();
    }

    public void SetCityModelView(CityModelView cityModelView) => CityModelView = cityModelView;
}
