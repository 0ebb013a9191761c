namespace VL2;

/// <summary>A shop list that lays titled groups of cells out in rows of a fixed number of columns, and sizes itself.</summary>
public abstract class ShopUIGridList : Component
{
    [Serialized] private UITitleItem m_titlePrefab = null!;
    [Serialized] private UIProductItem m_productPrefab = null!;
    [Serialized] private UIProductItem m_nullPrefab = null!;
    [Serialized] private AnchoredRect m_rectTransform = null!;

    // Units of the screen.
    public int m_firstSpacing = 10, m_spacing = 5, m_segmentationSpacing = 15, m_xSpacing, m_ySpacing;
    public int m_columnCount = 3;

    public readonly List<UITitleItem> m_titles = [];
    public readonly List<UIProductItem> m_products = [];

    /// <summary>The groups in order: their type, their cells' data, and whether they are laid out.</summary>
    protected abstract IEnumerable<(ShopType Type, IReadOnlyList<object> Items, bool Placed)> Groups();

    protected void Build()
    {
        if (m_titlePrefab is null || m_productPrefab is null)
            return;
        float titleHeight = m_titlePrefab.Transform.Rectangle.Size.Y;
        var cell = m_productPrefab.Transform.Rectangle.Size;
        var groups = Groups().Where(group => group.Items.Count > 0).ToList();
        float height = m_firstSpacing;
        foreach (var group in groups)
            height += titleHeight + m_spacing + Rows(group.Items) * (cell.Y + m_ySpacing) + m_segmentationSpacing;
        m_rectTransform.SetSize(Axis.Y, height + cell.Y);

        float y = -m_firstSpacing;
        float left = cell.X / 2 - (cell.X * m_columnCount + (m_columnCount - 1) * m_xSpacing) / 2;
        foreach (var (type, items, placed) in groups)
        {
            if (!placed)
                continue;
            var title = Place(m_titlePrefab, new(0, y - titleHeight / 2), Vector3.One);
            title.OnInit(type);
            m_titles.Add(title);
            y -= titleHeight + m_spacing;
            for (int row = 0; row < Rows(items); row++)
            {
                y -= cell.Y / 2;
                for (int column = 0; column < m_columnCount; column++)
                {
                    int index = row * m_columnCount + column;
                    var at = new Vector2(left + column * (cell.X + m_xSpacing), y);
                    // Cells are flat: a depth of 0 keeps them out of the 3D sort.
                    var product = Place(index < items.Count ? m_productPrefab : m_nullPrefab, at, new(1, 1, 0));
                    product.OnInit(index < items.Count ? items[index] : null);
                    m_products.Add(product);
                }
                y -= cell.Y / 2 + m_ySpacing;
            }
            y -= m_segmentationSpacing;
        }
    }

    public void OnOpen() => Tell(title => title.OnOpen(), product => product.OnOpen());

    public void OnClose() => Tell(title => title.OnClose(), product => product.OnClose());

    public void OnRefresh() => Tell(title => title.OnRefresh(), product => product.OnRefresh());

    public void OnRelease()
    {
        Tell(title => title.OnRelease(), product => product.OnRelease());
        Tell(title => title.SceneObject.Destroy(), product => product.SceneObject.Destroy());
        m_titles.Clear();
        m_products.Clear();
    }

    private int Rows(IReadOnlyList<object> items) => (items.Count + m_columnCount - 1) / m_columnCount;

    private T Place<T>(T template, Vector2 at, Vector3 scale) where T : Component
    {
        var copy = template.Instantiate(m_rectTransform);
        copy.SceneObject.SetActive(true);
        copy.Transform.LocalScale = scale;
        copy.Transform.Rectangle.AnchoredPosition = at;
        return copy;
    }

    private void Tell(Action<UITitleItem> toTitle, Action<UIProductItem> toProduct)
    {
        m_titles.ForEach(toTitle);
        m_products.ForEach(toProduct);
    }
}

/// <summary>A grid of goods products, a group for each shop type.</summary>
public sealed class ShopUIProductList : ShopUIGridList
{
    public ShopUIProductListData? m_data;

    public void OnInit(ShopUIProductListData data)
    {
        m_data = data;
        Build();
    }

    protected override IEnumerable<(ShopType, IReadOnlyList<object>, bool)> Groups() =>
        m_data?.m_datas.Select(group => (group.Key, (IReadOnlyList<object>)[.. group.Value ?? []], true)) ?? [];
}

/// <summary>A grid of package products; the ability packages wait until the buffs are open.</summary>
public sealed class ShopUIPackageProductList : ShopUIGridList
{
    public ShopUIPackageProductListData? m_data;

    public void OnInit(ShopUIPackageProductListData data)
    {
        m_data = data;
        Build();
    }

    protected override IEnumerable<(ShopType, IReadOnlyList<object>, bool)> Groups()
    {
        bool buffsOpen = GameTools.Instacne.IsOpenBuffFunction();
        return m_data?.m_responseDatas.Select(group => (
            group.Key,
            (IReadOnlyList<object>)[.. group.Value?.shopItemList ?? []],
            group.Key != ShopType.ABILITYPACKAGE || buffsOpen)) ?? [];
    }
}

/// <summary>The goods products of a grid, by shop type in the order added.</summary>
public sealed class ShopUIProductListData
{
    public OrderedDictionary<ShopType, List<ShopUIProductItemData>?> m_datas = [];
}

/// <summary>The package products of a grid, by shop type in the order added.</summary>
public sealed class ShopUIPackageProductListData
{
    public OrderedDictionary<ShopType, ShopResponseData?> m_responseDatas = [];
}
