using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>Lays out a grid of hexagons on which an author picks a footprint, and writes that footprint to the log.</summary>
public sealed class HexGenController : Component
{
    /// <summary>Rows and columns on each side of the middle cell.</summary>
    private const int Reach = 10;

    private const float OddRowShift = 0.8660254f;

    /// <summary>Every cell that was ever clicked, by its object's name, in the order of the first clicks.</summary>
    public readonly OrderedDictionary<string, HexCell> HexDic = [];

    /// <summary>The template of a cell: a hexagon of outer radius 1, point up.</summary>
    public HexCell HexCellClone = null!;

    /// <summary>The spacing of columns and of rows.</summary>
    public float xOffSet = 1.7320508f, yOffSet = 1.5f;

    /// <summary>Adds a whole grid each time; earlier cells stay.</summary>
    public void InitAllGenCoord()
    {
        for (var row = -Reach; row <= Reach; row++)
        {
            for (var column = -Reach; column <= Reach; column++)
            {
                var cell = Utility.AddChildAsLastSibling(HexCellClone, Owner);
                cell.Owner.LocalPosition = new Vector3(column * xOffSet + (int.IsOddInteger(row) ? OddRowShift : 0), 0, -row * yOffSet);
                cell.SetCoord(column, row);
            }
        }
    }

    public void OutPutModelCoords()
    {
        var selected = HexDic.Values.Where(cell => cell.Selected).ToList();
        EngineLog.Message($"Tile Count: {selected.Count}");
        EngineLog.Message(string.Join('|', selected.Select(cell => FormattableString.Invariant($"{cell.X}*{cell.Z}"))));
    }

    public void HexCellStateChanged(HexCell cell) => HexDic[cell.Owner.Name] = cell;

    protected override void OnEnable() => HexCell.OnStateChange += HexCellStateChanged;

    protected override void OnDisable() => HexCell.OnStateChange -= HexCellStateChanged;
}
