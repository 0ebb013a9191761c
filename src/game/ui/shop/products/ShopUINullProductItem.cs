namespace VL2;

/// <summary>An empty cell that fills up a grid of goods.</summary>
public class ShopUINullProductItem : UIProductItem
{
    [Serialized] private Text m_text = null!;

    public override void OnInit(object? data) => ShowText();
    public override void OnRelease() => ShowText();
    public override void OnRefresh() { }

    private protected void ShowText() => m_text.Content = Mod.Localization.GetInfoById(TextId.EmptyShopCell);
}

/// <summary>An empty cell that fills up a grid of packages.</summary>
public sealed class ShopUINullPackageProductItem : ShopUINullProductItem
{
    public override void OnRelease() { }
    public override void OnRefresh() => ShowText();
}
