using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class RecyclingListTests : UiFixture
{
    private ScrollView _scroll = null!;

    private List<Cell> Cells => _scroll.Owner.GetAllInChildren<Cell>(includeInactive: true);

    private IEnumerable<int> Shown => Cells.Where(cell => cell.Owner.IsActive).Select(cell => cell.Item).Order();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Scrolling_moves_the_same_cells_to_new_data_and_new_data_starts_at_the_head(bool horizontal, bool reverse)
    {
        var list = List(horizontal, reverse);
        list.CellData = [.. Enumerable.Range(0, 10)];
        var (cells, head) = (Cells, ScreenRectOf(0));
        Assert.Equal(2180, _scroll.Content.Size[horizontal ? 0 : 1]);
        Assert.Equal([0, 1, 2], Shown);

        ScrollTo(_scroll, reverse ? 2180 - 250 : 250);
        Assert.Equal([1, 2, 3], Shown);
        Assert.Equal(cells, Cells);
        var middle = Cells.Single(cell => cell.Item == 2).Rect.ScreenRect.Center - _scroll.Rect.ScreenRect.Center;
        Assert.Equal((horizontal ? new Vector2(-10, 0) : new Vector2(0, 10)) * (reverse ? -1 : 1), middle);

        ScrollTo(_scroll, reverse ? 600 : 1580);
        Assert.Equal([7, 8, 9], Shown);
        ScrollTo(_scroll, reverse ? 2180 : 0);
        Assert.Equal([0, 1, 2], Shown);

        ScrollTo(_scroll, 1000);
        list.CellData = [.. Enumerable.Range(10, 10)];
        Assert.Equal([10, 11, 12], Shown);
        Assert.Equal(head, ScreenRectOf(10));
    }

    private Rect ScreenRectOf(int item) => Cells.Single(cell => cell.Owner.IsActive && cell.Item == item).Rect.ScreenRect;

    [Fact]
    public void New_data_returns_to_the_head_and_a_short_list_still_fills_the_view()
    {
        var list = List();
        list.CellData = [.. Enumerable.Range(0, 10)];
        ScrollTo(_scroll, 900);

        list.CellData = [7, 8];
        Assert.Equal([7, 8], Shown);
        Assert.Equal(600, _scroll.Content.Size.Y);

        list.CellData.Add(9);
        list.ReloadData(false);
        Assert.Equal([7, 8, 9], Shown);
    }

    [Fact]
    public void Data_that_arrives_while_the_list_is_hidden_is_there_when_it_shows()
    {
        var list = List(active: false);
        list.CellData = [1, 2];

        list.Owner.SetActive(true);
        Rig.Step();

        Assert.Equal([1, 2], Shown);
    }

    [Fact]
    public void Cells_that_gain_no_ground_are_reported_instead_of_made_for_ever()
    {
        var list = List();
        list.spacing = -200;

        list.CellData = [1, 2];
        Rig.Step();

        Assert.True(Rig.HasLogged("is not positive"));
    }

    private BaseController<int> List(bool horizontal = false, bool reverse = false, bool active = true)
    {
        _scroll = Scroller(600, 600, horizontal);
        _scroll.Owner.SetActive(active);
        var template = new SceneObject("Cell") { new UiRect { SizeDelta = new Vector2(200) }, new Cell() };
        var direction = horizontal ? BaseController.Direction.Horizontal : BaseController.Direction.Vertical;
        return Show(_scroll.Owner.Add(new BaseController<int>
        {
            cellObject = template,
            ScrollDirection = direction,
            scrollReverse = reverse,
        }));
    }

    private sealed class Cell : BaseCell<int>
    {
        public int Item { get; private set; }

        public override void UpdateContent(int item) => Item = item;
    }
}
