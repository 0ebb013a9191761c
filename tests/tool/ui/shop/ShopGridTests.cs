/*
 * Checks the shop's layout parts by themselves, without opening the shop form. The list is filled
 * with hand-made groups, and its cells are compared by count, name and position; the tab bar is
 * put together from bare scene objects to see which page it activates.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ShopGridTests : ScreenTest
{
    [Fact]
    public void Groups_fill_rows_of_three_with_empty_cells_and_empty_groups_take_no_room()
    {
        var list = Game.ShowItem("ShopGridSheet").GetComponentInChildren<ShopUIProductList>()!;
        // Not every table row converts to a product, so the first one that does is used for all
        // five cells.
        var product = ShopUIProductItemData.Of(Tables.Rows<Shops_shopTable>().First(row => ShopUIProductItemData.Of(row) is not null))!;
        var data = new ShopUIProductListData();
        data.m_datas[ShopType.POWER] = [product, product, product, product, product];
        data.m_datas[ShopType.REBIRTH] = [];

        list.OnInit(data);

        Assert.Single(list.m_titles);
        // Five products need two rows of three, so one empty cell fills the sixth place.
        Assert.Equal(6, list.m_products.Count);
        Assert.Equal(5, list.m_products.Count(cell => cell.SceneObject.Name.StartsWith("cell")));
        Assert.Equal("empty", list.m_products[^1].SceneObject.Name[..5]);
        var at = list.m_products.Select(cell => cell.Transform.Rectangle.AnchoredPosition).ToArray();
        // Title 60 and spacing 5 below the first 10; half a cell of 200 down to the first row's middle.
        Assert.Equal(new Vector2(-200, -175), at[0]);
        // The sixth cell is in the third column, one row further down: -175 - 200 = -375.
        Assert.Equal(new Vector2(200, -375), at[5]);
        // 10 + 60 + 5 + 2 rows of 200 + 15, and a cell's height more.
        Assert.Equal(690, list.Transform.Rectangle.Size.Y);
    }

    [Fact]
    public void Tabs_show_their_own_page_and_ignore_an_index_past_the_end()
    {
        var bar = new SceneObject("bar").AddComponent<ShopUITabList>();
        var pages = new[] { new SceneObject("page0"), new SceneObject("page1") };
        bar.m_tabItems = [new SceneObject("tab0").AddComponent<ShopUITabItem>(), new SceneObject("tab1").AddComponent<ShopUITabItem>()];
        bar.m_objects = pages;
        // The tabs and pages must be assigned before this call, as no prefab supplies them here.
        bar.OnInit();
        bar.OnOpen(new ShopUITabItemData { m_selectIndex = 1 });
        // With two tabs the last index is 1, so this request must leave the second page showing.
        bar.SetSelectIndex(2);

        Assert.Equal(1, bar.m_currentIndex);
        Assert.Equal((false, true), (pages[0].IsActiveInHierarchy, pages[1].IsActiveInHierarchy));
    }
}
