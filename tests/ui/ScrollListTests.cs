/*
 * Checks ScrollList, which shows many rows with few objects, and nested scroll views that share a
 * drag. Build makes a view of 1000 by 600, sets the render callback and the count while the view
 * is inactive, then activates it and runs a frame. Rows are told apart by index: the callback
 * records each index it fills, and an item's object is named after the index it shows.
 */
using Kestro.UI;

namespace Kestro.Tests.Toolkit;

public class ScrollListTests
{
    [Fact]
    public void ALongListReusesAFewItemsAndFillsOnlyThoseThatComeIntoView() => Fresh.Run(() =>
    {
        var (list, rendered) = Build("rowSpace='10' marginTop='5'");
        list.ChildCount = 3;
        Assert.Equal(3, Content(list).Children.Count);
        list.ChildCount = 50;
        // A row takes 110 units, so 600 units touch at most 7 rows, and 7 objects serve all 50.
        // The height is the top margin, 50 items and 49 gaps: 5495.
        Assert.Equal((7, 5 + 50 * 100 + 49 * 10f), (Content(list).Children.Count, list.ContentSize.Y));

        rendered.Clear();
        list.SetCutContentPosition(new Vector2(0, 230));
        Frames.Step();
        // At 230 the rows 0 and 1 have left the view. Their two objects are filled anew as 7 and
        // 8, while rows 2 to 6 are not rendered again.
        Assert.Equal([7, 8], rendered);
        Assert.Equal(new Vector2(0, -5 - 8 * 110), Content(list).Require("8").AnchoredPosition);

        list.BackBottom();
        Frames.Step();
        Assert.Contains(49, Shown(list));

        rendered.Clear();
        list.ChildCount = 20;
        // The list stood at the end of 50 rows. With 20 it is 2195 high, so the position is pulled
        // back to 1595 and rows 14 to 19 are filled, inside the setter.
        Assert.Equal(list.ContentSize.Y - 600, list.GetCutContentPosition().Y);
        Assert.Equal(Enumerable.Range(14, 6), rendered);
        Assert.Equal(rendered, Shown(list));

        list.ChildCount = 2;
        Assert.Equal([0, 1], Shown(list));
        // A negative count empties the list as zero would.
        list.ChildCount = -1;
        Assert.Empty(Shown(list));
    });

    /// <summary>
    /// The item checked is the fifth. In the first case it stands in the second column, at 20 +
    /// 306.667 + 10, and its height shrinks with its width to 76.667. Aligned right, x is 1000 - 30
    /// - 200 = 770. At the bottom, y is -(600 - 30 - 100) = -470. Centred, five items of 100 start
    /// at 250, which puts the fifth at 650.
    /// </summary>
    [Theory]
    [InlineData("maxPerLine='3' columuSpace='10' marginLeft='20' marginRight='20'", 400, 306.667f, 336.667f, -76.667f)]
    [InlineData("maxPerLine='3' columuSpace='10' marginLeft='20' marginRight='20'", 200, 200, 310, -100)]
    [InlineData("horizontalAlign='Right' marginRight='30'", 200, 200, 770, -400)]
    [InlineData("horizontalAlign='Middle'", 1200, 1000, 0, -400)]
    [InlineData("arrangement='Horizontal' verticalAlign='Bottom' marginBottom='30'", 200, 200, 800, -470)]
    [InlineData("arrangement='Horizontal' verticalAlign='Middle' horizontalCenter='true'", 100, 100, 650, -250)]
    public void ItemsAreFittedAndAligned(string layout, int width, float fitted, float x, float y) => Fresh.Run(() =>
    {
        var (list, _) = Build(layout, width, countBeforeStart: 5);
        var fifth = Content(list).Require("4");

        Assert.Equal(fitted, fifth.Size.X, 2);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), fifth.AnchoredPosition), 2);
    });

    /// <summary>
    /// ScrollRectExpand gives the whole drag to one view, by its main direction; ScrollRectExt
    /// moves both.
    /// </summary>
    [Theory]
    [InlineData("ScrollRectExpand", -300, 60, true, false)]
    [InlineData("ScrollRectExpand", -60, 300, false, true)]
    [InlineData("ScrollRectExt", -300, 300, true, true)]
    public void ANestedViewSharesItsDrags(string view, int x, int y, bool inner, bool outer) => Fresh.Run(() =>
    {
        var page = Ui.Build($"""
            <ScrollView name="Outer" size="1000 1000" content="Page">
              <Node name="Page" size="1000 3000">
                <{view} name="Inner" size="1000 800" content="Strip" horizontal="true" vertical="false">
                  <Node name="Strip" size="3000 800" />
                </{view}>
              </Node>
            </ScrollView>
            """).Require("Outer/Page");
        // Only ScrollRectExpand is told of the outer view; for ScrollRectExt the Get finds nothing
        // and the call is skipped.
        page.Require("Inner").Get<ScrollRectExpand>()?.Init(page.GetAbove<ScrollView>()!);

        Finger.Drag([.. Enumerable.Range(0, 21).Select(step => Ui.At(x, y) * step / 20)]);

        Assert.Equal((inner, outer), (page.Require("Inner/Strip").AnchoredPosition.X < 0, page.AnchoredPosition.Y > 0));
    });

    private static SceneObject Content(ScrollList list) => list.Owner.Require("Content");

    /// <summary>
    /// Inactive items are dropped before their names are parsed, since the template's name "Item"
    /// is no number. Sorting is needed because reused objects stand in no fixed order.
    /// </summary>
    private static IEnumerable<int> Shown(ScrollList list) =>
        Content(list).Children.Where(item => item.Active).Select(item => int.Parse(item.Name)).Order();

    private static (ScrollList, List<int> Rendered) Build(string layout, int itemWidth = 400, int countBeforeStart = 0)
    {
        var view = Ui.Build($"""
            <ScrollView name="View" size="1000 600" content="Content" active="false">
              <Add type="ScrollList" item="Content/Item" {layout} />
              <Node name="Content"><Node name="Item" size="{itemWidth} 100" active="false" /></Node>
            </ScrollView>
            """).Require("View");
        var (list, rendered) = (view.Require<ScrollList>(), new List<int>());
        list.onItemRender = (index, _) => rendered.Add(index);
        list.ChildCount = countBeforeStart;
        view.Active = true;
        Frames.Step();
        return (list, rendered);
    }
}
