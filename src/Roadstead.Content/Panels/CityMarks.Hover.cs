using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

// The marks that have no room show while the pointer is over their building.
internal static partial class CityMarks
{
    /// <summary>Shows the hidden marks of the building under the pointer where they would stand were nothing in their way.</summary>
    private static void Hover()
    {
        var hovered = HoveredBuilding();
        if (hovered == _hovered)
            return;

        // The marks that showed only for the pointer wait hidden again.
        if (_hovered is not null && LotOf.TryGetValue(_hovered, out var left))
        {
            foreach (var mark in MarksOf(left))
            {
                if (!IsPlaced(mark))
                    mark.Show(false);
            }
        }

        _hovered = hovered;
        if (hovered is null || !LotOf.TryGetValue(hovered, out var lot))
            return;

        foreach (var mark in MarksOf(lot))
        {
            if (mark.IsShown)
                continue;
            mark.Owner.Parent!.MoveLast();
            mark.Stand(mark.Wanted);
            mark.Show(true);
        }
    }

    /// <summary>Whether the last layout found the mark a place, rather than leaving it hidden.</summary>
    private static bool IsPlaced(CityMark mark) => mark.Placed.Scale > 0;

    private static IEnumerable<CityMark> MarksOf(Lot lot) => lot.Badge is { } badge ? lot.Column.Append(badge) : lot.Column;

    /// <summary>The building that the pointer is over, on its model or on one of its marks.</summary>
    private static SceneObject? HoveredBuilding()
    {
        for (var at = Pointers.Under(); at is not null; at = at.Parent)
        {
            if (at.Get<CityMark>() is { } mark)
                return mark.Building;
            if (at.Get<BuildingView>() is not null)
                return at;
        }

        return null;
    }
}
