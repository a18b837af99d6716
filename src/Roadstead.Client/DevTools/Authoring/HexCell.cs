/*
 * Turns clicks on a grid cell into a selection that HexGenController collects. The controller
 * clones the cell and calls SetCoord, which also sets the object name that the controller uses as
 * its key. Each accepted click then flips Selected, recolours the cell and raises OnStateChange.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.DevTools;

/// <summary>A cell of the hexagon grid. A click selects it or lets it go.</summary>
public sealed class HexCell : Component
{
    public static readonly Color Blue = Color.Hex(0x4f7fa8), Red = Color.Hex(0xc8452f);

    public PointerResponser PointerResponser = null!;
    public WorldText Coord = null!;

    private MeshRenderer _renderer = null!;

    /// <summary>
    /// Static, so one subscription hears all cells; subscribers must remove their handler or stay
    /// referenced.
    /// </summary>
    public static event Action<HexCell>? OnStateChange;

    /// <summary>The column.</summary>
    public int X { get; private set; }

    /// <summary>The row.</summary>
    public int Z { get; private set; }

    /// <summary>
    /// Setting this directly neither recolours the cell nor raises OnStateChange; OnPointClick does
    /// both.
    /// </summary>
    public bool Selected { get; set; }

    public void SetCoord(int x, int z)
    {
        (X, Z) = (x, z);
        Coord.Text = FormattableString.Invariant($"（{x}，{z}）");
        Owner.Name = FormattableString.Invariant($"Hex({x}, {z})");
    }

    public void OnPointClick(PointerResponser pointerResponser, PointerEvent pointerEventData)
    {
        if (pointerResponser != PointerResponser)
            return;

        Selected = !Selected;
        _renderer.Material.Color = Selected ? Red : Blue;
        Utility.SafePostEvent(OnStateChange, this);
    }

    protected override void OnEnable()
    {
        _renderer = Owner.Require<MeshRenderer>();
        _renderer.Material.Color = Blue;
        PointerResponser.PointerClickEvent += OnPointClick;
    }

    protected override void OnDisable() => PointerResponser.PointerClickEvent -= OnPointClick;
}
