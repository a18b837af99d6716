using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class PooledListTests : UiFixture
{
    private readonly SceneObject _template = new("Item") { new UiRect { Pivot = TopLeft }, new Item() };

    private static IEnumerable<int> Shown => Stage.FindAll<Item>().Select(item => item.Index).Order();

    private static IEnumerable<int> TableShown => Stage.FindAll<TableViewCellDemo>().Select(cell => cell.Index).Order();

    [Fact]
    public void A_grid_keeps_only_the_rows_in_view_and_never_goes_past_its_data()
    {
        var scroll = Scroller(300, 250);
        var grid = new SimpleOptimizationContents { Width = 100, Height = 100, NumberPerRow = 3, ScrollRect = scroll };
        (grid.ItemPrefabTransform, grid.ItemsPool) = (_template, scroll.Owner.Add(NewPool()));
        Show(scroll.Owner.Add(grid));
        Rig.Step();

        grid.ItemNumber = 1;
        Assert.Equal([0], Shown);
        grid.ItemNumber = 10;
        Assert.Equal((new ItemRange(0, 8), new Vector2(300, 400)), (grid.LastShowRange, scroll.Content.Size));

        ScrollTo(scroll, 150);
        Assert.Equal(Enumerable.Range(3, 7), Shown);
        Assert.Equal(new Vector3(150, -150, 0), grid.CurrentUseDictionary[4].LocalPosition);
        Assert.Equal(9, Stage.FindAll<Item>(includeInactive: true).Count);

        scroll.Content.AnchoredPosition = new Vector2(0, 900);
        grid.Refresh();
        Assert.Equal([9], Shown);
        grid.ItemNumber = 0;
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_model_bound_list_swaps_only_the_items_that_leave_or_join_its_range()
    {
        _ = Utility.Instance;
        var scroll = Scroller(300, 250);
        var list = new BoundList { ScrollRect = scroll, ItemPrefabTransform = _template, ItemsPool = scroll.Owner.Add(NewPool()) };
        scroll.Owner.Add(new ModelViewBase());
        Show(scroll.Owner.Add(list));
        Rig.Step();
        var shared = list.CurrentUseDictionary[5];

        list.InView = new ItemRange(5, 9);
        list.ModelView.SafePostDataChangeEvent();
        Rig.Step();

        Assert.Equal([5, 6, 7, 8, 9], Shown);
        Assert.Same(shared, list.CurrentUseDictionary[5]);
        Assert.Equal(new Vector2(300, 1000), scroll.Content.Size);
    }

    [Fact]
    public void An_optimised_list_follows_its_content()
    {
        var scroll = Scroller(250, 100, horizontal: true);
        scroll.Content.Size = new Vector2(2000, 100);
        Show(scroll.Owner.Add(new OptimizedList
        {
            RangeRectTransform = scroll.Content,
            VisibleRectTransform = scroll.Rect,
            ItemPrefab = _template,
            ItemSize = 100,
            Horizontal = true,
            TotalNumber = 20,
            UpdateMessage = nameof(Item.OnAdd),
        }));

        ScrollTo(scroll, 0);
        Assert.Equal([0, 1, 2, 3], Shown);
        ScrollTo(scroll, 1750);
        Assert.Equal([17, 18, 19], Shown);
    }

    [Fact]
    public void A_table_that_began_empty_scrolls_and_may_be_initialised_again()
    {
        var table = Table(new TableView { viewCount = 2, cellHeightSpace = 10 }, out var cell);
        table.InitTable(new TableViewDemo(), cell, 0);
        table.UpdateTable(new TableViewDemo(), cell, 5);
        Rig.Advance(0.2);
        Assert.Equal(850, table.content.Size.Y);

        ScrollTo(table.scrollRect!, 110);
        Assert.Equal([0, 1], TableShown);
        ScrollTo(table.scrollRect!, 115);
        Assert.Equal([1, 2], TableShown);

        table.InitTable(new TableViewDemo(), cell, 5);
        Assert.Equal([0, 1], TableShown);
        Assert.Equal(2, table.content.Owner.Children.Count);
    }

    [Fact]
    public void A_grid_table_closes_and_opens_gaps_for_deleted_and_added_items()
    {
        var table = Table(new MultiTableView { maxPerLine = 3 }, out var cell);
        table.InitTable(new MultiDemo(), cell, 7);
        Rig.Advance(0.2);
        var fifth = Stage.FindAll<TableViewCellDemo>().Single(item => item.Index == 4).Owner;
        Assert.Equal((300, new Vector3(5, -100, 0)), (table.content.Size.Y, fifth.LocalPosition));

        table.DelItem(0);
        Assert.Equal((200, new Vector3(-95, -100, 0)), (table.content.Size.Y, fifth.LocalPosition));
        table.AddItem(2);
        Assert.Equal(Enumerable.Range(0, 7), TableShown);
        Assert.Equal(new Vector3(5, -100, 0), fifth.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_core_shows_what_touches_its_window_and_moves_it_for_insertions_and_removals(bool horizontal)
    {
        var scroll = Scroller(300, 300, horizontal);
        scroll.Owner.Add(NewPool());
        var core = Show(scroll.Owner.Add(new ScrollCore { Scrollrect = scroll, IsHor = horizontal }));
        var along = horizontal ? Axis.Right : -Axis.Up;
        List<ScrollBase> items = [Sized(100), Sized(150), Sized(100), Sized(300)];

        core.SetData(items);
        Rig.Step(2);
        Assert.Equal([0, 1, 2], Shown);
        ScrollTo(scroll, 260);
        Assert.Equal([2, 3], Shown);

        var third = core.GetObjByIndex(2)!;
        core.InsertData(Sized(40));
        Assert.Equal([0, 3, 4], Shown);
        Assert.Equal(along * 290, third.LocalPosition);
        core.RemoveFromIndex(0);
        core.RemoveFromIndex(9);
        Assert.Equal([2, 3], Shown);
        Assert.Equal(along * 250, third.LocalPosition);

        core.Clear();
        Assert.Empty(Shown);
        Assert.Equal(4, items.Count);

        ScrollBase Sized(int extent) => new() { Width = horizontal ? extent : 1, Height = horizontal ? 1 : extent, Trans = _template };
    }

    [Theory]
    [InlineData(5, 0.30, 3, 1 / 3.0)]
    [InlineData(4, 1.0, 9, 0.9)]
    public void An_arc_list_of_ten_glides_to_the_entry_nearest_the_release(int pageCount, double releasedAt, int entry, double restsAt)
    {
        var scroll = Scroller(300, 300);
        scroll.Content.Size = new Vector2(300, 1300);
        var arc = Show(scroll.Owner.Add(new ArcScrollView { PageCount = pageCount }));
        List<int> selected = [];
        arc.OnSelectHandle += (e, _) => selected.Add(e.SelectIndex);
        Rig.Drag("List", new Vector2(0, 50));
        Assert.Empty(selected);

        arc.SetListLength(10);
        var point = Rig.PointOn("List");
        Rig.PressAt(point);
        Rig.MovePointer(point += new Vector2(0, 50));
        scroll.NormalizedPosition = new Vector2(0, (float)releasedAt);
        Rig.ReleaseAt(point);
        Rig.Advance(2);

        Assert.Equal([entry], selected);
        Assert.Equal(restsAt, scroll.NormalizedPosition.Y, 0.001);
    }

    [Theory]
    [InlineData(122, 1, -17.4)]
    [InlineData(-130, 0.5, -19.6)]
    [InlineData(300, 0, -80)]
    public void An_arc_cell_bends_and_fades_with_its_distance_from_the_apex(float y, double alpha, double bend)
    {
        var cell = Loose(new ArcScrollCell
        {
            NameText = new(),
            LvText = new(),
            IconImage = Loose(new Picture()),
            LockImage = Loose(new Picture()),
        });
        cell.Container = cell.Owner.Add(new SceneObject("Container"));
        var fader = cell.Owner.Add(new Fader());
        Show(cell).Rect.AnchoredPosition = new Vector2(0, y);

        cell.SetTextAndIcon("Mill", new Sprite(new Texture(200, 50)), 0, lockFlag: true);
        Rig.Step();

        Assert.Equal(alpha, fader.Alpha, 0.01);
        Assert.Equal(bend, cell.Container.LocalPosition.X, 0.1);
        Assert.Equal((new Vector2(100, 25), true), (cell.IconImage!.Rect.Size, cell.IconImage.Gray));
    }

    private Pool NewPool() => new() { PrefabPreloadAmountInfoList = [new() { Prefab = _template }] };

    private TableView Table(TableView table, out SceneObject cell)
    {
        var demo = new TableViewCellDemo { IndexText = new Label(), ExtendObj = new SceneObject("Extra") };
        cell = new SceneObject("Cell") { new UiRect { SizeDelta = new Vector2(100) }, demo.IndexText, demo, demo.ExtendObj };
        table.scrollRect = Scroller(300, 200);
        table.content = table.scrollRect.Content;
        table.content.SizeDelta = new Vector2(300, 0);
        return Show(table.scrollRect.Owner.Add(table));
    }

    private sealed class BoundList : ScrollRectOptimizationContentsBase<ModelViewBase>
    {
        public ItemRange InView { get; set; } = new(0, 5);

        protected override Action<SceneObject, int> ItemRefreshAction => (item, index) => item.Require<Item>().OnAdd(index);

        protected override ItemRange ShowRange => InView;

        protected override Vector2 ContentsSize => new(300, 1000);
    }

    private sealed class Item : Component
    {
        public int Index { get; private set; } = -1;

        public void OnAdd(int index) => Index = index;

        public void SetIndexAndDataIndex(int[] indexes) => Index = indexes[0];
    }
}
