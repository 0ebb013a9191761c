/*
 * Builds the shop's rows from the loaded groups, packages first and single goods after them, with
 * a title ahead of each group. OnInit adds to the rows that exist, so OnRelease has to come before
 * another OnInit. Titles and products are tracked by the base class, the spacer here.
 */
namespace VL2;

/// <summary>The shop's scrolling content: a title and the products of each group, and a closing spacer.</summary>
public sealed class ShopUIGroupProductList : ShopProductRows
{
    [Serialized] private ShopUIGroupTitleItem m_titlePrefab = null!;
    [Serialized] private ShopUINormalProductItem m_normalProductPrefab = null!;
    [Serialized] private AnchoredRect m_nullPrefab = null!;

    private readonly List<SceneObject> m_nullObjects = [];

    public void OnInit(ShopUIGroupProductListData groupData)
    {
        var offersBuffs = GameTools.Instacne.IsOpenBuffFunction();
        foreach (var (type, packages) in groupData.m_responseDatas)
        {
            if (type == ShopType.ABILITYPACKAGE && !offersBuffs)
                continue;
            AddTitle(m_titlePrefab, type);
            AddPackages(packages);
        }
        // The pattern matches lists with at least one product, so no title stands above an empty
        // group.
        foreach (var (type, products) in groupData.m_normalDatas.Where(group => group.Value is [_, ..]))
        {
            AddTitle(m_titlePrefab, type);
            products.ForEach(product => AddProduct(m_normalProductPrefab, product));
        }
        // Made last, because the layout follows the order of creation.
        m_nullObjects.Add(AddRow(m_nullPrefab).SceneObject);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        m_nullObjects.ForEach(spacer => spacer.Destroy());
        m_nullObjects.Clear();
    }
}
