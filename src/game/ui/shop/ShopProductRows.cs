/*
 * Instantiates title and product rows under one layout and keeps them in two lists, so that a
 * subclass only decides which rows to add and in what order. Each row is initialised as it is
 * added. Opening, refreshing and closing then reach the rows through Tell, titles before products,
 * until OnRelease destroys them and empties the lists.
 */
namespace VL2;

/// <summary>A list that makes titles and product rows, and passes its screen's steps on to them.</summary>
public abstract class ShopProductRows : Component
{
    [Serialized] private ShopUISingleResponseProductItem m_singleResponseProductPrefab = null!;
    [Serialized] private ShopUIStackResponseProductItem m_stackResponseProductPrefab = null!;

    // Its layout arranges the rows in the order they are made.
    [Serialized] private AnchoredRect m_rectTransform = null!;

    private readonly List<UITitleItem> m_titles = [];
    private readonly List<UIProductItem> m_products = [];

    public virtual void OnOpen() => Tell(title => title.OnOpen(), product => product.OnOpen());
    public virtual void OnClose() => Tell(title => title.OnClose(), product => product.OnClose());
    public void OnRefresh() => Tell(title => title.OnRefresh(), product => product.OnRefresh());

    public virtual void OnRelease()
    {
        // Rows release what they hold while their objects still exist. Destroying comes second,
        // and the lists are cleared last so that no later step reaches a destroyed row.
        Tell(title => title.OnRelease(), product => product.OnRelease());
        Tell(title => title.SceneObject.Destroy(), product => product.SceneObject.Destroy());
        m_titles.Clear();
        m_products.Clear();
    }

    private protected void AddTitle(UITitleItem template, ShopType type)
    {
        m_titles.Add(AddRow(template));
        m_titles[^1].OnInit(type);
    }

    private protected void AddProduct(UIProductItem template, object product)
    {
        m_products.Add(AddRow(template));
        m_products[^1].OnInit(product);
    }

    private protected void AddPackages(ShopResponseData packages)
    {
        foreach (var package in packages.shopItemList)
        {
            // Counts different goods, not pieces: a team with 5 of one goods gives 1 and gets the
            // single row, two kinds get the stack row, and an empty team gets no row.
            var kinds = GameTools.Instacne.DealGoodsTeamById(package.goodsdTeamid, 1).Count;
            if (kinds > 0)
                AddProduct(kinds == 1 ? m_singleResponseProductPrefab : m_stackResponseProductPrefab, package);
        }
    }

    private protected T AddRow<T>(T template) where T : Component
    {
        var row = template.Instantiate(m_rectTransform);
        // Switched on explicitly, so the template itself can stay hidden.
        row.SetShown(true);
        return row;
    }

    private void Tell(Action<UITitleItem> toTitle, Action<UIProductItem> toProduct)
    {
        m_titles.ForEach(toTitle);
        m_products.ForEach(toProduct);
    }
}
