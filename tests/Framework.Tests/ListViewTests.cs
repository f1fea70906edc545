/*
 * Tests pooled item lists and tab groups through small int-based subclasses declared at the end of
 * the class. The content given to the host names those subclasses as components, so renaming one
 * means changing the content too. Lists are spawned directly, while the tab group is opened by
 * type through the GUI controller.
 */
using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class ListViewTests : IDisposable
{
    private readonly TestHost host = new(
        ("Row", "{rect: {size: 40}, components: {NumberView: {}}}"),
        ("List", "{rect: {}, components: {Canvas: {}, NumberList: {prefab: Row, itemParent: $self}}}"),
        ("Tab", "{rect: {size: 80}, components: {Image: {}, Button: {}, Text: {}, NumberTab: {titleText: $self, bgImage: $self}}}"),
        ("GUI/NumberGroup", "{use: Widgets/Screen, components: {Row: {}, GUIAnim: {}, NumberGroup: {tabPrefab: Tab, tabsParent: $self}}}"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_list_shows_exactly_its_data_in_order_on_reused_views()
    {
        NumberList list = host.Spawn("List").RequireComponent<NumberList>();
        list.Display([1, 2, 3, 4, 5]);

        // Passing a queue after a list shows that the data need not be indexable.
        list.Display(new Queue<int>([7, 8, 9]));
        list.Remove(list.GetItem(1));
        list.AddItem(6);

        List<NumberView> shown = list.SceneObject.GetComponentsInChildren<NumberView>();
        // Removing 8 does not renumber the rest: 9 keeps index 2, and 6, added while two items are
        // left, gets index 2 as well.
        Assert.Equal([(7, 0), (9, 2), (6, 2)], shown.ConvertAll(view => (view.HoldingData, view.Index)));
        // Going from five items to three frees two views, the removal frees a third, and the added
        // item takes one back, which leaves two.
        Assert.Equal(2, PoolObjects.Ins.Transform.Children.Count);
    }

    [Fact]
    public void Showing_a_list_again_allocates_nothing()
    {
        NumberList list = host.Spawn("List").RequireComponent<NumberList>();
        List<int> data = [1, 2, 3, 4, 5];
        long allocated = 0;
        // Only the last pass counts, because each pass overwrites the figure. The earlier ones let
        // views and buffers be created, and the frames run outside the measured stretch.
        for (int pass = 0; pass < 4; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            list.Display(data);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            host.RunFrames();
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_tab_group_opens_on_its_first_tab_and_ignores_a_click_on_the_selected_one()
    {
        NumberGroup group = GUIController.Ins.Open<NumberGroup>();
        List<NumberTab> tabs = group.SceneObject.GetComponentsInChildren<NumberTab>();
        host.RunFrames();

        // Opening has already displayed 10. The clicks on 0 and on the second 1 hit the selected
        // tab and add nothing, so the record reads 10, 20, 10.
        Array.ForEach([0, 1, 1, 0], index => host.Click(tabs[index]));

        Assert.Equal([10, 20, 10], group.Displayed);
        Assert.Equal("Two\ntens", tabs[1].RequireComponent<Text>().Content);
    }

    private sealed class NumberView : ItemView<int>;

    private sealed class NumberList : ListItemView<NumberView, int>;

    private sealed class NumberTab : BaseTab<int>;

    private sealed class NumberGroup : GroupGUI<int>
    {
        public List<int> Displayed { get; } = [];

        public override List<int> Datas => [10, 20];

        /// <summary>
        /// The underscore is shown as a line break on the tab.
        /// </summary>
        public override List<string> Titles => ["Ten", "Two_tens"];

        public override void Display(int data) => Displayed.Add(data);
    }
}
